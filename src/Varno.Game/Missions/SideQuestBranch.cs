namespace Varno.Game.Missions;

/// <summary>A line of side missions, played in order once another mission has opened it.</summary>
public sealed class SideQuestBranch(int[] sideQuestIds, int triggerMissionId)
{
    public const int NoMission = -99;

    /// <summary>The line's missions, in the order they are played.</summary>
    public readonly int[] sideQuestIds = sideQuestIds;

    /// <summary>The mission whose completion opens the line.</summary>
    public readonly int triggerMissionId = triggerMissionId;

    /// <summary>The mission after the furthest one completed, or <see cref="NoMission"/> if the line is closed or done.</summary>
    public int getCurrentActiveMission(MissionManager progress)
    {
        var next = Array.FindLastIndex(sideQuestIds, progress.checkIfMissionIsCompleted) + 1;
        return progress.checkIfMissionIsCompleted(triggerMissionId) && next < sideQuestIds.Length
            ? sideQuestIds[next]
            : NoMission;
    }
}
