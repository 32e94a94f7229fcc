/*
 * Finds the triangles of a placed mesh that lie near a region or in the way of a moving shape. The
 * constructor works the scale into the corners and enters the triangles' boxes in a tree in mesh
 * space, so Place only has to store a pose. Queries bring their region or path into mesh space as
 * that pose stands, so Place must come first. Near goes by boxes alone, while IsMetBy tests the
 * triangles themselves in world space.
 */
namespace Varno.Engine.Physics.Geometry;

/// <summary>A mesh placed in the world. It is indexed in its own space, so only a change of scale rebuilds it.</summary>
sealed class TriangleShell
{
    const float Padding = 0.01f; // metres

    readonly BoundsTree<int> tree = new();
    readonly Vector3[] corners;
    Vector3 position;
    Quaternion rotation = Quaternion.Identity;

    public TriangleShell(TriangleList triangles, Vector3 scale)
    {
        Scale = scale;
        corners = Array.ConvertAll(triangles.Indices, index => triangles.Vertices[index] * scale);
        for (int i = 0; i < corners.Length / 3; i++)
        {
            // The pose is still zero and identity here, so the indexer gives the mesh-space
            // corners that the tree needs.
            var triangle = this[i];
            // Leaves out slivers of up to 5e-7 square metres, half the cross product's length of
            // 1e-6; the others keep their numbers.
            if (Vector3.Cross(triangle.B - triangle.A, triangle.C - triangle.A).LengthSquared() > 1e-12f)
                tree.Add(i, triangle.Bounds.Grown(Padding));
        }
    }

    public Vector3 Scale { get; }

    public Convex this[int triangle] =>
        Convex.Triangle(Corner(3 * triangle), Corner(3 * triangle + 1), Corner(3 * triangle + 2));

    public void Place(Vector3 position, Quaternion rotation) => (this.position, this.rotation) = (position, rotation);

    /// <summary>Fills the list with the triangles that may reach into a region of the world.</summary>
    public List<int> Near(in Bounds region, List<int> triangles)
    {
        triangles.Clear();
        tree.Collect(ToLocal(region), triangles);
        return triangles;
    }

    /// <inheritdoc cref="Sweep.Meets"/>
    public bool IsMetBy(in Convex moving, Vector3 direction, float reach, out Gap touch)
    {
        var sweeper = new Sweeper(this, moving, direction) { Reach = reach };
        // By ref, because the sweeper is a struct and its Touch is read after the walk.
        tree.Walk(
            new(ToLocal(moving.Bounds), Vector3.Transform(direction, Quaternion.Conjugate(rotation))),
            ref sweeper
        );
        touch = sweeper.Touch.GetValueOrDefault();
        return sweeper.Touch.HasValue;
    }

    Vector3 Corner(int index) => position + Vector3.Transform(corners[index], rotation);

    Bounds ToLocal(in Bounds box)
    {
        var inverse = Quaternion.Conjugate(rotation);
        // The box around a turned box can only be larger: a 1 m cube turned 45 degrees about Y
        // comes out 1.41 m wide.
        return Convex.Box(Vector3.Transform(box.Center - position, inverse), inverse, box.Extents).Bounds;
    }

    struct Sweeper(TriangleShell shell, Convex moving, Vector3 direction) : IPathVisitor<int>
    {
        public float Reach { get; set; }
        public Gap? Touch { get; private set; }

        public void Visit(int triangle)
        {
            // Each touch shortens Reach, so later triangles are tried only up to that distance.
            if (Sweep.Meets(moving, direction, Reach, shell[triangle], out var touch))
                (Touch, Reach) = (touch, touch.Distance);
        }
    }
}
