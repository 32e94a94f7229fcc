namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved guard posts that were cleared and never come back, in the order of clearing.</summary>
public sealed class GuardPostManagerStatus
{
    public int[] clearedPostIds = [];
}
