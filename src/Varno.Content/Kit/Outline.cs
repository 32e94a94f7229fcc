namespace Varno.Content.Kit;

/// <summary>Geometry of flat outlines that do not cross themselves.</summary>
static class Outline
{
    public static Vector2[] Clockwise(ReadOnlySpan<Vector2> outline)
    {
        Vector2[] points = [.. outline];
        float turning = 0;
        for (var i = 2; i < points.Length; i++)
            turning += Turn(points[0], points[i - 1], points[i]);
        if (turning < 0)
            Array.Reverse(points);
        return points;
    }

    /// <summary>Cuts a clockwise outline into triangles by clipping one ear after another.</summary>
    public static IEnumerable<(int, int, int)> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        for (int at = 0, misses = 0; left.Count >= 3 && misses < left.Count; at %= left.Count)
        {
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            if (IsEar(points[a], points[b], points[c], left.Select(index => points[index])))
            {
                yield return (a, b, c);
                left.RemoveAt(at);
                misses = 0;
            }
            else
            {
                at++;
                misses++;
            }
        }
    }

    static bool IsEar(Vector2 a, Vector2 b, Vector2 c, IEnumerable<Vector2> all) =>
        Turn(a, b, c) > 0
        && !all.Any(p => p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);

    /// <summary>Positive when the way from a over b to c bends clockwise.</summary>
    static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.Y - a.Y) * (c.X - a.X) - (b.X - a.X) * (c.Y - a.Y);
}
