/*
 * Plays the scene in which Tycho meets Sasha and checks when it is offered, how it runs and how it
 * ends. The test framework builds a new instance for each case, so each one starts the mission in
 * a game of its own and disposes of it afterwards. The tests drive the scene by trying its only
 * named objective by hand, then let game time pass until the talk shows. Both the finished and the
 * cancelled scene end in the same check that control, cameras and HUD are back.
 */
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_14;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.World.Effects;

namespace Varno.Tests.Game.Missions;

/// <summary>Tycho's introduction to Sasha, behind a fade, once her three jobs are done.</summary>
public sealed class MakingFriendsTests : IDisposable
{
    const int Id = 14;
    const int Introduction = 0;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public MakingFriendsTests() => game.Bot.Listen();

    static M_14_MissionActions Script => (M_14_MissionActions)MissionManager.ActiveMission!;
    static PlayerMovement Player => PlayerMovement.current!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 11, 13 }, false)]
    [InlineData(new[] { 13, 13, 11, 140 }, false)]
    [InlineData(new[] { 11, 12, 13 }, true)]
    public void TheIntroductionWaitsForAllThreeOfSashasJobs(int[] done, bool offered)
    {
        var missions = MissionManager.manager!;
        missions.cancelCurrentMission();
        // Her jobs are cleared first, so that the row alone decides. The row 13, 13, 11, 140 has
        // four entries but lacks 12, so a check that merely counted completions would wrongly pass
        // it.
        missions.listOfCompletedIds.RemoveAll(M_14_MissionPrerequisites.SashasJobs.Contains);
        missions.listOfCompletedIds.AddRange(done);
        var prerequisites = missions.getMissionForMissionId(Id)!.Require<M_14_MissionPrerequisites>();

        Assert.Equal(offered, prerequisites.getPrerequisitesMet());
    }

    [Fact]
    public void ReachingItTwiceFadesOnceAndTheTalkGivesEverythingBack()
    {
        var script = Script;
        // False here does not mean that nothing happened: the call sets the fade and talk going,
        // and the mission counts as completed only after the talk.
        Assert.False(script.tryToCompleteObjective(Introduction));
        game.RunUntil(() => InWorldConversationCanvas.isShowing, 8);
        Assert.True(Player.frozenInAnim && CinematicCamera.frozenForCinematic);
        Assert.True(Vector3.Distance(script.playerCinematicPosition.Position, Player.Position) < 0.5f);
        Assert.False(LerpFollowTarget.shared!.uiCam.Enabled);

        Assert.False(script.tryToCompleteObjective(Introduction));
        // Two seconds give a second fade, if the repeated call had begun one, time to show.
        game.Run(2);
        Assert.False(ScreenBlock.shared!.isShowing);

        game.Bot.Listen();
        game.RunUntil(() => MissionManager.manager!.getNumberOfTimesMissionCompleted(Id) == 1, 8);

        AssertPlayIsGivenBack();
        Assert.True(script == null || script.sashaCharacter == null);
    }

    /// <param name="talking">Whether the talk has begun; otherwise the screen is still going black.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CancellingDuringTheIntroductionGivesEverythingBackAtTheStart(bool talking)
    {
        // Read before the cancel, while the mission's details are still the active ones.
        var spawn = MissionManager.activeMissionDetails!.defaultSpawnObject!.Position;
        Script.tryToCompleteObjective(Introduction);
        game.Run(0.3f);
        if (talking)
            game.RunUntil(() => InWorldConversationCanvas.isShowing, 8);

        MissionManager.manager!.cancelCurrentMission();
        game.Run(3);

        AssertPlayIsGivenBack();
        Assert.True(Vector3.Distance(spawn, Player.Position) < 1);
    }

    static void AssertPlayIsGivenBack()
    {
        Assert.False(Player.frozenInAnim || CinematicCamera.frozenForCinematic);
        Assert.False(PlayerRotation.current!.cinematicCameraActive);
        Assert.True(LerpFollowTarget.shared!.uiCam.Enabled);
        Assert.True(Stage.Find("00_BasicFunctionality")!.At("CanvasSinglePlayer").IsActiveSelf);
        Assert.False(ScreenBlock.shared!.isShowing);
        Assert.Equal(1, MainCameraController.controller!.currentZoomFactor);
    }
}
