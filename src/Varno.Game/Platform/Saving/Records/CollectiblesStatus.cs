namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved collectibles, in the order they were found.</summary>
public sealed class CollectiblesStatus
{
    public int[] collectedCollectibleIds = [];
    public int totalNumberOfUnlockedItems;
}
