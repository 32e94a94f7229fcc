namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved tracker animals and cat skins, in the order they were acquired.</summary>
public sealed class TrackaInventoryStatus
{
    public int[] ownedTrackaIds = [];
    public int[] ownedCatSkinIds = [];
    public int selectedSkinId;
}
