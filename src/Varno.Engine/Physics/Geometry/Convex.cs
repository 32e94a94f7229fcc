/*
 * Describes a segment, box or triangle in world space and answers how far it reaches along a
 * direction and how a point lies from its core. The factory methods fill A, B and C differently
 * for each kind, so they mean something only together with Kind. They are corners relative to
 * Center or plain directions, which is why moving a shape changes Center alone. OffsetTo leaves
 * the radius out, so its callers must subtract it.
 */
namespace Varno.Engine.Physics.Geometry;

/// <summary>A convex shape in world space: a simple core, padded by a radius.</summary>
readonly partial record struct Convex
{
    // Flat shapes count as this much larger (metres), so rounding opens no crack between neighbours.
    const float Seam = 2e-4f;

    public ConvexKind Kind { get; private init; }
    public Vector3 Center { get; private init; }
    public float Radius { get; private init; }

    // A segment's ends (A, B) or a triangle's corners, measured from the centre; or a box's unit axes.
    public Vector3 A { get; private init; }
    public Vector3 B { get; private init; }
    public Vector3 C { get; private init; }

    /// <summary>Half a box's size along its own axes.</summary>
    public Vector3 Half { get; private init; }

    public bool IsRound => Kind == ConvexKind.Segment;
    public bool IsPoint => IsRound && Radius == 0 && A == B;

    /// <summary>The radius of the largest ball inside.</summary>
    public float InnerRadius => Radius + Math.Min(Half.X, Math.Min(Half.Y, Half.Z));

    /// <summary>
    /// A box reaches along each world axis by the sum of its axes' absolute shares: half sizes of 1
    /// turned 45 degrees about Y give 0.707 + 0.707 = 1.414 in X and Z. A segment's C is zero,
    /// which lies between A and B = -A and so never widens the bounds.
    /// </summary>
    public Bounds Bounds =>
        Kind == ConvexKind.Box
            ? Bounds.Around(Center, 2 * (Vector3.Abs(A) * Half.X + Vector3.Abs(B) * Half.Y + Vector3.Abs(C) * Half.Z))
            : new Bounds(
                Center + Vector3.MinNative(A, Vector3.MinNative(B, C)),
                Center + Vector3.MaxNative(A, Vector3.MaxNative(B, C))
            ).Grown(Radius);

    /// <summary>
    /// Kind keeps its default, Segment, and A and B stay zero, which makes the core a single point.
    /// </summary>
    public static Convex Sphere(Vector3 center, float radius) => new() { Center = center, Radius = radius };

    public static Convex Capsule(Vector3 from, Vector3 to, float radius) =>
        new()
        {
            Center = (from + to) / 2,
            A = (from - to) / 2,
            B = (to - from) / 2,
            Radius = radius,
        };

    public static Convex Box(Vector3 center, Quaternion rotation, Vector3 half) =>
        new()
        {
            Kind = ConvexKind.Box,
            Center = center,
            A = Vector3.Transform(Vector3.UnitX, rotation),
            B = Vector3.Transform(Vector3.UnitY, rotation),
            C = Vector3.Transform(Vector3.UnitZ, rotation),
            Half = half,
        };

    public static Convex Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var center = (a + b + c) / 3;
        return new()
        {
            Kind = ConvexKind.Triangle,
            Center = center,
            A = a - center,
            B = b - center,
            C = c - center,
        };
    }

    public Convex Moved(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>
    /// A box grows by its half sizes and keeps sharp corners, since ReachAlong takes no account of
    /// a box's radius; the other kinds grow round.
    /// </summary>
    public Convex Grown(float margin) =>
        Kind == ConvexKind.Box
            ? this with
            {
                Half = Half + new Vector3(margin),
            }
            : this with
            {
                Radius = Radius + margin,
            };

    /// <summary>How far the shape reaches from its centre along a unit direction.</summary>
    public float ReachAlong(Vector3 direction)
    {
        // For a segment or triangle these dot products are the reaches of its corners, and the
        // largest counts. With A = (1, 0, 0), B = -A and radius 0.5, the reach along X is max(1,
        // -1, 0) + 0.5 = 1.5.
        var along = ToBoxSpace(direction);
        return Kind == ConvexKind.Box
            ? Vector3.Dot(Vector3.Abs(along), Half)
            : Math.Max(along.X, Math.Max(along.Y, along.Z)) + Radius;
    }

    /// <summary>The vector from the nearest point of the core to <paramref name="point"/>; zero inside a box.</summary>
    public Vector3 OffsetTo(Vector3 point)
    {
        point -= Center;
        switch (Kind)
        {
            case ConvexKind.Segment:
                return OffsetFromEdge(A, B, point);
            case ConvexKind.Box:
                var local = ToBoxSpace(point);
                return FromBoxSpace(local - Vector3.ClampNative(local, -Half, Half));
            default:
                return OffsetFromTriangle(point);
        }
    }

    Vector3 TriangleNormal => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    Vector3 ToBoxSpace(Vector3 v) => new(Vector3.Dot(v, A), Vector3.Dot(v, B), Vector3.Dot(v, C));

    Vector3 FromBoxSpace(Vector3 v) => A * v.X + B * v.Y + C * v.Z;

    Vector3 OffsetFromTriangle(Vector3 point)
    {
        var normal = TriangleNormal;
        // Above or below the face the offset runs straight along the normal; elsewhere the nearest
        // point is on one of the three edges.
        if (IsOverTriangle(point, normal))
            return normal * Vector3.Dot(point, normal);
        var nearest = Shorter(OffsetFromEdge(A, B, point), OffsetFromEdge(B, C, point));
        return Shorter(nearest, OffsetFromEdge(C, A, point));

        static Vector3 Shorter(Vector3 a, Vector3 b) => a.LengthSquared() <= b.LengthSquared() ? a : b;
    }

    bool IsOverTriangle(Vector3 point, Vector3 normal)
    {
        return IsInside(A, B) && IsInside(B, C) && IsInside(C, A);

        // The product is the edge's length times the point's distance inside it, so scaling Seam
        // by the length allows the same slack at any size. For an edge of 3 and a point 0.0001
        // outside, -0.0003 >= -0.0006 holds. The normal must follow the corner order, or the signs
        // flip.
        bool IsInside(Vector3 from, Vector3 to) =>
            Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= -Seam * Vector3.Distance(from, to);
    }

    static Vector3 OffsetFromEdge(Vector3 from, Vector3 to, Vector3 point)
    {
        var edge = to - from;
        float lengthSquared = edge.LengthSquared();
        // A sphere's edge has no length; zero avoids the division and measures from the centre.
        float along = lengthSquared > 0 ? Math.Clamp(Vector3.Dot(point - from, edge) / lengthSquared, 0, 1) : 0;
        return point - from - edge * along;
    }
}
