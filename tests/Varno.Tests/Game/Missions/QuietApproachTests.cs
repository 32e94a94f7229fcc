using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;

namespace Varno.Tests.Game.Missions;

/// <summary>The bot, as a careful player would, gets through a mission's guarded ground without being seen.</summary>
public class QuietApproachTests
{
    const float SecondsOfAnEarlierGame = 30;

    // The twins' court, where being seen costs the quiet approach, and the factory yard, where it fails the mission,
    // also in a game launched again, whose clock starts afresh under a bot that has looked round the one before.
    [Theory]
    [InlineData(18, false, false)]
    [InlineData(26, true, false)]
    [InlineData(26, true, true)]
    public void TheBotGetsThroughAMissionsGuardedGroundUnseen(int id, bool seeingFails, bool relaunched)
    {
        using var game = new Playtest().StartAtMission(id);
        if (relaunched)
        {
            // A step to the west: two metres east of the ring by the factory gate is inside the solids beside it.
            game.Run(SecondsOfAnEarlierGame).Bot.Travel(game.Player.Position + Vector3.Left * 2);
            game.StartAtMission(id);
        }

        game.Bot.FinishObjective(0);
        Assert.Equal(ObjectiveState.complete, MissionManager.ActiveMission!.getStateForObjectiveId(0));
        if (seeingFails)
            game.Bot.FinishMission();

        Assert.Equal(0, game.Bot.Deaths);
    }
}
