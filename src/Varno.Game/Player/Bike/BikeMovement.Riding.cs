using Varno.Game.Input.Controls;
using Varno.Game.Player.Movement;

namespace Varno.Game.Player.Bike;

// One body on two sprung wheels. It is steered toward a direction on the screen, as the player walks, and cannot fall.
public sealed partial class BikeMovement
{
    // Metres a second.
    const float CrawlSpeed = 0.2f;
    const float SlowestSkid = 5;
    const float SlowestKeyBrake = 7;

    const float MaxLean = 25; // degrees
    const float MaxHandlebarTurn = 30;

    /// <summary>How fast pitch, lean and handlebar follow, per second.</summary>
    const float Responsiveness = 12;

    // Accelerations in metres a second squared; drags and grips per second.
    public float forwardForce = 24;
    public float brakingForce = 9;
    public float downForceInAir = 8;
    public float dragWhenNormal = 0.75f;
    public float dragWhenBraking = 3.5f;
    public float dragWhenParked = 3;
    public float dragInAir = 0.1f;
    public float grip = 9;
    public float gripWhenSkidding = 1.8f;

    /// <summary>Degrees a step at full lock.</summary>
    public float turnUpdateAmount = 2.4f;
    public BikeWheel backWheel = null!;
    public BikeWheel frontWheel = null!;

    /// <summary>All that is seen of it, which leans into turns.</summary>
    public SceneObject frame = null!;
    public SceneObject frontSuspensionTransform = null!;

    /// <summary>From -1, hard right, to 1, hard left.</summary>
    float currentTurnAngle;
    float easedTurn;
    float heading;
    float pitch;

    static GameControls Controls => GameControls.controls;

    public float ForwardSpeed => Vector3.Dot(bikeBody.Velocity, Vector3.FromYaw(heading));

    bool IsDriven => bikeActive && PlayerMovement.current != null && !PlayerMovement.current.frozenInAnim;

    protected override void OnFixedStep()
    {
        bikeAudio.setSpeed(ForwardSpeed);
        if (bikeBody.IsKinematic || (!bikeActive && bikeBody.IsAsleep))
            return;
        backWheel.Carry(bikeBody);
        frontWheel.Carry(bikeBody);

        var wanted = IsDriven ? WantedDirection() : default;
        var isHandbraking = IsDriven && Controls.isJumping() && ForwardSpeed > SlowestSkid;
        Steer(wanted, isHandbraking);
        if (backWheel.wheelInContact || frontWheel.wheelInContact)
        {
            Drive(wanted, isHandbraking);
            HoldTheRoad(isHandbraking);
        }
        else
        {
            bikeBody.Drag = dragInAir;
            bikeBody.AddForce(Vector3.Down * downForceInAir, Push.Acceleration);
            ShowSkid(false);
        }
        Pose();
    }

    static Vector3 WantedDirection() =>
        (
            PlayerMovement.current!.getXDirectionReference() * Controls.getHorizontalAxis()
            + PlayerMovement.current.getZDirectionReference() * Controls.getVerticalAxis()
        ).Normalized;

    void Steer(Vector3 wanted, bool isHandbraking)
    {
        var offCourse = wanted.IsNearZero ? 0 : Scalar.DeltaAngle(wanted.Yaw, heading);
        currentTurnAngle = Scalar.Sign(offCourse) * MathF.Sqrt(Scalar.Sin(MathF.Min(MathF.Abs(offCourse), 90)));
        var bite =
            !backWheel.wheelInContact ? 0.5f
            : !frontWheel.wheelInContact ? 0.25f
            : isHandbraking ? 1.6f
            : 1;
        heading = Scalar.MoveTowards(
            heading,
            heading - offCourse,
            MathF.Abs(currentTurnAngle) * turnUpdateAmount * bite
        );
    }

    // Keys have no triggers: any direction is the throttle, and pulling back against the ride is the brake.
    (bool Throttle, bool Brake) Pedals(Vector3 wanted)
    {
        if (!IsDriven)
            return default;
        if (!Controls.UsesMouse)
            return (Controls.getBikeThrottle(), Controls.getBikeBrake());
        var pullsBack = Vector3.Dot(wanted, Vector3.FromYaw(heading)) < -0.5f && ForwardSpeed > SlowestKeyBrake;
        return (!wanted.IsNearZero && !pullsBack, pullsBack);
    }

    void Drive(Vector3 wanted, bool isHandbraking)
    {
        var (throttle, brake) = Pedals(wanted);
        var isBraking = !throttle && brake && ForwardSpeed > CrawlSpeed;
        if (!isBraking && (throttle || brake))
            bikeBody.AddForce(bikeBody.Object.Forward * (throttle ? forwardForce : -brakingForce), Push.Acceleration);

        var isCoastingToAStop = !throttle && !brake && (!bikeActive || ForwardSpeed < SlowestSkid);
        bikeBody.Drag =
            isBraking ? dragWhenBraking
            : isCoastingToAStop ? dragWhenParked
            : dragWhenNormal * (isHandbraking ? 2 : 1);
    }

    void HoldTheRoad(bool isHandbraking)
    {
        var side = Vector3.FromYaw(heading + 90);
        var slide = Vector3.Dot(bikeBody.Velocity, side);
        bikeBody.AddForce(-side * slide * (isHandbraking ? gripWhenSkidding : grip), Push.Acceleration);
        ShowSkid(isHandbraking || MathF.Abs(slide) > SlowestSkid);
    }

    void ShowSkid(bool skidding)
    {
        backWheel.tireSmoke.OrNull()?.Emitting = skidding;
        bikeAudio.setSkid(skidding);
    }

    void Pose()
    {
        var easing = Responsiveness * Clock.Delta;
        var along =
            backWheel.Ground is { } back && frontWheel.Ground is { } front
                ? front - back
                : bikeBody.Velocity.WithY(bikeBody.Velocity.Y / 2) + Vector3.FromYaw(heading);
        pitch = Scalar.Mix(pitch, -Scalar.Clamp(Scalar.Atan2(along.Y, along.Flat.Length()), -40, 40), easing);
        var rotation = Quaternion.Euler(pitch, heading, 0);
        if (bikeActive || !rotation.IsNear(bikeBody.Rotation))
            bikeBody.Rotation = rotation;

        easedTurn = Scalar.Mix(easedTurn, currentTurnAngle, easing / 2);
        frame.LocalAngles = new(0, 0, MaxLean * easedTurn * Scalar.Unmix(0, 2 * SlowestSkid, ForwardSpeed));
        frontSuspensionTransform.LocalAngles = new(0, -MaxHandlebarTurn * easedTurn, 0);
    }
}
