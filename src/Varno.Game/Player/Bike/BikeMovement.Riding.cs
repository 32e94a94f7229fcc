using Varno.Game.Input.Controls;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Movement;

namespace Varno.Game.Player.Bike;

// Each physics step the rider pushes the swinging arm, the body leans and levels itself, and it turns toward the way
// that the stick or the keys point on the screen.
public sealed partial class BikeMovement
{
    // Metres a second.
    const float CrawlSpeed = 0.2f;
    const float SlowestSkid = 5;
    const float FastestParking = 10;
    const float SlowestKeyBrake = 7;
    const float TurningRoundSpeed = 4; // held to while keys turn the bike round, so that it comes round close by

    // Cosines of the angle between the way held and the bike's heading.
    const float PullingBack = -0.5f;
    const float StraightBack = -0.97f;

    /// <summary>The sine of the angle off straight back that keys lean to a side by.</summary>
    const float Leaning = 0.02f;

    const float SlowestTurnRound = 20; // degrees a second: one turning round slower than that is held by the walls
    const float GivenUpTurningAfter = 0.4f; // seconds
    const float BackingOff = 8; // metres
    const float TurningRoom = 3; // metres beside the bike that it swings out to as it comes round
    const float RoomProbeHeight = 0.6f; // metres above the bike's middle that it looks for walls from

    /// <summary>Metres that the ground tests reach below each wheel's middle.</summary>
    const float GroundReach = 1;

    const float MaxLean = 25; // degrees
    const float HandlebarRight = 220; // degrees about the fork's own z
    const float HandlebarLeft = 140;

    // The bite of the turn with both wheels down, with the back one only, and with the back one in the air.
    const float BothWheelsBite = 1;
    const float RearOnlyBite = 0.25f;
    const float RearInAirBite = 0.5f;

    /// <summary>Of the throttle, backward: reversing is half as strong as going forward.</summary>
    const float ReverseShare = 0.5f;

    public Push forceModeForForward = Push.Force;

    // Newtons; drags per second.
    public float forwardForce = 1900;
    public float brakingForce = 30;
    public float downForceInAir = 900;
    public float dragWhenNormal = 1;
    public float dragWhenParked = 3;
    public float dragWhenBraking = 4;
    public float dragInAir = 0.1f;

    /// <summary>Newtons sideways per metre a second of speed at full lock.</summary>
    public float turnForceCoeff = 110;

    /// <summary>The share of the turning force that holds the bike back.</summary>
    public float turnBackForceCoeff = 0.05f;

    /// <summary>Degrees a step at full lock.</summary>
    public float turnUpdateAmount = 2;

    // Per second.
    public float upRightLerpSpeed = 100;
    public float inAirLerpSpeed = 15;
    public float onGroundWheelieCorrection = 15;
    public float handleBarCorrectLerpSpeed = 40;

    Quaternion bikeBodyDefaultRotation;
    Quaternion frontSuspensionDefaultRotation;

    /// <summary>From -1, hard right, to 1, hard left, as the last step left it.</summary>
    float currentTurnAngle;
    bool inReverse;

    // Where the bike last stuck as the keys pulled back to turn it round, and for how many seconds it has stuck.
    Vector3? backingFrom;
    float stuckTurningFor;
    float lastHeading; // degrees

    /// <summary>The lock that keys held straight back from a crawl take this step, or zero for none.</summary>
    float roundAt;

    /// <summary>The side the bike last turned by, as a turn's sign.</summary>
    float lastSide = 1;

    /// <summary>The way the rider holds the bike to, flat and of unit length, or zero while he holds none.</summary>
    public Vector3 heldWay { get; private set; }

    static readonly LayerMask worldColliderAndLowWallLayerMask = PlayerMovement.worldColliderAndLowWallLayerMask;

    static GameControls Controls => GameControls.controls;

    public float ForwardSpeed => Vector3.Dot(bikeBody.Velocity, bikeBodyTransform.Forward);

    protected override void OnFixedStep()
    {
        bikeAudio.setSpeed(ForwardSpeed);
        if (!bikeActive || PlayerMovement.current.OrNull() is not { frozenInAnim: false } rider)
            return;

        bikeBody.Locks = Locks.None;
        var velocity = bikeBody.Velocity;
        var forward = bikeBodyTransform.Forward;
        var q = Quaternion.Mix(
            bikeBodyTransform.LocalRotation,
            Lean(bikeBodyTransform.LocalRotation),
            Rate(upRightLerpSpeed)
        );

        roundAt = 0;
        var rearDown = IsGrounded(backWheel);
        var frontDown = IsGrounded(frontWheel);
        if (rearDown)
        {
            Drive(velocity, forward);
            q = Level(q, onGroundWheelieCorrection);
        }
        else if (!frontDown)
        {
            bikeBody.AddForce(-downForceInAir * Vector3.Up);
            bikeBody.Locks = Locks.RotationY;
            bikeBody.Drag = dragInAir;
            q = Level(q, inAirLerpSpeed);
        }
        bikeBodyTransform.LocalRotation = q;

        if (bikeBody.Velocity.Length() > 0)
            Turn(
                !rearDown ? RearInAirBite
                : frontDown ? BothWheelsBite
                : RearOnlyBite
            );
        Steer(rider);
    }

