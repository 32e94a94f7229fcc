/*
 * The crouch toggle and the height of the capsule are kept apart, since a crouched player who
 * fires is raised for the shot. setCrouch brings the capsule into line with the toggle, at once or
 * after a short wait, and revertCrouchIfNeeded lowers it again after a shot. Both heights are set
 * through sync.
 */
namespace Varno.Game.Player.Movement;

public sealed partial class PlayerMovement
{
    public const float standHeight = 2.22f;
    public const float standCenter = 1.11f;
    public const float crouchHeight = 1.1f;
    public const float crouchCenter = 0.7f;
    public const float capsuleRadius = 0.7f;
    const float CrouchDelay = 0.25f; // seconds for which a crouched shooter stays exposed

    /// <summary>The crouch toggle. The capsule stands all the same while a crouched player fires.</summary>
    public bool crouching;
    public bool crouchDelayInAffect;
    public float crouchSpeedMultiplier = 1;

    bool IsCapsuleLow => playerCapsule.Height == crouchHeight;

    public bool getIsCrouching() => crouching;

    public void setCrouch(bool settingCrouch, bool setAnim)
    {
        crouching = settingCrouch;
        if (setAnim)
            anim.setCrouching(crouching);

        var isAiming = Controls.isAimingOrHasIntent();
        // The order matters: standing or firing raises the capsule at once, a low capsule or a
        // wait under way needs nothing, a shot just fired delays the ducking, and otherwise it is
        // immediate.
        if (!crouching || (isAiming && IsFiring))
            RaiseCapsule();
        else if (IsCapsuleLow || crouchDelayInAffect)
            return;
        else if (isAiming && HasJustFired)
            Run(waitBeforeSettingCapsuleToCrouch());
        else
            LowerCapsule();
    }

    /// <summary>Ducks again after a shot from a crouch.</summary>
    public void revertCrouchIfNeeded()
    {
        if (!crouching || IsCapsuleLow)
            return;
        Run(waitBeforeSettingCapsuleToCrouch());
        Ballistics.crouchNeedsReset = false;
    }

    IEnumerator waitBeforeSettingCapsuleToCrouch()
    {
        crouchDelayInAffect = true;
        yield return Wait.Seconds(CrouchDelay);
        // Asked again after the wait, in which the player may have stood up or fired once more;
        // the capsule then stays as it is, but the delay still ends.
        if (crouching && !IsFiring)
        {
            anim.setAiming(false);
            LowerCapsule();
        }
        crouchDelayInAffect = false;
        Ballistics.firstShotTaken = false;
    }

    void RaiseCapsule()
    {
        // Spares the relay a standing height that is already set.
        if (playerCapsule.Height == standHeight)
            return;
        sync.setCrouchValues(standHeight, 1, new(0, standCenter, 0), isCrouching: false);
        Ballistics.crouchNeedsReset = false;
    }

    void LowerCapsule() => sync.setCrouchValues(crouchHeight, crouchSpeed, new(0, crouchCenter, 0), isCrouching: true);
}
