/*
 * Presents one holster slot to the weapon wheel, moving the slot's index and current weapon
 * together. Choosing does not switch weapons here but leaves the request in the controller's
 * weaponToChangeTo.
 */
using Varno.Game.Player.Belt;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Wheel;

/// <summary>The weapons of one slot of the belt.</summary>
sealed class WeaponRack(PlayerWeaponInventory belt, WeaponHolsterSlot holster) : WheelRack
{
    public override int Count => holster.weapons.Count;
    public override bool IsInUse => belt.holsteredWeaponType == holster.holsterType;

    public override int Index
    {
        get => holster.currentIndex;
        set
        {
            (holster.currentIndex, holster.current) = (value, holster.weapons[value]);
            // Stepping through the slot in use requests the new weapon at once; in another slot,
            // stepping only changes what that slot holds ready.
            if (IsInUse)
                Choose();
        }
    }

    public override WheelItem Item =>
        new(
            Weapon.weaponWheelImage,
            Weapon.getLocalisedDisplayName(),
            Weapon.getLocalisedDescription(),
            Weapon.ammoType == AmmoType.ammo ? belt.getAmmoOfType(holster.holsterType) : null,
            Weapon.useTextDescription ? null : Weapon
        );

    Weapon Weapon => holster.current!;

    public override bool Choose()
    {
        WeaponWheelController.controller!.weaponToChangeTo = Weapon;
        return true;
    }
}
