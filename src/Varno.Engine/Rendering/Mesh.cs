namespace Varno.Engine.Rendering;

/// <summary>Vertex-coloured triangles, clockwise seen from outside. Never changed once made, so it is freely shared.</summary>
public sealed class Mesh : Asset
{
    readonly Func<Mesh>? build;
    Lazy<(Vertex[] Vertices, int[] Indices, Vector2[]? Uvs)> geometry;

    public Mesh(Vertex[] vertices, int[] indices, Vector2[]? uvs = null)
    {
        geometry = new((vertices, indices, uvs));
        Bounds = vertices.Length == 0 ? default : Bounds.Empty;
        foreach (ref readonly var vertex in vertices.AsSpan())
            Bounds = Bounds.Including(vertex.Position);
    }

    Mesh(Bounds bounds, Func<Mesh> build)
    {
        (Bounds, this.build) = (bounds, build);
        geometry = new(() => build().geometry.Value);
    }

    public Vertex[] Vertices => geometry.Value.Vertices;

    /// <summary>Three to a triangle.</summary>
    public int[] Indices => geometry.Value.Indices;

    /// <summary>Texture coordinates by vertex. Without them a texture is wrapped round the mesh, once a metre.</summary>
    public Vector2[]? Uvs => geometry.Value.Uvs;

    public Bounds Bounds { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// A mesh that is built when its triangles are first wanted, which in a headless run is never. It must keep within
    /// the bounds given, since it is culled by them.
    /// </summary>
    public static Mesh Deferred(Bounds bounds, Func<Mesh> build) => new(bounds, build);

    /// <summary>Whether its triangles are in memory.</summary>
    public bool IsLoaded => geometry.IsValueCreated;

    /// <summary>Builds a deferred mesh now rather than when it is first drawn.</summary>
    public void Load() => _ = geometry.Value;

    /// <summary>Lets go of a deferred mesh's triangles until they are next wanted.</summary>
    public void Unload()
    {
        if (build != null)
            geometry = new(() => build().geometry.Value);
    }

    /// <summary>The bare corner positions, to go with <see cref="Indices"/> in a collider.</summary>
    public Vector3[] Positions() => Array.ConvertAll(Vertices, vertex => vertex.Position);

    /// <summary>Merges meshes, each moved by its matrix, into one.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        foreach (var (mesh, placement) in parts)
            mesh.AppendTo(vertices, indices, placement);
        return new Mesh([.. vertices], [.. indices]);
    }

    /// <summary>Adds a moved copy to a mesh in the making. A mirroring placement keeps the faces outward.</summary>
    public void AppendTo(List<Vertex> vertices, List<int> indices, Matrix4x4 placement)
    {
        int first = vertices.Count;
        Matrix4x4.Invert(placement, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        foreach (var vertex in Vertices)
        {
            var normal = Vector3.TransformNormal(vertex.Normal, forNormals);
            vertices.Add(
                vertex with
                {
                    Position = Vector3.Transform(vertex.Position, placement),
                    Normal = normal.Normalized,
                }
            );
        }

        bool mirrored = placement.GetDeterminant() < 0;
        for (var i = 0; i < Indices.Length; i += 3)
        {
            indices.Add(first + Indices[i]);
            indices.Add(first + Indices[mirrored ? i + 2 : i + 1]);
            indices.Add(first + Indices[mirrored ? i + 1 : i + 2]);
        }
    }
}
