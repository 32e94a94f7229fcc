/*
 * Runs a checkpoint chain through the real mission flow, from accepting it to its end, failure or
 * restart. Begin builds the mission, makes it active and returns the live script; the tests then
 * call the script's own methods instead of moving the player. Completing objective 0 is what fills
 * the chain, so the points may be read only after that. Script looks up the active mission anew
 * each time, which matters once a restart has replaced it.
 */
using Varno.Content.City;
using Varno.Content.Missions;
using Varno.Dev.Scenes.Range;
using Varno.Game.Hud;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges.Parkour;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Localisation;

namespace Varno.Tests.Game.Missions.Challenges;

/// <summary>A chain of three checkpoints in the range, held until the first objective is done.</summary>
public sealed class ParkourRunTests : IDisposable
{
    const int Run = 993;
    const float Floating = 4; // metres over the range's floor

    readonly Playtest game = Playtest.InRange();

    public void Dispose() => game.Dispose();

    static ParkourDefault Script => (ParkourDefault)MissionManager.ActiveMission!;

    /// <summary>
    /// The checkpoint's own fields are left unset, yet the tests read its visualGroup,
    /// transparentVisualGroup and downLine. Those are found in this tree, so the names and nesting
    /// have to stay as they are. Both groups start inactive, so whatever Shown reports as visible
    /// was switched on by the run.
    /// </summary>
    static Template Checkpoint(string name, Vector3 at) =>
        new Template(name)
            .At(at)
            .With(new ParkourCheckpoint())
            .Child(
                new Template("VisualGroup")
                    .Inactive()
                    .Child(
                        new Template("Parcourier_Pickup").Child(
                            new Template("VisualsContainer").Child(new Template("Parcourier_Line"))
                        )
                    ),
                new Template("VisualGroup_Next")
                    .Inactive()
                    .Child(
                        new Template("Parcourier_Pickup_Transparent").Child(
                            new Template("VisualsContainer").Child(new Template("Parcourier_Line"))
                        )
                    )
            );

    /// <summary>
    /// A time limit of 0 means no countdown. The script built here only goes into the template; the
    /// one returned is the instance in the active mission, so tests must use the return value.
    /// </summary>
    ParkourDefault Begin(float timeLimit)
    {
        var script = new ParkourDefault { timeLimit = timeLimit };
        var mission = new MissionBuilder(Run, new Place(RangeScene.Start), script);
        mission.Custom(); // the way to the first checkpoint
        mission.Custom(); // the chain, which the run ends itself
        var up = Vector3.Up * Floating;
        var points = mission.Section(
            "Points",
            Checkpoint("A", RangeScene.Start + up + Vector3.UnitX * 5),
            Checkpoint("B", RangeScene.Start + up + Vector3.UnitX * 10),
            Checkpoint("C", RangeScene.Start + up + Vector3.UnitX * 15)
        );
        script.parkourPointParent = points;
        // The same three speakers are listed in the controller and attached to the child objects,
        // one for each checkpoint.
        Speaker[] speakers = [new(), new(), new()];
        mission.Add(
            new Template("Pickups")
                .With(new ParkourSoundController { parkourPickups = speakers })
                .Child(speakers.Select((speaker, i) => new Template($"Pickup{i}").With(speaker)))
        );
        var manager = MissionManager.manager!;
        // The list is replaced and the story mission cleared, so the mission with this id is the
        // only one on offer.
        manager.availableMissionDetails = [mission.ToTemplate().Require<MissionDetails>()];
        manager.currentStoryMission = null;
        manager.setMissionWithIdAsActive(Run);
        // The offer is accepted with F, pressed 0.6 seconds after the screen shows; Script is read
        // only when the mission has had another half second.
        game.RunUntil(() => MissionAcceptedScreen.shared!.IsShowing, seconds: 3).Run(0.6f).Tap(Key.F).Run(0.5f);
        return Script;
    }

    static (bool solid, bool preview) Shown(ParkourCheckpoint point) =>
        (point.visualGroup!.IsActiveSelf, point.transparentVisualGroup!.IsActiveSelf);

    [Fact]
    public void TheFirstObjectiveStartsTheChainWhichIsTakenInOrderAndEndsTheMission()
    {
        var run = Begin(timeLimit: 0);
        Assert.Empty(run.parkourPoints);
        run.tryToCompleteObjective(0);
        var points = run.parkourPoints;
        Assert.Equal(["A", "B", "C"], points.Select(point => point.Object.Name));
        // Only the point to take next is solid; those after it show their transparent preview.
        Assert.Equal([(true, false), (false, true), (false, true)], points.Select(Shown));
        Assert.False(CountDownTimer.shared!.isCountingDown);
        Assert.All(points, point => Assert.Equal(Floating, point.downLine!.LocalScale.Y, 0.2f));

        run.checkpointTriggered(points[2]); // out of order: ignored, stays collectable
        Assert.Equal((0, false), (run.currentIndex, points[2].triggered));
        var bag = ParkourSoundController.controller!;
        List<int> played = [];
        foreach (var point in points)
        {
            // The index is read before the trigger, which moves the sound bag on. Sorting the
            // three below lets them come in any order, but each must be used once.
            played.Add(bag.currentIndexes[0]);
            run.checkpointTriggered(point);
            // The last point is left out, as taking it ends the run.
            if (point != points[^1])
                Assert.Equal((false, false), Shown(point));
        }
        Assert.Equal([0, 1, 2], played.Order());
        Assert.Equal((true, false), (points[1].triggered, Shown(points[2]).solid));
        // Ending the mission takes a while, so time is run before checking that none is active and
        // that it did not count as a failure.
        game.Run(8);
        Assert.Null(MissionManager.ActiveMission.OrNull());
        Assert.False(MissionUpdate.shared!.missionFailed);
    }

    [Fact]
    public void ATimedRunFailsWithItsOwnTextWhenTheClockRunsOutAndARestartStartsAtOnce()
    {
        var run = Begin(timeLimit: 3);
        run.tryToCompleteObjective(0);
        // Taking one point first gives the restart some progress to clear: the index must return
        // to 0 and this point must be untriggered again.
        run.checkpointTriggered(run.parkourPoints[0]);
        Assert.True(CountDownTimer.shared!.isCountingDown);
        game.RunUntil(() => MissionUpdate.shared!.missionFailed, seconds: 4);
        Assert.Equal(LocalizableStrings.Get(ParkourRun.OutOfTimeReason), MissionUpdate.shared!.failedReason.Text);
        Assert.DoesNotContain("V77", MissionUpdate.shared.failedReason.Text);

        MissionManager.manager!.restartCurrentMission();
        // The restart puts a new script in place, so the test waits for one that says it is
        // restarting. Its chain is already filled with three points, though objective 0 was not
        // completed again.
        game.RunUntil(() => MissionManager.ActiveMission is ParkourDefault { isRestarting: true }, seconds: 4);
        Assert.Equal((0, 3), (Script.currentIndex, Script.parkourPoints.Length));
        Assert.False(Script.parkourPoints[0].triggered);
    }
}
