using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Player;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Relay;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Charging;
using Varno.Game.Weapons.Relay;

namespace Varno.Game.Player.Attack;

/// <summary>
/// Turns the local player's aim and fire input into attacks with the weapon in hand. The other copies of a player only
/// repeat what the relay tells them.
/// </summary>
public sealed partial class PlayerBallistics : Behaviour, IShooter
{
    public static PlayerBallistics? current
    {
        get => LocalPlayer.Current.ballistics;
        private set => LocalPlayer.Current.ballistics = value;
    }

    public SceneObject headNub = null!;

    CapsuleCollider playerCapsule = null!;
    PlayerRotation playerRot = null!;
    PlayerWeaponSwitch weaponSwitch = null!;
    PlayerAnimationController animController = null!;
    PlayerMovement movement = null!;
    PlayerAudio playerAudio = null!;

    /// <summary>The pause has put the weapon away.</summary>
    bool resetAim;

    public PlayerSync sync { get; private set; } = null!;
    public PlayerWeaponInventory inventory { get; private set; } = null!;

    /// <summary>Where shots start: the muzzle, or the head while the hand is empty.</summary>
    public SceneObject firingNub => Held != null ? Held.firingNub : headNub;

    static GameControls Controls => GameControls.controls;
    static bool IsPadOnBike => !Controls.UsesMouse && GameShortcuts.IsBiking();
    Weapon Weapon => inventory.selectedWeapon;
    WeaponObject? Held => weaponSwitch.currentWeaponObject;
    PowerUpWeapon? HeldCharge => Held.OrNull()?.getReferenceToPowerUpScript();
    Vector3 CapsuleTop => Position + Vector3.Up * (playerCapsule.Height - 0.1f);

    /// <summary>The next pull stands a crouched player up and fires once he has risen.</summary>
    bool RisesToFire => movement.crouching && !firstShotTaken && !Weapon.isStrengthPowerUpWeapon;

    bool IsAiming =>
        Controls.isAimingOrHasIntent()
        && !movement.onFirstMission
        && !movement.frozenInAnim
        && (!IsPadOnBike || Sights.IsFastAiming);

    /// <summary>Ends whatever the held weapon is doing, without a shot.</summary>
    public void CeaseFire()
    {
        SwitchBeamOff();
        ShowTrail(false);
        if (Held == null || !Weapon.isStrengthPowerUpWeapon)
            return;
        Held.fireInterrupted();
        playerAudio.setPullingBow(false);
    }

    protected override void OnCreate()
    {
        sync = Object.Parent!.Require<PlayerSync>();
        playerCapsule = Require<CapsuleCollider>();
        inventory = Require<PlayerWeaponInventory>();
        playerRot = Require<PlayerRotation>();
        weaponSwitch = Require<PlayerWeaponSwitch>();
        animController = Require<PlayerAnimationController>();
        movement = Require<PlayerMovement>();
        playerAudio = Require<PlayerAudio>();
    }

    protected override void OnFirstRun()
    {
        if (!sync.isLocal())
            return;
        current = this;
        Sights.Lower();
        Every(2, 0.5f, fallbackFireStatusCheck);
    }

