using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics;

/// <summary>
/// Scenery of any form: a hollow shell whose triangles block from both sides. As a trigger, or on a body that physics
/// moves, it acts as the box around it.
/// </summary>
public sealed class MeshCollider(Vector3[] vertices, int[] indices) : Collider
{
    // Arrays of values would be duplicated for every copy of the collider.
    readonly TriangleList triangles = new(vertices, indices);

    [Transient]
    TriangleShell? shell;

    MeshCollider()
        : this([], []) { }

    public override void AppendTriangles(List<Vector3> corners)
    {
        foreach (int index in triangles.Indices)
            corners.Add(Object.PointToWorld(Center + triangles.Vertices[index]));
    }

    internal override Convex WorldShape() =>
        Convex.Box(
            Object.PointToWorld(Center + triangles.Bounds.Center),
            Object.Rotation,
            triangles.Bounds.Extents * WorldScale
        );

    internal override TriangleShell WorldShell()
    {
        var scale = Object.Scale;
        if (shell == null || Vector3.DistanceSquared(shell.Scale, scale) > 1e-10f)
            shell = new(triangles, scale);
        shell.Place(WorldCenter, Object.Rotation);
        return shell;
    }
}
