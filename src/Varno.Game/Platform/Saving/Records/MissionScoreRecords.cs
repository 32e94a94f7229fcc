using Varno.Game.Platform.Saving;

namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved best run of each challenge, and the central doors its medals have opened.</summary>
public sealed class MissionScoreRecords
{
    public int[]? aMissionScoreIdKeys;
    public MissionScore[]? aMissionScoreValues;
    public CentralDoorDesignation[] unlockedDoors = [];

    /// <summary>By mission id; saved as the two arrays.</summary>
    public Dictionary<int, MissionScore> missionScores { get; set; } = [];

    public int getTotalPlayerMedals() => MedalTotal(missionScores.Values);

    /// <summary>Bronze 1, silver 2, gold 3; anything else, such as a number a save should not hold, nothing.</summary>
    public static int MedalTotal(IEnumerable<MissionScore?> scores) =>
        scores.Sum(score =>
            score?.medalAchieved is >= ScoreMedal.bronze and <= ScoreMedal.gold ? (int)score.medalAchieved : 0
        );

    public void PreSerialiseToJSON()
    {
        (aMissionScoreIdKeys, aMissionScoreValues) = SavedTable.Split(missionScores);
        foreach (var score in missionScores.Values)
            score.PreSerialiseToJSON();
    }

    public void PostSerialiseFromJSON()
    {
        missionScores = SavedTable.Join(aMissionScoreIdKeys, aMissionScoreValues);
        (aMissionScoreIdKeys, aMissionScoreValues) = (null, null);
        foreach (var score in missionScores.Values)
            score.PostSerialiseFromJSON();
    }
}
