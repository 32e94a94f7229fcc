using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Hud.Shop;

/// <summary>Whether the player has what a shop item stands for; ammunition always counts as had.</summary>
public static class ShopItemOwnership
{
    extension(ShopItem item)
    {
        public bool checkIfItemIsOwnedByPlayer() =>
            item.type == ShopItemType.ammo || Goods.Of(item) is { IsOwned: true };
    }
}
