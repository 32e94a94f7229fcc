using Varno.Game.Platform.Saving;

namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved missions: which are completed, how often, and with which grades.</summary>
public sealed class StatusTracker
{
    public string currentStoryBlurb = "";
    public int[] completedMissionIds = [];
    public int[] roninjadMissionIds = [];
    public int[] roninedMissionIds = [];
    public int[] ninjadMissionIds = [];
    public int[]? aMissionCompletionKeys;
    public int[]? aMissionCompletionValues;

    /// <summary>Completions by mission id; saved as the two arrays.</summary>
    public Dictionary<int, int> missionCompletionCount { get; set; } = [];

    public void PreSerialiseToJSON() =>
        (aMissionCompletionKeys, aMissionCompletionValues) = SavedTable.Split(missionCompletionCount);

    public void PostSerialiseFromJSON()
    {
        missionCompletionCount = SavedTable.Join(aMissionCompletionKeys, aMissionCompletionValues);
        (aMissionCompletionKeys, aMissionCompletionValues) = (null, null);
    }
}
