using Varno.Content.City;
using Varno.Content.Missions.Race;
using Varno.Content.Player.Bike;
using Varno.Game.AI.Patrols;
using Varno.Game.Characters;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Hud;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Race;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_36;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Bike;
using Varno.Game.World.Traffic;

namespace Varno.Tests.Game.Missions.Race;

/// <summary>The Bikers' race from Tycho's welcome: the grid, the countdown, getting off, restarting, losing and winning.</summary>
public sealed class TheRaceTests : IDisposable
{
    const int Id = 36;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public TheRaceTests() => game.Bot.Listen();

    public void Dispose() => game.Dispose();

    static M_36_MissionActions Script => (M_36_MissionActions)MissionManager.ActiveMission!;
    static BikeMovement Bike => BikeMovement.playerBike!;
    static MissionUpdate Screens => MissionUpdate.shared!;
    static CountDownTimer Countdown => CountDownTimer.shared!;
    static RaceTrackCanvas Hud => RaceTrackCanvas.shared!;

    void OnTheGrid() => game.RunUntil(() => Countdown.isCountingDown, seconds: 120);

    void Away() =>
        game.RunUntil(() => !Countdown.isCountingDown, seconds: 20).RunUntil(() => Bike.getOffBikeAction != null, 5);

    void FailsWith(string reason, float seconds)
    {
        game.RunUntil(() => Screens.missionFailed, seconds);
        Assert.Equal(LocalizableStrings.Get(reason), Screens.failedReason.Text);
    }

    [Fact]
    public void GettingOffFailsTheRaceOnlyOnceTheRacersAreAway()
    {
        OnTheGrid();
        Assert.True(Bike.bikeActive && Hud.isShowing && !Hud.countingUp);
        // The player has pole, and his place reads so from the grid rather than a dash until the first time check; the
        // lap and the clock read too while the countdown runs.
        Assert.Equal(
            ["1", "1/3", "00:00.00"],
            [Hud.playerPositionText.Text, Hud.lapText.Text, Hud.currentTimeText.Text]
        );
        // No passer-by is left on the ground the Bikers closed, to be run down.
        var course = CivilianRegister.shared!.boxBounds;
        Assert.DoesNotContain(
            Stage.FindAll<AgentPathing>(),
            walker => walker.civBoundingSphere != null && walker.Object.IsActive && course.Contains(walker.Position)
        );
        // Nor a beat officer walking across it, nor the city's gatherings standing on it.
        Assert.DoesNotContain(
            Stage.FindAll<AgentPatrolScript>(),
            beat =>
                beat.Get<FactionDetails>() is { faction: Faction.Police }
                && beat.patrolPoints.Any(point => point != null && course.Contains(point.Position))
        );
        Assert.DoesNotContain(Stage.FindAll<StandingCrowdSpawner>(), gathering => course.Contains(gathering.Position));
        Assert.True(RaceTrackController.controller!.Object.At("Pieces").IsActive);
        Assert.Empty(Stage.FindAll<BusController>());
        Bike.useBike(false);
        Away();
        Assert.False(Screens.missionFailed);
        Assert.Equal("1/3", Hud.lapText.Text);
        Assert.True(Hud.countingUp);

        Bike.useBike(true);
        game.Run(0.5f);
        Bike.useBike(false);
        FailsWith(M_36_MissionActions.GotOffReason, seconds: 5);
    }

    /// <summary>
    /// The mission's card stays over the grid until the player closes it, and it offers the use key for that; the same
    /// press must not also take him off the bike, which on the grid left him standing there while the rivals rode
    /// away, and once they were away failed the race.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeyThatClosesTheMissionsCardLeavesTheRiderInTheSaddle(bool away)
    {
        OnTheGrid();
        if (away)
            Away();
        // As for a newcomer who let the welcome play out or skipped it, and so never closed the card.
        MissionAcceptedScreen.shared!.Show(MissionManager.activeMissionDetails!);
        game.Run(0.5f);
        Assert.True(MissionAcceptedScreen.shared.IsShowing);
        game.Tap(Key.F);
        Assert.False(MissionAcceptedScreen.shared.IsShowing);
        Assert.True(Bike.bikeActive);
        game.Run(1);
        Assert.True(Bike.bikeActive);
        Assert.False(Screens.missionFailed);

        // Once the card is closed, the key gets him off as ever.
        game.Tap(Key.F);
        Assert.False(Bike.bikeActive);
    }

