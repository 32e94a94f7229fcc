namespace Varno.Game.Player.Belt;

/// <summary>The HUD's picture of the selected grenade.</summary>
public sealed class GrenadeCanvasCallback : AmmoPanel
{
    /// <summary>Called by the panel's animation while the old picture is out of sight.</summary>
    public void switchGrenadeImage()
    {
        if (PlayerWeaponInventory.current != null)
            picture.Sprite = PlayerWeaponInventory.current.selectedGrenade.wheelImage;
    }

    protected override void OnEnable() => switchGrenadeImage();
}
