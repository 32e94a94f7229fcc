/*
 * Fills the details side of the terminal screen from one mission, called by TerminalCanvas
 * whenever another row is picked. The image, description, summary and awards are set for any
 * mission; then either the objectives group or the challenge group is shown. A challenge's medals
 * and best run come from ScoreAttackRecords.
 */
using Varno.Game.Hud.Lists;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Saving.Records;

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

    /// <summary>In place of the objectives for a challenge: its medals, and the best run so far.</summary>
    public SceneObject challengeGroup = null!;

    /// <summary>Bronze, silver and gold.</summary>
    public ScoreMedalDisplay[] medalDisplays = [];
    public SceneObject bestGroup = null!;
    public ScoreMetricDisplay[] bestLines = [];

    public void setDetailsFromMission(MissionDetails mission)
    {
        // The mission's own flag is checked first, and the component must exist too; a score
        // mission without one falls back to showing objectives.
        var challenge = mission.isScoreMission ? mission.Get<ScoreAttackMission>() : null;
        objectivesGroup.SetActive(challenge == null);
        challengeGroup.SetActive(challenge != null);
        if (challenge != null)
            ShowMedals(challenge, mission.missionId);
        missionImage.Sprite = mission.missionImage;
        missionImage.Object.SetActive(mission.missionImage != null);
        missionDescriptionText.Text = mission.DescriptionInLines;
        summary.Show(mission);
        awards.Show(mission);
        // The panel is reused from mission to mission, so the rows of the last one go before new
        // ones are added.
        ListScreenRow.RemoveAll(objectivesGroup);
        // Undiscovered objectives get no row, so the list does not give away what is still to
        // come.
        foreach (var objective in mission.Objectives.Where(each => each.objectiveState != ObjectiveState.undiscovered))
            AddObjective(mission, objective);
    }

    void ShowMedals(ScoreAttackMission challenge, int missionId)
    {
        // With no records object or no score, an empty record stands in and the code below needs
        // no null checks.
        var best = ScoreAttackRecords.shared.OrNull()?.getScoreForMission(missionId) ?? new();
        var brackets = challenge.medalThresholds;
        foreach (var (index, display) in medalDisplays.Index())
        {
            // Displays count from 0 and medals from 1, so medalDisplays must be in rising order. A
            // best medal of 2 marks the first two displays as achieved and leaves the third.
            var medal = (ScoreMedal)(index + 1);
            display.setMedalBracketAchieved(best.medalAchieved >= medal, brackets, medal);
        }
        // Keeps the order of the thresholds and drops metrics without a recorded score, which also
        // makes the dictionary lookups below certain to find their key.
        var bestValues = brackets.Where(bracket => best.scorePerMetric.ContainsKey(bracket.metricType)).ToArray();
        bestGroup.SetActive(bestValues.Length > 0);
        foreach (var (index, line) in bestLines.Index())
        {
            // Lines are reused, so spare ones are hidden: with two values and three lines, the
            // third goes. Values beyond the number of lines are not shown.
            line.Object.SetActive(index < bestValues.Length);
            if (index < bestValues.Length)
                line.setDisplayForMetricAndScore(
                    bestValues[index].metricType,
                    best.scorePerMetric[bestValues[index].metricType]
                );
        }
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
