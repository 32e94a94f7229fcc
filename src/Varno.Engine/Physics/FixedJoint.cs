/*
 * Adds a constraint that holds the angle between the two bodies, as soft as the joint's own turn
 * softness.
 */
using Jitter2.Dynamics.Constraints;
using Varno.Engine.Physics.Simulation;

namespace Varno.Engine.Physics;

/// <summary>Welds two bodies together.</summary>
public sealed class FixedJoint : Joint
{
    internal override void LimitTurning(JointProxy joint)
    {
        var weld = joint.Add<FixedAngle>();
        weld.Initialize();
        weld.Softness = joint.SoftnessFor(TurnSoftness);
    }
}
