/*
 * Plays mission 11 up to its first objective and checks the sequence it starts: a view of the
 * teacher, then of the class, then the objective complete and the pupils running. The first test
 * follows that order to its end and calls again midway, while the second cancels at either view
 * and looks at what is left. Both work on one game made for each test and read the running mission
 * and the cinematic camera through static properties.
 */
using Varno.Game.Crowd.Civilians;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_11;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;

namespace Varno.Tests.Game.Missions;

/// <summary>The class on the beach, which scatters from its teacher before the first objective is done.</summary>
public sealed class YogaClassTests : IDisposable
{
    const int Id = 11;
    const int JoinTheClass = 0;
    /// <summary>
    /// 7.6 seconds in all. It serves as the limit for waits within the sequence, and as a wait long
    /// enough to outlast whatever remains of it after a cancel.
    /// </summary>
    const float SequenceLength = 2 + 2.6f + 1 + 2; // seconds

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public YogaClassTests() => game.Bot.Listen();

    static M_11_MissionActions Script => (M_11_MissionActions)MissionManager.ActiveMission!;
    /// <summary>
    /// Null whenever the cinematic camera is off, so a null here means that the view has gone back
    /// to the player.
    /// </summary>
    static SceneObject? InView =>
        PlayerRotation.current!.cinematicCameraActive ? PlayerRotation.current.cinematicCameraObject : null;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheClassRunsFromItsRisenTeacherBeforeTheObjectiveIsDoneAndASecondCallChangesNothing()
    {
        var script = Script;
        // ToList fixes the real pupils now, before the stranger and the bodiless object join
        // yogaCivilians; the later checks would otherwise look for pathing on those two.
        var pupils = script.yogaCivilians.Select(pupil => pupil.At("Armature").Require<AgentPathing>()).ToList();
        // Somebody who is not a pupil, and one without a body, are passed over.
        var stranger = new SceneObject("Stranger");
        new SceneObject("Armature").SetParent(stranger);
        script.yogaCivilians = [.. script.yogaCivilians, stranger, new SceneObject("Nobody")];

        Assert.True(script.tryToCompleteObjective(JoinTheClass));
        Assert.Equal(script.targetRootJoint, InView);
        game.Run(0.5f);
        Assert.All(pupils, pupil => Assert.Equal(0, pupil.Require<AnimatorCustomControl>().customControl.floatToUse));

        game.RunUntil(() => InView == script.civilianCinematicObject, SequenceLength);
        // The refused call comes while the sequence is still running: the state stays in progress
        // and, 1.5 seconds later, the camera is still on the class, so nothing was restarted or
        // cut short.
        Assert.False(script.tryToCompleteObjective(JoinTheClass));
        Assert.Equal(ObjectiveState.inProgress, script.getStateForObjectiveId(JoinTheClass));
        game.Run(1.5f);
        Assert.Equal(script.civilianCinematicObject, InView);

        game.RunUntil(() => script.getStateForObjectiveId(JoinTheClass) == ObjectiveState.complete, SequenceLength);
        Assert.Null(InView);
        // The position is taken as the pupils start to run, to measure how far they are from it
        // two seconds later. The average is compared, so one pupil who is held up does not decide
        // the test.
        var teacher = script.targetRootJoint.Position;
        Assert.All(pupils, pupil => Assert.True(pupil.isPanicked && pupil.runSpeed == 8));
        game.Run(2);
        Assert.True(pupils.Average(pupil => Vector3.Distance(pupil.Position, teacher)) > 10);
    }

    /// <param name="seconds">How far into the sequence: while the camera is on the teacher, or on the class.</param>
    [Theory]
    [InlineData(1)]
    [InlineData(5.5f)]
    public void CancellingDuringTheSequenceLeavesThePlayerFreeAndTheCameraOnThem(float seconds)
    {
        Script.tryToCompleteObjective(JoinTheClass);
        game.Run(seconds);
        Assert.NotNull(InView);

        MissionManager.manager!.cancelCurrentMission();
        // Runs a full sequence length past the cancel, so a step still waiting would have come
        // due: cancelled at 1 second, the game is looked at after 8.6.
        game.Run(SequenceLength);

        Assert.Null(MissionManager.activeMissionDetails);
        Assert.Null(InView);
        Assert.False(PlayerMovement.current!.frozenInAnim);
        Assert.True(Stage.Find("00_BasicFunctionality")!.At("CanvasSinglePlayer").IsActiveSelf);
    }
}
