using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Weapons;

/// <summary>A saved belt, given weapons rather than their class and id.</summary>
public static class SavedBelt
{
    public static bool tryToAddWeaponToStatus(this InventoryStatus status, Weapon weapon) =>
        status.tryToAddWeaponTypeToStatus(weapon.weaponClass, weapon.weaponSubId);
}
