namespace Varno.Engine.Physics.Geometry;

/// <summary>The triangles of a mesh collider, shared by all its copies.</summary>
sealed class TriangleList(Vector3[] vertices, int[] indices) : Asset
{
    public Vector3[] Vertices => vertices;

    /// <summary>Three to a triangle.</summary>
    public int[] Indices => indices;

    public Bounds Bounds { get; } =
        vertices.Length == 0 ? default : new(vertices.Aggregate(Vector3.Min), vertices.Aggregate(Vector3.Max));
}
