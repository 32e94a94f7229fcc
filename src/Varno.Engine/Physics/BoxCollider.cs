using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    internal override Convex WorldShape() =>
        Convex.Box(WorldCenter, Object.Rotation, Vector3.Abs(Size) * WorldScale / 2);
}
