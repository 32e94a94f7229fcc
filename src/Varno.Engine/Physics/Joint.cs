using Varno.Engine.Physics.Simulation;

namespace Varno.Engine.Physics;

/// <summary>
/// Ties its object's <see cref="Body"/> to another, as they stand at the next step: set it up before then. Bodies that
/// hang together by joints, however indirectly, pass through each other.
/// </summary>
public abstract class Joint : Component
{
    private protected const float TurnSoftness = 1e-4f;

    /// <summary>None ties the body to the world. If the connected body is destroyed, the joint lets go.</summary>
    public Body? Connected { get; set; }

    /// <summary>The point that the two share, in this object's own space.</summary>
    public Vector3 Anchor { get; set; }

    [Transient]
    JointProxy? proxy;

    internal virtual bool NeverStretches => false;

    /// <summary>The share of its turning against the connected body that the body loses per second.</summary>
    internal virtual float Damping => 0;

    internal abstract void LimitTurning(JointProxy joint);

    protected override void OnEnable() => proxy = PhysicsSystem.Current.Joints.Add(this);

    protected override void OnDisable() => proxy?.Retire();
}
