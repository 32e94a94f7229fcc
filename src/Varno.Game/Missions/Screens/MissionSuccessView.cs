using Varno.Game.Missions.Challenges;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Missions.Screens;

/// <summary>Fills in the success screen: the pay, and the grade or the medals with their fanfare.</summary>
public sealed class MissionSuccessView : Component
{
    const float Unearned = 0.15f; // a medal's opacity
    const float HeldBefore = 0.5f; // a medal's opacity when an earlier run won it and this one did not

    public MissionSummary summary = null!;

    /// <summary>"Mission complete", or "No medal" for a challenge run that earned none.</summary>
    public Label title = null!;
    public Speaker successSource = null!;

    /// <summary>Ninja, Ronin and Roninja.</summary>
    public SceneObject[] grades = [];

    /// <summary>One for each <see cref="MissionGrade"/>.</summary>
    public Sound[] gradeSounds = [];

    public SceneObject medalsGroup = null!;

    /// <summary>Bronze, silver and gold.</summary>
    public CanvasGroup[] medals = [];

    /// <summary>Bronze, silver and gold, each marked when this run won it, with what it asks of every judged metric.</summary>
    public ScoreMedalDisplay[] medalDisplays = [];

    /// <summary>
    /// Under each medal, "Won before" when an earlier run holds it and this one did not win it; hidden, it keeps its
    /// room, so that the three columns' thresholds stay in line.
    /// </summary>
    public CanvasGroup[] wonBefore = [];

    /// <summary>The run's value of each metric, in the order they were scored.</summary>
    public ScoreMetricDisplay[] scoreLines = [];

    /// <summary>Short of gold, what the next medal asks of the metric the run fell short on.</summary>
    public Label verdict = null!;

    /// <summary>By the medal held before, then by how many steps past the next one the run went.</summary>
    public Sound[][] medalSounds = [];

    public void Show(MissionDetails mission, MedalResult? result)
    {
        Object.SetActive(true);
        summary.Show(mission);
        var challenge = result == null ? null : mission.Get<ScoreAttackMission>();
        var medalless = challenge != null && result!.Received == ScoreMedal.none;
        title.Text = LocalizableStrings.Get(medalless ? "HUD_NO_MEDAL" : "HUD_MISSION_COMPLETE");
        var grade = challenge == null ? GradeOf(mission) : MissionGrade.None;
        foreach (var (index, row) in grades.Index())
            row.SetActive(index + 1 == (int)grade);
        medalsGroup.SetActive(challenge != null);
        if (challenge != null)
            ShowMedals(result!, challenge.medalThresholds);
        else if (grade != MissionGrade.None || !(mission.canGetNinja || mission.canGetRonin))
            successSource.PlayOnce(gradeSounds[(int)grade]);
    }

    static MissionGrade GradeOf(MissionDetails mission) =>
        (mission.canGetNinja && mission.ninjaAchieved ? MissionGrade.Ninja : MissionGrade.None)
        | (mission.canGetRonin && mission.roninAchieved ? MissionGrade.Ronin : MissionGrade.None);

    void ShowMedals(MedalResult result, MedalBracket[] brackets)
    {
        var (previous, received) = ((int)result.Previous, (int)result.Received);
        foreach (var (index, medal) in medals.Index())
            medal.Alpha =
                index < received ? 1
                : index < previous ? HeldBefore
                : Unearned;
        // A label out of sight keeps its room while another column shows its own, so that the thresholds stay in
        // line; with none to show, they all give their room up.
        foreach (var (index, label) in wonBefore.Index())
        {
            label.Object.SetActive(received < previous);
            label.Alpha = index >= received && index < previous ? 1 : 0;
        }
        foreach (var (index, display) in medalDisplays.Index())
            display.setMedalBracketAchieved(received > index, brackets, (ScoreMedal)(index + 1));
        ShowScores(result.Scores);
        ShowVerdict(result, brackets);
        successSource.PlayOnce(received > previous ? medalSounds[previous][received - previous - 1] : gradeSounds[0]);
    }

    void ShowVerdict(MedalResult result, MedalBracket[] brackets)
    {
        var next = result.Received + 1;
        var shortOn =
            result.Received == ScoreMedal.gold
                ? null
                : brackets.FirstOrDefault(bracket =>
                    bracket != null
                    && result.Scores.TryGetValue(bracket.metricType, out var value)
                    && bracket.getMedalForScore(value) < next
                );
        verdict.Object.SetActive(shortOn != null);
        if (shortOn != null)
            verdict.Text = MedalNeeds(next, shortOn);
    }

    /// <summary>The texts for a medal that allows none of a metric, which read better than "≤ 0".</summary>
    static readonly IReadOnlyDictionary<ScoreMetricType, string> NoneAllowed = new Dictionary<ScoreMetricType, string>
    {
        [ScoreMetricType.playerDeaths] = "HUD_MEDAL_NEEDS_NO_DEATH",
        [ScoreMetricType.timesSpotted] = "HUD_MEDAL_NEEDS_UNSEEN",
    };

    /// <summary>"Silver needs Time ≤ 17:00 s", or "Bronze needs a run without dying", in the player's language.</summary>
    public static string MedalNeeds(ScoreMedal medal, MedalBracket bracket)
    {
        var metric = bracket.metricType;
        var name = LocalizableStrings.Get($"PROGRESS_{medal.ToString().ToUpperInvariant()}");
        if (bracket.ThresholdFor(medal) == 0 && NoneAllowed.TryGetValue(metric, out var id))
            return LocalizableStrings.Get(id).Replace("{0}", name);
        var sign = ScoreAttackRecords.getHigherIsBetterForMetric(metric) ? "≥" : "≤";
        var threshold = ScoreMetricDisplay.ValueText(metric, bracket.ThresholdFor(medal));
        var condition = $"{ScoreMetricDisplay.getStringForMetricType(metric)} {sign} {threshold}";
        return LocalizableStrings.Get("HUD_MEDAL_NEEDS").Replace("{0}", name).Replace("{1}", condition);
    }

    void ShowScores(Dictionary<ScoreMetricType, float> scores)
    {
        foreach (var (index, line) in scoreLines.Index())
            line.Object.SetActive(index < scores.Count);
        foreach (var (index, (metric, value)) in scores.Index())
        {
            if (index >= scoreLines.Length)
            {
                Log.Info("More scores than available ui Space");
                return;
            }
            scoreLines[index].setDisplayForMetricAndScore(metric, value);
        }
    }
}
