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

    /// <summary>
    /// Whether it touches the box, as <see cref="Touches(in Bounds)"/> says, and how far every plane could shift
    /// without changing that.
    /// </summary>
    public bool Touches(in Bounds box, out float clearance)
    {
        var (centre, extents) = (box.Center, box.Extents);
        var (inside, outside) = (float.PositiveInfinity, 0f);
        foreach (var plane in planes)
        {
            var (along, reach) = (Plane.DotCoordinate(plane, centre), Vector3.Dot(Vector3.Abs(plane.Normal), extents));
            if (along < -reach)
                outside = MathF.Max(outside, -reach - along);
            else
                inside = MathF.Min(inside, along + reach);
        }
        clearance = outside > 0 ? outside : inside;
        return outside == 0;
    }

    /// <summary>How far the planes have moved since another view facing the same way, or null if it faced otherwise.</summary>
    public float? ShiftFrom(in Frustum earlier)
    {
        float most = 0;
        for (var i = 0; i < 6; i++)
        {
            if (planes[i].Normal != earlier.planes[i].Normal)
                return null;
            most = MathF.Max(most, MathF.Abs(planes[i].D - earlier.planes[i].D));
        }
        return most;
    }

    [InlineArray(6)]
    struct Planes
    {
        Plane first;
    }
}
