/*
 * Reports the box's ammunition from two fields, which AmmoSpawnPad fills in after laying it out.
 */
namespace Varno.Game.Weapons.Pads;

/// <summary>A box of ammunition.</summary>
public sealed class AmmoPickup : BeltPickup
{
    public WeaponType ammoType = WeaponType.pistol;
    public int ammoAmount;

    public override WeaponType AmmoClass => ammoType;
    public override int Ammo => ammoAmount;
}
