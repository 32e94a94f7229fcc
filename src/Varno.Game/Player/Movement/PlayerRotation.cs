/*
 * Turns the local player's body and aiming pose toward his target, and decides what the camera
 * looks at. OnCreate finds the head and the focal point; OnFirstRun then takes the cursor's firing
 * position as target and registers the local instance as current. From then on updateAction runs
 * from the fixed step on a bike and from the late frame on foot, and acts only in the current
 * instance. When aiming, it poses the player through PlayerMovement before it leans the focus.
 */
using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Player;
using Varno.Game.Player.Aiming;
using Varno.Game.Player.Cameras;
using Varno.Game.Session;
using Varno.Game.Session.Pause;

namespace Varno.Game.Player.Movement;

/// <summary>Turns the local player to where it aims, and places the point that the camera follows.</summary>
public sealed partial class PlayerRotation : Behaviour
{
    /// <summary>Turns the local player's cinematic camera on an object; none gives the camera back to him.</summary>
    public static void LookAt(SceneObject? sight) =>
        (current!.cinematicCameraObject, current.cinematicCameraActive) = (sight, sight != null);

    const float EyeHeight = 2.05f;
    const float OffBaseHeight = 0.35f;
    const string BodyGuardHead = "RootJoint/RD_SpineVert/RD_SpineTop/RD_Head/HeadNub";
    const string StandardHead =
        "RootJoint/Pelvis/Spine_Bot/Spine_Top/spineVerticalController/spineHorizontalControlle/Spine_Chest/Neck/Head";

    /// <summary>The local player's.</summary>
    public static PlayerRotation? current
    {
        get => LocalPlayer.Current.rotation;
        private set => LocalPlayer.Current.rotation = value;
    }

    /// <summary>The point that the player fires at; none on a remote copy.</summary>
    public SceneObject? lookTarget;

    SceneObject headTransform = null!;
    PlayerMovement movement = null!;

    static GameControls Controls => GameControls.controls;

    static bool IsFastAiming => MouseCursorScript.shared != null && MouseCursorScript.shared.faatActive;

    public Vector3 getTargetPosition() => lookTarget != null ? lookTarget.Position : Vector3.Zero;

    /// <summary>The cursor's place on the ground; zero on a remote copy.</summary>
    public Vector3 getTargetBasePosition() =>
        movement.IsRemote || MouseCursorScript.mouseObject == null
            ? Vector3.Zero
            : MouseCursorScript.mouseObject.Position;

    /// <summary>
    /// The remote case is tested again here so that it gives plain zero, not a point 0.35 above it.
    /// </summary>
    public Vector3 getTargetOffBasePosition() =>
        movement.IsRemote ? Vector3.Zero : getTargetBasePosition() + Vector3.Up * OffBaseHeight;

    protected override void OnCreate()
    {
        movement = Require<PlayerMovement>();
        headTransform = Object.Find(BodyGuardHead) ?? Object.At(StandardHead);
        focalPoint = Stage.Find(MainCameraController.PivotPath)?.Find("CameraFocus");
        cameraPivot = focalPoint.OrNull()?.Parent;
        pivotLerpTarget = cameraPivot.OrNull()?.Get<LerpFollowTarget>();
    }

    protected override void OnFirstRun()
    {
        if (!movement.IsRemote)
            lookTarget = MouseCursorScript.shared.OrNull()?.modifiedFiringPosition;
        if (movement.sync.isLocal())
            current = this;
    }

    protected override void OnDestroy()
    {
        // Clears only its own registration, so that a successor already registered stays.
        if (ReferenceEquals(current, this))
            current = null;
    }

    // A rider's camera keeps step with the bike's physics.
    protected override void OnFixedStep()
    {
        if (movement.onBike)
            updateAction();
    }

    protected override void OnLateFrame()
    {
        if (!movement.onBike)
            updateAction();
    }

    /// <summary>
    /// The order of the cases matters: a player who may not act comes first, a ragdoll leaves focus
    /// and pose as they were, and a cinematic object overrides aiming. An active cinematic camera
    /// without an object falls through to the aiming cases.
    /// </summary>
    void updateAction()
    {
        if (GamePauseController.paused || current != this)
            return;
        if (!PlayState.PlayerMayAct)
            FocusDuringMenu();
        else if (movement.isRagdolling)
            return;
        else if (cinematicCameraActive && cinematicCameraObject != null)
            setFocalPointToCinematicObject();
        else if (WantsToAim())
        {
            Aim();
            LeanFocusTowardsAim();
        }
        else
        {
            FocusOnPlayer();
            movement.anim.setAiming(false);
        }
    }

    /// <summary>
    /// A rider with a controller aims only while fast aiming is on, and that holds for his grenades
    /// too.
    /// </summary>
    bool WantsToAim() =>
        (Controls.isAimingOrHasIntent() || Controls.isThrowingGrenade())
        && !movement.onFirstMission
        && !movement.frozenInAnim
        && !(movement.onBike && Controls.GetInputState() == InputState.Controller && !IsFastAiming);

    void Aim()
    {
        var shouldSetAiming = (Controls.isAiming() || IsFastAiming) && (!movement.crouching || movement.IsFiring);
        var isThrowing = Controls.isThrowingGrenade();
        var target = isThrowing ? getTargetBasePosition() : getTargetPosition();
        var aim = target - (isThrowing ? headTransform.Position : Position + Vector3.Up * EyeHeight);
        // Measured from straight up: 90 is level, and a target 10 metres ahead and 10 below the
        // eyes gives 135.
        var pitch = Vector3.Angle(aim, Vector3.Up);

        // A rider is not turned to the target; the animator gets the angle instead, negated and
        // wrapped to 0 to 360, so that a signed 90 becomes 270 and a signed -90 becomes 90.
        if (movement.onBike)
        {
            // The rider sits as the bike does.
            movement.anim.setMovementAngleFloat(
                Scalar.Repeat(-Vector3.SignedAngle(Object.Forward, aim, Vector3.Up), 360)
            );
            pitch -= 90 - Vector3.Angle(Object.Forward, Vector3.Up);
        }
        else if (TurnsToTarget(shouldSetAiming, isThrowing))
            movement.Face(target - Position);
        else
            pitch = 0;

        if (!isThrowing)
            movement.anim.setVerticalRotationAngleFloat(pitch);
        // The aiming pose is taken at once, but dropped only when no crouch delay runs and no
        // crouch reset is due. A throw without intent to aim leaves it alone.
        if (
            Controls.isAimingOrHasIntent()
            && (shouldSetAiming || !(movement.crouchDelayInAffect || movement.Ballistics.crouchNeedsReset))
        )
            movement.anim.setAiming(shouldSetAiming);
    }

    /// <summary>
    /// Melee weapons do not turn the body by aiming alone, unless the weapon always points where
    /// aiming. A throw turns it at once, except with a controller, where the player must also be
    /// aiming.
    /// </summary>
    bool TurnsToTarget(bool shouldSetAiming, bool isThrowing) =>
        (shouldSetAiming && !movement.HoldsMelee)
        || movement.AlwaysPointsWhereAiming
        || (isThrowing && (Controls.GetInputState() != InputState.Controller || Controls.isAiming()));
}
