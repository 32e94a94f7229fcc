using Varno.Game.Hud.Prompts;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Wheel;
using Varno.Game.World.Prompts;

namespace Varno.Game.Player.Belt;

/// <summary>
/// Beside the weapon and grenade panels while the hands are empty and the belt holds a gun: a gun comes out only while aiming, which
/// "Empty hands" beside one just picked up did not explain. A gun picked up is not chosen, and aiming with nothing chosen points
/// rather than draws, so until one is chosen on the wheel the hint names the wheel.
/// </summary>
public sealed class DrawHint : Behaviour
{
    public const string drawText = "HUD_DRAW_WEAPON";
    public const string chooseText = "HUD_CHOOSE_WEAPON";
    public const string chooseNewText = "HUD_CHOOSE_NEW_WEAPON";

    public Label label = null!;
    string? shownText;

    protected override void OnLateFrame()
    {
        var text = Needed();
        Require<CanvasGroup>().Alpha = text == null ? 0 : 1;
        if (text == null || text == shownText)
            return;
        shownText = text;
        label.Text = LocalizableStrings.Get(text);
    }

    static string? Needed()
    {
        if (PlayerMovement.current.OrNull() is not { IsOnOwnFeet: true, onFirstMission: false })
            return null;
        if (PlayerWeaponInventory.current.OrNull() is not { } belt)
            return null;
        // The use prompt's longer words reach across the hint's place, and what can be used now matters more.
        if (InteractPromptController.controller.OrNull() is { isVisible: true })
            return null;
        // The open wheel says how to choose under its own rim, where the hint's words lay across its own.
        if (WeaponWheelCanvas.isShowing)
            return null;
        // A club taken for a job with a pistol chosen, or a rifle bought with a pistol chosen, waited on the wheel while the
        // hint said to draw the pistol.
        if (belt.waitingOnWheel is { } fresh)
            return belt.holsteredWeaponType == WeaponType.unarmed && IsGun(fresh.weaponClass)
                ? chooseText
                : chooseNewText;
        // A blade chosen on the wheel is what aiming brings out, and a blade is not drawn: it strikes at a press.
        if (belt.holsteredWeaponType == WeaponType.melee)
            return null;
        if (!belt.holsterSlots.Exists(slot => IsGun(slot.holsterType)))
            return null;
        if (belt.weaponHolstered && IsGun(belt.holsteredWeaponType))
            return drawText;
        return belt.weaponHolstered || belt.selectedWeaponType == WeaponType.unarmed ? chooseText : null;
    }

    static bool IsGun(WeaponType type) => type is >= WeaponType.pistol and <= WeaponType.special;
}
