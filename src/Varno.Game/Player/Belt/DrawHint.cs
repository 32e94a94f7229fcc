using Varno.Game.Hud.Prompts;
using Varno.Game.Player.Movement;

namespace Varno.Game.Player.Belt;

/// <summary>
/// Beside the weapon and grenade panels while the hands are empty and the belt holds a gun: a gun comes out only while aiming, which
/// "Empty hands" beside one just picked up did not explain.
/// </summary>
public sealed class DrawHint : Behaviour
{
    protected override void OnLateFrame() => Require<CanvasGroup>().Alpha = IsNeeded() ? 1 : 0;

    static bool IsNeeded()
    {
        if (PlayerMovement.current.OrNull() is not { IsOnOwnFeet: true, onFirstMission: false })
            return false;
        if (PlayerWeaponInventory.current.OrNull() is not { } belt)
            return false;
        // The use prompt's longer words reach across the hint's place, and what can be used now matters more.
        if (InteractPromptController.controller.OrNull() is { isVisible: true })
            return false;
        // A blade chosen on the wheel is what aiming brings out, and a blade is not drawn: it strikes at a press.
        if (belt.holsteredWeaponType == WeaponType.melee)
            return false;
        return (belt.weaponHolstered || belt.selectedWeaponType == WeaponType.unarmed)
            && belt.holsterSlots.Exists(slot => slot.holsterType is >= WeaponType.pistol and <= WeaponType.special);
    }
}
