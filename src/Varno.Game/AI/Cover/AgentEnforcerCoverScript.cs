/*
 * Adapts the shared cover behaviour to an enforcer by passing its crouching, aiming and grenade
 * decisions on to the pathing and ballistics components. The base class decides when to hide and
 * peek and calls these overrides at each step. Peeking raises aimingOverride, and leaving cover
 * lowers it again.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Weapons;

namespace Varno.Game.AI.Cover;

/// <summary>Cover as an enforcer takes it: crouching behind it, and looking out with the weapon up.</summary>
public class AgentEnforcerCoverScript : CoverScript
{
    AgentEnforcerPathing pathing = null!;

    AgentEnforcerBallistics ballistics => pathing.ballistics;

    protected override void OnCreate()
    {
        base.OnCreate();
        pathing = Require<AgentEnforcerPathing>();
    }

    public override Vector3 interactWithCover()
    {
        // Having no weapon selected also takes the base path, since null differs from melee.
        if (pathing.inventory.selectedWeapon?.weaponClass != WeaponType.melee)
            return base.interactWithCover();
        return ballistics.movingAwayFromShield ? ballistics.shieldAvoidDest : ballistics.lastSeenPosition;
    }

    public override void movingToPeek() => AimAtThreat();

    public override void standingToPeek()
    {
        // The base call stands the agent up, so later calls in the same peek stop here and do not
        // start the hiding timer again.
        if (!pathing.crouching)
            return;
        base.standingToPeek();
        AimAtThreat();
        ballistics.considerGrenadeThrow(false);
    }

    public override void startCrouchingInCover() => Crouch(true);

    public override void stopCrouchingInCover() => Crouch(false);

    public override void justReachedPeekPoint()
    {
        if (pathing.KnowsWhereThreatIs)
            ballistics.considerGrenadeThrow(false);
    }

    public override void comeOutOfCover()
    {
        ballistics.aimingOverride = false;
        base.comeOutOfCover();
    }

    void AimAtThreat()
    {
        pathing.Face(threatPosition);
        // Measured from straight up, so a higher threat gives a smaller angle.
        pathing.anim.setVerticalRotationAngleFloat(Vector3.Angle(threatPosition - Position, Vector3.Up));
        ballistics.aimingOverride = true;
    }

    void Crouch(bool isCrouching)
    {
        pathing.crouching = isCrouching;
        pathing.anim.setCrouching(isCrouching);
        pathing.setCrouchCollider(isCrouching);
    }
}
