/*
 * Offers the weapon found by type and sub id, looked up at each read; WeaponSpawnPad copies its
 * own values in after layout.
 */
namespace Varno.Game.Weapons.Pads;

/// <summary>A weapon to pick up.</summary>
public sealed class WeaponPickup : BeltPickup
{
    public WeaponType weaponType;
    public float weaponId;
    public int ammoToStart;

    public override WeaponType AmmoClass => weaponType;
    public override int Ammo => ammoToStart;
    public override Weapon? OfferedWeapon => WeaponRegistry.registry.getWeaponWithTypeAndId(weaponType, weaponId);
}
