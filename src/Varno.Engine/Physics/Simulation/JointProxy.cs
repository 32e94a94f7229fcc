using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Varno.Engine.Physics.Simulation;

/// <summary>A joint's constraints in the solver: a shared anchor, and whatever its kind adds to limit turning.</summary>
sealed class JointProxy(Joint joint)
{
    /// <summary>How far (metres) a violent step may pull the anchors apart before they are put back by force.</summary>
    const float MostStretch = 0.03f;

    readonly List<Constraint> constraints = [];
    Jitter2.World? solver;
    BallSocket? socket;

    // The anchor along the axes of each body's object, and the centres of mass the socket was last told of.
    Vector3 ownAnchor;
    Vector3 otherAnchor;
    (Vector3 Own, Vector3 Other) centers;

    public bool IsRetired { get; private set; }

    /// <summary>None while the joint lacks a body to hold, or has lost the one it was connected to.</summary>
    public BodyProxy? Own { get; private set; }

    /// <summary>None for the world.</summary>
    public BodyProxy? Other { get; private set; }

    RigidBody OtherRigid => Other?.Rigid ?? solver!.NullBody;

    /// <summary>Returns whether its bodies have changed.</summary>
    public bool Link()
    {
        var own = joint.Get<Body>().OrNull()?.Proxy;
        var other = joint.Connected.OrNull()?.Proxy;
        if (own == null || own == other || (other == null && !ReferenceEquals(joint.Connected, null)))
            own = other = null;
        if (own == Own && other == Other)
            return false;

        Release();
        (Own, Other) = (own, other);
        Own?.InvalidateMass();
        Other?.InvalidateMass();
        return true;
    }

    public void BeginStep(Jitter2.World world)
    {
        solver = world;
        if (Own == null)
            return;
        if (socket == null)
            Bind(Own);
        else if (centers != Centers)
        {
            socket.Anchor1 = Other == null ? otherAnchor : Other.Object.Position + Other.Object.Rotation * otherAnchor;
            socket.Anchor2 = Own.Object.Position + Own.Object.Rotation * ownAnchor;
        }
        centers = Centers;

        if (Own.IsAwake)
            Own.Rigid.Data.AngularVelocity +=
                (OtherRigid.AngularVelocity - Own.Rigid.AngularVelocity) * joint.Damping * Clock.FixedDelta;
    }

    /// <summary>Adds a constraint from the connected body, as its first, to the joint's own.</summary>
    public T Add<T>()
        where T : Constraint, new()
    {
        var constraint = solver!.CreateConstraint<T>(OtherRigid, Own!.Rigid);
        constraints.Add(constraint);
        return constraint;
    }

    public void CloseGap()
    {
        if (socket == null || !joint.NeverStretches || !Own!.IsAwake)
            return;
        Vector3 stretch = socket.Anchor1 - socket.Anchor2;
        if (stretch.Length() > MostStretch)
            Own.Rigid.Position = (Vector3)Own.Rigid.Position + stretch - stretch.ClampLength(MostStretch);
    }

    public void Retire()
    {
        IsRetired = true;
        Release();
    }

    (Vector3, Vector3) Centers => (Own!.LocalCenter, Other?.LocalCenter ?? Vector3.Zero);

    void Bind(BodyProxy own)
    {
        var anchor = own.Object.PointToWorld(joint.Anchor);
        ownAnchor = own.Object.DirectionToLocal(anchor - own.Object.Position);
        otherAnchor = Other == null ? anchor : Other.Object.DirectionToLocal(anchor - Other.Object.Position);
        socket = Add<BallSocket>();
        socket.Initialize(anchor);
        socket.Softness = SoftnessFor(1e-5f);
        joint.LimitTurning(this);
    }

    /// <summary>The solver's softness is absolute; this makes a heavy machine as stiff as a body of mass 1.</summary>
    public float SoftnessFor(float atUnitMass) => atUnitMass / Math.Max(1, Math.Max(Own!.Mass, Other?.Mass ?? 0));

    void Release()
    {
        foreach (var constraint in constraints)
        {
            if (constraint.IsValid)
                solver!.Remove(constraint);
        }
        constraints.Clear();
        socket = null;
        Own?.InvalidateMass();
        Other?.InvalidateMass();
    }
}
