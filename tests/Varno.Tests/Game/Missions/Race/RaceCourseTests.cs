/*
 * Checks how checkpoints, lap counting and the race's HUD work together, without any riding. The
 * constructor puts up the HUD canvas, builds the course and starts a three-lap HUD race, and then
 * the tests carry racers through the trigger boxes with Pass and Lap. Passes at time checks show
 * up as tags, which Tags flattens into strings, and finishes end up in the won list and the
 * course's own list. The remaining tests cover the dropping track and the two time formats, which
 * need no racers.
 */
using Varno.Content.Missions.Race;
using Varno.Content.Player.Bike;
using Varno.Content.Screens.Hud;
using Varno.Game.Missions.Race;
using Varno.Game.Missions.Scripts.M_36;
using Varno.Game.Player.Bike;

namespace Varno.Tests.Game.Missions.Race;

/// <summary>
/// A course of four boxes along x (a normal point, two time checks and the finish line), ridden by racers moved
/// through them by hand, with the race's HUD on screen.
/// </summary>
public sealed class RaceCourseTests : IDisposable
{
    /// <summary>
    /// The index here is the number that Pass takes; point n stands at x = 20 × (n + 1), so the
    /// finish line, 3, is at x = 80.
    /// </summary>
    static readonly RaceCheckPointType[] Points =
    [
        RaceCheckPointType.normal,
        RaceCheckPointType.timeCheck,
        RaceCheckPointType.timeCheck,
        RaceCheckPointType.finishLine,
    ];
    const float Apart = 20; // metres
    const float Aside = 100; // metres off the course

    readonly Playtest game = new();
    readonly M_36_CheckPointList course;
    readonly List<string> won = [];

    public RaceCourseTests()
    {
        // Hud goes through RaceTrackCanvas.shared, so the canvas has to be up before the calls on
        // it below.
        RaceHud.Canvas().Instantiate();
        var root = new Template("Course");
        foreach (var (index, type) in Points.Index())
            root.Child(
                new Template($"Point{index}")
                    .At(Apart * (index + 1), 0, 0)
                    .With(
                        new BoxCollider { Size = new(2, 4, 8), IsTrigger = true },
                        new M_36_RaceCheckPoint { pointType = type }
                    )
            );
        // The course ends after two laps while the HUD is told three further down, so the lap
        // texts out of 3 come from startRace and the wins from this number.
        course = root.With(new M_36_CheckPointList { numberOfLaps = 2 }).Instantiate().Require<M_36_CheckPointList>();
        // The winner is read when the action fires, so the course must have set it by then; a
        // second win would add a second name to the list.
        course.raceWonAction = () => won.Add(course.raceWinner!.Name);
        game.RunFrames(2);
        Hud.setShowing(true);
        Hud.startRace(3);
        game.RunFrames(2);
    }

    public void Dispose() => game.Dispose();

    static RaceTrackCanvas Hud => RaceTrackCanvas.shared!;

    static string[] Tags =>
        [
            .. Hud.raceTagParent.Children.Select(tag =>
                $"{tag.At("Position_Text").Require<Label>().Text} {tag.At("RacerName_Text").Require<Label>().Text} {tag.At("Split_Text").Require<Label>().Text}"
            ),
        ];

    /// <summary>
    /// A kinematic body stays where the test puts it, and the start 100 m aside keeps it clear of
    /// the boxes until its first pass.
    /// </summary>
    SceneObject Rival(string name)
    {
        var bike = new Template(name);
        var fork = new Template("Fork");
        bike.Child(fork)
            .With(
                new Body { IsKinematic = true },
                new BoxCollider { Size = Vector3.One },
                new M_36_BikeAgent { bikeBodyTransform = bike, frontSuspensionTransform = fork }
            );
        var rival = bike.Instantiate(new(0, 0, Aside), Quaternion.Identity);
        // The object and its rider get the same plain name, so that the won list, which records
        // the object's name, and the tags can be compared with the same words.
        rival.Name = rival.Require<M_36_BikeAgent>().riderName = name;
        return rival;
    }

    /// <summary>The player's own bike, held still but for where it is put.</summary>
    static SceneObject PlayersBike()
    {
        var spawner = Motorbike.Spawner(new(0, 0, Aside)).Instantiate().Require<BikeSpawnManager>();
        var bike = spawner.spawnBikeAtPosition(new(0, 0, Aside), Quaternion.Euler(0, 90, 0));
        // Frozen, so that the bike does not drift out of a box or into one between passes.
        bike.freezeBike();
        return bike.Object;
    }

    /// <summary>Into a point's box and out again, past it, as a racer rides through.</summary>
    Playtest Pass(SceneObject racer, int point, float seconds = 0.1f)
    {
        // At 60 frames a second the default 0.1 s is six frames in the box, and the one spent
        // aside makes seven for a pass. Splits in the tests are counted from these frames: 1.25 s
        // is 75 frames, and with the one aside 76, or 1.27 s.
        racer.Position = new(Apart * (point + 1), 0, 0);
        game.Run(seconds);
        racer.Position = new(Apart * (point + 1), 0, Aside);
        return game.RunFrames(1);
    }

    void Lap(SceneObject racer)
    {
        for (var point = 0; point < Points.Length; point++)
            Pass(racer, point);
    }

