using Varno.Game.World.Pickups;

namespace Varno.Game.Weapons.Popups;

/// <summary>Announces a kind of grenade that the player did not own.</summary>
public sealed class GrenadePickupPopup : PickupPopup
{
    public Label nameText = null!;
    public Image grenadeImageIcon = null!;

    public void setDisplayWithTypeAndAmount(float weaponSubId)
    {
        var grenade = GrenadeRegistry.registry.getGrenadeWithId((int)weaponSubId);
        nameText.Text = grenade?.getLocalisedDisplayName() ?? "Unknown";
        grenadeImageIcon.Sprite = grenade?.wheelImage;
    }
}
