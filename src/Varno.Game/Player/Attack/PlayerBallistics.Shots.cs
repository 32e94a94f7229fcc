/*
 * Turns a permitted trigger pull into shots, noise and a pause. Discharge picks a beam, a charge
 * or fireWeapon, which pays for the rounds, sends each one through the sync and closes canFire
 * until the rate of fire allows another. weaponFired is the receiving end, where a pooled bullet
 * gets its force. A crouched player's first shot takes a detour through waitBeforeFiringWeapon,
 * which lets him rise for a frame.
 */
using Varno.Game.Characters;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pools;

namespace Varno.Game.Player.Attack;

public sealed partial class PlayerBallistics
{
    /// <summary>
    /// The fallback check reopens canFire after this long, so a weapon slower than one shot in six
    /// seconds would have its pause cut short.
    /// </summary>
    const float maxCantFireTime = 6; // seconds
    const float delayBetweenSoundBubbles = 2; // real seconds

    /// <summary>Capsule centre height while a crouched player has risen to fire, a little above the standing one.</summary>
    const float FiringFromCrouchCenter = 1.16f;

    /// <summary>The first shot from a crouch is waiting for its frame.</summary>
    public bool fireDelayInAffect;
    /// <summary>
    /// While this is set, further shots of the same pull go off at once instead of waiting for the
    /// player to rise. Releasing the trigger clears it, unless a crouch delay is running.
    /// </summary>
    public bool firstShotTaken;

    /// <summary>The player has risen from a crouch to fire.</summary>
    public bool crouchNeedsReset;

    readonly List<Collider> nearby = [];
    bool canFire = true;
    float timeAtLastFire;
    float timeOfLastSoundBubble = -delayBetweenSoundBubbles;
    float timeOfLastRefusal = float.NegativeInfinity;
    Routine? canFireDelayRoutine;
    /// <summary>
    /// Raised by ReadInput each frame it runs, so the crouch offset is worked out at most once per
    /// frame. Later callers in that frame get the stored offset, even if they pass another start
    /// position.
    /// </summary>
    bool shouldResetCrouchOffsetStore;
    Vector3 storedCrouchOffset;

    Vector3 ToAimPoint => playerRot.getTargetPosition() + getAutoCrouchOffset(firingNub.Position) - firingNub.Position;

    /// <summary>
    /// The player's own power counts when it is set, the game is not networked and the difficulty
    /// is easy or normal. With no difficulty controller in the scene, weaponPower applies.
    /// </summary>
    float BulletForce =>
        Weapon.playerWeaponPower != 0 && !ApplicationModel.IsNetworked && IsEasyOrNormal
            ? Weapon.playerWeaponPower
            : Weapon.weaponPower;

    static bool IsEasyOrNormal =>
        GameDifficultyController.shared.OrNull()?.currentDifficulty is GameDifficulty.normal or GameDifficulty.easy;

    /// <summary>One shot or one volley of the gun in hand.</summary>
    public void fireWeapon()
    {
        if (Weapon.ammoType != AmmoType.infinite && !inventory.useAmmoForWeaponType(Weapon.weaponClass))
            return;
        BeltEvents.Used(Weapon.weaponClass);
        if (Weapon.shouldUseReloadAnim)
            Sights.ShowReload();
        animController.setFireTrigger();
        int shots = Weapon.isMultiShotWeapon ? Weapon.numberOfMultiShots : 1;
        // The first round was settled above, and each later one is paid for as it leaves. A volley
        // of three with two rounds left fires two, then shows the empty notice.
        for (int i = 0; i < shots && (i == 0 || inventory.useAmmoForWeaponType(Weapon.weaponClass)); i++)
            Dispatch(ShotDirection(i), showMuzzle: i == 0);
        MakeNoise();
        // Must come before the new pause starts: HoldFire stops the routine in
        // canFireDelayRoutine, and would otherwise stop the one just begun.
        HoldFire();
        canFireDelayRoutine = Run(pauseFiringForSeconds(1 / Weapon.rateOfFire));
        firstShotTaken = true;
    }

