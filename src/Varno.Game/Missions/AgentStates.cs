using Varno.Game.Rivals;

namespace Varno.Game.Missions;

/// <summary>A mission's record, at its checkpoint, of who of its agents lives and where, which a fresh copy of it is laid out by.</summary>
public static class AgentStates
{
    public static void saveAgentStateToMission(this MissionAgentTracker tracker, MissionDetails mission)
    {
        bool forgets = mission.shouldntSaveAgentStates;
        mission.agentsAliveState = tracker.AliveStates(forgets);
        mission.agentsPositions = tracker.Positions(forgets);
    }

    public static void RestoreTheDead(this MissionAgentTracker tracker, MissionDetails mission) =>
        tracker.RestoreTheDead(mission.agentsAliveState, mission.agentsPositions);

    /// <summary>What the mission's own tracker knows of its agents, for its checkpoint.</summary>
    public static void SaveAgentStates(this MissionDetails mission) =>
        mission.Get<MissionAgentTracker>()?.saveAgentStateToMission(mission);
}
