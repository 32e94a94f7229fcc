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

    public int getTotalPlayerMedals() => missionScores.Values.Sum(score => (int)score.medalAchieved);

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
