using Varno.Game.Hud.Lists;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;

namespace Varno.Game.Missions.Terminals;

/// <summary>All about the mission that is picked on the terminal screen.</summary>
public sealed class TerminalMissionDetailsPanel : Component
{
    /// <summary>Holds an <see cref="ObjectiveIcon"/> and a label.</summary>
    public Template mainObjectiveTemplate = null!;
    public Image missionImage = null!;
    public MissionSummary summary = null!;
    public MissionAwards awards = null!;
    public Label missionDescriptionText = null!;
    public SceneObject objectivesGroup = null!;

    // TODO(ScoreAttackMission): a challenge shows its medal brackets and best scores in place of awards and objectives.
    public void setDetailsFromMission(MissionDetails mission)
    {
        missionImage.Sprite = mission.missionImage;
        missionImage.Object.SetActive(mission.missionImage != null);
        missionDescriptionText.Text = mission.DescriptionInLines;
        summary.Show(mission);
        awards.Show(mission);
        ListScreenRow.RemoveAll(objectivesGroup);
        foreach (var objective in mission.Objectives.Where(each => each.objectiveState != ObjectiveState.undiscovered))
            AddObjective(mission, objective);
    }

    void AddObjective(MissionDetails mission, MissionObjective objective)
    {
        var row = mainObjectiveTemplate.Instantiate(objectivesGroup);
        row.GetInChildren<ObjectiveIcon>()!
            .Show(
                objective.markerType,
                objective.speakerId,
                !mission.isStory,
                mission.optionalObjectives.Contains(objective)
            );
        row.GetInChildren<Label>()!.Text = objective.getLocalisedObjectiveName();
    }
}
