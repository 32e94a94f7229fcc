using Varno.Engine.Physics.Simulation;

namespace Varno.Engine.Physics;

/// <summary>
/// Lets physics move an object, with the colliders on and below it as its shape. Writing the object's pose teleports it.
/// </summary>
public sealed class Body : Component
{
    public float Mass
    {
        get;
        set => Reconfigure(ref field, value);
    } = 1;

    /// <summary>The share of its speed that it loses per second.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Radians per second. Raise it for wheels.</summary>
    public float MaxAngularSpeed { get; set; } = 7;

    public bool UseGravity
    {
        get;
        set => Reconfigure(ref field, value);
    } = true;
    public Locks Locks
    {
        get;
        set => Reconfigure(ref field, value);
    }

    /// <summary>For projectiles: a step in which it hits something ends at the very point of impact.</summary>
    public bool IsContinuous { get; set; }

    /// <summary>Moved only through its object: it pushes other bodies aside, and has no velocity.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Halt();
            Proxy?.SwitchMotion();
        }
    }

    /// <summary>Of the centre of mass, in metres per second.</summary>
    public Vector3 Velocity
    {
        get;
        set => SetMotion(ref field, value);
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get;
        set => SetMotion(ref field, value);
    }

    /// <summary>In the object's own space. None means the middle of its solid colliders.</summary>
    public Vector3? CenterOfMass
    {
        get;
        set => Reconfigure(ref field, value);
    }

    /// <summary>At rest and costing nothing, until something disturbs it.</summary>
    public bool IsAsleep => Proxy is { IsDynamic: true, IsAwake: false };

    [field: Transient]
    internal BodyProxy? Proxy { get; private set; }

    [Transient]
    BodyProxy? formerProxy;

    /// <summary>Pushes add up and act in the next step: <see cref="Velocity"/> does not show them before.</summary>
    public void AddForce(Vector3 force, Push mode = Push.Force) => Proxy?.AddPush(force, mode);

    /// <summary>A push at a point in the world, which also turns the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, Push mode = Push.Force) =>
        Proxy?.AddPushAt(force, point, mode);

    public void AddTorque(Vector3 torque, Push mode = Push.Force) => Proxy?.AddTwist(torque, mode);

    /// <summary>
    /// Stops it dead, as if it had stood where it is all along: no velocity, no pushes waiting, and none of the pull
    /// that its joints last held it with, which would otherwise go into their first step from here.
    /// </summary>
    public void StopDead()
    {
        Halt();
        Proxy?.ForgetJointPulls();
    }

    protected override void OnEnable()
    {
        Proxy = PhysicsSystem.Current.AddBody(this, formerProxy);
        InvalidateColliders(Object);
    }

    protected override void OnDisable()
    {
        Halt();
        Proxy?.Retire();
        (formerProxy, Proxy) = (Proxy, null);
        InvalidateColliders(Object);
    }

    static void InvalidateColliders(SceneObject holder)
    {
        foreach (var component in holder.Components)
        {
            if (component is Collider collider)
                collider.Proxy?.Invalidate();
        }
        foreach (var child in holder.Children)
            InvalidateColliders(child);
    }

    void Halt()
    {
        Velocity = AngularVelocity = Vector3.Zero;
        Proxy?.ForgetPushes();
    }

    void SetMotion(ref Vector3 field, Vector3 value)
    {
        if (IsKinematic)
            value = Vector3.Zero;
        if (field == value || !Borders.Admit(value, this, "the velocity"))
            return;
        field = value;
        Proxy?.Disturb();
    }

    void Reconfigure<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Proxy?.InvalidateMass();
    }
}
