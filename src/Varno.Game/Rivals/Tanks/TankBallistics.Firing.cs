/*
 * Once a frame this decides whether the tank shoots, and it also makes the rounds when a shot is
 * relayed. OnFrame goes on only while the tank is engaging and has a target with no wall in
 * between, then tests each gun's reload flag and joints. A gun that passes goes through
 * FireMachineGun or FireMainGun, which hand the shot to sync and start the reload. The rounds that
 * are not networkable are made in fireGun and fireCannon, which TankSync calls on the copy that
 * fires and again on the others.
 */
using Varno.Game.Player.Movement;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Pools;

namespace Varno.Game.Rivals.Tanks;

// Its two guns, each of which fires when both of its joints are lined up and nothing stands between.
public sealed partial class TankBallistics
{
    /// <summary>
    /// TankSync measures muzzle positions against its own Reach, also 9, so a change here does not
    /// carry over to it.
    /// </summary>
    const float MuzzleReachMetres = 9;

    /// <summary>
    /// A capsule 2 metres high is aimed at 1.9 metres above the target's Position; a target without
    /// a capsule is aimed at by its Position alone.
    /// </summary>
    const float BelowCrown = 0.1f; // metres under the top of the target's capsule

    protected override void OnFrame()
    {
        if (TankClock.IsStopped || behaviour.currentBehaviour != TankBehaviourState.engaging)
            return;
        if (targetTransform == null)
            return;
        // A ragdolling player is let go. setChill clears targetTransform, so the frame has to end
        // here, before the sight line below reads it.
        if (targetTransform.Get<PlayerMovement>() is { isRagdolling: true })
        {
            setChill();
            return;
        }
        // Both guns share this one sight line, which starts at the cannon's shell because
        // visionNub is the object of cannonVert.
        if (Cast.Line(visionNub.Position, AimPoint(targetTransform), out _, WeaponLayers.Walls, triggers: false))
            return;
        if (gunCanFire && gunVert.linedUp && gunHoriz.linedUp && machineGunWeapon != null)
            FireMachineGun(machineGunWeapon);
        if (cannonCanFire && cannonVert.linedUp && cannonHoriz.linedUp && cannonWeapon != null)
            FireMainGun(cannonWeapon);
    }

    public float MuzzleReach => MuzzleReachMetres;

    public Weapon? WeaponOf(bool isMainGun) => isMainGun ? cannonWeapon : machineGunWeapon;

    public void Fire(bool isMainGun, NetId ownerId)
    {
        if (isMainGun)
            fireCannon(ownerId);
        else
            fireGun(ownerId);
    }

    /// <summary>One machine-gun bullet from this machine's pool.</summary>
    public void fireGun(NetId ownerId)
    {
        if (machineGunWeapon == null)
            return;
        var (pools, forward) = (ProjectilesInSceneController.controller, gunVert.Object.Forward);
        var bullet = pools.FireBullet(
            machineGunWeapon,
            gunNub.Position,
            forward * machineGunWeapon.weaponPower,
            ownerId,
            collider
        );
        // The pool may give no bullet; the muzzle burst below is shown all the same.
        if (bullet != null)
            IgnoreOwnParts(bullet.bulletCollider);
        pools.burstForWeaponAtPosition(machineGunWeapon, gunNub.Position, fromPlayer: false, Quaternion.Look(forward));
    }

    /// <summary>One shell, made afresh.</summary>
    public void fireCannon(NetId ownerId)
    {
        if (cannonWeapon?.projectile.projectileTemplate is not { } shellTemplate)
            return;
        var forward = cannonVert.Object.Forward;
        var shell = shellTemplate.Instantiate(cannonNub.Position, Quaternion.Identity);
        setMainGunAnimFired();
        // Only a shell with ProjectileDetails gets its weapon, speed and owner; the barrel
        // animation and the flash do not depend on it.
        if (shell.Get<ProjectileDetails>() is { } details)
        {
            details.SetWeapon(cannonWeapon);
            details.Launch(forward * cannonWeapon.weaponPower, ownerId, collider);
            IgnoreOwnParts(details.bulletCollider);
        }
        ShowMuzzle(cannonWeapon, cannonNub.Position, forward, Quaternion.Look(forward));
    }

    public void setMainGunAnimFired() => mainGunAnimator.OrNull()?.SetTrigger("fireMainGun");

    public void showGunFlash(Vector3 position, Vector3 direction)
    {
        if (machineGunWeapon != null)
            ShowMuzzle(machineGunWeapon, position, direction, Rotation);
    }

    public void showCannonFlash(Vector3 position, Vector3 direction)
    {
        if (cannonWeapon != null)
            ShowMuzzle(cannonWeapon, position, direction, Rotation);
    }

    /// <summary>Where it aims on a target: near the top of a standing one.</summary>
    public static Vector3 AimPoint(SceneObject target) =>
        target.Get<CapsuleCollider>() is { } capsule
            ? target.Position + Vector3.Up * (capsule.Height - BelowCrown)
            : target.Position;

    void FireMachineGun(Weapon weapon)
    {
        if (weapon.projectile.networkable)
            sync.SetNetworkWeaponFired(weapon.weaponName, gunNub.Position, gunVert.Object.Forward, isMainGun: false);
        else
            sync.SetGunFired();
        // Lowered at once so that the next frame cannot fire again; at the default 0.25 seconds
        // this allows about four shots a second.
        gunCanFire = false;
        After(machineGunFireRate, () => gunCanFire = true);
    }

    void FireMainGun(Weapon weapon)
    {
        if (weapon.projectile.networkable)
            sync.SetNetworkWeaponFired(
                weapon.weaponName,
                cannonNub.Position,
                cannonVert.Object.Forward,
                isMainGun: true
            );
        else
            sync.SetCannonFired();
        // TankReloadSign reads this flag too, and stands while it is false and the tank is
        // engaging, 3 seconds by default.
        cannonCanFire = false;
        After(cannonFireRate, () => cannonCanFire = true);
    }

    void IgnoreOwnParts(Collider shot)
    {
        // tanksColliders is empty until OnFirstRun has filled it, so a round fired before then
        // ignores no parts here.
        foreach (var part in tanksColliders)
            if (part.Enabled)
                shot.Ignore(part);
    }

    /// <summary>The burst turned as asked: the cannon's own shot flares along its barrel, a relayed flash with the body.</summary>
    void ShowMuzzle(Weapon weapon, Vector3 position, Vector3 direction, Quaternion burstTurn)
    {
        if (weapon.projectile.muzzleAnimation is { } burst)
            burst.Instantiate(position, burstTurn);
        if (weapon.projectile.muzzleLight is { } light)
            light.Instantiate(position, Quaternion.Look(direction));
    }
}
