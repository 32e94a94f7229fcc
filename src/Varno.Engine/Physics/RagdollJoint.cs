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
    const float LeastCone = 1;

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
    internal override float Damping => 3;

    internal override void LimitTurning(JointProxy joint)
    {
        var axis = Object.DirectionToWorld(Axis).Normalized;
        if (Swing1 == 0 && Swing2 == 0)
        {
            HingeJoint.Hinge(joint, axis, (-HighTwist, -LowTwist));
            return;
        }
        var third = Vector3.Cross(axis, Object.DirectionToWorld(SwingAxis)).Normalized;
        var swingAxis = Vector3.Cross(third, axis);

        // The wider swing is a cone, and the narrower cuts a band out of it. A swing about one cross axis leans the
        // main axis toward the other.
        var (narrow, toward) = Swing2 <= Swing1 ? (Swing2, swingAxis) : (Swing1, third);
        LimitAngle(joint, axis, axis, 0, Math.Max(Swing1, Swing2));
        LimitAngle(joint, toward, axis, RightAngle - narrow, RightAngle + narrow);

        // The solver's own twist limit widens with the swing.
        var atMidTwist = Quaternion.Around(axis, (LowTwist + HighTwist) / 2) * swingAxis;
        LimitAngle(joint, swingAxis, atMidTwist, 0, Math.Max((HighTwist - LowTwist) / 2, LeastCone));
    }

    static void LimitAngle(JointProxy joint, Vector3 onConnected, Vector3 onOwn, float min, float max)
    {
        var cone = joint.Add<ConeLimit>();
        cone.Initialize(onConnected, onOwn, AngularLimit.FromDegree(min, max));
        cone.Softness = joint.SoftnessFor(TurnSoftness);
    }
}
