namespace Varno.Game.Input;

/// <summary>What the controls, the cursors and the touch layer need to know of the player and the screens.</summary>
static class PlayState
{
    // TODO(PlayerMovement): the object of current.
    public static SceneObject? Player => Stage.Find(Tag.Player);

    // TODO(PlayerMovement): current exists and is neither onFirstMission nor frozenInAnim.
    public static bool PlayerMayAim => Player != null;

    // TODO(MainCameraStatus): busyAnimating.
    public static bool CameraIsTurning => false;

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
