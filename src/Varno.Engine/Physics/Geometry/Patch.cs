/*
 * Turns the single gap between two shapes into several contact points. With a round shape, the gap
 * itself comes first, then any capsule end that is near enough and faces the same way. Two flat
 * shapes yield the corners of one face, cut to the outline of the other, with heights measured
 * from the face squarer to the gap's normal. Points keep the convention of Gap: on the second
 * shape, with the normal toward the first.
 */
namespace Varno.Engine.Physics.Geometry;

/// <summary>Spreads the gap between two shapes into the few points on which one can rest on the other.</summary>
static class Patch
{
    /// <summary>
    /// Enough for a four-cornered face cut by four planes, as each cut adds at most one corner to a
    /// convex polygon.
    /// </summary>
    public const int MaxPoints = 8;

    /// <summary>Writes the points that lie no more than <paramref name="depth"/> above the lowest; at least one.</summary>
    public static int Find(in Convex a, in Convex b, in Gap gap, float depth, Span<Gap> points)
    {
        // An overlap counts as zero: with a depth of 0.02, a gap of -0.1 gives a limit of 0.02,
        // and a gap of 0.01 gives 0.03.
        float limit = Math.Max(gap.Distance, 0) + depth;
        if (!a.IsRound && !b.IsRound)
            return BetweenFaces(a, b, gap, limit, points);

        points[0] = gap;
        int count = 1;
        var capsule = a.IsRound ? a : b;
        if (capsule.A == capsule.B)
            return count;
        foreach (var end in (ReadOnlySpan<Vector3>)[capsule.A, capsule.B])
        {
            var ball = Convex.Sphere(capsule.Center + end, capsule.Radius);
            var atEnd = a.IsRound ? Gap.Between(ball, b) : Gap.Between(a, ball);
            // An end this close to the first point would only repeat it.
            bool isNew = Vector3.DistanceSquared(atEnd.Point, gap.Point) > depth * depth;
            if (isNew && atEnd.Distance <= limit && Vector3.Dot(atEnd.Normal, gap.Normal) > 0.99f)
                points[count++] = atEnd;
        }
        return count;
    }

    static int BetweenFaces(in Convex a, in Convex b, in Gap gap, float limit, Span<Gap> points)
    {
        var faceA = a.FaceToward(-gap.Normal, stackalloc Vector3[MaxPoints], out var normalA);
        var faceB = b.FaceToward(gap.Normal, stackalloc Vector3[MaxPoints], out var normalB);
        // Absolute values, because a triangle's normal may point either way.
        bool restsOnB = Math.Abs(Vector3.Dot(normalB, gap.Normal)) >= Math.Abs(Vector3.Dot(normalA, gap.Normal));
        var ground = restsOnB ? faceB : faceA;
        var groundNormal = restsOnB ? normalB : normalA;
        float slope = Vector3.Dot(gap.Normal, groundNormal);

        Span<Vector3> corners = stackalloc Vector3[MaxPoints];
        int cornerCount = ClipToOutline(restsOnB ? faceA : faceB, ground, gap.Normal, corners);
        int count = 0;
        foreach (var corner in corners[..cornerCount])
        {
            // Dividing by the slope turns the height square to the ground into one along the gap's
            // normal: 0.08 at a slope of 0.8 becomes 0.1.
            float height = Vector3.Dot(corner - ground[0], groundNormal) / slope;
            // The corner belongs to the shape that rests, so the sign flips when a is the ground.
            // No point may be deeper than the gap itself.
            float distance = Math.Max(restsOnB ? height : -height, gap.Distance);
            if (distance <= limit)
                points[count++] = new(distance, gap.Normal, restsOnB ? corner - gap.Normal * height : corner);
        }
        // Clipping may leave nothing within the limit; the point of b nearest to a's centre then
        // keeps the promise of at least one.
        if (count == 0)
            points[count++] = gap with { Point = a.Center - b.OffsetTo(a.Center) };
        return count;
    }

    /// <summary>Cuts a polygon down to what lies within an outline, as seen along <paramref name="view"/>.</summary>
    static int ClipToOutline(
        ReadOnlySpan<Vector3> polygon,
        ReadOnlySpan<Vector3> outline,
        Vector3 view,
        Span<Vector3> result
    )
    {
        Span<Vector3> scratch = stackalloc Vector3[MaxPoints];
        polygon.CopyTo(result);
        int count = polygon.Length;
        for (int i = 0; i < outline.Length; i++)
        {
            var inward = Vector3.Cross(view, outline[(i + 1) % outline.Length] - outline[i]);
            // The next corner shows which side is inside, so the outline may run in either
            // direction.
            if (Vector3.Dot(inward, outline[(i + 2) % outline.Length] - outline[i]) < 0)
                inward = -inward;
            // ClipToPlane may write two points for one it reads, so it must not read from the span
            // it fills.
            result[..count].CopyTo(scratch);
            count = ClipToPlane(scratch[..count], outline[i], inward, result);
        }
        return count;
    }

    static int ClipToPlane(ReadOnlySpan<Vector3> polygon, Vector3 onPlane, Vector3 inward, Span<Vector3> result)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector3 from = polygon[i],
                to = polygon[(i + 1) % polygon.Length];
            float fromSide = Vector3.Dot(from - onPlane, inward);
            float toSide = Vector3.Dot(to - onPlane, inward);
            if (fromSide >= 0 && count < result.Length)
                result[count++] = from;
            // The edge crosses the plane: with sides 3 and -1 the cut is at 3 / 4 of the way. The
            // signs differ, so the divisor is not zero.
            if (fromSide >= 0 != toSide >= 0 && count < result.Length)
                result[count++] = Vector3.Lerp(from, to, fromSide / (fromSide - toSide));
        }
        return count;
    }
}
