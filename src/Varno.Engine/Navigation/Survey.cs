using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Varno.Engine.Navigation;

/// <summary>What a surface is baked from: the corners of its solid shapes, its volumes and its limits.</summary>
sealed record Survey(List<Vector3> Corners, List<Range> Shapes, List<NavVolume> Volumes, Bounds Limits)
{
    /// <summary>A mesh collider with more corners than this is taken for a shell without being examined.</summary>
    const int MaxConvexCorners = 600;

    public bool IsEmpty => Limits.IsEmpty;

    /// <summary>The same for the same shapes, volumes and limits, in whichever world or load they were gathered.</summary>
    public string Key { get; private init; } = "";

    /// <param name="isOn">Whether a root's objects count, for a root that may not be placed yet.</param>
    public static Survey Of(NavSurface surface, IEnumerable<SceneObject> roots, Func<SceneObject, bool> isOn)
    {
        List<SceneObject> all = [.. roots];
        var volumes = all.SelectMany(root => root.GetAllInChildren<NavVolume>(includeInactive: true)).ToList();
        List<Vector3> corners = [];
        List<Range> shapes = [];
        foreach (var collider in all.Where(isOn).SelectMany(root => root.GetAllInChildren<Collider>()))
            if (surface.Bakes(collider))
                AddShapes(collider, corners, shapes);

        var limits = surface.Limits ?? corners.Aggregate(Bounds.Empty, (bounds, corner) => bounds.Including(corner));
        return new(corners, shapes, volumes, limits)
        {
            Key = limits.IsEmpty ? "" : Fingerprint(corners, volumes, limits),
        };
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