    /// <summary>A rate per second as this step's share of the way to its target.</summary>
    static float Rate(float perSecond) => perSecond * Clock.FixedDelta / StaticMethods.getFixedRateModifier();

    Quaternion Lean(Quaternion q)
    {
        var angles = q.Angles;
        return Quaternion.Euler(angles.X, angles.Y, bikeBodyDefaultRotation.Angles.Z + MaxLean * currentTurnAngle);
    }

    Quaternion Level(Quaternion q, float rate)
    {
        var angles = q.Angles;
        var level = Quaternion.Euler(bikeBodyDefaultRotation.Angles.X, angles.Y, angles.Z);
        return Quaternion.Mix(q, level, Rate(rate));
    }

    static bool IsGrounded(Body wheel) =>
        Cast.Ray(wheel.Position, Vector3.Down, out _, GroundReach, worldColliderAndLowWallLayerMask, triggers: false);

    void Drive(Vector3 velocity, Vector3 forward)
    {
        var (throttle, brake) = Pedals();
        var flatForward = forward.WithY(0);
        if (throttle)
        {
            rearHinge.AddForceAt(forwardForce * flatForward, backWheel.Position, forceModeForForward);
            inReverse = false;
        }
        else if (brake)
        {
            if (Vector3.Dot(velocity, forward) > CrawlSpeed)
                bikeBody.Drag = dragWhenBraking;
            else
            {
                rearHinge.AddForceAt(-ReverseShare * forwardForce * flatForward, backWheel.Position);
                inReverse = true;
            }
        }
        else if (velocity.Length() < FastestParking)
        {
            if (Controls.getHorizontalAxis() == 0)
                bikeBody.Locks = Locks.RotationY;
            bikeBody.Drag = dragWhenParked;
            backWheelScript.forceTireSkid = false;
        }

        if (velocity.Length() <= SlowestSkid)
            return;
        var isHandbraking = Controls.isJumping();
        if (isHandbraking)
            backWheel.AddForce(-brakingForce * velocity);
        backWheelScript.forceTireSkid = isHandbraking;
        if (throttle || !brake)
            bikeBody.Drag = dragWhenNormal;
    }

    void Turn(float bite)
    {
        var way = inReverse ? 1 : -1;
        bikeBodyTransform.Rotate(
            Vector3.Up * (currentTurnAngle * turnUpdateAmount * bite * way / StaticMethods.getFixedRateModifier())
        );
        var pull = turnForceCoeff * bite * bikeBody.Velocity.Length();
        bikeBody.AddForce(
            bikeBodyTransform.Right * (way * pull * currentTurnAngle)
                - bikeBodyTransform.Forward * (pull * turnBackForceCoeff)
        );
    }

    /// <summary>
    /// The heading that one comes round to in so many seconds on the ground while the rider holds the way he holds now,
    /// turning as the bike does, fast while far off it and slower as it comes round.
    /// </summary>
    public Vector3 HeadingAfter(Vector3 heading, float seconds)
    {
        if (heldWay.IsNearZero)
            return heading;
        var way = inReverse ? 1 : -1;
        for (var time = 0f; time < seconds; time += Clock.FixedDelta)
        {
            var x = Across(heldWay, heading);
            var degrees =
                Scalar.Sign(x)
                * MathF.Sqrt(MathF.Abs(x))
                * turnUpdateAmount
                * BothWheelsBite
                * way
                / StaticMethods.getFixedRateModifier();
            heading = (Quaternion.Around(Vector3.Up, degrees) * heading).Normalized;
        }
        return heading;
    }

    /// <summary>The way that the stick or the keys point on the screen, as a way in the world.</summary>
    static Vector3 Wanted(PlayerMovement rider) =>
        rider.getXDirectionReference() * Controls.getHorizontalAxis()
        + rider.getZDirectionReference() * Controls.getVerticalAxis();

    /// <summary>The sine of the angle from a heading round to a way, positive where the way lies to its left.</summary>
    static float Across(Vector3 way, Vector3 heading) => way.Z * heading.X - way.X * heading.Z;

