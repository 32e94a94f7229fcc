using Varno.Dev.Scenes.Range;
using Varno.Game.Player.Difficulty;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Wanted;

namespace Varno.Tests.Dev;

/// <summary>The bot's stand against the police, one response team after another, from the range's low walls.</summary>
public sealed class BotHoldOutTests
{
    static readonly Vector3 Post = RangeScene.LowCover + Vector3.Right * 2;

    // The second team is ordered the moment the first has sunk: the bot is to meet it ducked behind a wall between
    // itself and where the ship sets them down, not standing where it fought the first.
    [Fact]
    public void ItBeatsTeamAfterTeamAndWaitsForTheNextBehindTheWallFacingItsLanding()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Place(Post);
        WantedSystem.shared!.addWantedPoints(21);

        game.Bot.HoldOut(Post, 2);
        var landing = DropShipManager.manager!.currentShip!.Object.Root.Position;
        game.Bot.HoldOut(
            Post,
            () =>
                game.Player.crouching
                && Cast.Line(game.Player.Position + Vector3.Up, landing + Vector3.Up, out _, Layer.LowWallCollider),
            seconds: 6
        );

        game.Bot.HoldOut(Post, 3);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.InRange(PlayerShield.current!.currentShield, 2, PlayerShield.maxShield);
    }

    // The pods let a team fall together: with a launcher, the bot waits for them with it ready and one rocket among
    // them as they find their feet takes them all, before they spread out and a round is fired at them.
    [Fact]
    public void WithALauncherItMeetsTheTeamWhereItLands()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Arm("rpg", 6).Place(Post);
        WantedSystem.shared!.addWantedPoints(21);

        game.Bot.HoldOut(Post, 2);
        Assert.Equal(300, game.Belt.getAmmoOfType(WeaponType.rifle));
        Assert.Equal(5, game.Belt.getAmmoOfType(WeaponType.special));
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
    }
}
