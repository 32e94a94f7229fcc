/*
 * Keeps the result of one challenge run, with its metric values in a dictionary during play.
 * MissionScoreRecords calls the two serialise methods on each score it holds, so that the
 * dictionary becomes arrays before a save and is rebuilt after a load.
 */
using Varno.Game.Platform.Saving;

namespace Varno.Game.Platform.Saving.Records;

/// <summary>One scored run of a challenge.</summary>
public sealed class MissionScore
{
    public float timeTaken; // seconds, to the hundredth
    public int playerDeathCount;
    public ScoreMedal medalAchieved;
    public ScoreMetricType[]? aScoreMetricKeys;
    public float[]? aScoreAchievedValues;

    public MissionScore() { }

    /// <summary>
    /// Keeps the caller's dictionary itself, so later changes to it show up in this score.
    /// </summary>
    public MissionScore(ScoreMedal medal, Dictionary<ScoreMetricType, float> scores, float time, int deaths)
    {
        medalAchieved = medal;
        scorePerMetric = scores;
        timeTaken = time;
        playerDeathCount = deaths;
    }

    /// <summary>Saved as the two arrays.</summary>
    public Dictionary<ScoreMetricType, float> scorePerMetric { get; set; } = [];

    public void PreSerialiseToJSON() => (aScoreMetricKeys, aScoreAchievedValues) = SavedTable.Split(scorePerMetric);

    public void PostSerialiseFromJSON()
    {
        scorePerMetric = SavedTable.Join(aScoreMetricKeys, aScoreAchievedValues);
        (aScoreMetricKeys, aScoreAchievedValues) = (null, null);
    }
}
