using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics.Simulation;

/// <summary>
/// Puts every kind of touch and joint through the motions once, apart from any world, so that code is compiled while
/// the game loads and not in the middle of a fight: the first box to land flat, or the first crowded contact, used to
/// stall a step by several milliseconds.
/// </summary>
static class Rehearsal
{
    static bool isDone;

    public static void RunOnce(Jitter2.World solver)
    {
        if (isDone)
            return;
        isDone = true;
        Shapes();
        Solver(solver);
    }

    static void Shapes()
    {
        var tilt = Quaternion.Euler(8, 20, 5);
        Convex[] shapes =
        [
            Convex.Box(Vector3.Zero, Quaternion.Identity, new(0.5f, 0.5f, 0.5f)),
            Convex.Box(Vector3.Zero, tilt, new(0.3f, 0.2f, 0.4f)),
            Convex.Capsule(new(-0.4f, 0, 0), new(0.4f, 0, 0), 0.15f),
            Convex.Sphere(Vector3.Zero, 0.2f),
            Convex.Triangle(new(-1, 0, -1), new(1, 0, -1), new(0, 0, 1)),
        ];
        Span<Gap> patch = stackalloc Gap[Patch.MaxPoints];
        foreach (var a in shapes)
        foreach (var b in shapes)
        {
            float touching = a.ReachAlong(-Vector3.UnitY) + b.ReachAlong(Vector3.UnitY);
            foreach (float apart in (ReadOnlySpan<float>)[touching / 3, touching + 0.01f, touching + 1])
            {
                var above = a.Moved(new(0, apart, 0));
                var gap = Gap.Between(above, b);
                Patch.Find(above, b, gap, 0.02f, patch);
                Gap.Overlap(above, b);
                Sweep.Meets(above, -Vector3.UnitY, 2, b, out _);
            }
        }
    }

    // A solver of its own, set up as the game's is, with a jointed pair that rests on the ground, sleeps, wakes and is
    // taken apart.
    static void Solver(Jitter2.World game)
    {
        using var solver = new Jitter2.World
        {
            SolveMode = game.SolveMode,
            AllowDeactivation = game.AllowDeactivation,
            SubstepCount = game.SubstepCount,
            SolverIterations = game.SolverIterations,
        };
        var (lower, upper) = (Body(solver, 0.5f), Body(solver, 1.5f));
        var socket = solver.CreateConstraint<BallSocket>(lower, upper);
        socket.Initialize(new JVector(0, 1, 0));
        var cone = solver.CreateConstraint<ConeLimit>(lower, upper);
        cone.Initialize(JVector.UnitY, JVector.UnitY, AngularLimit.FromDegree(0, 40));
        var hinge = solver.CreateConstraint<HingeAngle>(lower, upper);
        hinge.Initialize(JVector.UnitX, AngularLimit.FromDegree(-80, 0));

        // More points than a patch keeps, some of them again, so that the solver merges and drops some.
        JVector[] corners = [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)];
        solver.GetOrCreateArbiter(1, 2, lower, solver.NullBody, out var patch);
        solver.GetOrCreateArbiter(3, 4, upper, solver.NullBody, out var single);
        for (int step = 0; step < 3; step++)
        {
            solver.RegisterContact(single, new(0, 1, 0), new(0, 0.999f, 0), JVector.UnitY);
            solver.RegisterContact(single, new(0, 1, 0), new(0, 0.999f, 0), JVector.UnitY);
            foreach (var corner in corners)
                solver.RegisterContact(patch, corner, corner - new JVector(0, 0.001f, 0), JVector.UnitY);
            solver.RegisterContact(patch, new(0.1f, 0, 0.2f), new(0.1f, -0.002f, 0.2f), JVector.UnitY);
            solver.RegisterContact(patch, corners[0], corners[0], JVector.UnitY);
            solver.Step(Clock.FixedDelta, multiThread: false);
        }
        solver.ForceSleepIsland(lower.Island);
        solver.Step(Clock.FixedDelta, multiThread: false);
        lower.SetActivationState(true);
        solver.Step(Clock.FixedDelta, multiThread: false);
        // The solver lets go of a patch by itself once it has no points left.
        foreach (var (first, second) in (ReadOnlySpan<(ulong, ulong)>)[(1, 2), (3, 4)])
        {
            if (solver.GetArbiter(first, second, out var left))
                solver.Remove(left);
        }
        solver.Remove(hinge);
        solver.Remove(cone);
        solver.Remove(socket);
        solver.Remove(upper);
    }

    static RigidBody Body(Jitter2.World solver, float height)
    {
        var body = solver.CreateRigidBody();
        body.Position = new JVector(0, height, 0);
        body.SetMassInertia(JSymmetricMatrix.CreateScale(new JVector(0.1f)), 1, setAsInverse: false);
        return body;
    }
}
