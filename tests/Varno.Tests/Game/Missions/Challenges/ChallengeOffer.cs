using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;

namespace Varno.Tests.Game.Missions.Challenges;

static class ChallengeOffer
{
    /// <summary>Makes the challenge the only mission on offer, takes it, and hands back its scoring.</summary>
    public static ScoreAttackMission Take(Template mission, int id)
    {
        var manager = MissionManager.manager!;
        manager.availableMissionDetails = [mission.Require<MissionDetails>()];
        manager.currentStoryMission = null;
        manager.setMissionWithIdAsActive(id);
        return MissionManager.activeMissionDetails!.Require<ScoreAttackMission>();
    }
}
