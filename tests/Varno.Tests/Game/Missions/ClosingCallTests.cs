using Varno.Content.City;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;

namespace Varno.Tests.Game.Missions;

public class ClosingCallTests
{
    const int Couriers = 13;

    [Fact]
    public void APlayerKilledDuringTheClosingCallHasStillDoneTheJob()
    {
        using var game = new Playtest().StartAtMission(Couriers).Run(1);
        var script = MissionManager.ActiveMission!;
        game.Bot.SkipsConversations = true;
        foreach (var objective in MissionManager.activeMissionDetails!.primaryObjectives)
        {
            game.RunUntil(() => script.activeObjective == objective, 20);
            script.tryToCompleteObjective(objective.objectiveId);
        }
        game.Bot.SkipsConversations = false;
        game.RunUntil(() => WireChatCanvas.isShowing, 10);
        Assert.True(script.AwaitsClosingCall);

        game.Run(0.5f).Place(new(0, Places.NetLevel + 1, 0)).Click("Respawn");
        game.RunUntil(() => !game.Player.isRagdolling, 20).Run(2);

        Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(Couriers));
        Assert.NotEqual(Couriers, MissionManager.activeMissionDetails.OrNull()?.missionId);
    }
}
