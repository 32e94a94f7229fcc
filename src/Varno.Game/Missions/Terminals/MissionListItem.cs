using Varno.Game.Hud.Lists;
using Varno.Game.Missions.Screens;

namespace Varno.Game.Missions.Terminals;

/// <summary>One mission in a terminal's list.</summary>
public sealed class MissionListItem : ListScreenRow
{
    public MissionDetails? mission;
    public MissionSummary summary = null!;
    public MissionAwards awards = null!;
    public ObjectiveIcon icon = null!;
    public SceneObject completed = null!;

    // TODO(ScoreMedalDisplay): a challenge's row shows its medals and its medalRequirement in place of the grades.
    public void Show(MissionDetails shown)
    {
        mission = shown;
        summary.Show(mission);
        awards.Show(mission);
        icon.Show(
            mission.primaryObjectives.LastOrDefault()?.markerType ?? default,
            mission.walkInTriggerSpeakerId,
            isSideMission: !mission.isStory
        );
        completed.SetActive(MissionManager.manager!.checkIfMissionIsCompleted(mission.missionId));
    }
}
