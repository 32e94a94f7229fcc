/*
 * Checks that the castle's gates follow the fight in progress: its own area's gates go up, the
 * others come down, and the cover goes while a fight lasts. The first test uses the real castle
 * scene and swaps fights in and out; the second builds a small controller by hand to reach an area
 * that has no gates. Frames are run after each change before the walls are read.
 */
using Varno.Content.Expansion;
using Varno.Game.Missions.Challenges.CombatCastle;

namespace Varno.Tests.Game.Missions.Challenges;

/// <summary>Which of the combat castle's gates are down, and whether its barricades stand, as fights come and go.</summary>
public sealed class CombatCastleWallTests
{
    static Template Fight(CombatArea area) =>
        new Template($"Fight_{area}").With(new CombatCastleMission { area = area });

    /// <summary>
    /// An entry without walls is an area with no gates, and counts as not raised.
    /// </summary>
    static CombatArea[] Raised(CombatCastleWallController walls) =>
        [.. walls.areaWalls.Where(entry => entry.walls != null && entry.walls.isEnabled).Select(entry => entry.area)];

    [Fact]
    public void AFightShutsItsOwnYardOnlyAndARestartKeepsItShut()
    {
        using var game = new Playtest().Start(CastleScene.Name);
        var walls = CombatCastleWallController.shared!;
        Assert.Empty(Raised(walls));
        Assert.True(walls.coverParent.IsActiveSelf);

        var first = Fight(CombatArea.bottomMiddle).Instantiate();
        game.RunFrames(1);
        Assert.Equal([CombatArea.bottomMiddle], Raised(walls));
        Assert.False(walls.coverParent.IsActiveSelf);

        // A restart makes the new fight before the old one goes.
        var again = Fight(CombatArea.bottomMiddle).Instantiate();
        // The old fight goes after the new one has shut the same yard, so its removal must neither
        // lower the gates nor bring the cover back.
        first.Destroy();
        game.RunFrames(2);
        Assert.Equal([CombatArea.bottomMiddle], Raised(walls));
        Assert.False(walls.coverParent.IsActiveSelf);

        var other = Fight(CombatArea.largeTop).Instantiate();
        again.Destroy();
        game.RunFrames(2);
        Assert.Equal([CombatArea.largeTop], Raised(walls));

        other.Destroy();
        game.RunFrames(2);
        Assert.Empty(Raised(walls));
        Assert.True(walls.coverParent.IsActiveSelf);
    }

    [Fact]
    public void AnAreaWithoutGatesStillTakesTheCoverAndLowersTheRest()
    {
        using var game = Playtest.InRange();
        var gateWalls = new CombatCastleAreaWalls { isEnabled = true };
        var gate = new Template("Gate").With(gateWalls);
        var controller = new CombatCastleWallController
        {
            areaWalls = [new() { area = CombatArea.left }, new() { area = CombatArea.Right, walls = gateWalls }],
        };
        var root = new Template("Walls").With(controller).Child(gate).Child(new Template("Cover"), out var cover);
        controller.coverParent = cover;
        var walls = root.Instantiate().Require<CombatCastleWallController>();
        var right = walls.areaWalls[1].walls!;
        Assert.False(right.Object.IsActiveSelf); // lowered when made, though it was set as raised

        // The false here does not lower the gates: after the call the area's walls are enabled.
        walls.setWallsForAreaActive(CombatArea.Right, false);
        Assert.True(right.isEnabled);

        // This area has no entry in areaWalls at all, yet its fight must still lower the gates
        // raised for another area.
        Fight(CombatArea.bottomRight).Instantiate();
        game.RunFrames(1);
        Assert.False(right.isEnabled);
        Assert.False(right.Object.IsActiveSelf);
        Assert.False(walls.coverParent.IsActiveSelf);
    }
}
