/*
 * Describes tree species as a ready-made crown mesh plus two trunk props, one bare and one
 * standing in a planted pit. The constructor runs the species' crown recipe once and keeps the
 * mesh, so trees of a kind share it, while trunks are drawn through a delegate each time one is
 * needed. Crown and trunk are both measured from the ground at the tree's foot, so they fit
 * together when placed at the same origin.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

/// <summary>A species: the crown that all its trees share, and its trunk.</summary>
sealed class TreeKind
{
    public static readonly TreeKind Lime = Broadleaf(0x6DB04E);
    public static readonly TreeKind Oak = Broadleaf(0x3F8A54);
    public static readonly TreeKind Amber = Broadleaf(0xEDA232);
    public static readonly TreeKind Maple = Broadleaf(0xD8602F);
    public static readonly TreeKind Cherry = Broadleaf(0xF6AEC4);
    public static readonly TreeKind Jacaranda = Broadleaf(0x9C84DC);
    public static readonly TreeKind Birch = Broadleaf(0xB6D262);

    public static readonly TreeKind Cypress = new(
        1.6f,
        mesh =>
            mesh.Paint(Color.Hex(0x2F6E4C))
                .Lathe(new(0, 1.2f, 0), 7, new(0.6f, 0), new(1.25f, 1.4f), new(1, 3.8f), new(0, 6.8f))
    );

    /// <summary>
    /// The cones overlap so that no gap shows: the lowest spans 2.4 to 5.2, the next starts at 4
    /// and ends at 6.5, and the last starts at 5.5. Seascape uses this crown without its trunk.
    /// </summary>
    public static readonly TreeKind Pine = new(
        2.8f,
        mesh =>
            mesh.Paint(Color.Hex(0x35785A))
                .Cone(new(0, 2.4f, 0), 2.6f, 2.8f, 7)
                .Cone(new(0, 4, 0), 2, 2.5f, 7)
                .Cone(new(0, 5.5f, 0), 1.3f, 2.2f, 7)
    );

    public static readonly TreeKind Palm = new(
        5.8f,
        mesh =>
            mesh.Paint(Bark)
                .Sphere(new(0, 5.6f, 0), 0.5f, 5, 3)
                .Around(
                    9,
                    i =>
                    {
                        // Odd fronds are lifted by 0.6 at rib, edge and tip and shaded 1.2, while
                        // even ones stay low at shade 1. With nine fronds, the last and the first
                        // are both low neighbours.
                        float lift = i % 2 * 0.6f;
                        Vector3 root = new(0, 5.8f, 0),
                            rib = new(0, 6.6f + lift, 1.7f),
                            tip = new(0, 5.2f + lift, 3.5f);
                        var edge = new Vector3(0.75f, 6.1f + lift, 1.7f);
                        mesh.Paint(Leaf.Shade(1 + lift / 3))
                            .BothSides(frond => frond.Sheet(root, rib, edge).Sheet(rib, tip, edge));
                    }
                )
    );

    /// <summary>
    /// Stem i ends at 5 + 0.4i and its leaves centre on 4.6 + 0.45i, so the heights run from 5 and
    /// 4.6 to 6.6 and 6.4.
    /// </summary>
    public static readonly TreeKind Bamboo = new(
        3,
        mesh =>
            mesh.Around(
                5,
                i =>
                    mesh.Paint(Color.Hex(0xA6C454))
                        .Rod(new(0, 0, 0.4f), new(0, 5 + i * 0.4f, 1), 0.1f, sides: 4)
                        .Paint(Color.Hex(0x7CBA50))
                        .Sphere(new(0, 4.6f + i * 0.45f, 1), new Vector3(0.8f, 1.5f, 0.8f), 5, 3)
            )
    );

    /// <summary>
    /// The height is the trunk's, and must reach into the crown: the cypress crown starts at 1.2
    /// and its trunk ends at 1.6.
    /// </summary>
    TreeKind(float height, Action<MeshBuilder> crown)
    {
        var mesh = new MeshBuilder().Jitter(0.05f);
        crown(mesh);
        Crown = mesh.Build("Crown");
        Trunk = new(
            new(0.6f, height, 0.6f),
            (trunk, _) => trunk.Paint(Bark).Cylinder(Vector3.Zero, 0.36f, height, 6, 0.22f)
        );
        // The copy keeps the bare trunk's size and replaces its drawing. The soil at 0.21 clears
        // the 0.2 slab, so the two surfaces don't coincide, and its 1.7 width leaves a 0.25 border
        // of trim.
        TrunkInPit = Trunk with
        {
            Draw = (pit, finish) =>
            {
                pit.Paint(finish.Style.Trim.Shade(0.92f))
                    .Slab(0, 0, 0, 2.2f, 0.2f, 2.2f)
                    .Paint(Bark)
                    .Floor(new(0, 0.21f, 0), new(1.7f));
                Trunk.Draw(pit, finish);
            },
        };
    }

    public Mesh Crown { get; }
    public Prop Trunk { get; }
    public Prop TrunkInPit { get; }

    static TreeKind Broadleaf(uint rgb) =>
        new(
            3.6f,
            mesh =>
                mesh.Paint(Color.Hex(rgb))
                    .Sphere(new(0, 5, 0), new Vector3(2.2f, 2, 2.2f), 7, 4)
                    .Paint(Color.Hex(rgb).Shade(0.9f))
                    .Sphere(new(1.4f, 4.1f, 0.6f), 1.35f, 6, 3)
                    .Sphere(new(-1.2f, 4.3f, -0.9f), 1.4f, 6, 3)
        );
}
