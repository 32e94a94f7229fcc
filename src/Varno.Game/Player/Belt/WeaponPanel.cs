using Varno.Game.Weapons;

namespace Varno.Game.Player.Belt;

/// <summary>The HUD's picture of the selected weapon.</summary>
public sealed class WeaponPanel : AmmoPanel
{
    public Label weaponName = null!;

    public void Show(Weapon weapon)
    {
        anim.SetFloat("ammoType", (float)weapon.ammoType);
        picture.Sprite = weapon.weaponDisplayImage;
        weaponName.Text = weapon.getLocalisedDisplayName();
    }
}
