/*
 * Supplies the flat features of a convex shape: directions to test for a separating axis, the
 * corners of a face for contact points, and ray hits. Box directions are turned into the box's own
 * axes, where choosing a face means comparing components. FaceToward and FlatRayCast are for boxes
 * and triangles only. Spans returned are slices of the caller's buffer.
 */
namespace Varno.Engine.Physics.Geometry;

readonly partial record struct Convex
{
    /// <summary>Writes the distinct face normals, at most three, and returns them.</summary>
    public Span<Vector3> FaceNormals(Span<Vector3> buffer) =>
        Kind switch
        {
            ConvexKind.Box => Write(buffer, [A, B, C]),
            ConvexKind.Triangle => Write(buffer, [TriangleNormal]),
            _ => [],
        };

    /// <summary>Writes the distinct edge directions, at most three, and returns them.</summary>
    public Span<Vector3> Edges(Span<Vector3> buffer) =>
        Kind switch
        {
            ConvexKind.Box => Write(buffer, [A, B, C]),
            ConvexKind.Triangle => Write(buffer, [B - A, C - B, A - C]),
            _ => Write(buffer, [B - A]),
        };

    /// <summary>Writes the corners of the flat face that looks most nearly along a direction, and returns them.</summary>
    public Span<Vector3> FaceToward(Vector3 direction, Span<Vector3> buffer, out Vector3 normal)
    {
        if (Kind == ConvexKind.Triangle)
        {
            // A triangle has one plane, so the direction is ignored and the normal may point away
            // from it.
            normal = TriangleNormal;
            return Write(buffer, [Center + A, Center + B, Center + C]);
        }
        var local = ToBoxSpace(direction);
        int axis = LargestComponent(Vector3.Abs(local));
        ReadOnlySpan<Vector3> axes = [A, B, C];
        normal = local[axis] < 0 ? -axes[axis] : axes[axis];
        var middle = Center + normal * Half[axis];
        var u = axes[(axis + 1) % 3] * Half[(axis + 1) % 3];
        var v = axes[(axis + 2) % 3] * Half[(axis + 2) % 3];
        // The corners go round the face in order, so that neighbours in the span share an edge, as
        // clipping requires.
        return Write(buffer, [middle + u + v, middle - u + v, middle - u - v, middle + u - v]);
    }

    /// <summary>Where a ray from outside meets a box, or either side of a triangle.</summary>
    public bool FlatRayCast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        origin -= Center;
        if (Kind == ConvexKind.Box)
            return BoxRayCast(ToBoxSpace(origin), ToBoxSpace(direction), out distance, out normal);

        var front = TriangleNormal;
        float slope = Vector3.Dot(direction, front);
        distance = -Vector3.Dot(origin, front) / slope;
        normal = slope < 0 ? front : -front;
        // A ray parallel to the plane divides by zero; the resulting infinity or NaN fails these
        // tests.
        return distance > 0 && float.IsFinite(distance) && IsOverTriangle(origin + direction * distance, front);
    }

    bool BoxRayCast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = new BoxPath(new(origin, origin), direction).DistanceTo(new Bounds(-Half, Half).Grown(Seam));
        normal = default;
        // Zero means the ray starts inside the grown box, infinity that it misses.
        if (distance <= 0 || float.IsInfinity(distance))
            return false;

        var point = origin + direction * distance;
        var facing = Vector3.LessThan(point * direction, Vector3.Zero);
        // Among the faces turned against the ray, picks the one the point lies furthest beyond;
        // the others get the lowest value so that they lose.
        int axis = LargestComponent(Vector3.ConditionalSelect(facing, Vector3.Abs(point) - Half, new(float.MinValue)));
        normal[axis] = direction[axis] < 0 ? 1 : -1;
        // Measures again to the true face, as the first hit was on the grown box: from x = 3 along
        // -1 to a half size of 1, (1 - 3) / -1 = 2.
        distance = (normal[axis] * Half[axis] - origin[axis]) / direction[axis];
        normal = FromBoxSpace(normal);
        return true;
    }

    static int LargestComponent(Vector3 v)
    {
        int axis = v.X >= v.Y ? 0 : 1;
        return v[axis] >= v.Z ? axis : 2;
    }

    static Span<Vector3> Write(Span<Vector3> buffer, scoped ReadOnlySpan<Vector3> values)
    {
        values.CopyTo(buffer);
        return buffer[..values.Length];
    }
}
