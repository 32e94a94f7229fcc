using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Varno.Engine.Navigation;

/// <summary>Colliders to height field to floors to tiles. The tiles of a scene that was baked before are used again.</summary>
static class MeshBaker
{
    /// <summary>A mesh collider with more corners than this is taken for a shell without being examined.</summary>
    const int MaxConvexCorners = 600;

    static readonly Dictionary<string, Tile[]> baked = [];

    public static NavGraph Bake(NavSurface surface)
    {
        var volumes = surface.InScene<NavVolume>(includeInactive: true);
        List<Vector3> corners = [];
        List<Range> shapes = [];
        foreach (var collider in surface.InScene<Collider>(includeInactive: false).Where(surface.Bakes))
            AddShapes(collider, corners, shapes);

        var limits = surface.Limits ?? corners.Aggregate(Bounds.Empty, (bounds, corner) => bounds.Including(corner));
        if (limits.IsEmpty)
            return new NavGraph([], volumes);
        var key = Fingerprint(corners, volumes, limits);
        if (!baked.TryGetValue(key, out var tiles))
            baked[key] = tiles = MakeTiles(corners, shapes, volumes, limits);
        return new NavGraph(tiles, volumes);
    }

    static Tile[] MakeTiles(List<Vector3> corners, List<Range> shapes, List<NavVolume> volumes, Bounds limits)
    {
        var cells = limits.Size.XZ / HeightField.CellSize;
        var field = new HeightField(limits.Min.XZ, Scalar.CeilToInt(cells.X), Scalar.CeilToInt(cells.Y));
        foreach (var shape in shapes)
        {
            var shapeCorners = CollectionsMarshal.AsSpan(corners)[shape];
            var bounds = Bounds.Empty;
            foreach (var corner in shapeCorners)
                bounds = bounds.Including(corner);
            if (bounds.Intersects(limits))
                field.AddConvex(shapeCorners);
        }

        // Obstacles come last, so that one standing on costly ground still closes it.
        var floors = new FloorGrid(field);
        foreach (var (index, volume) in volumes.Index().OrderBy(entry => entry.Item is NavObstacle))
            floors.Mark(volume, (short)index);
        return new Tiler(floors).Cover();
    }

    static void AddShapes(Collider collider, List<Vector3> corners, List<Range> shapes)
    {
        var start = corners.Count;
        collider.AppendTriangles(corners);
        if (collider is not MeshCollider || IsConvex(CollectionsMarshal.AsSpan(corners)[start..]))
            shapes.Add(start..corners.Count);
        else
            for (var i = start; i < corners.Count; i += 3)
                shapes.Add(i..(i + 3));
    }

    static bool IsConvex(ReadOnlySpan<Vector3> corners)
    {
        const float slack = 0.01f;
        for (var i = 0; i < corners.Length && corners.Length <= MaxConvexCorners; i += 3)
        {
            var normal = Vector3.Cross(corners[i + 1] - corners[i], corners[i + 2] - corners[i]).Normalized;
            var (hasFront, hasBack) = (false, false);
            foreach (var corner in corners)
            {
                var distance = Vector3.Dot(corner - corners[i], normal);
                (hasFront, hasBack) = (hasFront || distance > slack, hasBack || distance < -slack);
            }
            if (hasFront && hasBack)
                return false;
        }
        return corners.Length <= MaxConvexCorners;
    }

    static string Fingerprint(List<Vector3> corners, List<NavVolume> volumes, Bounds limits)
    {
        Vector3[] rest =
        [
            limits.Min,
            limits.Max,
            .. volumes.SelectMany(volume =>
                (Vector3[])[volume.Object.PointToWorld(volume.Center), volume.Object.PointToWorld(volume.Size)]
            ),
        ];
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(corners)));
        hash.AppendData(MemoryMarshal.AsBytes(rest.AsSpan()));
        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
