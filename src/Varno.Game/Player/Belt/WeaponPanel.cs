using Varno.Game.Weapons;

namespace Varno.Game.Player.Belt;

/// <summary>The HUD's picture of the selected weapon.</summary>
public sealed class WeaponPanel : AmmoPanel
{
    const string ammoTypeParameter = "ammoType";

    public Label weaponName = null!;

    AmmoType shownAmmoType = AmmoType.infinite;
    bool mustShowAmmoTypeAgain;

    public void Show(Weapon weapon)
    {
        shownAmmoType = weapon.ammoType;
        anim.SetFloat(ammoTypeParameter, (float)shownAmmoType);
        picture.Sprite = weapon.weaponDisplayImage;
        weaponName.Text = weapon.getLocalisedDisplayName();
    }

    // A cut scene puts the HUD away, and the animator comes back with its defaults, which count nothing: the rounds of
    // the gun in the belt read as endless until another weapon was chosen.
    protected override void OnEnable() => mustShowAmmoTypeAgain = true;

    protected override void OnFrame()
    {
        if (!mustShowAmmoTypeAgain)
            return;
        mustShowAmmoTypeAgain = false;
        anim.SetFloat(ammoTypeParameter, (float)shownAmmoType);
    }
}
