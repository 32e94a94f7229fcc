using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Missions.Challenges;

/// <summary>The thresholds of one judged metric, in its unit. Reaching a threshold exactly earns its medal.</summary>
public sealed class MedalBracket
{
    public ScoreMetricType metricType;
    public float goldThreshold;
    public float silverThreshold;
    public float bronzeThreshold;

    public ScoreMedal getMedalForScore(float score)
    {
        if (float.IsNaN(score))
            return ScoreMedal.none;
        if (Reaches(score, goldThreshold))
            return ScoreMedal.gold;
        if (Reaches(score, silverThreshold))
            return ScoreMedal.silver;
        return Reaches(score, bronzeThreshold) ? ScoreMedal.bronze : ScoreMedal.none;
    }

    /// <summary>The threshold the medal asks for; 0 for no medal.</summary>
    public float ThresholdFor(ScoreMedal medal) =>
        medal switch
        {
            ScoreMedal.bronze => bronzeThreshold,
            ScoreMedal.silver => silverThreshold,
            ScoreMedal.gold => goldThreshold,
            _ => 0,
        };

    bool Reaches(float score, float threshold) =>
        ScoreAttackRecords.getHigherIsBetterForMetric(metricType) ? score >= threshold : score <= threshold;
}
