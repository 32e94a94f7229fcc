using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Screens;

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

    /// <summary>Puts away the card that names the challenge, as a player would, and waits for the run to begin.</summary>
    public static Playtest CountDown(this Playtest game, ScoreAttackMission score) =>
        game.RunUntil(() => MissionAcceptedScreen.shared!.IsShowing, seconds: 3)
            .Run(0.6f)
            .Tap(Key.F)
            .RunUntil(() => score.missionStartedFlag, seconds: 8);
}
