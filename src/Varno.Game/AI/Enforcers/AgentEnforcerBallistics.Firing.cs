/*
 * Turns a firing or melee solution into an attack, and a shot into bullets, flashes and noise.
 * Attack picks the strike or the shot by the weapon in hand; AimAndFire raises the weapon,
 * corrects the direction and calls fireWeapon once the aim is ready and HoldsFire agrees.
 * fireWeapon sends the shot through sync, and weaponFired launches the bullet. The flags canFire,
 * startedAiming and fullyAiming carry the state from tick to tick, with timers to move them on.
 */
using Varno.Game.Crowd.Civilians;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pools;

namespace Varno.Game.AI.Enforcers;

// The fast tick, which acts on the last solution, and what a shot does on every machine.
public partial class AgentEnforcerBallistics
{
    const float AimSeconds = 0.2f;
    const float InViewBeforeFiring = 0.5f; // game seconds on the player's screen before a shot at him

    public float delayBetweenSoundBubbles = 4; // real seconds

    /// <summary>Unless 0, metres at which it stops short of a target in plain view, so that its shots can be dodged.</summary>
    public float standOffDistance;
    public bool canFire;
    public bool startedAiming;
    public bool fullyAiming;

    float timeOfLastSoundBubble;
    /// <summary>
    /// NaN stands for not being on screen. A comparison with NaN is false, so HoldsFire then holds
    /// fire at the player without a separate test.
    /// </summary>
    float inViewSince = float.NaN; // game time

    public virtual void fireWeapon(Vector3 firingDirection)
    {
        if (firingNub == null)
            return;
        // Blocks further shots until Rearm. At a rateOfFire of 5 that comes after 1 / 5 = 0.2
        // seconds.
        canFire = false;
        if (Weapon.projectile.networkable)
            networkWeaponFired(firingNub.Position, firingDirection);
        else if (Weapon.isMultiShotWeapon)
            FireVolley(firingNub.Position, firingDirection);
        else
            sync.SetWeaponFired(firingNub.Position, firingDirection, sync.NetId, true);
        MakeNoise();
        After(1 / Weapon.rateOfFire, Rearm);
    }

    public void networkWeaponFired(Vector3 position, Vector3 direction) =>
        sync.SetNetworkWeaponFired(Weapon.weaponName, position, direction, sync.NetId);

