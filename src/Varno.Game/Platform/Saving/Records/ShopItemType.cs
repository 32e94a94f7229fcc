namespace Varno.Game.Platform.Saving.Records;

/// <summary>A kind of goods. The numbers go into saves.</summary>
public enum ShopItemType
{
    weapon = 0,
    grenade = 1,
    tracka = 2,
    outfit = 3,
    ammo = 4,
    skin = 5,
}
