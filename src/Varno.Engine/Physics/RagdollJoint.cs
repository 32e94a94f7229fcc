using Jitter2.Dynamics.Constraints;
using Varno.Engine.Physics.Simulation;

namespace Varno.Engine.Physics;

/// <summary>
/// A hip, knee, shoulder or neck: a main bend about one axis and some swing about the other two. Axes are in this
/// object's own space; limits are degrees from the pose it started in.
/// </summary>
public sealed class RagdollJoint : Joint
{
    const float RightAngle = 90;

    public Vector3 Axis { get; set; } = Vector3.UnitX;
    public Vector3 SwingAxis { get; set; } = Vector3.UnitY;

    /// <summary>The twist is how far the connected body has turned about <see cref="Axis"/>, as this one sees it.</summary>
    public float LowTwist { get; set; } = -20;
    public float HighTwist { get; set; } = 70;

    /// <summary>Either way about <see cref="SwingAxis"/>; less than 90.</summary>
    public float Swing1 { get; set; } = 40;

    /// <summary>Either way about the third axis; less than 90.</summary>
    public float Swing2 { get; set; } = 40;

    internal override bool NeverStretches => true;

    internal override void LimitTurning(JointProxy joint)
    {
        var axis = Object.DirectionToWorld(Axis).Normalized;
        if (Swing1 == 0 && Swing2 == 0)
        {
            HingeJoint.Hinge(joint, axis, (-HighTwist, -LowTwist));
            return;
        }
        var twist = joint.Add<TwistAngle>();
        twist.Initialize(axis, axis, AngularLimit.FromDegree(-HighTwist, -LowTwist));
        twist.Softness = joint.SoftnessFor(TurnSoftness);

        var third = Vector3.Cross(axis, Object.DirectionToWorld(SwingAxis)).Normalized;
        LimitLean(joint, axis, third, Swing1);
        LimitLean(joint, axis, Vector3.Cross(third, axis), Swing2);
    }

    /// <summary>A swing about one cross axis leans the main axis toward the other.</summary>
    static void LimitLean(JointProxy joint, Vector3 axis, Vector3 toward, float degrees)
    {
        var lean = joint.Add<ConeLimit>();
        lean.Initialize(toward, axis, AngularLimit.FromDegree(RightAngle - degrees, RightAngle + degrees));
        lean.Softness = joint.SoftnessFor(TurnSoftness);
    }
}
