namespace Varno.Desktop.Drawing;

/// <summary>
/// Drops the triangles that would colour no pixel: those that face away or slip between the samples. That is three in
/// four of a distant person's, and a software renderer would find it out at several times the price.
/// </summary>
sealed class TriangleSieve
{
    const float Tolerance = 0.01f; // pixels; the rasteriser rounds corners too

    Vector2[] points = new Vector2[1024];

    /// <summary>Writes the indices worth drawing, counted from <paramref name="first"/>, and returns how many.</summary>
    public int Sift(
        ReadOnlySpan<DrawVertex> vertices,
        ReadOnlySpan<int> indices,
        bool mirrored,
        in Viewpoint view,
        int first,
        Span<int> kept
    )
    {
        bool keepsAll = !Project(vertices, view);
        var margin = new Vector2(view.SampleSpread + Tolerance);
        int count = 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[mirrored ? i + 2 : i + 1], indices[mirrored ? i + 1 : i + 2]);
            (kept[count], kept[count + 1], kept[count + 2]) = (first + a, first + b, first + c);
            count += keepsAll | MayShow(points[a], points[b], points[c], margin) ? 3 : 0;
        }
        return count;
    }

    static bool MayShow(Vector2 a, Vector2 b, Vector2 c, Vector2 margin)
    {
        var lowest = Vector2.MinNative(a, Vector2.MinNative(b, c)) - margin;
        var highest = Vector2.MaxNative(a, Vector2.MaxNative(b, c)) + margin;
        var nearestCentre = Vector2.Round((lowest + highest) / 2);
        bool spansCentre =
            Vector2.LessThanOrEqualAll(lowest, nearestCentre) & Vector2.LessThanOrEqualAll(nearestCentre, highest);
        return spansCentre & (Vector2.Cross(b - a, c - a) < 0);
    }

    /// <summary>Onto the picture, with pixel centres at whole numbers. False if a vertex lies behind the eye.</summary>
    bool Project(ReadOnlySpan<DrawVertex> vertices, in Viewpoint view)
    {
        if (points.Length < vertices.Length)
            points = new Vector2[vertices.Length * 2];
        var half = view.Pixels / 2;
        for (var i = 0; i < vertices.Length; i++)
        {
            var clip = Vector4.Transform(vertices[i].Position, view.WorldToClip);
            if (clip.W <= 0)
                return false;
            points[i] = clip.AsVector2() / clip.W * half + half - new Vector2(0.5f);
        }
        return true;
    }
}
