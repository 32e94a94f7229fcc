/*
 * Takes the player into the castles' scene, once through the menu's clicks and otherwise by
 * starting the scene directly, and checks that it can be crossed and read. Walks and sphere casts
 * try the stops, the court's ways and the gates against the positions in CastlePlan and
 * CastleStops. The last two tests turn to the terminals' medal counts, which OnScreen measures in
 * screen pixels so that they can be compared with the player's projected position and the screen's
 * edge. Each test starts and disposes of its own game.
 */
using Varno.Content.Expansion;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.World.Levels;
using Varno.Tests.Game.Session;
using Compass = Varno.Content.City.Compass;

namespace Varno.Tests.Content.Expansion;

/// <summary>The way into the castles from the menu, and the ways between the court and each castle.</summary>
public sealed class CastleSceneTests
{
    [Fact]
    public void TheContentSelectCrossesOverAtTheDifficultyChosenAndKeepsItInTheSlot()
    {
        using var game = new Playtest().AtMainMenu().Click("Play").Click("Slot 1").Run(1);
        game.Click("Hard").Click("Cross over");
        // The button to go on is waited for, up to 60 s, because it does not show as soon as the
        // crossing is chosen.
        game.RunUntil(() => MenuVerbs.Shows("Go"), seconds: 60).Click("Go").Run(1);

        Assert.Equal(CastleScene.Name, Stage.Active.Name);
        Assert.Equal(DLCCode.BrovantisCastles, Level.getCurrentAssociatedDLC());
        Assert.Equal(GameDifficulty.hard, GameSaveManager.Instance.GetGameDifficultyStatus().difficulty);
    }

    [Fact]
    public void EveryStopCanBeWalkedToFromTheCourt()
    {
        using var game = new Playtest().Start(CastleScene.Name);
        foreach (var stop in CastleStops.All)
        {
            // Each walk begins again at the court's start, so a stop is tested by its own route
            // and not from wherever the last walk ended.
            game.Place(CastlePlan.Start).GoTo(CastleStops.PadOf(stop));
            Assert.True(Vector3.Distance(game.Player.Position.Flat, CastleStops.PadOf(stop).Flat) < 2, stop.Id);
        }
    }

    [Fact]
    public void EachCastlesPavedWayRunsClearFromTheFountainThroughItsGate()
    {
        const float waist = 0.9f; // metres, over every bench and planter
        const float halfWidth = 0.45f; // a walker's
        using var game = new Playtest().Start(CastleScene.Name);
        foreach (var (castle, from, to) in CastlePlan.CourtWays)
        {
            // The plan's points are flat: their Y is the world's Z, and the height is put in
            // between.
            var start = new Vector3(from.X, waist, from.Y);
            var end = new Vector3(to.X, waist, to.Y);
            // A sphere of radius 0.45 m at a height of 0.9 m sweeps from 0.45 to 1.35 m up, so it
            // clears the paving and meets what would stop a walker's body.
            var blocked = Cast.Sphere(
                start,
                halfWidth,
                end - start,
                out var hit,
                Vector3.Distance(start, end),
                Layer.WorldCollider | Layer.LowWallCollider,
                triggers: false
            );
            if (blocked)
                Assert.Fail($"{castle} way from {from} to {to} meets {hit.Object.Parent?.Name} at {hit.Point}");
        }
        (Compass Castle, Lot Lot)[] castles =
        [
            (Compass.West, CastlePlan.CombatLot),
            (Compass.East, CastlePlan.StealthLot),
            (Compass.North, CastlePlan.ParkourLot),
        ];
        foreach (var (castle, lot) in castles)
        {
            // A castle may have several legs in the list; the last one listed is taken as the one
            // that goes through its gate, so the order of CourtWays matters here.
            var end = CastlePlan.CourtWays.Last(way => way.Castle == castle).To;
            Assert.True(lot.Contains(new(end.X, 0, end.Y)), $"{castle} way ends at {end}, outside its castle");
        }
    }