    /// <summary>Fires a pooled bullet on this copy. The direction of a charged shot is as long as its force.</summary>
    public void weaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle)
    {
        // For a charged weapon the length of the direction carries the force and is capped here.
        // For the others the length is thrown away and BulletForce replaces it.
        var force = HeldCharge.OrNull() is { } charge
            ? direction.ClampLength(charge.maxForce)
            : direction.Normalized * BulletForce;
        var pools = ProjectilesInSceneController.controller;
        pools.FireBullet(
            Weapon,
            position,
            force,
            ownerID,
            playerCapsule.Enabled ? playerCapsule : null,
            countNearMisses: true
        );
        if (shouldShowMuzzle)
            pools.burstForWeaponAtPosition(Weapon, position, fromPlayer: true, Quaternion.Look(direction));
    }

    public void networkWeaponFired(Vector3 position, Vector3 direction) =>
        sync.SetNetworkWeaponFired(Weapon.weaponName, position, direction, sync.NetId);

    public void showMuzzleFlash(Vector3 position, Vector3 direction) =>
        ShowFlash(
            Weapon.projectile.playerMuzzleAnimation.OrNull() ?? Weapon.projectile.muzzleAnimation,
            position,
            direction
        );

    public void createPanicFireBubble(float radius)
    {
        var gunfire = new Gunfire(Object);
        foreach (var collider in Overlap.Sphere(Position, radius, Gunfire.Hearers))
            collider.Get<IGunfireWitness>()?.HearGunfire(gunfire);
    }

    public void setCanFireManually()
    {
        canFireDelayRoutine?.Stop();
        canFire = true;
    }

    /// <summary>Lowers the aim at someone who crouches under the crosshair, if the shot can reach them there.</summary>
    public Vector3 getAutoCrouchOffset(Vector3 startPosition)
    {
        if (!shouldResetCrouchOffsetStore)
            return storedCrouchOffset;
        shouldResetCrouchOffsetStore = false;
        storedCrouchOffset = Vector3.Zero;
        var target = Sights.NearestAgent;
        if (target == null || !IsCrouching(target) || !target.TryGet(out CapsuleCollider? capsule))
            return storedCrouchOffset;
        // The aim drops by two thirds of the capsule's height, 1.2 for a capsule of 1.8, but stays
        // up if a wall lies between the start and a point half that height above the target's
        // position.
        if (!Cast.Line(startPosition, target.Position + Vector3.Up * capsule.Height / 2, out _, WeaponLayers.Walls))
            storedCrouchOffset = Vector3.Down * (capsule.Height * 2 / 3);
        return storedCrouchOffset;
    }

    static bool IsCrouching(SceneObject agent) => agent.Get<IEnemy>()?.IsCrouching == true;

    void ShowFlash(Template? flash, Vector3 position, Vector3 direction)
    {
        flash.OrNull()?.Instantiate(position, Quaternion.Look(direction));
        Weapon.projectile.muzzleLight.OrNull()?.Instantiate(position, Quaternion.Look(direction));
    }

    /// <summary>
    /// The thin capsule runs from the top of the body to the muzzle, so a wall that the gun reaches
    /// right through counts too, not just one around its tip. Each call reuses the nearby list.
    /// </summary>
    bool IsMuzzleInWall() =>
        Overlap
            .Capsule(
                CapsuleTop,
                firingNub.Position,
                0.01f,
                Layer.WorldCollider | Layer.CursorIgnoreWorldCollider,
                triggers: false,
                into: nearby
            )
            .Count > 0;

    // With the muzzle in a wall the trigger clicks on nothing, as an empty gun's does, once for each shot it would have
    // fired, and the word over the player says why.
    void RefuseShot()
    {
        // Called every frame while the trigger is held, so it keeps the gun's own pace: at 5 shots
        // a second, one click every 0.2 seconds. canFire stays open, and the shot goes off once
        // the muzzle is clear.
        if (Clock.Time - timeOfLastRefusal < 1 / Weapon.rateOfFire)
            return;
        timeOfLastRefusal = Clock.Time;
        inventory.audioSource.PlayOnce(inventory.emptyAmmo);
        Sights.RefuseShot();
    }

    void Discharge()
    {
        Sights.ClearMuzzle();
        if (Weapon.isBeamWeapon)
            fireBeamWeapon();
        else if (Weapon.isStrengthPowerUpWeapon)
            Charge();
        else
            fireWeapon();
    }

    /// <summary>
    /// Runs each frame of the pull and fires nothing. The shot comes on release, when
    /// ReleaseTrigger hands fireWeapon to the held weapon, so canFire is left open for the charge
    /// to go on building.
    /// </summary>
    void Charge()
    {
        if (HeldCharge.OrNull() is not { } charge)
            return;
        Held!.firePressed(ToAimPoint.Normalized, playerRot.getTargetPosition());
        playerAudio.setPullingBow(true);
        animController.setVerticalRotationAngleFloat(charge.getArcAngleForAnim());
    }

    /// <summary>
    /// A charged shot returns a vector as long as its force, which weaponFired reads back. The rest
    /// return the aim, turned by the weapon's spread: at random in a cone for a single shot, by
    /// shot number for an even volley, at random in a flat triangle for other volleys.
    /// </summary>
    Vector3 ShotDirection(int shot)
    {
        if (HeldCharge.OrNull() is { } charge)
            return charge.aimingDirection.Normalized * charge.currentForce;
        var aim = ToAimPoint.Normalized;
        float spread = Weapon.playerAccuracyOffset;
        if (spread == 0)
            return aim;
        if (!Weapon.isMultiShotWeapon)
            return StaticMethods.getRandomInsideCone(spread, aim) * aim;
        return Weapon.isEvenSpreadMultiShot
            ? StaticMethods.getEvenSpreadForBoundsAndNumberOfShots(spread, Weapon.numberOfMultiShots, shot) * aim
            : StaticMethods.getRandomInsideFlatTriangle(spread, aim) * aim;
    }

    void Dispatch(Vector3 direction, bool showMuzzle)
    {
        if (Weapon.projectile.networkable)
            networkWeaponFired(firingNub.Position, direction);
        else
            sync.SetWeaponFired(firingNub.Position, direction, sync.NetId, showMuzzle);
    }

    /// <summary>
    /// At most one bubble in two real seconds, however fast the gun: at 10 shots a second, about
    /// one shot in twenty is heard.
    /// </summary>
    void MakeNoise()
    {
        if (Clock.RealTime - timeOfLastSoundBubble < delayBetweenSoundBubbles)
            return;
        timeOfLastSoundBubble = Clock.RealTime;
        sync.SetCreatePanicFireBubble(
            ApplicationModel.IsNetworked ? Weapon.multiplayerPanicRadius : Weapon.panicRadius
        );
    }

    void HoldFire()
    {
        canFireDelayRoutine?.Stop();
        timeAtLastFire = Clock.Time;
        canFire = false;
    }

    /// <summary>
    /// Can open canFire but not close it. It rescues a player whose pause or wind-up routine ended
    /// before it could reopen the trigger.
    /// </summary>
    void fallbackFireStatusCheck() => canFire |= Clock.Time - timeAtLastFire > maxCantFireTime;

    /// <summary>
    /// With a fixed step of 0.02, a gun of 10 shots a second waits 0.1 - 0.03 = 0.07 seconds, and
    /// the next frame that reads input takes up the rest.
    /// </summary>
    IEnumerator pauseFiringForSeconds(float seconds)
    {
        // Routines resume after input is read, so ending a frame early is what keeps the rate of fire true.
        yield return Wait.Seconds(seconds - 1.5f * Clock.FixedDelta);
        canFire = true;
    }

    IEnumerator waitBeforeFiringWeapon()
    {
        // Keeps PullTrigger from starting a second routine while the trigger is held through the
        // wait.
        fireDelayInAffect = true;
        yield return null;
        // The shot leaves from the risen muzzle, so it is there that a wall stops it.
        if (Weapon.weaponClass > WeaponType.melee)
        {
            if (IsMuzzleInWall())
                RefuseShot();
            else
                Discharge();
        }
        // Set even when the shot was refused, since the player has risen either way and must
        // crouch again once the trigger or the aim is let go.
        crouchNeedsReset = true;
        sync.setCrouchValues(PlayerMovement.standHeight, 1, Vector3.Up * FiringFromCrouchCenter, true);
        fireDelayInAffect = false;
    }
}
