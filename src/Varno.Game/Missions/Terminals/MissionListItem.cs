using System.Globalization;
using Varno.Game.Hud.Lists;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Missions.Terminals;

/// <summary>One mission in a terminal's list.</summary>
public sealed class MissionListItem : ListScreenRow
{
    public MissionDetails? mission;
    public MissionSummary summary = null!;
    public MissionAwards awards = null!;
    public ObjectiveIcon icon = null!;
    public SceneObject completed = null!;

    /// <summary>In place of the grades for a challenge: its medals and the medals it asks for.</summary>
    public SceneObject challengeGroup = null!;

    /// <summary>Bronze, silver and gold.</summary>
    public ScoreMedalDisplay[] medalDisplays = [];
    public Label? medalRequirementText;

    /// <summary>Holds the requirement and its padlock; hidden when the challenge asks for no medals at all.</summary>
    public SceneObject? medalRequirementGroup;

    public void Show(MissionDetails shown)
    {
        mission = shown;
        summary.Show(mission);
        icon.Show(
            mission.primaryObjectives.LastOrDefault()?.markerType ?? default,
            mission.walkInTriggerSpeakerId,
            isSideMission: !mission.isStory
        );
        completed.SetActive(MissionManager.manager!.checkIfMissionIsCompleted(mission.missionId));
        var records = mission.isScoreMission ? ScoreAttackRecords.shared.OrNull() : null;
        awards.Object.SetActive(records == null);
        challengeGroup.SetActive(records != null);
        if (records == null)
        {
            awards.Show(mission);
            return;
        }
        ShowMedals(records.getScoreForMission(mission.missionId).medalAchieved, mission.medalRequirement);
    }

    void ShowMedals(ScoreMedal held, int requirement)
    {
        if (medalRequirementText != null)
            medalRequirementText.Text = requirement.ToString(CultureInfo.InvariantCulture);
        if (medalRequirementGroup != null)
            medalRequirementGroup.SetActive(requirement > 0);
        foreach (var (index, display) in medalDisplays.Index())
            display.setMedalBracketAchieved((int)held > index, [], (ScoreMedal)(index + 1));
    }
}
