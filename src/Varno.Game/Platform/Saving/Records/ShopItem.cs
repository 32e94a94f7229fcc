using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;

namespace Varno.Game.Platform.Saving.Records;

/// <summary>Goods on sale. Only the fields of the item's own type mean anything.</summary>
public sealed class ShopItem
{
    public ShopItemType type;
    public int yenCost;
    public WeaponType weaponId;
    public float weaponSubId;
    public int grenadeId;
    public int trackaId;
    public int outfitId;
    public int ammoAmount;
    public SkinType skinType;
    public int skinId;

    /// <summary>Two items are equal when they are the same goods, whatever the price or the amount.</summary>
    public override bool Equals(object? obj) =>
        obj is ShopItem other
        && type == other.type
        && type switch
        {
            ShopItemType.weapon => weaponId == other.weaponId && weaponSubId == other.weaponSubId,
            ShopItemType.grenade => grenadeId == other.grenadeId,
            ShopItemType.tracka => trackaId == other.trackaId,
            ShopItemType.outfit => outfitId == other.outfitId,
            ShopItemType.ammo => weaponId == other.weaponId,
            ShopItemType.skin => skinType == other.skinType && skinId == other.skinId,
            _ => false,
        };

    public override int GetHashCode() => (int)type;
}