    [Fact]
    public void EachNewLeadersPointClearsTheTagsAndTheOthersCountUpBehindIt()
    {
        var (ana, ben, player) = (Rival("Ana"), Rival("Ben"), PlayersBike());
        Pass(ana, 0);
        // A normal point is no time check, so two racers through it leave neither tags nor tracked
        // times.
        Pass(player, 0);
        Assert.Empty(Tags);
        Assert.Empty(course.raceCheckPoints[0].racerTracker);

        Pass(ana, 1, seconds: 1.25f);
        Assert.Equal(["1 Ana -"], Tags);
        Pass(player, 1);
        // Her 1.25 s in the box and a frame out of it.
        Assert.Equal(["1 Ana -", "2 Player +1.27"], Tags);
        // Its wheels went through the box with it, and only the body counts.
        Assert.Equal([ana, player], course.raceCheckPoints[1].racerTracker.Keys);
        Assert.Equal("2", Hud.playerPositionText.Text);
        Assert.Equal("1/3", Hud.lapText.Text);

        // The player was second at the last check but is first at this one, so the tags start over
        // with him and his position goes to 1.
        Pass(player, 2);
        Assert.Equal(["1 Player -"], Tags);
        Assert.Equal("1", Hud.playerPositionText.Text);
        // Ben is at a check the leader has already left behind, so he gets no tag, but his seven
        // frames still count: Ana reaches point 2 14 frames after the player (0.23 s) and Ben 21
        // frames after (0.35 s).
        Pass(ben, 1);
        Assert.Equal(["1 Player -"], Tags);
        Pass(ana, 2);
        Pass(ben, 2);
        // Each pass takes seven frames.
        Assert.Equal(["1 Player -", "2 Ana +0.23", "3 Ben +0.35"], Tags);

        // A point on a later lap leads though its index is lower.
        Pass(ana, 3);
        // Ana has just crossed the finish line, so this is point 1 on lap 2, which ranks ahead of
        // point 2 on lap 1.
        Pass(ana, 1);
        Assert.Equal(2, course.frontCheckPoint!.currentLap);
        Assert.Equal(["1 Ana -"], Tags);
    }

    [Fact]
    public void OnlyTheFirstFinisherWinsAndEveryFinisherIsListedOnce()
    {
        var (ana, ben) = (Rival("Ana"), Rival("Ben"));
        Lap(ana);
        Lap(ben);
        // One lap each of the two that the course asks for, so crossing the line first has won
        // nothing yet.
        Assert.Empty(won);

        Lap(ben);
        // Another crossing after he has finished must neither win again nor list him twice.
        Pass(ben, 3);
        Lap(ana);
        Assert.Equal(["Ben"], won);
        Assert.Equal([ben, ana], course.finishedRaceList);
    }

    [Fact]
    public void TheLapHoldsAtTheLastAndHidingTheHudClearsItsTagsAndClock()
    {
        var player = PlayersBike();
        Pass(player, 1);
        // One lap more than the three the HUD was started with, which must read as the last lap
        // and not as 4/3.
        Hud.setLap(4);
        Assert.Equal("3/3", Hud.lapText.Text);
        Assert.Single(Tags);

        Hud.setShowing(false);
        game.RunFrames(2);
        Assert.False(Hud.countingUp || Hud.isShowing);
        Assert.Equal("", Hud.currentTimeText.Text);
        // Shown again before the tags are read, so that an old tag that was merely hidden with the
        // HUD would be caught.
        Hud.setShowing(true);
        game.RunFrames(2);
        Assert.Empty(Tags);
    }

    [Fact]
    public void TheTrackTellsTheEndOfItsDropOnceAndStandsOrGoesAtOnceWhenAsked()
    {
        var track = RaceTrack.Build().Instantiate().Require<RaceTrackController>();
        var pieces = track.Object.At("Pieces");
        var drops = 0;
        game.RunFrames(2);
        Assert.False(pieces.IsActive);

        track.dropInFinishedAction = () => drops++;
        track.dropInTrack();
        // Halfway through the drop the pieces are out but still in the air; the full drop time
        // after that runs well past the landing, so a repeated call of the action would be
        // counted.
        game.Run(RaceTrack.DropTime / 2);
        Assert.True(pieces.IsActive && pieces.LocalPosition.Y > 1);
        game.Run(RaceTrack.DropTime);
        Assert.Equal(1, drops);
        Assert.Equal(0, pieces.LocalPosition.Y, 3);

        track.switchOffTrack();
        game.RunFrames(2);
        Assert.False(pieces.IsActive);
        // This way of standing the track up skips the drop, so the count of finished drops stays
        // at one.
        track.spawnInTrack();
        game.RunFrames(2);
        Assert.True(pieces.IsActive);
        Assert.Equal(1, drops);
    }

    /// <summary>
    /// Whole minutes are left out, so 65 s reads +5.00. Hundredths are rounded, 3.456 to 3.46, but
    /// held at 99, so 3.996 reads 3.99 rather than 3.100 or 4.00. The leader gets a dash whatever
    /// his split.
    /// </summary>
    [Theory]
    [InlineData(2, 3.456f, "+3.46")]
    [InlineData(2, 65, "+5.00")]
    [InlineData(3, 3.6f, "+3.60")]
    [InlineData(2, 3.996f, "+3.99")]
    [InlineData(2, 59.999f, "+59.99")]
    [InlineData(1, 12, "-")]
    public void ASplitFloorsItsSecondsAndNeverReadsAHundredHundredths(int position, float split, string shown) =>
        Assert.Equal(shown, RaceTrackCanvas.SplitText(position, split));

    /// <summary>
    /// Unlike a split, the clock keeps its minutes, so 75.25 s reads 01:15.25; 59.996 s stays at
    /// 59.99 instead of tipping into the next minute.
    /// </summary>
    [Theory]
    [InlineData(75.25f, "01:15.25")]
    [InlineData(119.7f, "01:59.70")]
    [InlineData(3.6f, "00:03.60")]
    [InlineData(59.996f, "00:59.99")]
    public void TheRaceClockFloorsItsSecondsAndNeverReadsAHundredHundredths(float time, string shown) =>
        Assert.Equal(shown, RaceTrackCanvas.ClockText(time));
}
