namespace Varno.Engine.Physics.Geometry;

/// <summary>The space between two convex shapes.</summary>
/// <param name="Distance">Negative when they overlap. Between two flat-faced shapes it may be an underestimate.</param>
/// <param name="Normal">Points from the second shape to the first.</param>
/// <param name="Point">On the second shape's surface; only a rough guess unless one of the shapes is round.</param>
readonly record struct Gap(float Distance, Vector3 Normal, Vector3 Point)
{
    const float CoresTouch = 1e-4f; // metres
    const int SearchSteps = 20;

    // An edge must beat a face by this much (metres), or resting boxes flicker between the two.
    const float FacePreference = 5e-4f;

    public static Gap Between(in Convex a, in Convex b)
    {
        if (a.IsRound)
            return FromRound(a, b);
        if (!b.IsRound)
            return AlongBestAxis(a, b);
        var gap = FromRound(b, a);
        return new(gap.Distance, -gap.Normal, gap.Point + gap.Normal * gap.Distance);
    }

    public static bool Overlap(in Convex a, in Convex b)
    {
        if (!a.IsRound)
            return b.IsRound ? Overlap(b, a) : AlongBestAxis(a, b).Distance <= 0;
        float reach = a.Radius + b.Radius;
        return b.OffsetTo(NearestOnSegment(a, b)).LengthSquared() <= reach * reach;
    }

    static Gap FromRound(in Convex round, in Convex other)
    {
        var point = NearestOnSegment(round, other);
        var offset = other.OffsetTo(point);
        float length = offset.Length();
        if (length < CoresTouch)
            return (other.IsRound ? Sideways(round, other) : AlongBestAxis(round, other)) with { Point = point };
        var normal = offset / length;
        return new(length - round.Radius - other.Radius, normal, point - offset + normal * other.Radius);
    }

    /// <summary>Along a line, the distance to a convex shape has one low point: this finds where its slope is zero.</summary>
    static Vector3 NearestOnSegment(in Convex segment, in Convex other)
    {
        if (segment.A == segment.B)
            return segment.Center;
        Vector3 low = segment.Center + segment.A,
            high = segment.Center + segment.B,
            point = low;
        var along = Vector3.Normalize(segment.B);
        float lowSlope = Vector3.Dot(other.OffsetTo(low), along);
        if (lowSlope >= 0)
            return low;
        float highSlope = Vector3.Dot(other.OffsetTo(high), along);
        if (highSlope <= 0)
            return high;

        for (int step = 0; step < SearchSteps; step++)
        {
            // The slope is piecewise linear: interpolation is exact within a piece, halving gets us there.
            point = Vector3.Lerp(low, high, step % 2 == 0 ? lowSlope / (lowSlope - highSlope) : 0.5f);
            float slope = Vector3.Dot(other.OffsetTo(point), along);
            if (Math.Abs(slope) < CoresTouch / 2)
                break;
            if (slope < 0)
                (low, lowSlope) = (point, slope);
            else
                (high, highSlope) = (point, slope);
        }
        return point;
    }

    // Two round cores that meet (one person put inside another) give no face or edge to part along, and the
    // vertical alone would lift one onto the other's head or through the floor: try the level axes as well.
    static Gap Sideways(in Convex a, in Convex b)
    {
        var best = AlongBestAxis(a, b);
        Consider(Vector3.UnitX, 0, a, b, ref best);
        Consider(Vector3.UnitZ, 0, a, b, ref best);
        return best;
    }

    static Gap AlongBestAxis(in Convex a, in Convex b)
    {
        Span<Vector3> first = stackalloc Vector3[3];
        Span<Vector3> second = stackalloc Vector3[3];
        var best = Along(Vector3.UnitY, a, b);
        foreach (var normal in b.FaceNormals(second))
            Consider(normal, 0, a, b, ref best);
        foreach (var normal in a.FaceNormals(first))
            Consider(normal, FacePreference, a, b, ref best);

        second = b.Edges(second);
        foreach (var edge in a.Edges(first))
        foreach (var otherEdge in second)
        {
            var axis = Vector3.Cross(edge, otherEdge);
            if (axis.LengthSquared() > 1e-6f)
                Consider(Vector3.Normalize(axis), FacePreference, a, b, ref best);
        }
        return best;
    }

    static void Consider(Vector3 axis, float handicap, in Convex a, in Convex b, ref Gap best)
    {
        var gap = Along(axis, a, b);
        if (gap.Distance > best.Distance + handicap)
            best = gap;
    }

    static Gap Along(Vector3 axis, in Convex a, in Convex b)
    {
        float apart = Vector3.Dot(a.Center - b.Center, axis);
        float ahead = apart - a.ReachAlong(-axis) - b.ReachAlong(axis);
        float behind = -apart - a.ReachAlong(axis) - b.ReachAlong(-axis);
        return ahead >= behind ? new(ahead, axis, a.Center) : new(behind, -axis, a.Center);
    }
}
