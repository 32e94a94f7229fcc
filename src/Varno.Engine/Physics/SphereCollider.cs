using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics;

/// <summary>A ball that grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    internal override Convex WorldShape()
    {
        var scale = WorldScale;
        return Convex.Sphere(WorldCenter, Math.Abs(Radius) * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
    }
}
