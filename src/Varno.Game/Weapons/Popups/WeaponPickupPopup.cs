/*
 * Shows a weapon's localised name and wheel image, found in the registry by class and sub id.
 */
using Varno.Game.World.Pickups;

namespace Varno.Game.Weapons.Popups;

/// <summary>Announces a weapon that the player did not own.</summary>
public sealed class WeaponPickupPopup : PickupPopup
{
    public Label nameText = null!;
    public Image weaponImageIcon = null!;

    public void setDisplayWithTypeAndAmount(WeaponType type, float weaponSubId)
    {
        // Null for a pair the table lacks, which shows as Unknown with no sprite.
        var weapon = WeaponRegistry.registry.getWeaponWithTypeAndId(type, weaponSubId);
        nameText.Text = weapon?.getLocalisedDisplayName() ?? "Unknown";
        weaponImageIcon.Sprite = weapon?.weaponWheelImage;
    }
}
