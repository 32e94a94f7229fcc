namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved barge shops, in the order they were unlocked.</summary>
public sealed class ShopUnlockStatus
{
    public int[] unlockedBarges = [];
}
