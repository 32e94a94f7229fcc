using Varno.Game.World;

namespace Varno.Tests.Game.World;

public sealed class PlayerTriggerTests : IDisposable
{
    readonly Playtest game = Playtest.InRange();

    public void Dispose() => game.Dispose();

    sealed class Zone : PlayerTrigger
    {
        public string heard = "";

        protected override void OnPlayerEnter() => heard += '+';

        protected override void OnPlayerExit() => heard += '-';
    }

    public enum SwitchedOff
    {
        TheZonesObject,
        TheZonesCollider,
        ThePlayersColliders,
    }

    // A zone switched off round the player kept him inside, its prompt up, until he walked in and out of it again once
    // it was back on. Only the player's own colliders switched off, as when he jumps, leave him inside.
    [Theory]
    [InlineData(SwitchedOff.TheZonesObject, true)]
    [InlineData(SwitchedOff.TheZonesCollider, true)]
    [InlineData(SwitchedOff.ThePlayersColliders, false)]
    public void AZoneSwitchedOffRoundThePlayerLetsHimOut(SwitchedOff which, bool letsHimOut)
    {
        var place = SceneObject.Create("Zone");
        place.Position = game.Player.Position;
        place.Add(new BoxCollider { Size = new(4), IsTrigger = true });
        var zone = place.Add(new Zone());
        game.RunFrames(2);
        Assert.Equal("+", zone.heard);

        Switch(false);
        game.RunFrames(2);
        Assert.Equal(letsHimOut ? "+-" : "+", zone.heard);

        // Each of the player's colliders comes in anew.
        Switch(true);
        game.RunFrames(2);
        Assert.Matches(letsHimOut ? "^[+]-[+]+$" : "^[+]+$", zone.heard);

        void Switch(bool on)
        {
            switch (which)
            {
                case SwitchedOff.TheZonesObject:
                    place.SetActive(on);
                    break;
                case SwitchedOff.TheZonesCollider:
                    place.Require<Collider>().Enabled = on;
                    break;
                case SwitchedOff.ThePlayersColliders:
                    foreach (var collider in game.Player.Object.GetAllInChildren<Collider>())
                        collider.Enabled = on;
                    break;
            }
        }
    }
}
