using Jitter2.Dynamics;

namespace Varno.Engine.Physics.Simulation;

/// <summary>
/// A body's place in the solver while it is switched on. The solver's body has no shapes, and sits at the centre of mass.
/// A body that comes back keeps its proxy once the simulation has let go of it.
/// </summary>
sealed partial class BodyProxy(Body body, Jitter2.World solver, ColliderIndex index, RigidPool rigids)
{
    RigidBody? rigid;
    int retiredAt;

    // The object's pose as we last left it. Any other means that the game has teleported it.
    Vector3 position;
    Quaternion rotation;

    public Body Body => body;
    public SceneObject Object { get; } = body.Object;
    public List<ColliderProxy> Colliders { get; } = [];
    public bool IsRetired { get; private set; }

    /// <summary>
    /// Whether a step has settled since it was retired, which drops it from the bodies, the joints' assemblies, and its
    /// colliders.
    /// </summary>
    public bool IsLetGo => IsRetired && retiredAt < index.Steps;
    public bool IsDynamic => !body.IsKinematic && !IsRetired;

    /// <summary>Bodies linked by joints share one of their number here, and pass through each other.</summary>
    public BodyProxy? Assembly { get; set; }

    /// <summary>How many objects lie above its own.</summary>
    public int Depth { get; private set; }

    /// <summary>How far it will go in this step if nothing stops it.</summary>
    public Vector3 Motion { get; private set; }

    /// <summary>How far it was moved ahead of its colliders, to where this step ends for it.</summary>
    public Vector3? Lead { get; private set; }

    /// <summary>Whether this step's search for contacts looked around it.</summary>
    public bool IsSearched { get; set; }

    /// <summary>A kinematic body needs none until it is jointed.</summary>
    public RigidBody Rigid => rigid ??= rigids.Take(this);

    public void Attach(ColliderProxy collider)
    {
        Colliders.Add(collider);
        InvalidateMass();
    }

    public void Detach(ColliderProxy collider)
    {
        Colliders.Remove(collider);
        InvalidateMass();
    }

    public void SwitchMotion()
    {
        InvalidateMass();
        foreach (var collider in Colliders)
            collider.Invalidate();
    }

    /// <summary>Starts again as if new, with the pose and mass of its object as they are at the next step.</summary>
    public void Enter()
    {
        (IsRetired, Assembly, Depth, Motion, Lead, IsSearched) = (false, null, 0, Vector3.Zero, null, false);
        (position, rotation) = (default, default);
        InvalidateMass();
        ForgetPushes();
        ForgetRest();
    }

    public void Retire()
    {
        IsRetired = true;
        retiredAt = index.Steps;
        if (rigid != null)
            rigids.GiveBack(rigid);
        rigid = null;
    }

    /// <summary>Puts back an object that the game moved to a place that is not finite, before its colliders follow.</summary>
    public void KeepPlaceFinite()
    {
        if (!Borders.Admit(Object.Position, body, "the position"))
            Object.Position = position;
    }

    /// <summary>Has the joints on it start their next step afresh, not from the impulses of their last.</summary>
    public void ForgetJointPulls()
    {
        if (rigid == null)
            return;
        foreach (var constraint in rigid.Constraints)
            constraint.ResetWarmStart();
    }

    /// <summary>Hands the solver all that the game did to the body since the last step.</summary>
    public void BeginStep()
    {
        (Motion, Lead) = (Vector3.Zero, null);
        if (body.IsKinematic && Assembly == null && rigid == null)
            return;

        bool hasNewMass = UpdateMass();
        if (hasNewMass || HasLeftItsPose)
            Teleport();
        if (body.IsKinematic)
            return;

        Depth = 0;
        for (var above = Object.Parent; above != null; above = above.Parent)
            Depth++;
        Accelerate();
    }

    /// <summary>Moves it on to an impact, where it will stay for this step.</summary>
    public void StopAfter(Vector3 travel)
    {
        (Motion, Lead) = (Vector3.Zero, travel);
        Rigid.Position = WorldCenter + travel;
    }

    /// <summary>Hands the solver's result to the object. Parents must go first, since moving one drags its children.</summary>
    public void EndStep()
    {
        var solved = Rigid;
        if (Lead is { } lead)
            solved.Position = WorldCenter + lead;
        if (!Borders.Admit((Vector3)solved.Position, body, "the position solved"))
        {
            (solved.Position, solved.Velocity, solved.AngularVelocity) = (WorldCenter, default, default);
            return;
        }
        if (solved.IsActive || HasLeftItsPose)
        {
            var turned = (body.Locks & Locks.Rotation) == Locks.Rotation ? rotation : (Quaternion)solved.Orientation;
            Object.SetPose((Vector3)solved.Position - turned * LocalCenter, turned);
            (position, rotation) = (Object.Position, Object.Rotation);
        }
        ReportVelocity();
        CountRest();
    }

    /// <summary>Where the solver has taken a point of the body, before the object has followed.</summary>
    public Vector3 SolvedPlaceOf(Vector3 point) =>
        (Vector3)Rigid.Position + (Quaternion)Rigid.Orientation * (rotation.Inverted * (point - WorldCenter));

    /// <summary>Moves it back out of a surface, and stops it from going in again.</summary>
    public void PutBack(Vector3 offset, Vector3 normal)
    {
        Rigid.Position = (Vector3)Rigid.Position + offset;
        Kick(normal * Mass * Math.Max(0, -Vector3.Dot(Rigid.Velocity, normal)));
    }

    public Vector3 VelocityAt(Vector3 point) =>
        (Vector3)Rigid.Velocity + Vector3.Cross(Rigid.AngularVelocity, point - (Vector3)Rigid.Position);

    bool HasLeftItsPose => Object.Position != position || Object.Rotation != rotation;

    Vector3 WorldCenter => position + rotation * LocalCenter;

    void ReportVelocity()
    {
        (body.Velocity, body.AngularVelocity) = (Rigid.Velocity, Rigid.AngularVelocity);
        isDisturbed = false;
    }

    void Teleport()
    {
        (position, rotation) = (Object.Position, Object.Rotation);
        Rigid.Position = WorldCenter;
        Rigid.Orientation = rotation.Normalized;
        Disturb();
        foreach (var constraint in Rigid.Constraints)
        {
            if (
                (constraint.Body1 == Rigid ? constraint.Body2 : constraint.Body1).Tag is BodyProxy
                {
                    IsDynamic: true
                } partner
            )
                partner.Wake();
        }
    }
}
