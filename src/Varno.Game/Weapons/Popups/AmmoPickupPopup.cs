/*
 * Fills the ammunition popup: the amount for any type, the name and icon only for melee to
 * grenade.
 */
using Varno.Game.World.Pickups;

namespace Varno.Game.Weapons.Popups;

/// <summary>Announces ammunition.</summary>
public sealed class AmmoPickupPopup : PickupPopup
{
    public Label nameText = null!;
    public Label amountText = null!;
    public Image typeIcon = null!;

    /// <summary>By <see cref="WeaponType"/>.</summary>
    public Sprite[] classSprites = [];

    public void setDisplayWithTypeAndAmount(WeaponType type, int ammoAmount)
    {
        amountText.Text = $"{ammoAmount}";
        // Outside that range the name and icon stay as they were, since the type also indexes the
        // sprites.
        if (type is < WeaponType.melee or > WeaponType.grenade)
            return;
        nameText.Text = type.ToString().ToUpperInvariant();
        typeIcon.Sprite = classSprites[(int)type];
    }
}
