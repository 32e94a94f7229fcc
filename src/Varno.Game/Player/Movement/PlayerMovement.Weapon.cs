namespace Varno.Game.Player.Movement;

// What moving and turning need to know of the weapon in hand.
public sealed partial class PlayerMovement
{
    // TODO(PlayerWeaponInventory): pass the selected weapon's isAutofire.
    internal bool IsFiring => Controls.isFiring(false);

    // TODO(PlayerWeaponInventory): whether the selected weapon type is melee.
    internal bool HoldsMelee => false;

    // TODO(PlayerWeaponInventory): the selected weapon's shouldAlwaysPointWhereAiming.
    internal bool AlwaysPointsWhereAiming => false;

    // TODO(PlayerBallistics): its firstShotTaken or fireDelayInAffect.
    bool HasJustFired => false;
}
