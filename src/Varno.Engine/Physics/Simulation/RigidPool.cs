using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Varno.Engine.Physics.Simulation;

/// <summary>
/// The solver's bodies, kept for the next proxy that needs one. One given back is fixed where it is, with nothing
/// touching or tied to it, and so costs the solver nothing.
/// </summary>
sealed class RigidPool(Jitter2.World solver)
{
    readonly Stack<RigidBody> spare = [];
    readonly List<Arbiter> arbiters = [];
    readonly List<Constraint> constraints = [];

    public RigidBody Take(BodyProxy owner)
    {
        if (!spare.TryPop(out var rigid))
        {
            rigid = solver.CreateRigidBody();
            rigid.Damping = (0, 0);
            rigid.AffectedByGravity = false;
        }
        rigid.Tag = owner;
        return rigid;
    }

    public void GiveBack(RigidBody rigid)
    {
        foreach (var arbiter in rigid.Contacts)
            arbiters.Add(arbiter);
        foreach (var arbiter in arbiters)
            solver.Remove(arbiter);
        foreach (var constraint in rigid.Constraints)
            constraints.Add(constraint);
        foreach (var constraint in constraints)
            solver.Remove(constraint);
        arbiters.Clear();
        constraints.Clear();
        rigid.MotionType = MotionType.Static;
        rigid.Tag = null;
        spare.Push(rigid);
    }
}
