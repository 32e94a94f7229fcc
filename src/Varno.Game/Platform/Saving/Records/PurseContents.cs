namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved cash, reputation and purchases.</summary>
public sealed class PurseContents
{
    [Within(0, int.MaxValue)]
    public int cash; // yen
    public int reputation;
    public Purchase[] purchases = [];
}
