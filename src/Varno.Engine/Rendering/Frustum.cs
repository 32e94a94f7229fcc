using System.Runtime.CompilerServices;

namespace Varno.Engine.Rendering;

/// <summary>The space a view takes in, as six planes that face inward.</summary>
public readonly struct Frustum
{
    readonly Planes planes;

    /// <summary>From a world-to-clip matrix whose depth runs from -1 to 1.</summary>
    public Frustum(Matrix4x4 worldToClip)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        for (var axis = 0; axis < 3; axis++)
        {
            planes[axis * 2] = Plane.Normalize(new Plane(columns.W + columns.GetRow(axis)));
            planes[axis * 2 + 1] = Plane.Normalize(new Plane(columns.W - columns.GetRow(axis)));
        }
    }

    public bool Touches(Vector3 centre, float radius)
    {
        foreach (var plane in planes)
            if (Plane.DotCoordinate(plane, centre) < -radius)
                return false;
        return true;
    }

    public bool Touches(in Bounds box)
    {
        var (centre, extents) = (box.Center, box.Extents);
        foreach (var plane in planes)
            if (Plane.DotCoordinate(plane, centre) < -Vector3.Dot(Vector3.Abs(plane.Normal), extents))
                return false;
        return true;
    }

    [InlineArray(6)]
    struct Planes
    {
        Plane first;
    }
}
