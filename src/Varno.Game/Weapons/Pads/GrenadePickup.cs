/*
 * Offers the grenade registered under grenadeId, cut to a whole number and looked up at each read;
 * WeaponSpawnPad fills the fields after layout.
 */
namespace Varno.Game.Weapons.Pads;

/// <summary>A kind of grenade to pick up.</summary>
public sealed class GrenadePickup : BeltPickup
{
    public float grenadeId;
    public int ammoToStart;

    public override WeaponType AmmoClass => WeaponType.grenade;
    public override int Ammo => ammoToStart;
    public override Grenade? OfferedGrenade => GrenadeRegistry.registry.getGrenadeWithId((int)grenadeId);
}
