using Varno.Game.World.Pickups;

namespace Varno.Game.Weapons.Pads;

/// <summary>Something for the player's belt: ammunition, and perhaps a weapon or a kind of grenade with it.</summary>
public abstract class BeltPickup : ItemPickup
{
    /// <summary>None for a loose drop.</summary>
    public SpawnPad? parentPad;

    public abstract WeaponType AmmoClass { get; }
    public abstract int Ammo { get; }
    public virtual Weapon? OfferedWeapon => null;
    public virtual Grenade? OfferedGrenade => null;
}
