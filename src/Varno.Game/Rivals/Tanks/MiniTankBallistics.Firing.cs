/*
 * Decides each frame whether the mini tank may shoot, fires its rounds and ends its fall from a
 * drop ship. OnFrame checks state, target, view and gun, then the private Fire hands the shot to
 * MachineSync, which either calls back through the public Fire into fireGun or asks the server to
 * spawn a networked shot. The gunCanFire flag spaces the shots. MiniTankLandingScript passes
 * contacts to parentCollision, which swaps physics for navigation and may start an attack.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pools;

namespace Varno.Game.Rivals.Tanks;

// Its gun, and its landing from a drop ship.
public sealed partial class MiniTankBallistics
{
    const float MuzzleReachMetres = 3;

    const float BelowCrown = 0.5f; // metres under the top of the target's capsule
    const float LandingReach = 15; // metres to the nearest walkable ground

    protected override void OnFrame()
    {
        if (TankClock.IsStopped || behaviour.currentBehaviour != TankBehaviourState.engaging)
            return;
        if (targetTransform == null)
            return;
        // A body on the RootJoint means that the target is down as a ragdoll. Under behaviourLock
        // setChill does nothing, yet the return still holds fire.
        if (targetTransform.Find(EnforcerBones.RootJoint)?.Has<Body>() == true)
        {
            setChill();
            return;
        }
        // A capsule 2 metres high gives a point 1.5 metres above the target's position; without a
        // capsule the position itself is the aim.
        var aim = targetTransform.Get<CapsuleCollider>() is { } capsule
            ? targetTransform.Position + Vector3.Up * (capsule.Height - BelowCrown)
            : targetTransform.Position;
        if (Cast.Line(visionNub.Position, aim, out _, WeaponLayers.Walls, triggers: false))
            return;
        if (gunCanFire && gunVert.linedUp && machineGunWeapon != null)
            Fire(machineGunWeapon);
    }

    public float MuzzleReach => MuzzleReachMetres;

    // Its one gun is its main gun too.
    public Weapon? WeaponOf(bool isMainGun) => machineGunWeapon;

    public void Fire(bool isMainGun, NetId ownerId) => fireGun(ownerId);

    /// <summary>One bullet from this machine's pool.</summary>
    public void fireGun(NetId ownerId)
    {
        // Comes before the weapon check, so the gun animates even when there is no bullet to fire.
        setMainGunAnimFired();
        if (machineGunWeapon == null)
            return;
        var (pools, forward) = (ProjectilesInSceneController.controller, gunVert.Object.Forward);
        pools.FireBullet(machineGunWeapon, gunNub.Position, forward * machineGunWeapon.weaponPower, ownerId, null);
        pools.burstForWeaponAtPosition(machineGunWeapon, gunNub.Position, fromPlayer: false, Quaternion.Look(forward));
    }

    public void setMainGunAnimFired() => mainGunAnimator.OrNull()?.SetTrigger("fire");

    public void showGunFlash(Vector3 position, Vector3 direction)
    {
        if (machineGunWeapon?.projectile.muzzleAnimation is { } burst)
            burst.Instantiate(position, Rotation);
        if (machineGunWeapon?.projectile.muzzleLight is { } light)
            light.Instantiate(position, Quaternion.Look(direction));
    }

    /// <summary>The first touch of the ground ends a drop: it stands up on the nearest walkable spot and engages.</summary>
    public void parentCollision(Contact collision)
    {
        bool isGround = collision.Collider.HasTag(Tag.WorldCollider) || collision.Collider.HasTag(Tag.Platform);
        if (!sync.isLocalBool || IsDead || !isGround)
            return;
        var landing = Object.Parent!.Require<MiniTankLandingScript>();
        landing.isFalling = false;
        if (!Nav.Nearest(Position, LandingReach, out var ground, agent.Areas))
            return;
        // Only the yaw survives: angles of (20, 90, 10) become (0, 90, 0), so it stands upright
        // and faces as it fell.
        var root = Object.Parent!;
        (root.Position, root.Angles) = (ground, new(0, root.Angles.Y, 0));
        anim.setLand();
        // Physics lets go of the root before the agent takes it, or both would move it.
        body.IsKinematic = true;
        agent.Enabled = true;
        (Object.LocalPosition, Object.LocalAngles) = (standingPose, new(0, Object.LocalAngles.Y, 0));
        if (initialTarget != null)
            setAggroOnTarget(initialTarget, forceNewTarget: true);
    }

    void Fire(Weapon weapon)
    {
        if (weapon.projectile.networkable)
            sync.SetNetworkWeaponFired(weapon.weaponName, gunNub.Position, gunVert.Object.Forward, isMainGun: true);
        else
            sync.SetGunFired();
        // Closed until the timer runs out: at the default 0.4 seconds, at most 2.5 shots a second.
        gunCanFire = false;
        After(machineGunFireRate, () => gunCanFire = true);
    }
}
