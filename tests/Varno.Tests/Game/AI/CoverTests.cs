/*
 * Plays police gunmen on the range and in the city to check how they take, use and leave cover.
 * Gunman spawns one that hunts the player and returns its CoverScript, whose state the tests then
 * follow with RunUntil. The player's place decides which side of a wall is sheltered, so tests
 * move the player to provoke a change.
 */
using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Tactics;
using Varno.Dev.Scenes.Range;
using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.Player.Life;

namespace Varno.Tests.Game.AI;

public class CoverTests
{
    static CoverScript Gunman(Playtest game, Vector3 at)
    {
        PlayerReactions.current!.godMode = true;
        var enforcer = game.Spawn(Agents.Police, at);
        enforcer.ballistics.setHunting(game.Player.Object);
        return enforcer.Require<CoverScript>();
    }

    [Fact]
    public void AGunmanCrouchesBehindLowCoverStandsToShootAndLeavesItWhenOutflanked()
    {
        using var game = Playtest.InRange().Place(RangeScene.LowCover + Vector3.Left * 12);
        var cover = Gunman(game, RangeScene.LowCover + new Vector3(4, 0, 4));
        var body = cover.Require<AgentEnforcerPathing>();

        game.RunUntil(() => cover.peekState == PeekState.waitingToPeek && body.crouching, 20);
        var zone = cover.coverObjectToUse!;
        var feet = game.Player.Position + Vector3.Up;
        // Something on the low wall layer must block the line between the two at a height of one
        // metre, so the cover really stands between them.
        Assert.True(Cast.Line(cover.Position + Vector3.Up, feet, out _, Layer.LowWallCollider));
        game.RunUntil(() => !body.crouching && body.ballistics.aimingOverride);

        // Puts the player on the gunman's open side, measured from where it stands now.
        game.Place(cover.Position + new Vector3(3, 0, 9)).RunUntil(() => cover.coverObjectToUse != zone);
        // A point left reserved here would be lost to other agents.
        Assert.All(zone.GetAllInChildren<CoverZoneEdgePoint>(), edge => Assert.Null(edge.agentUsingPoint));
    }

    [Fact]
    public void BehindAHighWallItStepsOutToLookAndBackAgain()
    {
        using var game = Playtest.InRange().Place(RangeScene.Wall + new Vector3(16, 0, 12));
        var cover = Gunman(game, RangeScene.Wall + new Vector3(-3, 0, 12));

        game.RunUntil(() => cover.atEdgePoint);
        var edge = cover.coverZoneEdgePoint!.Require<CoverZoneEdgePoint>();
        // The gunman starts at the edge point, so the wait for its return means something only
        // after it has been seen at the peek point.
        game.RunUntil(() => Vector3.Distance(cover.Position, edge.peekPoint!.Position) < 0.5f);
        game.RunUntil(() => Vector3.Distance(cover.Position, edge.Position) < 0.5f);
    }

    [Fact]
    public void AnEdgePointPassesToWhoeverWaitsWhenItsHolderMovesToOtherCover()
    {
        using var game = Playtest.InRange();
        var zones = CoverZones
            .Around(new CoverPiece(game.Ahead(10), new(2, 1.2f, 1), 0))
            .Select(zone => zone.Instantiate().Require<CoverZone>())
            .ToArray();
        var first = game.Spawn(Agents.Police, game.Ahead(20)).Require<CoverScript>();
        var second = game.Spawn(Agents.Police, game.Ahead(22)).Require<CoverScript>();

        first.enterCover(zones[0]);
        second.enterCover(zones[0]);
        // The first agent holds the point, so the second gets none yet but stays in line for it.
        Assert.Null(second.coverZoneEdgePoint);
        first.enterCover(zones[1]);

        Assert.Same(zones[0].edgePoints[0], second.coverZoneEdgePoint);
        Assert.Same(zones[1].edgePoints[0], first.coverZoneEdgePoint);
    }

    [Fact]
    public void EveryDistrictHasCoverAndItsGunmenUseTheCover()
    {
        using var game = Playtest.InCity();
        var zones = Stage.FindAll<CoverZone>(includeInactive: true);
        // Counts the zones by district and expects exactly eight districts with twenty or more.
        Assert.Equal(8, zones.CountBy(zone => Places.ZoneAt(zone.Position)).Count(district => district.Value >= 20));
        Assert.InRange(Stage.FindAll<NavLink>().Count, 60, 400);

        game.Place(Places.MarketSquare.Position);
        var cover = Gunman(game, Places.MarketSquare.Offset(-16, -6));
        game.RunUntil(() => cover.atEdgePoint, 20);
    }
}
