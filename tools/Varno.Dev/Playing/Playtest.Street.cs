using Varno.Game.Missions;
using Varno.Game.Missions.Street;

namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    /// <summary>Has an agent offer a street mission, and walks up to them from where the mission starts.</summary>
    public Playtest MeetAgentFor(int missionId)
    {
        var mission = MissionManager.manager!.getMissionForMissionId(missionId)!;
        RandomEventController.shared!.spawnMission(mission);
        var (agent, start) = (mission.walkInTriggerLocation!.Position, mission.defaultSpawnObject!.Position);
        Place(start).Run(0.5f).Bot.Travel(agent + (start - agent).Normalized * 1.6f, seconds: 20);
        return Run(0.3f);
    }
}