    /// <summary>Whether the bike has ground and no wall beside it on one side, as a turn's sign, to come round on.</summary>
    bool HasRoomToTurn(float side, Vector3 facing)
    {
        var aside = new Vector3(-facing.Z, 0, facing.X) * side;
        var from = bikeBodyTransform.Position + Vector3.Up * RoomProbeHeight;
        var mask = worldColliderAndLowWallLayerMask;
        return !Cast.Ray(from, aside, out _, TurningRoom, mask, triggers: false)
            && Cast.Ray(
                from + aside * TurningRoom,
                Vector3.Down,
                out _,
                RoomProbeHeight + GroundReach,
                mask,
                triggers: false
            );
    }

    void Steer(PlayerMovement rider)
    {
        var across = Controls.getHorizontalAxis();
        var wanted = Wanted(rider);
        heldWay = wanted.Flat.IsNearZero ? Vector3.Zero : wanted.Flat.Normalized;
        var handlebar = frontSuspensionTransform.LocalRotation;
        var easing = Rate(handleBarCorrectLerpSpeed);
        if (wanted.IsNearZero)
        {
            currentTurnAngle = 0;
            frontSuspensionTransform.LocalRotation = Quaternion.Mix(handlebar, frontSuspensionDefaultRotation, easing);
            return;
        }
        if (across != 0)
        {
            var rest = frontSuspensionDefaultRotation.Angles;
            var turned = Quaternion.Euler(rest.X, rest.Y, across > 0 ? HandlebarRight : HandlebarLeft);
            frontSuspensionTransform.LocalRotation = Quaternion.Mix(handlebar, turned, easing);
        }
        var x = Across(wanted.Normalized, bikeBodyTransform.Forward);
        currentTurnAngle = roundAt != 0 ? roundAt : Scalar.Sign(x) * MathF.Sqrt(MathF.Abs(x));
        if (currentTurnAngle != 0)
            lastSide = Scalar.Sign(currentTurnAngle);
    }

    // Keys have no triggers: any direction is the throttle, and pulling back against the ride is the brake. From a
    // crawl, pulling back turns the bike round at little more than a walk, for at full throttle it swung wide, and off a
    // stall that it had met it came round into the stall again; held so nearly straight back that the way they ask for
    // gives the handlebar next to nothing, they turn it at full lock, by the side they lean to or else by the side it
    // last turned. Where that side has no room, a wall or a drop beside it, and the other has, it comes round at full
    // lock by the other: on a landing, one came round by the open water's edge and ran on along it into a blind corner.
    // A bike that cannot come round, wedged nose and tail between walls or nose-in against one, backs away
    // instead, its tail swinging toward the keys, until it is two lengths clear of where it stuck: keys give only
    // eight ways, and a bike run into a corner askew can have none of them straight behind it.
    (bool Throttle, bool Brake) Pedals()
    {
        if (!Controls.UsesMouse)
            return (Controls.getBikeThrottle(), Controls.getBikeBrake());
        var wanted = Wanted(PlayerMovement.current!);
        var (way, facing) = (wanted.Flat.Normalized, bikeBodyTransform.Forward.Flat.Normalized);
        var along = Vector3.Dot(way, facing);
        var heading = bikeBodyTransform.Forward.Yaw;
        var turning = MathF.Abs(Scalar.DeltaAngle(lastHeading, heading)) / Clock.FixedDelta;
        lastHeading = heading;

        var turningRound = along < PullingBack && ForwardSpeed <= SlowestKeyBrake;
        stuckTurningFor = turningRound && turning < SlowestTurnRound ? stuckTurningFor + Clock.FixedDelta : 0;
        if (!turningRound)
            backingFrom = null;
        else if (stuckTurningFor >= GivenUpTurningAfter)
            backingFrom = bikeBodyTransform.Position;
        var backingAway = backingFrom is { } stuck && Vector3.Distance(stuck, bikeBodyTransform.Position) < BackingOff;
        var comingRound = turningRound && !backingAway;
        var pullsBack =
            along < PullingBack
            && (ForwardSpeed > SlowestKeyBrake || backingAway || comingRound && ForwardSpeed > TurningRoundSpeed);
        var lean = Across(way, facing);
        if (comingRound)
        {
            var side = along < StraightBack && MathF.Abs(lean) <= Leaning ? lastSide : Scalar.Sign(lean);
            if (!HasRoomToTurn(side, facing) && HasRoomToTurn(-side, facing))
                roundAt = -side;
            else if (along < StraightBack)
                roundAt = side;
        }
        return (!wanted.IsNearZero && !pullsBack, pullsBack);
    }
}
