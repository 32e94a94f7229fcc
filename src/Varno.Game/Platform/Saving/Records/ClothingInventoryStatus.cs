namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved wardrobe. Ids are in wardrobe order.</summary>
public sealed class ClothingInventoryStatus
{
    public int[] ownedClothingIds = [];
    public int[] ownedCoatSkinIds = [];
    public int selectedSkinId;
}
