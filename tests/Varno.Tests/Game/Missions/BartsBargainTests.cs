using Varno.Content.City;
using Varno.Game.Input;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_32;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;

namespace Varno.Tests.Game.Missions;

/// <summary>Bart's arrival as the player's ally, his return at every checkpoint, and his death.</summary>
public sealed class BartsBargainTests : IDisposable
{
    const int Id = 32;
    const int Kill = M_32_MissionActions.HearHimOut + 1;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public BartsBargainTests() => game.Bot.Listen();

    static M_32_MissionActions Script => (M_32_MissionActions)MissionManager.ActiveMission!;

    static ObjectiveState StateOf(int objective) => MissionManager.ActiveMission!.getStateForObjectiveId(objective);

    public void Dispose() => game.Dispose();

    [Fact]
    public void BartArrivesAsAnAllyWhoNeverHitsAndLeavesWithTheThanks()
    {
        Script.tryToCompleteObjective(M_32_MissionActions.MeetBart);
        game.Run(2);
        var bart = Script.bartArm!;
        Assert.True(InWorldConversationCanvas.isShowing);
        Assert.True(bart.Require<NemesisPathing>().behaviourLock);
        game.Bot.Listen();

        Assert.Equal(ObjectiveState.complete, StateOf(M_32_MissionActions.HearHimOut));
        Assert.Equal(NemesisBehaviour.engaging, bart.Require<NemesisPathing>().currentBehaviour);
        Assert.True(bart.Require<NemesisPathing>().isFriendly);
        Assert.True(bart.Require<NemesisBallistics>().alwaysMiss);
        Assert.False(game.Player.frozenInAnim);

        Script.completeMission();
        game.Run(2);
        Assert.True(game.Player.frozenInAnim);
        while (InWorldConversationCanvas.isShowing)
            game.Tap(Key.Return).Run(0.3f);
        game.RunUntil(() => MissionManager.manager!.getNumberOfTimesMissionCompleted(Id) == 1, 10);
        Assert.Empty(NemesisManager.manager!.nemeses);
    }

    /// <summary>
    /// From the square the straight line to Bart ends against the terrace's wall, in the corner beside its steps, where a
    /// player who holds the key toward the marker shows only as a silhouette: the marker leads by the steps' foot.
    /// </summary>
    [Theory]
    [InlineData(-165, -150)]
    [InlineData(-172, -146)]
    [InlineData(-158, -143)]
    [InlineData(-178, -144)]
    [InlineData(-186, -156)]
    public void WalkingStraightAtTheMarkerFromTheSquareGetsUpToBart(float x, float z)
    {
        var meeting = Script.mission.primaryObjectives[M_32_MissionActions.MeetBart];
        PlayerReactions.current!.godMode = true;
        game.Place(new(x, 0, z));

        for (
            var frame = 0;
            frame < 20 * Clock.FramesPerSecond && meeting.objectiveState != ObjectiveState.complete;
            frame++
        )
            game.Steer(meeting.mapMarkerLocation!.Position - PlayerMovement.current!.Position).RunFrames(1);

        Assert.True(
            meeting.objectiveState == ObjectiveState.complete,
            $"Stopped at {PlayerMovement.current!.Position} short of Bart"
        );
    }

    // A restart past the talk must put him back as well as one at it: the closing scene needs him.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ARestartAtAnyCheckpointPutsBartBackWithoutTheScene(int checkpoint)
    {
        // The city's mission takes its first checkpoint after the talk; a restart at the meeting is the script's too.
        if (checkpoint == M_32_MissionActions.MeetBart)
            Script.mission.primaryObjectives[checkpoint].isCheckPoint = true;
        Script.tryToCompleteObjective(M_32_MissionActions.MeetBart);
        game.Run(2);
        if (checkpoint == M_32_MissionActions.MeetBart)
            game.Run(1);
        else
            game.Bot.Listen();
        for (var objective = M_32_MissionActions.HearHimOut + 1; objective <= checkpoint; objective++)
            Script.tryToCompleteObjective(objective);
        game.Run(1);

        MissionManager.manager!.restartCurrentMission();
        game.Run(1);
        Assert.False(InWorldConversationCanvas.isShowing);
        Assert.Equal(ObjectiveState.complete, StateOf(M_32_MissionActions.HearHimOut));
        var bart = Script.bartArm!;
        Assert.NotEqual(NemesisBehaviour.engaging, bart.Require<NemesisPathing>().currentBehaviour);
        game.Run(1.5f);
        Assert.Equal(NemesisBehaviour.engaging, bart.Require<NemesisPathing>().currentBehaviour);
        Assert.Single(NemesisManager.manager!.nemeses);
        Assert.False(game.Player.frozenInAnim);
    }

