using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_22;
using Varno.Game.Player.Movement;

namespace Varno.Tests.Game.Missions;

/// <summary>The Bikers' ride through the open junction, which the camera follows before the mission ends.</summary>
public sealed class ChokePointTests : IDisposable
{
    const int Id = 22;

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public ChokePointTests() => game.Bot.Listen();

    static M_22_MissionActions Script => (M_22_MissionActions)MissionManager.ActiveMission!;
    static SceneObject? InView =>
        PlayerRotation.current!.cinematicCameraActive ? PlayerRotation.current.cinematicCameraObject : null;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheCameraRidesWithTheLeadBikeForSixSecondsAndTheMissionEndsTwoSecondsLater()
    {
        var script = Script;
        var lead = script.bikeToFollow;
        var start = lead.Position;

        script.completeMission();
        game.Run(5.9f);

        Assert.Equal(lead, InView);
        Assert.True(Vector3.Distance(start, lead.Position) > 50);
        game.Run(0.2f);
        Assert.Null(InView);
        game.Run(1.8f);
        Assert.False(WireChatCanvas.isShowing);
        game.Run(0.2f);
        Assert.True(WireChatCanvas.isShowing);
        game.RunUntil(() => MissionManager.manager!.getNumberOfTimesMissionCompleted(Id) == 1, 20);
    }

    [Fact]
    public void NobodyLeftStandingCanStrikeThePlayerDownWhileTheCameraIsAwayAndTheEndLetsHimGo()
    {
        Script.completeMission();
        game.Run(0.5f);

        Assert.False(game.TryToDie());
        game.RunUntil(() => MissionManager.manager!.getNumberOfTimesMissionCompleted(Id) == 1, 20);
        Assert.False(PlayerMovement.current!.frozenInAnim);
    }

    [Fact]
    public void GivingUpDuringTheRideGivesTheCameraAndTheControlsBack()
    {
        Script.completeMission();
        game.Run(3);

        MissionManager.manager!.cancelCurrentMission();
        game.Run(6);

        Assert.Null(MissionManager.activeMissionDetails);
        Assert.Null(InView);
        Assert.False(PlayerMovement.current!.frozenInAnim);
    }
}
