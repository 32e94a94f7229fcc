/*
 * Checks how the aggro manager tracks who hunts the player, with bare hunters whose state the test
 * sets by hand, and how the screen block orders fades asked for on top of one another.
 */
using Varno.Dev.Playing;
using Varno.Dev.Scenes.Range;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Markers;
using Varno.Game.World.Effects;

namespace Varno.Tests.Game.Player;

public sealed class AggroTests : IDisposable
{
    readonly Playtest game = Playtest.InRange();

    static PlayerAggroManager Aggro => PlayerAggroManager.manager!;
    static (bool, bool) Outline =>
        (ScreenEdgeOutlineCanvas.shared!.isAggroed, ScreenEdgeOutlineCanvas.shared.isIncognito);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ThePlayerIsHuntedUntilTheLastHunterIsBeatenOrGone()
    {
        var (gang, turret) = (NewHunter(), NewHunter());
        gang.HoldsPlayerIncognito = true;
        Aggro.setTargetAggroOnPlayer(gang);
        Assert.Equal((true, true), Outline);
        Aggro.setTurretAggroOnPlayer(turret);
        Aggro.setTurretAggroOnPlayer(turret);
        // One hunter that does not hold the player incognito is enough to end it, though the gang
        // still does; adding the turret twice counts it once.
        Assert.Equal((true, false), Outline);
        Assert.Equal(2, Aggro.getTotalAggroers());

        PlayerShield.current!.protectWithShield();
        turret.IsOutOfTheHunt = true;
        // The turret is out of the hunt, but the gang alone keeps the player hunted.
        game.Place(RangeScene.Charger).Run(5.1f);
        Assert.True(Aggro.isAggroed);
        Assert.Equal(2, PlayerShield.current.currentShield);

        gang.Object.Destroy();
        game.Run(5.1f);
        Assert.False(Aggro.isAggroed);
        // With the gang destroyed too, nobody hunts him and the incognito outline returns.
        Assert.Equal((false, true), Outline);
    }

    [Fact]
    public void AFadeOutAskedForDuringAFadeInFollowsItAndAnActionMayAskForTheNextFade()
    {
        var (block, events) = (ScreenBlock.shared!, new List<string>());
        block.fadeIn(() => events.Add("replaced"));
        block.fadeIn(() => events.Add("dark"));
        block.fadeOut(() => events.Add("at once"));
        game.Run(1.5f);
        Assert.False(block.isShowing);

        block.fadeIn(() => block.fadeOut(() => block.fadeIn(() => events.Add("dark again"))));
        game.Run(2.5f);

        // The second fade-in took the place of the first, whose action is dropped; the fade-out's
        // action ran without waiting for the dark.
        Assert.Equal(["at once", "dark", "dark again"], events);
        Assert.Equal(1, block.Require<CanvasGroup>().Alpha);
    }

    static Hunter NewHunter() => SceneObject.Create("Hunter").Add<Hunter>();

    sealed class Hunter : Behaviour, IHuntingGroup
    {
        public bool IsOutOfTheHunt { get; set; }
        public bool HoldsPlayerIncognito { get; set; }

        /// <summary>
        /// Refusing to merge keeps the two hunters counted apart.
        /// </summary>
        public bool TryAbsorb(IHuntingGroup other) => false;
    }
}
