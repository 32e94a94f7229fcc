/*
 * Decides whether an item can be sold and carries the sale through. TrySell takes the money first,
 * then writes the item into the belt snapshots, and only then gives the goods to the player. The
 * shop screen asks CanSell before it offers a sale, but TrySell checks ownership and the purse
 * again for itself.
 */
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Purse;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pads;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Music;

namespace Varno.Game.Hud.Shop;

/// <summary>Sells to the player: the money and the goods both change hands, or neither does.</summary>
public static class Till
{
    public static bool CanAfford(ShopItem item) => PlayerPurse.current!.checkIfPurchaseIsPossible(item);

    public static bool CanSell(ShopItem item) => Goods.Of(item) is { IsOwned: false } && CanAfford(item);

    public static bool TrySell(ShopItem item)
    {
        // The purse is asked last, so no money is taken for an item without goods or one already
        // owned.
        if (Goods.Of(item) is not { IsOwned: false } goods || !PlayerPurse.current!.performPurchase(item))
            return false;
        foreach (var belt in BeltsToComeBack())
            Enter(item, belt);
        goods.Give();
        SoundLoopController.controller.OrNull()?.itemBought();
        if (item.type == ShopItemType.weapon)
            CollectibleRegistry.tryUpdateCollectibleStatus(checkIndividualAchievements: false);
        if (item.type is ShopItemType.weapon or ShopItemType.grenade)
            MissionBelts.KeepTheBelt();
        return true;
    }

    /// <summary>The snapshots that a restart or the end of a mission puts back, while the yen stays spent.</summary>
    static IEnumerable<InventoryStatus> BeltsToComeBack()
    {
        InventoryStatus?[] belts = [.. MissionBelts.Kept, PlayerWeaponInventory.current!.tempInventoryStatus];
        // If one snapshot is listed twice, ammunition added with += would count double without
        // Distinct: a pack of 30 rounds would put 60 in it.
        return belts.OfType<InventoryStatus>().Distinct();
    }

    static void Enter(ShopItem item, InventoryStatus belt)
    {
        if (item.type == ShopItemType.weapon)
            belt.tryToAddWeaponTypeToStatus(item.weaponId, item.weaponSubId);
        else if (item.type == ShopItemType.grenade)
            belt.tryToAddGrenadeIdToStatus(item.grenadeId);
        else if (item is { type: ShopItemType.skin, skinType: SkinType.weapon })
            belt.tryToAddWeaponSkinToStatus(item.skinId);
        else if (item.type == ShopItemType.ammo)
            Rounds(belt, item.weaponId) += item.ammoAmount;
    }

    /// <summary>
    /// Returns a reference to the field, so that += in Enter changes the belt itself; a type
    /// outside the four named ones counts as grenade ammunition.
    /// </summary>
    static ref int Rounds(InventoryStatus belt, WeaponType type) =>
        ref type == WeaponType.pistol
            ? ref belt.pistolAmmo
            : ref type == WeaponType.rifle
                ? ref belt.rifleAmmo
                : ref type == WeaponType.sniper
                    ? ref belt.sniperAmmo
                    : ref type == WeaponType.special ? ref belt.specialAmmo : ref belt.grenadeAmmo;
}