    public virtual void weaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle)
    {
        // While crossing a navigation link it shows no shot and launches no bullet.
        if (navAgent.IsOnLink)
            return;
        anim.setFireTrigger();
        var pools = ProjectilesInSceneController.controller;
        var force = direction * StaticMethods.getFixedRateModifier() * Weapon.weaponPower;
        pools.FireBullet(Weapon, position, force, ownerID, capsule.Enabled ? capsule : null);
        if (shouldShowMuzzle)
            pools.burstForWeaponAtPosition(Weapon, position, fromPlayer: false, Quaternion.Look(direction));
    }

    public void showMuzzleFlash(Vector3 position, Vector3 direction)
    {
        Weapon.projectile.muzzleAnimation.OrNull()?.Instantiate(position, Quaternion.Look(direction));
        Weapon.projectile.muzzleLight.OrNull()?.Instantiate(position, Quaternion.Look(direction));
    }

    public void createPanicFireBubble(float radius)
    {
        foreach (var collider in Overlap.Sphere(Position, radius, reactionLayerMask))
        {
            if (!Gunfire.IsOnScreen(collider.Object))
                continue;
            // A witness reacts wherever this runs, but the pathing of other agents is told only
            // where the shooter is local.
            if (collider.Get<IAgentFireWitness>() is { } witness)
                witness.HearAgentFire(this);
            else if (sync.isLocalBool)
                collider.Get<AgentPathing>()?.HearShotFrom(Position);
        }
    }

    void Attack()
    {
        if (isDisabled || isSimple || !isHunting || !Object.IsActive || pathing.IsDown)
            return;
        // Comes before the solutions, which may still be set for a target that has since fallen.
        // The call is repeated on later ticks until there is another target or the hunt is over.
        if (target == null || !getTargetNotRagdolling())
            currentTargetDied();
        else if (hasMeleeSolution && Weapon.weaponClass == WeaponType.melee)
            Strike(target);
        else if (hasFiringSolution && Weapon.weaponClass != WeaponType.melee)
            AimAndFire(target.Position);
    }

    void KeepDistance()
    {
        // Written afresh on each call, so it walks on as soon as one condition of StandsOff fails.
        // A stop implies a target, on which the next lines rely.
        navAgent.IsStopped = isHunting && target != null && StandsOff(target);
        if (navAgent.IsStopped)
            pathing.Face(target!.Position);
    }

    /// <summary>
    /// A standOffDistance of 0 never passes, as no distance is below it. The line is cast last,
    /// after the cheaper tests, and ignores the shield layer; its first hit must be the quarry
    /// itself, so a wall in between keeps the agent walking. A melee weapon rules out standing off
    /// unless it is the shield.
    /// </summary>
    bool StandsOff(SceneObject quarry) =>
        MayThink
        && !(
            pathing.IsDown
            || pathing.isThreatenedByGrenade
            || movingAwayFromShield
            || targetIsIncognito
            || IsUsingLoneCover
        )
        && (Weapon.weaponClass != WeaponType.melee || Weapon.weaponName == AgentEnforcerWeaponSwitch.ShieldName)
        && DistanceTo(quarry.Position) < standOffDistance
        && Enemy is { } enemy
        && Cast.Line(Eye, AimPointOn(quarry, enemy), out var hit, enforcerFiringLayerMask & ~shieldLayerMask)
        && hit.Object == quarry;

    void AimAndFire(Vector3 quarry)
    {
        pathing.Face(quarry);
        anim.setVerticalRotationAngleFloat(Vector3.Angle(quarry - Position, Vector3.Up));
        if (pathing.crouching)
            pathing.setCrouchCollider(false);
        anim.setAiming(true);
        // Starts the timer once per aim rather than on each tick. Shots have to wait until
        // FinishAiming has run.
        if (!startedAiming)
        {
            startedAiming = true;
            After(AimSeconds, FinishAiming);
        }
        // Adds the target's movement since the solution to the cached vector, which must still
        // have its full length. With a cached (10, 0, 0) and a target that has moved by (0, 0, 1),
        // it aims along (10, 0, 1). A cached unit vector would make the same step swing the aim
        // far too wide.
        var direction = (preNormalizedCachedFiringDirection + quarry - targetPositionAtLastSolution).Normalized;
        if (canFire && fullyAiming && !HoldsFire(direction))
            fireWeapon(direction);
    }

    /// <summary>
    /// Its last word on a shot, whose solution may be half a second old. It holds its fire at the player on this machine
    /// until it has stood on his screen for a moment, so that nobody is shot by a gunman he cannot see.
    /// </summary>
    protected virtual bool HoldsFire(Vector3 direction) =>
        target != null
        && PlayerMovement.current.OrNull() is { } player
        && target == player.Object
        && !(Clock.Time - inViewSince >= InViewBeforeFiring);

    /// <summary>Notes since when it has been on the player's screen; run on each fast tick.</summary>
    void WatchTheView()
    {
        var view = MainCameraController.controller.OrNull()?.mainCam.OrNull();
        // Without a camera it counts as in view, so a missing camera does not hold its fire for
        // good.
        bool inView = view == null || IsWithin(view);
        if (!inView)
            inViewSince = float.NaN;
        else if (float.IsNaN(inViewSince))
            inViewSince = Clock.Time;

        // A point behind the camera can also project into the range from 0 to 1, so the depth has
        // to be positive.
        bool IsWithin(Camera view) =>
            view.WorldToViewportPoint(Eye) is var point
            && point.Z > 0
            && point.X is >= 0 and <= 1
            && point.Y is >= 0 and <= 1;
    }

    // The spread adds up from pellet to pellet.
    void FireVolley(Vector3 muzzle, Vector3 direction)
    {
        for (int i = 0; i < Weapon.numberOfMultiShots; i++)
        {
            direction = (
                StaticMethods.getRandomInsideFlatTriangle(Weapon.playerAccuracyOffset, direction) * direction
            ).Normalized;
            // Only the first pellet shows a flash, so a volley looks like one shot.
            sync.SetWeaponFired(muzzle, direction, sync.NetId, shouldShowMuzzle: i == 0);
        }
    }

    void MakeNoise()
    {
        // Shots within the delay of the last bubble add no new one, which spares a sphere query
        // for each round of rapid fire.
        if (Clock.RealTime - timeOfLastSoundBubble < delayBetweenSoundBubbles)
            return;
        timeOfLastSoundBubble = Clock.RealTime;
        sync.SetCreatePanicFireBubble(
            ApplicationModel.IsNetworked ? Weapon.multiplayerPanicRadius : Weapon.panicRadius
        );
    }

    void Rearm() => canFire = true;

    /// <summary>
    /// Copies the flag instead of setting true, so that a StopAiming during the wait is not undone
    /// by the timer.
    /// </summary>
    void FinishAiming() => fullyAiming = startedAiming;

    protected void StopAiming() => fullyAiming = startedAiming = false;
}
