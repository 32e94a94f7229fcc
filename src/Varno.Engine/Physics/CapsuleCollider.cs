/*
 * Turns the radius, height and axis into a world-space capsule, given by the centres of its round
 * ends and a radius.
 */
using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics;

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    public Axis Axis
    {
        get;
        set => Reshape(ref field, value);
    } = Axis.Y;

    internal override Convex WorldShape()
    {
        var scale = WorldScale;
        int axis = (int)Axis;
        // The larger scale of the two other axes keeps the cross-section round. Along Y with scale
        // (2, 3, 1), radius 0.5 becomes 1.
        float radius = Math.Abs(Radius) * Math.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        var toEnd = Vector3.Zero;
        // Height 2 then gives 2 * 3 / 2 - 1 = 2 from the middle to each end's centre. A height
        // below the diameter gives 0, a sphere.
        toEnd[axis] = Math.Max(0, Height * scale[axis] / 2 - radius);
        toEnd = Vector3.Transform(toEnd, Object.Rotation);
        var center = WorldCenter;
        return Convex.Capsule(center - toEnd, center + toEnd, radius);
    }
}
