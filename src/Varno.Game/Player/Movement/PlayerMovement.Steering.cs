/*
 * Each call of listenForTranslation reads the stick, steers or halts the body, and then turns it
 * to facingVector unless the aim decides the facing. Steer reads the input in the current view,
 * and Drive makes velocity of it in a way that depends on the ground, the air and kept momentum.
 * Contacts end that momentum and note the slope being touched. The flags for the air and the
 * floor's normal come from the jumping and floor code.
 */
using Varno.Game.Input;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Markers;

namespace Varno.Game.Player.Movement;

public sealed partial class PlayerMovement
{
    const float MaxBoostedRise = 10; // metres a second
    const float BoostedPace = 1.5f;
    const float MaxSteeredRise = 6.4f; // metres a second
    const float StepDownPull = 0.3f; // metres a second, added each frame
    const float StepDownReach = 2;
    const float SteepestFloor = 0.7f; // the height of its normal

    /// <summary>Where the body faces while it does not aim.</summary>
    public Vector3 facingVector = Vector3.Right;

    bool isRunningNow;
    bool isSteered;
    Vector2 oldInput;
    SceneObject? slopeObject;

    PlayerAsset77 Booster => Require<PlayerAsset77>();

    protected override void OnContactEnter(Contact contact)
    {
        if (IsRemote || isRagdolling)
            return;
        NoteSomebodyUnderfoot(contact);
        // The first touch ends a launched flight, and steering sets the velocity again.
        shouldKeepMomentum = false;
        if (contact.Object.HasTag(Tag.MountainSlope))
            slopeObject = contact.Object;
    }

    protected override void OnContactExit(Contact contact)
    {
        if (contact.Object == slopeObject)
            slopeObject = null;
    }

    void listenForTranslation()
    {
        if (isTeleporting)
        {
            anim.setIsMoving(false);
            return;
        }
        var input = new Vector2(Controls.getHorizontalAxis(), Controls.getVerticalAxis());
        isSteered = input != Vector2.Zero;
        if (isSteered)
            Steer(Controls.gamepadLockOn ? SnapToDiagonal(input) : input);
        else
            Halt();
        if (Booster.isActive && !shouldKeepMomentum && rigidBody.Velocity.Y > MaxBoostedRise)
            rigidBody.Velocity = rigidBody.Velocity.WithY(MaxBoostedRise);
        if (!AimOwnsFacing())
            Face(facingVector);
    }

    /// <summary>Turns the body to a level direction.</summary>
    internal void Face(Vector3 direction)
    {
        var rotation = Quaternion.Look(direction.Flat);
        // A direction without a level part has no heading, so the body keeps the one it has.
        if (!direction.Flat.IsNearZero && !rotation.IsNear(Rotation))
            Rotation = rotation;
    }

    static Vector2 SnapToDiagonal(Vector2 input) =>
        Vector2.Abs(input) is { X: 0.5f, Y: 1 } or { X: 1, Y: 0.5f }
            ? new(Scalar.Sign(input.X), Scalar.Sign(input.Y))
            : input;

    void Halt()
    {
        cameraPos = storedCameraPos;
        if (!inAir)
            anim.setIsMoving(false);
        if (shouldKeepMomentum)
            return;
        var rise = rigidBody.Velocity.Y;
        // On the ground an upward speed is cut to 0 and a downward one kept; in the air both are
        // kept, so that letting go of the stick does not break a jump.
        var halted = Vector3.Up * (IsAirborne ? rise : MathF.Min(rise, 0));
        if (!halted.IsNear(rigidBody.Velocity))
            rigidBody.Velocity = halted;
    }

    void Steer(Vector2 input)
    {
        anim.setIsMoving(true);
        anim.setRunning(isRunningNow);
        // Normalized, so a diagonal is no faster than a straight line and a half-tilted stick
        // gives full pace.
        facingVector = (getXDirectionReference() * input.X + getZDirectionReference() * input.Y).Normalized;
        PlayerMarkerController.controller.OrNull()?.pointRotationGroupAtRelativePosition(facingVector);

        float boost = Booster.isBoosting ? BoostedPace : 1;
        Drive(facingVector * (isRunningNow ? sprintSpeed : walkSpeed) * crouchSpeedMultiplier * boost);
        // Comes after Drive, which would overwrite the corrected velocity.
        HoldBackFromSlope();

        // A stick held still keeps its way through a turn of the view.
        if (input != oldInput)
            cameraPos = storedCameraPos;
        oldInput = input;
        // Brought into 0 to 360: heading for 10 while the body faces 350 gives -340, sent as 20.
        anim.setMovementAngleFloat(Scalar.Repeat(facingVector.Yaw - Object.Angles.Y, 360));
    }

    void Drive(Vector3 translatingVelocity)
    {
        var rise = rigidBody.Velocity.Y;
        if (!IsAirborne && !airCollider.Enabled)
            rigidBody.Velocity = translatingVelocity.WithY(RiseOnGround(translatingVelocity, rise));
        else if (shouldKeepMomentum)
            Position += translatingVelocity * Clock.Delta;
        else
            rigidBody.Velocity = translatingVelocity.WithY(Booster.isActive ? rise : MathF.Min(rise, MaxSteeredRise));
    }

    // Left to gravity, a runner would sail off the top of every stair.
    float RiseOnGround(Vector3 translatingVelocity, float rise)
    {
        // The vertical speed that keeps the motion in the plane of the floor. With a normal of
        // (0.6, 0.8, 0) and 4 metres a second along x, downhill, it is -2.4 / 0.8 = -3. The lower
        // bound on the divisor keeps a nearly upright surface from giving a huge speed.
        var alongFloor = -Vector3.Dot(translatingVelocity, floorNormal) / MathF.Max(floorNormal.Y, SteepestFloor);
        return MathF.Min(IsSteppingDown() ? rise - StepDownPull : MathF.Min(rise, 0), alongFloor);
    }

    bool IsSteppingDown()
    {
        var third = Vector3.Up * playerCapsule.Height / 3;
        var (from, ahead) = (Position + third, Position + facingVector - third);
        // The first ray slants from a third of the capsule's height above the feet to as far below
        // them, one metre ahead, and level floor would stop it. If it is clear and there is ground
        // within reach below its end, a step goes down here.
        return !CastAtWorld(from, ahead - from, Vector3.Distance(from, ahead), out _)
            && CastAtWorld(ahead, Vector3.Down, StepDownReach, out _);
    }

    void HoldBackFromSlope()
    {
        if (slopeObject == null)
            return;
        var towardsSlope = (slopeObject.Position - Position).Flat;
        // Takes away only the part of the velocity that leads towards the slope's position; moving
        // away or sideways stays free.
        if (Vector3.Dot(rigidBody.Velocity, towardsSlope) > 0)
            rigidBody.Velocity -= rigidBody.Velocity.ProjectOn(towardsSlope);
    }

    bool AimOwnsFacing()
    {
        var isThrowing = Controls.isThrowingGrenade();
        // Without aiming, only a throw made standing, and not with a controller, turns the body.
        if (!Controls.isAimingOrHasIntent())
            return isThrowing && !crouching && Controls.GetInputState() != InputState.Controller;
        // While aiming, a crouched player turns with the aim only when firing, throwing or waiting
        // to duck. A melee weapon leaves the facing to movement unless AlwaysPointsWhereAiming
        // holds.
        return crouchDelayInAffect
            || isThrowing
            || ((!crouching || IsFiring) && (!HoldsMelee || AlwaysPointsWhereAiming));
    }
}
