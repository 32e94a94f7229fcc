namespace Varno.Content.City.Building;

/// <summary>The city's colliders sorted into squares, to tell where there is room before any scene is loaded.</summary>
sealed class SolidIndex(IEnumerable<Solid> solids)
{
    const float Square = 8;
    const float WidestRadius = 2;

    readonly ILookup<(int, int), Solid> near = solids
        .SelectMany(solid => SquaresNear(solid).Select(square => (square, solid)))
        .ToLookup(entry => entry.square, entry => entry.solid);

    /// <summary>Whether a ball of at most 2 m radius touches anything.</summary>
    public bool Touches(Vector3 centre, float radius) =>
        near[SquareOf(centre)]
            .Any(solid =>
            {
                var local = Vector3.Abs(solid.Rotation.Inverted * (centre - solid.Centre));
                return Vector3.Max(local - solid.Size / 2, Vector3.Zero).Length() < radius;
            });

    static (int X, int Z) SquareOf(Vector3 point) =>
        (Scalar.FloorToInt(point.X / Square), Scalar.FloorToInt(point.Z / Square));

    static IEnumerable<(int, int)> SquaresNear(Solid solid)
    {
        var box = Bounds
            .Around(Vector3.Zero, solid.Size)
            .Transformed(Matrix4x4.FromPose(solid.Centre, solid.Rotation, Vector3.One))
            .Grown(WidestRadius);
        var (first, last) = (SquareOf(box.Min), SquareOf(box.Max));
        for (int x = first.X; x <= last.X; x++)
        for (int z = first.Z; z <= last.Z; z++)
            yield return (x, z);
    }
}
