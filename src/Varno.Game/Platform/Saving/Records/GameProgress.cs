namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved completion of one content.</summary>
public sealed class GameProgress
{
    [Within(0, 100)]
    public float gameCompletionPercentage;
}
