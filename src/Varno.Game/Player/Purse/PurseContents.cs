namespace Varno.Game.Player.Purse;

/// <summary>The saved cash, reputation and purchases.</summary>
public sealed class PurseContents
{
    public int cash; // yen
    public int reputation;
    public Purchase[] purchases = [];
}