    protected override void OnFrame()
    {
        if (!sync.isLocal())
            return;
        if (GamePauseController.paused)
        {
            HolsterForPause();
            return;
        }
        resetAim = false;
        if (movement.isRagdolling || !PlayState.PlayerMayAct)
        {
            CeaseFire();
            // The trigger's release goes unread while he is down or held, so his volley ends here: one who fell firing
            // got up crouched behind his planter as if mid-volley, and his first aim tested the muzzle hanging by his
            // knee, inside the planter, and said "Muzzle blocked" until he rose.
            firstShotTaken = false;
            Sights.ClearMuzzle();
            grenadeTrajectory.PointCount = 0;
            return;
        }
        ReadInput();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    void HolsterForPause()
    {
        if (inventory.weaponHolstered || resetAim || Controls.latentIntent || Controls.isAimingOrHasIntent())
            return;
        if (!Controls.aimToggleModeOn)
            weaponSwitch.holsterToggle();
        resetAim = true;
        animController.setFiring(false);
    }

    void ReadInput()
    {
        shouldResetCrouchOffsetStore = true;
        if (IsAiming)
        {
            Aim();
            WorkTrigger();
        }
        else
        {
            Sights.Lower();
            CeaseFire();
        }
        if (Controls.endedAiming())
            EndAim();
        WorkGrenade();
        if (Controls.endedFiring() && !Controls.isAimingOrHasIntent())
            animController.setAiming(false);
    }

    void Aim()
    {
        weaponSwitch.shouldReverseToSheath = false;
        if (inventory.weaponHolstered && !weaponSwitch.midSheath)
            weaponSwitch.holsterToggle();
        var muzzle = firingNub.Position;
        if (Weapon.weaponClass > WeaponType.melee)
            Sights.DrawLaser(muzzle, playerRot.getTargetPosition());
        else
            Sights.HideLaser();
        if (canFire && Weapon.isStrengthPowerUpWeapon && inventory.checkAmmoForWeaponType(Weapon.weaponClass, 1))
            HeldCharge.OrNull()?.makeSureAmmoStocked();
        // The trigger does nothing while the muzzle is inside a wall, so the sights say so before it is pulled. A
        // crouched player's gun hangs by his knee until he rises to fire, and says nothing of where the shot leaves.
        bool fromMuzzle = Weapon.weaponClass > WeaponType.melee && !RisesToFire;
        bool muzzleInWall = fromMuzzle && IsMuzzleInWall();
        Sights.ShowMuzzleBlocked(muzzleInWall);
        bool biking = GameShortcuts.IsBiking();
        Sights.TestLineOfFire(biking ? muzzle : CapsuleTop, muzzle, Weapon, muzzleInWall, fromMuzzle && !biking);
    }

    void WorkTrigger()
    {
        // A pad has no finger to spare on the bike, so aiming fires.
        if (Controls.isFiring(Weapon.isAutofire) || IsPadOnBike)
            PullTrigger();
        else
        {
            CrouchAgain();
            SwitchBeamOff();
        }
        if (Controls.endedFiring() && Weapon.weaponClass != WeaponType.unarmed)
            ReleaseTrigger();
    }

    void PullTrigger()
    {
        if (!canFire || inventory.weaponHolstered || Weapon.weaponClass == WeaponType.unarmed)
            return;
        if (Weapon.weaponClass == WeaponType.melee)
            Strike();
        else if (RisesToFire)
        {
            // He begins to rise in this frame rather than after it, so that the shot in the next leaves above the floor.
            animController.setAiming(true);
            if (!fireDelayInAffect)
                Run(waitBeforeFiringWeapon());
        }
        else if (!IsMuzzleInWall())
            Discharge();
        else
            RefuseShot();
    }

    void ReleaseTrigger()
    {
        ShowTrail(false);
        if (Weapon.isStrengthPowerUpWeapon && Held != null)
        {
            Held.fireReleased(fireWeapon);
            playerAudio.setPullingBow(false);
        }
        animController.setFiring(false);
        animController.setThrowAiming(isThrowingGrenade);
        if (!movement.crouchDelayInAffect)
            firstShotTaken = false;
    }

    void EndAim()
    {
        CrouchAgain();
        if (weaponSwitch.midSheath)
            weaponSwitch.shouldReverseToSheath = true;
        else if (!Controls.latentIntent)
            weaponSwitch.makeSureWeaponIsPutAway();
        grenadeTrajectory.PointCount = 0;
        animController.setAiming(false);
        animController.setThrowAiming(false);
        animController.setFiring(false);
    }

    void CrouchAgain()
    {
        if (crouchNeedsReset)
            movement.revertCrouchIfNeeded();
    }
}
