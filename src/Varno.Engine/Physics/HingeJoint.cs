using Jitter2.Dynamics.Constraints;
using Varno.Engine.Physics.Simulation;

namespace Varno.Engine.Physics;

/// <summary>Lets a body turn about one axis only, like a door or a wheel.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>In this object's own space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>Degrees from where it started, as <c>Quaternion.Around</c> counts them. None lets it spin freely.</summary>
    public (float Min, float Max)? Limits { get; set; }

    internal override void LimitTurning(JointProxy joint) => Hinge(joint, Object.DirectionToWorld(Axis), Limits);

    internal static void Hinge(JointProxy joint, Vector3 axis, (float Min, float Max)? limits)
    {
        var hinge = joint.Add<HingeAngle>();
        hinge.Initialize(
            axis.Normalized,
            limits is var (min, max) ? AngularLimit.FromDegree(min, max) : AngularLimit.Full
        );
        hinge.Softness = hinge.LimitSoftness = joint.SoftnessFor(TurnSoftness);
    }
}
