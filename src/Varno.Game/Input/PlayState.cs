using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;

namespace Varno.Game.Input;

/// <summary>What the controls, the cursors and the touch layer need to know of the player and the screens.</summary>
static class PlayState
{
    public static SceneObject? Player => PlayerMovement.current.OrNull()?.Object;

    public static bool PlayerMayAim =>
        PlayerMovement.current.OrNull() is { onFirstMission: false, frozenInAnim: false };

    public static bool CameraIsTurning => MainCameraStatus.busyAnimating;

    // TODO(PlayerWeaponInventory): current.selectedWeaponType is unarmed.
    public static bool IsUnarmed => false;

    // TODO(PlayerWeaponInventory): current.selectedWeaponType is neither unarmed nor melee.
    public static bool HoldsAGun => true;

    // TODO(PlayerWeaponInventory): current.holsteredWeaponType is not unarmed.
    public static bool HasAWeaponToDraw => true;

    // TODO(PlayerWeaponInventory): current.weaponHolstered.
    public static bool IsHolstered => false;

    // TODO(PlayerWeaponInventory): current.selectedWeapon.shouldIgnoreCollisionLines.
    public static bool WeaponIgnoresWalls => false;

    // TODO(MapCameraController): or controller exists and mapShown.
    // TODO(DeathScreenController): or controller exists and isShowing.
    public static bool HudIsCovered => false;

    // TODO(InteractPromptController): controller exists and its prompt is visible.
    public static bool UsePromptShows => false;
}
