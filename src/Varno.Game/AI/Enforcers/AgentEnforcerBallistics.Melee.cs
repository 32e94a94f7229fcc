/*
 * Brings an agent with a melee weapon to its target and carries out the blow. LookForStrike checks
 * the line of sight, chases and sets hasMeleeSolution; Strike then starts a blow in reach, and
 * Swipe lands it after the wind-up. swipeSword passes whatever is near the blade to Hit, which
 * sorts out parries, wounds and bullets. canFire keeps blows from overlapping, and isStriking
 * marks the time in which one can be parried.
 */
using Varno.Game.Crowd.Civilians;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Life;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;

namespace Varno.Game.AI.Enforcers;

// Closing in with a blade, and striking.
public partial class AgentEnforcerBallistics
{
    const float StrikeForce = 4;
    const float WindUpSeconds = 0.1f;
    const float FollowThroughSeconds = 0.3f;

    public Sound? swingSound;

    /// <summary>A strike that meets it now is parried.</summary>
    public bool isStriking;

    protected virtual float StrikeRange => 2;

    /// <summary>Metres round the blade's point within which a strike meets what it strikes.</summary>
    protected virtual float SwipeRadius => 0.8f;

    public void setStriking()
    {
        isStriking = true;
        anim.setFireTrigger();
        if (swingSound != null)
            Get<Speaker>()?.PlayOnce(swingSound);
    }

    public void setNotStriking() => isStriking = false;

    public void swipeSword(Vector3 origin, NetId strikerId)
    {
        // Its own capsule lies within reach of the blade, so it is left out.
        foreach (var collider in Overlap.Sphere(origin, SwipeRadius))
            if (collider != capsule)
                Hit(collider.Object, origin);
        // Together with the wind-up this leaves a parry window of about 0.1 + 0.3 = 0.4 seconds,
        // unless a parry ends it sooner.
        After(FollowThroughSeconds, sync.SetNotStriking);
    }

    public void wasParried(Vector3 origin)
    {
        sync.SetNotStriking();
        showMuzzleFlash(origin, Vector3.Up);
    }

    void LookForStrike(SceneObject quarry, Vector3 aimPoint)
    {
        canSeeTarget = false;
        if (targetIsIncognito || Cast.Line(Eye, aimPoint, out _, worldColliderAndLowWallLayerMask))
        {
            LoseSight(quarry);
            return;
        }
        var line = aimPoint - Eye;
        // For those without a shield, the flag flips only when the distance crosses CloseRange, so
        // the weapon is raised once on the way in and lowered once on the way out, not on each
        // pass.
        if (inventory.isShieldAgent)
            HoldTheLine(quarry, line);
        else if (isSlowingToAim ? line.Length() > CloseRange : line.Length() < CloseRange)
        {
            isSlowingToAim = !isSlowingToAim;
            if (isSlowingToAim)
                anim.setAiming(true);
            else
                LowerWeapon();
        }
        anim.setVerticalRotationAngleFloat(Vector3.Angle(line, Vector3.Up));
        Chase(quarry);
        hasMeleeSolution = true;
    }

    void Strike(SceneObject quarry)
    {
        bool isInReach = DistanceTo(quarry.Position) < StrikeRange;
        // A blow is still winding up, so its animation and trail are left as they are.
        if (isInReach && !canFire)
            return;
        anim.setFiring(isInReach);
        weaponSwitch.ShowTrail(isInReach);
        // A shield agent gets the animation and the trail but lands no blow from here.
        if (!isInReach || inventory.isShieldAgent)
            return;
        canFire = false;
        pathing.Face(quarry.Position);
        sync.SetStriking();
        After(WindUpSeconds, Swipe);
    }

    void Swipe()
    {
        // Rearms before the checks, so that a blow cut short does not block all later ones.
        canFire = true;
        if (firingNub != null && !pathing.IsDown)
            sync.SetSwipeSword(firingNub.Position, sync.NetId);
        else
            sync.SetNotStriking();
    }

    void Hit(SceneObject victim, Vector3 origin)
    {
        var force = (victim.Position - origin).Normalized * StrikeForce;
        // Two blades that meet cancel out: both sides are parried and the player takes no wound.
        if (victim.TryGet(out PlayerBallistics? player) && player.isStriking)
        {
            player.wasParried(origin);
            wasParried(origin);
        }
        else if (victim.TryGet(out PlayerReactions? struck))
            struck.hitByMelee(origin, force, sync.NetId, Weapon.weaponSubId);
        victim.Get<AgentReactions>()?.hitByMelee(origin, force, sync.NetId);
        // A blow at another enforcer is settled only where the striker is local, and HitEnforcer
        // decides there between parry and wound.
        if (sync.isLocalBool && victim.TryGet(out AgentEnforcerReactions? enforcer))
            HitEnforcer(enforcer, origin, force);
        // Sends a bullet off along the line from the striker to the blade at its old speed: one
        // arriving at 30 leaves at 30.
        if (victim.TryGet(out BasicBulletTrigger? bullet))
            bullet.body.Velocity = (origin - Position).Normalized * bullet.body.Velocity.Length();
    }

    void HitEnforcer(AgentEnforcerReactions enforcer, Vector3 origin, Vector3 force)
    {
        if (!enforcer.ballistics.isStriking)
        {
            enforcer.hitByMelee(origin, force, sync.NetId);
            return;
        }
        enforcer.ballistics.wasParried(origin);
        wasParried(origin);
    }
}
