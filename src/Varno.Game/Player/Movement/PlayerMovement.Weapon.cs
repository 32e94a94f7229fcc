using Varno.Game.Player.Attack;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Movement;

// What moving and turning need to know of the weapon in hand.
public sealed partial class PlayerMovement
{
    internal PlayerBallistics Ballistics => Require<PlayerBallistics>();
    internal bool IsFiring => Controls.isFiring(InHand?.isAutofire == true);
    internal bool HoldsMelee => InHand?.weaponClass == WeaponType.melee;
    internal bool AlwaysPointsWhereAiming => InHand?.shouldAlwaysPointWhereAiming == true;
    bool HasJustFired => Ballistics.firstShotTaken || Ballistics.fireDelayInAffect;

    /// <summary>None before the belt's first run.</summary>
    Weapon? InHand => Ballistics.inventory.selectedWeapon;
}
