using Varno.Game.Session.Pause;

namespace Varno.Game.Rivals.Machines;

public enum AimRestriction
{
    none = 0,
    horizontalOnly = 1,
    VerticalOnly = 2,
}

/// <summary>A gun's joint, which turns toward its target at a steady rate.</summary>
public sealed class WeaponAimLerp : Behaviour
{
    const float BelowHead = 0.5f;
    const float FeetShare = 0.25f;

    public AimRestriction restriction;
    public float aimSpeed; // degrees a frame
    public bool linedUp;
    public float linedUpThresholdAngle;
    public bool shouldUseBottonYLimit;

    /// <summary>The most degrees that it tilts down.</summary>
    public float bottomY;
    public Vector3 requiredVector;
    public bool shouldAimAtFeet;
    public bool shouldTrack;
    public SceneObject? targetTransform;

    bool PointsAtTarget => Vector3.Angle(requiredVector, Object.Forward) < linedUpThresholdAngle;

    // A joint that only turns can never point up or down at its target, so it is judged seen from above.
    bool FacesTarget => Vector3.Angle(requiredVector.Flat, Object.Forward.Flat) < linedUpThresholdAngle;

    public void setTargetTransform(SceneObject? targTran) => targetTransform = targTran;

    /// <summary>Starts following a target, or with none stops.</summary>
    public void Track(SceneObject? target) => (targetTransform, shouldTrack, linedUp) = (target, target != null, false);

    protected override void OnFrame()
    {
        if (GamePauseController.paused || targetTransform == null || !shouldTrack)
            return;
        requiredVector = AimPointOf(targetTransform) - Position;
        var wanted = Quaternion.Look(requiredVector).Angles;
        if (restriction != AimRestriction.VerticalOnly)
            Object.LocalAngles += Vector3.UnitY * Step(Object.Angles.Y, wanted.Y);
        if (restriction == AimRestriction.VerticalOnly || (restriction == AimRestriction.none && FacesTarget))
            Tilt(wanted.X);
        linedUp = restriction == AimRestriction.horizontalOnly ? FacesTarget : PointsAtTarget;
    }

    void Tilt(float wanted)
    {
        var angles = Object.LocalAngles + Vector3.UnitX * Step(Object.Angles.X, wanted);
        if (!shouldUseBottonYLimit || Scalar.DeltaAngle(0, angles.X) <= bottomY)
            Object.LocalAngles = angles;
    }

    float Step(float from, float to)
    {
        float left = Scalar.DeltaAngle(from, to);
        return MathF.Abs(left) > aimSpeed ? Scalar.Sign(left) * aimSpeed : 0;
    }

    Vector3 AimPointOf(SceneObject target) =>
        target.TryGet(out CapsuleCollider? capsule)
            ? target.Position + Vector3.Up * (shouldAimAtFeet ? capsule.Height * FeetShare : capsule.Height - BelowHead)
            : target.Position;
}
