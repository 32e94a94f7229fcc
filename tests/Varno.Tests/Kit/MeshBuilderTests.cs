/*
 * Builds solids with the mesh builder and proves them by geometry instead of by comparing stored
 * vertices. A table pairs a build step with the volume it should enclose, and one theory runs
 * through it, adding up signed volumes over the triangles. A second test checks that a placing
 * scope undoes what was changed inside it.
 */
using Varno.Content.Kit;

namespace Varno.Tests.Kit;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// An L of area 3, a 2 by 1 strip and a unit square, with an inward corner at (1, 1). Drawn out
    /// over a length of 2 it encloses 6.
    /// </summary>
    static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    // Round solids have four sides here, so a radius of 1 gives a square of area 2.
    static readonly Dictionary<string, (Action<MeshBuilder> Build, float Volume)> Solids = new()
    {
        ["box"] = (b => b.Box(Vector3.One, new(1, 2, 3)), 6),
        ["ridged roof"] = (b => b.TaperedBox(Vector3.Zero, new(2, 2), new(2, 0), 3), 6),
        ["fully bevelled box"] = (b => b.BevelledBox(Vector3.Zero, new(2), 1), 4 / 3f),
        ["bevelled box"] = (b => b.BevelledBox(Vector3.Zero, new(3), 1), 1 + 6 + 6 + 4 / 3f),
        ["beam"] = (b => b.Beam(Vector3.Zero, new(0, 3, 4), 1, 2), 10),
        ["cylinder"] = (b => b.Cylinder(Vector3.Zero, 1, 3, sides: 4), 6),
        ["cone"] = (b => b.Cone(Vector3.Zero, 1, 3, sides: 4), 2),
        ["sphere"] = (b => b.Sphere(Vector3.Zero, 1, sides: 4, bands: 2), 4 / 3f),
        ["upright rod"] = (b => b.Rod(Vector3.Zero, new(0, -2, 0), 1, sides: 4), 4),
        ["tube"] = (b => b.Tube(1, 4, Vector3.Zero, new(3, 0, 4), new(6, 0, 8)), 20),
        ["concave prism"] = (b => b.Prism(0, 2, Ell), 6),
        ["reversed prism"] = (b => b.Prism(2, 0, [.. Enumerable.Reverse(Ell)]), 6),
        ["extrusion"] = (b => b.Extrusion(-1, 1, Ell), 6),
        ["side profile"] = (b => b.SideProfile(2, Ell), 6),
        ["stamp"] = (b => b.Add(new MeshBuilder().Cone(Vector3.Zero, 1, 3, sides: 4).Build()), 2),
    };

    /// <summary>
    /// The theory gets names, which read well in a test report, and looks the build step up by
    /// name.
    /// </summary>
    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void ASolidIsClosedAndFacesOutwardAlsoWhenMirrored(string name)
    {
        // The volume is that of one copy. For the bevelled box of side 3 cut by 1 it is a core of
        // 1, six slabs of 1, twelve edge wedges of 1/2 and eight corners of 1/6.
        var (build, volume) = Solids[name];
        var builder = new MeshBuilder();
        // Placed off the origin and turned, so that normals left unturned would show, and so would
        // a gap, since an open surface gives a sum that depends on its place.
        using (builder.At(new(3, 2, 1), yaw: 30, pitch: 10))
            builder.BothSides(build);
        var mesh = builder.Build();

        var enclosed = 0f;
        foreach (var triangle in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Vertices[triangle[0]], mesh.Vertices[triangle[1]], mesh.Vertices[triangle[2]]);
            var outward = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.Near(outward.Normalized, a.Normal);
            // The signed volume of the tetrahedron from the origin to this triangle. Faces turned
            // away from the origin add and the others subtract, so over a closed, outward surface
            // the sum is the volume.
            enclosed += Vector3.Dot(a.Position, outward) / 6;
        }
        Assert.Equal(2 * volume, enclosed, tolerance: 0.01f);
    }

    [Fact]
    public void AScopePutsBackBothPlaceAndBrush()
    {
        var builder = new MeshBuilder().Paint(Color.White);
        using (builder.At(new(10, 0, 0), yaw: 90))
            builder.Slot(2, shade: 0.5f).Bone(4).Floor(Vector3.UnitZ, Vector2.One);
        var vertices = builder.Floor(Vector3.Zero, Vector2.One).Build().Vertices;

        // Corners 0 and 2 lie opposite, so their midpoint is the floor's centre. The yaw of 90
        // turns the offset of 1 along Z into 1 along X, giving 10 + 1.
        Assert.Near(new(11, 0, 0), (vertices[0].Position + vertices[2].Position) / 2);
        Assert.Equal((3, 4), (vertices[0].Slot, vertices[0].Bone));
        // A floor takes four vertices, so number 4 opens the second one. It must have the white
        // paint set before the scope and neither slot nor bone from inside it.
        Assert.Equal(
            new Vertex
            {
                Position = new(-0.5f, 0, -0.5f),
                Normal = Vector3.UnitY,
                Color = PackedColor.From(Color.White),
            },
            vertices[4]
        );
    }
}
