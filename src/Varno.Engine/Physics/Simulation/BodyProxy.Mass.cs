using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Varno.Engine.Physics.Simulation;

sealed partial class BodyProxy
{
    const float LeastMass = 1e-4f;

    // Inertia per unit of mass (square metres). Thin limbs at their true value whip about and tear their joints.
    const float LeastSpread = 1e-4f;
    const float LeastJointedSpread = 0.04f;

    // A ball's inertia as a share of that of the box around it.
    const float RoundShare = 0.6f;

    bool isMassStale = true;

    /// <summary>The centre of mass from the object's origin, along its axes, in metres.</summary>
    public Vector3 LocalCenter { get; private set; }

    public float Mass => Math.Max(body.Mass, LeastMass);

    public void InvalidateMass() => isMassStale = true;

    bool UpdateMass()
    {
        if (!isMassStale)
            return false;
        isMassStale = false;

        var (center, spread) = MeasureSolids();
        LocalCenter = body.CenterOfMass * Object.Scale ?? center;
        spread = Vector3.Max(spread, new(Assembly != null ? LeastJointedSpread : LeastSpread));
        Rigid.MotionType = body.IsKinematic ? MotionType.Static : MotionType.Dynamic;
        Rigid.SetMassInertia(JSymmetricMatrix.CreateScale(spread * Mass), Mass, setAsInverse: false);
        Rigid.AllowedMotion = MotionAxes.All & ~(MotionAxes)body.Locks;
        return true;
    }

    /// <summary>Takes each solid as the box around it, along the body's axes.</summary>
    (Vector3 Center, Vector3 Spread) MeasureSolids()
    {
        float volume = 0;
        Vector3 firstMoment = default,
            secondMoment = default;
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger)
                continue;
            var shape = collider.Shape;
            var half = new Vector3(
                shape.ReachAlong(Object.Right),
                shape.ReachAlong(Object.Up),
                shape.ReachAlong(Object.Forward)
            );
            var center = Object.DirectionToLocal(shape.Center - Object.Position);
            float share = half.X * half.Y * half.Z;
            volume += share;
            firstMoment += center * share;
            secondMoment += (center * center + half * half / 3 * (shape.IsRound ? RoundShare : 1)) * share;
        }
        if (!(volume > 0))
            return (Vector3.Zero, Vector3.One);

        var middle = firstMoment / volume;
        var variance = secondMoment / volume - middle * middle;
        return (middle, new Vector3(Vector3.Sum(variance)) - variance);
    }
}
