using Varno.Game.Player.Movement;

namespace Varno.Game.Player.Bike;

/// <summary>A wheel on its frame: it feels for the ground, resists sliding sideways, smokes when it skids and turns.</summary>
public sealed class BikeWheel : Behaviour
{
    /// <summary>Metres a second of slide or of roll below which the wheel neither fights the slide nor spins.</summary>
    const float SlideDeadZone = 1.5f;

    /// <summary>Metres that the ground test reaches below the wheel's middle.</summary>
    const float GroundReach = 1;

    /// <summary>Of the wheel's own heading in the slide-resisting push.</summary>
    const float RollingShare = 0.5f;

    // Newtons, as the product of the two.
    public float width = 1;
    public float skidResistModifier = 600;

    // Metres a second of slide.
    public float sideTractionThreshold = 9;
    public float skidEffectThreshold = 6;

    /// <summary>Of the push while the wheel skids.</summary>
    public float slippedTractionModifier = 0.35f;
    public float wheelSpinSpeedFactor = 0.2f;
    public bool shouldMakeSounds;
    public bool shouldUseFrameAsRigidbodyRef;

    /// <summary>When set, this wheel is off the ground whenever that one is.</summary>
    public BikeWheel? masterWheel;
    public ParticleEmitter? tireSmoke;

    /// <summary>Set by the rider's handbrake.</summary>
    public bool forceTireSkid;

    public bool wheelInContact { get; private set; }
    public bool goingInReverse { get; private set; }
    public bool isMoving { get; private set; }

    Body body = null!;
    Body frameBody = null!;
    SceneObject bodyFrame = null!;

    /// <summary>Of the bike that the wheel is on, above it.</summary>
    BikeAudio? bikeAudio;
    Animator? wheelAnim;

    static readonly LayerMask groundLayer = PlayerMovement.worldColliderAndLowWallLayerMask;

    protected override void OnCreate()
    {
        body = Require<Body>();
        bodyFrame = Object.Parent!;
        frameBody = bodyFrame.Require<Body>();
        bikeAudio = GetInParents<BikeAudio>();
        wheelAnim = Object.Find("WheelVisuals_Wrapper")?.Get<Animator>();
        tireSmoke.OrNull()?.Emitting = false;
    }

    protected override void OnFixedStep()
    {
        wheelInContact =
            Cast.Ray(Position, Vector3.Down, out _, GroundReach, groundLayer, triggers: false)
            && masterWheel.OrNull()?.wheelInContact != false;
        if (!wheelInContact)
        {
            StopSmoke();
            return;
        }
        var axis = Vector3.Cross(Vector3.Up, bodyFrame.Forward);
        var slide = Vector3.Dot(axis, (shouldUseFrameAsRigidbodyRef ? frameBody : body).Velocity);
        if (MathF.Abs(slide) > SlideDeadZone)
            Grip(axis, slide);
        else
            StopSmoke();
        Animate(Vector3.Dot(bodyFrame.Forward, body.Velocity));
    }

    void Grip(Vector3 axis, float slide)
    {
        var isSkidding = forceTireSkid || MathF.Abs(slide) > sideTractionThreshold;
        var modifier = isSkidding ? slippedTractionModifier : 1;
        var against = (axis * slide).Normalized + RollingShare * body.Velocity.Normalized;
        body.AddForce(against * -(modifier * skidResistModifier * width));
        if (isSkidding || MathF.Abs(slide) > skidEffectThreshold)
        {
            tireSmoke.OrNull()?.Emitting = true;
            if (shouldMakeSounds)
                bikeAudio.OrNull()?.setSkid(true);
        }
        else
            StopSmoke();
    }

    void StopSmoke()
    {
        if (tireSmoke.OrNull() is not { Emitting: true } smoke)
            return;
        smoke.Emitting = false;
        if (shouldMakeSounds)
            bikeAudio.OrNull()?.setSkid(false);
    }

    // By the roll: a wheel turned by its slide would spin backward whenever the bike drifted to the left.
    void Animate(float roll)
    {
        if (wheelAnim.OrNull() is not { } anim)
            return;
        if (roll < 0 && !goingInReverse)
            anim.SetBool("isReverse", goingInReverse = true);
        else if (roll > 0 && goingInReverse)
            anim.SetBool("isReverse", goingInReverse = false);
        var speed = body.Velocity.Length();
        if (!isMoving && speed > SlideDeadZone)
            anim.SetBool("isMoving", isMoving = true);
        else if (isMoving && speed < SlideDeadZone)
            anim.SetBool("isMoving", isMoving = false);
        if (MathF.Abs(roll) > SlideDeadZone)
            anim.SetFloat("speed", MathF.Abs(roll * wheelSpinSpeedFactor));
    }
}