    [Fact]
    public void EachGateOpensFullWidthWhereItsWayComesIn()
    {
        const float waist = 0.9f;
        const float halfWidth = 0.45f;
        const float reach = 6; // metres of the way's end looked along, through the gate
        // How far from the middle a walker can pass without brushing the gate's sides, with 0.1 m
        // to spare. A gate 4 m wide would give 2 - 0.45 - 0.1 = 1.45 m.
        var clear = CastlePlan.GateWidth / 2 - halfWidth - 0.1f;
        using var game = new Playtest().Start(CastleScene.Name);
        foreach (var castle in new[] { Compass.West, Compass.East, Compass.North })
        {
            var (_, from, to) = CastlePlan.CourtWays.Last(way => way.Castle == castle);
            var along = (to - from).Normalized;
            // A quarter turn of the way's direction: (0, 1) becomes (-1, 0). The three offsets
            // along it try the left side, the middle and the right side of the gate.
            var across = new Vector2(-along.Y, along.X);
            foreach (var offset in new[] { -clear, 0, clear })
            {
                var end = to + across * offset;
                var start = end - along * reach;
                var origin = new Vector3(start.X, waist, start.Y);
                var blocked = Cast.Sphere(
                    origin,
                    halfWidth,
                    new Vector3(along.X, 0, along.Y),
                    out var hit,
                    reach,
                    Layer.WorldCollider | Layer.LowWallCollider,
                    triggers: false
                );
                if (blocked)
                    Assert.Fail(
                        $"{castle} gate, {offset:0.0} m off its way, meets {hit.Object.Parent?.Name} at {hit.Point}"
                    );
            }
        }
    }

    [Theory]
    [InlineData(-62, 44)]
    [InlineData(60, 26)]
    [InlineData(-30, 112)]
    public void AChallengeTerminalsMedalCountLeavesItsUserInSight(float x, float z)
    {
        using var game = new Playtest().Start(CastleScene.Name);
        game.Place(new Vector3(x, 0, z)).Run(1);

        // The marker holds only the medals' label, so the whole tally is reached three parents up.
        // Hidden tallies are dropped, as they cover nothing.
        var tallies = Stage
            .FindAll<MedalTerminalGuiMarker>()
            .Select(marker => marker.medalsText.Object)
            .Select(label => label.Parent!.Parent!.Parent!)
            .Where(tally => tally.IsActive)
            .ToArray();
        Assert.NotEmpty(tallies);
        foreach (var height in new[] { 0.2f, 1f, 1.6f })
        {
            // Points near the feet, the middle and the head are projected to the screen, since a
            // tally could leave one of them free and cover another.
            var seen = Camera.Main!.WorldToScreenPoint(game.Player.Position + Vector3.Up * height).XY;
            foreach (var tally in tallies)
                Assert.False(OnScreen(tally).Contains(seen), $"The medal count covers the player {height} m up");
        }
    }

    /// <summary>The parkour castle's terminal at the screen's very foot, as the castles' shots find it.</summary>
    [Fact]
    public void ATerminalAtTheFootOfTheScreenKeepsItsMedalCountWhole()
    {
        using var game = new Playtest().Start(CastleScene.Name);
        game.Place(new Vector3(0, 0, 140)).Run(1.5f);

        // Those of the terminals out of sight stay with their pins, off the screen.
        var counts = Stage
            .FindAll<MedalTerminalGuiMarker>()
            .Select(marker => (Pin: marker.Position.Y, Count: OnScreen(marker.missionsText.Object)))
            .Where(each => each.Pin >= 0 && each.Pin <= Screen.Height)
            .ToArray();
        // Makes sure that the case is really there: one pin has to be in the lowest quarter of the
        // screen, under 270 px on a screen 1080 px high. Otherwise the check below could pass on
        // terminals higher up.
        Assert.Contains(counts, each => each.Pin < Screen.Height / 4);
        Assert.All(
            counts,
            each => Assert.True(each.Count.Min.Y >= 0, $"A count's foot is {each.Count.Min.Y} px off the screen")
        );
    }

    static Rect OnScreen(SceneObject widget)
    {
        // Both corners are converted from the widget's own space, so its scale and place on the
        // canvas are included in the result.
        var rect = widget.Require<UiRect>();
        return Rect.Between(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
    }
}
