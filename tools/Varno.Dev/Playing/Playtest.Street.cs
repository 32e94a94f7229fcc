using Varno.Content.Missions.Street;
using Varno.Game.Missions;
using Varno.Game.Missions.Street;

namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    // Seconds: a gun goes back on the belt some three after the last shot, and a walk across the city takes longer.
    const float GunPutAwayWithin = 5;

    /// <summary>
    /// Has an agent offer a street mission, and walks up to them from where the mission starts. The walk there from
    /// the job before is left out, but not what it takes: a gun still out from the last shot goes back on the belt on
    /// the way, as a player's does. Put down beside two beat cops by the temple gate with the silenced pistol still out
    /// from the last kill of the job before, the bot was seen with it, set upon, and felled them both on its way to
    /// Alms Race's agent, with a response team sent before the job began.
    /// </summary>
    public Playtest MeetAgentFor(int missionId)
    {
        var mission = MissionManager.manager!.getMissionForMissionId(missionId)!;
        Bot.BeginAJob();
        Bot.ComeUnhunted(mission);
        for (var frame = 0; frame < GunPutAwayWithin * Clock.FramesPerSecond && !Belt.weaponHolstered; frame++)
            RunFrames(1);
        RandomEventController.shared!.spawnMission(mission);
        var (agent, start) = (mission.walkInTriggerLocation!.Position, mission.defaultSpawnObject!.Position);
        Place(start).Run(0.5f).Bot.Travel(agent + (start - agent).Normalized * 1.6f, seconds: 20);
        return Run(0.3f);
    }

    /// <summary>
    /// A game that has come far enough into the story for an agent to offer the job: past the mission in which the
    /// player meets Nu-Baba, and at the first story mission by which the job's reputation is earned.
    /// </summary>
    public Playtest StartWhereOffered(int missionId)
    {
        const int First = StreetMissions.OpeningMission + 1;
        StartAtMission(First);
        var manager = MissionManager.manager!;
        var needed = (
            manager.getMissionForMissionId(missionId).OrNull()
            ?? throw new PlaytestException($"There is no mission {missionId}.")
        ).reputationRequirement;
        var from = manager.getMissionForMissionId(First)!.storyMissionSequence;
        var later = manager
            .availableMissionDetails.Where(mission => mission.isStory && mission.storyMissionSequence > from)
            .OrderBy(mission => mission.storyMissionSequence)
            .Select(mission => mission.missionId)
            .ToList();
        foreach (var next in later.TakeWhile(_ => MissionPlayer.Reputation < needed))
            StartAtMission(next);
        if (MissionPlayer.Reputation < needed)
            throw new PlaytestException(
                $"The story never earns the {needed} reputation that mission {missionId} asks."
            );
        MissionManager.manager!.cancelCurrentMission();
        return this;
    }
}
