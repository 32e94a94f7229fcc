namespace Varno.Game.Missions.Progress;

/// <summary>The saved completion of one content.</summary>
public sealed class GameProgress
{
    public float gameCompletionPercentage; // 0 to 100
}
