/*
 * Adds three corners per triangle to the end of the caller's list. Append cuts the six faces of a
 * box into two triangles each, and hands round shapes to AppendRound, which joins rings of points
 * into bands. Both leave the winding to AppendTriangle and tell it only which way is out.
 */
namespace Varno.Engine.Physics.Geometry;

/// <summary>Turns boxes and round shapes into triangles, clockwise as seen from outside.</summary>
static class Tessellation
{
    const int Sides = 12;
    const int RingsPerCap = 3;

    public static void Append(in Convex shape, List<Vector3> corners)
    {
        if (shape.IsRound)
        {
            AppendRound(shape, corners);
            return;
        }
        Span<Vector3> face = stackalloc Vector3[4];
        foreach (var outward in (ReadOnlySpan<Vector3>)[shape.A, -shape.A, shape.B, -shape.B, shape.C, -shape.C])
        {
            shape.FaceToward(outward, face, out _);
            AppendTriangle(face[0], face[1], face[2], outward, corners);
            AppendTriangle(face[0], face[2], face[3], outward, corners);
        }
    }

    static void AppendRound(Convex shape, List<Vector3> corners)
    {
        var up = shape.A == shape.B ? Vector3.UnitY : Vector3.Normalize(shape.B);
        // Close to Z the cross product with UnitZ would shrink to nothing, so UnitX takes over.
        var side = Vector3.Normalize(Vector3.Cross(up, Math.Abs(up.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX));
        var front = Vector3.Cross(side, up);
        for (int ring = 0; ring <= 2 * RingsPerCap; ring++)
        for (int i = 0; i < Sides; i++)
        {
            Vector3 a = At(ring, i),
                b = At(ring + 1, i),
                c = At(ring + 1, i + 1),
                d = At(ring, i + 1);
            AppendTriangle(a, b, c, a - shape.Center, corners);
            AppendTriangle(a, c, d, a - shape.Center, corners);
        }

        // The equator comes twice, once around each end.
        Vector3 At(int ring, int i)
        {
            bool isUpper = ring > RingsPerCap;
            // Rings 0 to 3 climb from -90 to 0 degrees about the first end, and rings 4 to 7 from
            // 0 to 90 about the other, so the band from 3 to 4 is the wall between them.
            var (drop, width) = float.SinCosPi(((isUpper ? ring - 1f : ring) / RingsPerCap - 1) / 2);
            var (sin, cos) = float.SinCosPi(2f * i / Sides);
            var outward = up * drop + (side * cos + front * sin) * width;
            return shape.Center + (isUpper ? shape.B : shape.A) + outward * shape.Radius;
        }
    }

    static void AppendTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, List<Vector3> corners)
    {
        float facing = Vector3.Dot(Vector3.Cross(b - a, c - a), outward);
        // Zero drops triangles without area, such as those with two corners on a pole, or the wall
        // when both ends coincide.
        if (facing != 0)
            corners.AddRange(facing > 0 ? [a, b, c] : [a, c, b]);
    }
}