    // He stands among his lookouts and shoots with them: dropping him while they stand is the job, not a fault.
    [Fact]
    public void TheFishmongerFallsBeforeHisLookoutsAndARestartLeavesHimGone()
    {
        Script.tryToCompleteObjective(M_32_MissionActions.MeetBart);
        game.Run(2).Bot.Listen();
        game.Player.Require<PlayerReactions>().godMode = true;
        var fishmonger = Script.target.Require<TargetPathing>();
        game.Gun(fishmonger).Run(1);

        Assert.False(MissionUpdate.shared!.missionFailed);
        Assert.Equal(ObjectiveState.complete, StateOf(Kill));
        Assert.Equal(ObjectiveState.inProgress, StateOf(Kill + 1));

        MissionManager.manager!.restartCurrentMission();
        game.Run(2);
        Assert.Equal(ObjectiveState.inProgress, StateOf(Kill + 1));
        Assert.False(Script.target.IsActive);
        Assert.Single(NemesisManager.manager!.nemeses);
    }

    /// <summary>
    /// The terrace's coffee machine stood east of its checkpoint, with the steps down to the square beyond it, so that
    /// a player who came back there and headed straight for the square walked into the machine's front and stood
    /// there: he comes back with the way to the steps open before him.
    /// </summary>
    [Fact]
    public void APlayerWhoComesBackOnTheTerraceWalksStraightDownToTheSquare()
    {
        game.Bot.FinishObjective(Kill - 1);
        game.Bot.SkipsConversations = true;
        game.Run(2).Die().Run(2).Click("Respawn").Run(2);
        Assert.True(game.Player.Position.Y > 2, "he came back below the terrace");

        var square = Places.ClockSquare.Position;
        for (var step = 0; step < 10; step++)
            game.Steer(square - game.Player.Position).Run(0.5f);
        game.Steer(Vector3.Zero);
        Assert.True(game.Player.Position.X > -165, $"held at {game.Player.Position}");
    }

    [Fact]
    public void APlayerStruckDownAsTheArrivalFadesFallsAndRespawnsWithNoScene()
    {
        for (var charge = 0; charge < PlayerShield.maxShield; charge++)
            PlayerShield.current!.protectWithShield();
        Script.tryToCompleteObjective(M_32_MissionActions.MeetBart);
        game.Die().Run(2);

        Assert.False(game.Player.frozenInAnim);
        Assert.False(InWorldConversationCanvas.isShowing);
        Assert.Empty(NemesisManager.manager!.nemeses);
        Assert.True(Stage.Find("00_BasicFunctionality")!.Find("CanvasSinglePlayer")!.IsActive);

        game.Click("Respawn").Run(1);
        Assert.Equal(ObjectiveState.inProgress, StateOf(M_32_MissionActions.MeetBart));
        Assert.True(game.Player.IsOnOwnFeet);
    }

    [Fact]
    public void BartsDeathFailsTheJob()
    {
        Script.tryToCompleteObjective(M_32_MissionActions.MeetBart);
        game.Run(2).Bot.Listen();

        Script.bartArm!.Require<NemesisReactions>().hitByGrenade(Vector3.Up * 20, NetId.None);
        game.Run(1);

        Assert.True(MissionUpdate.shared!.missionFailed);
        Assert.Equal(
            LocalizableStrings.Get(M_32_MissionActions.BartDiedReason),
            MissionUpdate.shared.failedReason.Text
        );
    }
}