    /// <summary>
    /// A newcomer who let the welcome play out or skipped it never closed the card, which then stood over the right of
    /// the screen through the countdown and the whole race, over the road ahead on each lap's last leg: the grid puts
    /// it away, and the race's objective shows.
    /// </summary>
    [Fact]
    public void TheMissionsCardLeftOpenMakesWayForTheGrid()
    {
        MissionAcceptedScreen.shared!.Show(MissionManager.activeMissionDetails!);

        OnTheGrid();

        Assert.False(MissionAcceptedScreen.shared.IsShowing);
        Assert.True(Screens.objectiveLine.IsActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestartMidRaceFailsNothingAndStartsOnTheGridWithTheClockAlreadyRunning(bool fromTheStart)
    {
        OnTheGrid();
        Away();
        game.Run(3);
        if (fromTheStart)
            MissionManager.manager!.hardRestartCurrentMission();
        else
            MissionManager.manager!.restartCurrentMission();
        game.Run(1);
        // The old run's clean-up takes the player off the bike, which must not fail it even for a frame.
        Assert.NotEqual(LocalizableStrings.Get(M_36_MissionActions.GotOffReason), Screens.failedReason.Text);
        Assert.False(Screens.missionFailed);
        Assert.Equal(
            ObjectiveState.inProgress,
            Script.mission.primaryObjectives[M_36_MissionActions.WinTheRace].objectiveState
        );
        Assert.Equal(!fromTheStart, Script.isRestarting);

        OnTheGrid();
        // From a checkpoint the clock starts with the countdown; from the start, once it is over.
        Assert.Equal(!fromTheStart, Hud.countingUp);
        Assert.Equal("1", Hud.playerPositionText.Text);
        Assert.True(Bike.bikeActive);
        Assert.InRange(Bike.Position.X, -10, 10);
        // The old copy switches the track off as it goes, before the new one stands it up again.
        game.Run(1);
        Assert.True(RaceTrackController.controller!.Object.At("Pieces").IsActive);

        // The keys steer by the screen: the throttle held from the grid rides up the road for the first gate, where
        // it used to ride into the houses beside it.
        var grid = Bike.bikeBodyTransform.Position;
        game.Hold(Key.W).RunUntil(() => Bike.bikeBodyTransform.Position.X > grid.X + 40, seconds: 15).Release(Key.W);
        Assert.InRange(Bike.bikeBodyTransform.Position.Z, grid.Z - 5, grid.Z + 5);
    }

    [Fact]
    public void TheMarkerGoesOnToTheNextPointWhenTheRiderCutsACornerOrRunsWideOfIt()
    {
        OnTheGrid();
        Away();
        Bike.freezeBike();
        var points = Script.raceList.raceCheckPoints;
        // From the braking point up to the first corner, then through the tank farm 14 m inside that corner, where
        // the marker stayed for the rest of the race; then 12 m past the first time check, which is also within reach
        // of the braking point after it, so the marker is at the next corner; and it stays there for a rider in the
        // inside lane 17 m short of it, who is already nearer the time check down the Corso than the corner is, where
        // the marker sent him down the road into the flats on the corner's inside.
        (Vector3 At, int Next)[] ride =
        [
            (new(60, 0, -150), 0),
            (new(112, 0, -150), 1),
            (new(158, 0, -138), 2),
            (new(170, 0, -100), 4),
            (new(165, 0, -87), 4),
            (new(160, 0, -72), 5),
        ];
        foreach (var (at, next) in ride)
        {
            Bike.MoveTo(at + Vector3.Up * 0.5f);
            game.RunFrames(2);
            Assert.Equal(points[next].Position.Flat, Script.nextPointMarker.Position.Flat);
        }
    }

    /// <summary>The keys that ride each heading of the course, as the camera looks up the grid's road, east.</summary>
    static readonly Dictionary<float, Key> Toward = new()
    {
        [90] = Key.W,
        [0] = Key.A,
        [270] = Key.S,
        [180] = Key.D,
    };

    /// <summary>
    /// Rides onto a bridge with the throttle held, from so far out and so far short of it and at such a speed, and
    /// tells how long he took to be 16 m past its end, or none when he is not there within 5 s.
    /// </summary>
    float? RideOnto(Place end, float side, float back, float speed = 0)
    {
        Bike.bikeBodyTransform.SetPose(end.Offset(side, -back, 0.6f), Quaternion.Euler(0, end.Heading, 0));
        Bike.MoveTo(Bike.bikeBodyTransform.Position);
        foreach (var body in Bike.Object.GetAllInChildren<Body>())
            body.Velocity = end.Forward * speed;
        bool Over() => Vector3.Dot(Bike.bikeBodyTransform.Position - end.Position, end.Forward) > 16;
        var start = Clock.Time;
        game.Hold(Toward[end.Heading]);
        for (var frame = 0; frame < 5 * Clock.FramesPerSecond && !Over(); frame++)
            game.RunFrames(1);
        game.Release(Toward[end.Heading]);
        return Over() ? Clock.Time - start : null;
    }

    [Theory]
    [InlineData(0, new float[] { -9, -7, 7, 9 })]
    [InlineData(24, new float[] { -9, 9 })]
    public void ARiderWhoRunsWideOntoThePavementIsLedOntoEachBridgeOfTheCourse(float speed, float[] sides)
    {
        OnTheGrid();
        Away();
        Script.bikeAgentParent!.SetActive(false);
        var stuck = new List<string>();
        // From the pavement 20 m short of the bridge, where he met the canal's parapet beside the bridge's rail; and
        // from its far side, along the guide, where a puzzle's target on the South Ring and a parked car on the Corso
        // stood in his way.
        foreach (var end in RaceTrack.BridgeEnds)
        foreach (var side in sides)
            if (RideOnto(end, side, back: 20, speed) == null)
                stuck.Add($"{end.Position} {side}: {Bike.bikeBodyTransform.Position}");
        Assert.Empty(stuck);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(5.5f)]
    public void ARiderOnTheRoadsEdgeGrazesEachBridgesGuideAtFullSpeed(float wide)
    {
        OnTheGrid();
        Away();
        Script.bikeAgentParent!.SetActive(false);
        // Just inside the line of the bridge's rail, and just outside it: a steep guide whose end stood a metre inside
        // that line took more than half a second from him, at every bridge of the course.
        var slow = new List<string>();
        foreach (var end in RaceTrack.BridgeEnds)
        {
            var clear = RideOnto(end, 0, back: 20, speed: 24)!.Value;
            foreach (var side in (float[])[-wide, wide])
            {
                var time = RideOnto(end, side, back: 20, speed: 24);
                if (time is null || time > clear + 0.3f)
                    slow.Add($"{end.Position} {side}: {time:0.00} s against {clear:0.00} s");
            }
        }
        Assert.Empty(slow);
    }

    [Theory]
    [InlineData(-90)]
    [InlineData(-86)]
    public void ARiderWhoTurnsForTheCorsoTooSoonIsLedRoundTheFlatsOnItsCorner(float turn)
    {
        OnTheGrid();
        Away();
        Script.bikeAgentParent!.SetActive(false);
        // Up the inside lane off the bridge, turning down the screen for the Corso short of its corner: he rode into
        // the gap between the flats and the canal and out of sight behind them, and then, with a kerb across the gap
        // and the pavement, stood against it under the flats' roof for as long as he held the key.
        Bike.bikeBodyTransform.SetPose(new(166, 0.6f, -104), Quaternion.Euler(0, 0, 0));
        Bike.MoveTo(Bike.bikeBodyTransform.Position);
        game.Hold(Key.A).RunUntil(() => Bike.bikeBodyTransform.Position.Z > turn, 3).Release(Key.A);
        game.Hold(Key.S);
        var behind = false;
        bool Round() => Bike.bikeBodyTransform.Position is { X: < 159, Z: > -82 };
        for (var frame = 0; frame < 3 * Clock.FramesPerSecond && !Round(); frame++)
        {
            game.RunFrames(1);
            var at = Bike.bikeBodyTransform.Position;
            behind |= at.X < 160 && at.Z < -92;
        }
        game.Release(Key.S);
        Assert.False(behind);
        Assert.True(Round(), $"held at {Bike.bikeBodyTransform.Position}");
    }

    /// <summary>
    /// Rides north off the bridge at race speed, so far along the road, turns up the screen and left for the Corso
    /// once past a point, and straightens up along it once level with the flats' front; and tells how long he took
    /// to be down the Corso past them, or none when he is not there within 6 s.
    /// </summary>
    float? RideRoundTheFlats(float x, float turn)
    {
        Bike.bikeBodyTransform.SetPose(new(x, 0.6f, -125), Quaternion.Identity);
        Bike.MoveTo(Bike.bikeBodyTransform.Position);
        foreach (var body in Bike.Object.GetAllInChildren<Body>())
            body.Velocity = Vector3.FromYaw(0) * 22;
        bool Round() => Bike.bikeBodyTransform.Position is { X: < 140, Z: > -78 };
        var start = Clock.Time;
        game.Hold(Key.A);
        game.RunUntil(() => Bike.bikeBodyTransform.Position.Z > turn, 3);
        game.Hold(Key.S);
        for (var frame = 0; frame < 6 * Clock.FramesPerSecond && !Round(); frame++)
        {
            if (Bike.bikeBodyTransform.Position.Z > -78)
                game.Release(Key.A);
            game.RunFrames(1);
        }
        game.Release(Key.A).Release(Key.S);
        return Round() ? Clock.Time - start : null;
    }

    [Fact]
    public void ARiderWhoTurnsForTheCorsoAsHeComesOffTheBridgeSlidesRoundTheFlats()
    {
        OnTheGrid();
        Away();
        Script.bikeAgentParent!.SetActive(false);
        // In either lane, turning as he leaves the bridge rather than at the corner: against a kerb that slanted only
        // 17° to the road he stood at the flats' corner, or slid along their front into the crates, and lost two
        // seconds or more.
        var slow = new List<string>();
        foreach (var x in (float[])[164, 166, 168])
        {
            var atTheCorner = RideRoundTheFlats(x, turn: -92)!.Value;
            foreach (var turn in (float[])[-104, -102])
            {
                var time = RideRoundTheFlats(x, turn);
                if (time is null || time > atTheCorner + 2)
                    slow.Add(
                        $"{x} {turn}: {time:0.00} s against {atTheCorner:0.00} s at {Bike.bikeBodyTransform.Position}"
                    );
            }
        }
        Assert.Empty(slow);
    }

    [Fact]
    public void TheRivalsStringOutOverTheFirstLapWithTheFrontRowRiderInFrontAndNoneHeldUpByTheCorners()
    {
        OnTheGrid();
        Away();
        var start = Clock.Time;
        // Out of their way, so that nobody is held up by a bike on the grid.
        Bike.freezeBike();
        Bike.MoveTo(new Vector3(0, 0.5f, -120));
        var line = Script.raceList.raceCheckPoints.Single(point => point.pointType == RaceCheckPointType.finishLine);
        var laps = new float[Script.bikeAgents.Length];
        // The hump on the South Ring stands while the player rides, and a rival who meets it rides over its crest as
        // he does; the one who passes beside it is none the worse.
        var hump = BikeRamps.Spots.Single(spot => spot.Position.Z == RaceTrack.Line.Position.Z).Position;
        var crest = Enumerable.Repeat(float.NaN, Script.bikeAgents.Length).ToArray();
        game.RunUntil(
            () =>
            {
                foreach (var (slot, rival) in Script.bikeAgents.Index())
                {
                    if (laps[slot] == 0 && line.PassesOf(rival.Object) == 1)
                        laps[slot] = Clock.Time - start;
                    if (rival.Position - hump is { X: > -1 and < 1, Z: > -2 and < 2 })
                        crest[slot] = float.IsNaN(crest[slot])
                            ? rival.Position.Y
                            : MathF.Max(crest[slot], rival.Position.Y);
                }
                return laps.All(lap => lap > 0);
            },
            seconds: 60
        );
        Assert.Contains(crest, height => !float.IsNaN(height));
        Assert.All(crest.Where(height => !float.IsNaN(height)), height => Assert.InRange(height, BikeRamps.Height, 4));
        // A pacer that could not make the corners at the straights' pace took them wide, and its bike into the canal's
        // railings beyond the Corso's corner, so that all three came round together in some 42 s.
        Assert.InRange(laps[0], 30, 38.5f);
        Assert.Equal(0, Array.IndexOf(laps, laps.Min()));
        Assert.True(laps.Max() - laps.Min() > 1, $"laps of {string.Join(", ", laps)} s");
    }

    [Fact]
    public void ARivalFirstOverTheLineFailsTheRaceFourSecondsLaterThoughThePlayerFollowsHim()
    {
        OnTheGrid();
        Away();
        var rival = Script.bikeAgents[0];
        Script.raceList.racerFinishedRace(rival.Object);
        game.Run(M_36_MissionActions.LossDelay / 2);
        Assert.False(Bike.bikeActive);
        Script.raceList.racerFinishedRace(Bike.Object);
        Assert.Equal(rival.Object, Script.raceList.raceWinner);
        Assert.False(Screens.missionFailed);
        FailsWith(M_36_MissionActions.BeatenReason, seconds: M_36_MissionActions.LossDelay);
    }

    [Fact]
    public void AWinThatIsRefusedWhileThePlayerIsDownIsClaimedOnceHeIsUp()
    {
        OnTheGrid();
        Away();
        var win = Script.mission.primaryObjectives[M_36_MissionActions.WinTheRace];
        game.Run(1.5f);
        Script.raceList.racerFinishedRace(Bike.Object);
        // His time stands as he crossed the line, where the clock ran on through the win and the words after it.
        var time = Hud.currentTimeText.Text;
        Assert.StartsWith("00:0", time);
        game.Player.setIsRagdolling(true);
        game.Run(M_36_MissionActions.WinDelay + 1);
        Assert.Equal(ObjectiveState.inProgress, win.objectiveState);
        Assert.Equal(time, Hud.currentTimeText.Text);

        game.Player.setIsRagdolling(false);
        game.Run(1);
        Assert.Equal(ObjectiveState.complete, win.objectiveState);
    }
}
