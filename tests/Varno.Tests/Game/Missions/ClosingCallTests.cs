using Varno.Content.City;
using Varno.Game.Hud.Death;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_26;

namespace Varno.Tests.Game.Missions;

public class ClosingCallTests
{
    const int Couriers = 13;
    const int CuttingCorners = 26;

    public enum Then
    {
        FallsOffTheWorld,
        IsSeen,
    }

    // A job done is done: the player is spared through its closing call, so a fall off the world then puts him back on
    // the ground rather than dying, and at Cutting Corners' loading door a runner's eye had all but filled as the player reached it: the door counted,
    // the call began, and a moment later "A goon saw you" failed the job he had done.
    [Theory]
    [InlineData(Couriers, Then.FallsOffTheWorld)]
    [InlineData(CuttingCorners, Then.IsSeen)]
    public void WhatBefallsThePlayerDuringTheClosingCallLeavesTheJobDone(int id, Then then)
    {
        using var game = new Playtest().StartAtMission(id).Run(1);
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

        switch (then)
        {
            case Then.FallsOffTheWorld:
                game.Run(0.5f).Place(new(0, Places.NetLevel + 1, 0)).Run(2);
                Assert.False(DeathScreenController.controller!.isVisible);
                Assert.True(game.Player.Position.Y > Places.NetLevel + 2, $"{game.Player.Position}");
                game.Tap(Key.Backspace).RunUntil(() => !script.AwaitsClosingCall, 10);
                break;
            case Then.IsSeen:
                game.Run(0.5f);
                ((M_26_MissionActions)script).restrictedArea!.playerSpottedAction!();
                Assert.False(MissionUpdate.shared!.missionFailed, MissionUpdate.shared.failedReason.Text);
                game.Tap(Key.Backspace).RunUntil(() => !script.AwaitsClosingCall, 10);
                break;
        }
        Assert.False(MissionUpdate.shared!.missionFailed);
        Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(id));
    }
}
