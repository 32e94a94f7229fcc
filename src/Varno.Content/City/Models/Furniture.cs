/*
 * Supplies the common street and household props, along with Lamppost and Bunting, which other
 * models can call directly. Each field stores a size and a drawing callback; Bunting instead
 * builds a new Prop for the length asked for. Crate is the shared helper behind both crate props,
 * while Lamp merely wraps Lamppost. Extent, Parts and Seats are set where the plain size does not
 * describe the shape or where people can sit, and they repeat numbers from the callback, so a
 * change of geometry has to be carried into them.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

/// <summary>Street furniture that is at home in most districts.</summary>
static partial class Furniture
{
    public static readonly Prop Lamp = new(new(0.4f, 5, 0.4f), (mesh, _) => Lamppost(mesh));

    public static readonly Prop Bench = new(
        new(3.4f, 0.6f, 0.9f),
        (mesh, _) =>
        {
            // The seat's top at 0.6 is the prop's height; the backrest rises above it to 1.25.
            mesh.Paint(Wood).Slab(0, 0.48f, 0, 3.4f, 0.12f, 0.9f).Slab(0, 0.8f, -0.42f, 3.4f, 0.45f, 0.1f);
            mesh.Paint(Iron)
                .BothSides(end => end.Slab(1.45f, 0, 0, 0.14f, 0.5f, 0.8f).Slab(1.45f, 0, -0.5f, 0.14f, 1.2f, 0.1f));
        }
    )
    {
        // Two places, one each side of the middle and slightly forward of the backrest.
        Seats = [new(-0.85f, 0, 0.15f), new(0.85f, 0, 0.15f)],
    };

    public static readonly Prop CafeTable = new(
        new(1.5f, 1.1f, 1.5f),
        (mesh, finish) =>
        {
            // The iron pole passes through the tabletop and on up to 3.4, carrying the parasol.
            mesh.Paint(Chalk).Cylinder(new(0, 1, 0), 0.85f, 0.1f).Paint(Iron).Cylinder(Vector3.Zero, 0.07f, 3.4f, 4);
            mesh.Canopy(3, 2.1f, 0.8f, finish.Accent, Chalk);
            mesh.Paint(Wood)
                .BothSides(chair => chair.Slab(1.6f, 0, 0, 0.7f, 0.6f, 0.7f).Slab(2, 0, 0, 0.1f, 1.3f, 0.7f));
        }
    )
    {
        // Extent includes the chairs and parasol, which lie outside the 1.5 table. The seats are
        // turned 90 and 270 so that the two sitters face opposite ways across the table.
        Extent = new(4, 4, 4),
        Seats = [new(-1.6f, 0, 0, 90), new(1.6f, 0, 0, 270)],
    };

    public static readonly Prop Stall = new(
        new(4.2f, 1.2f, 1.8f),
        (mesh, finish) =>
        {
            // The coloured band is 0.03 larger on each side than the counter, so it covers the
            // wood instead of sharing its faces.
            mesh.Paint(Wood).Slab(0, 0, 0, 4.2f, 1.1f, 1.8f).Paint(finish.Accent).Slab(0, 0.6f, 0, 4.26f, 0.35f, 1.86f);
            // The heaps start on the counter top at 1.1, which hides their undersides, so those
            // are not built.
            foreach (float x in Bays(4, 1))
                mesh.Paint(finish.Dice.Pick(Blooms))
                    .TaperedBox(new(x, 1.1f, 0), new(0.85f, 1.5f), new(0.5f, 1), 0.3f, underside: false);
            foreach (var corner in Corners(new(2, 0.8f)))
                mesh.Paint(Bark).Block(corner, new(0.12f, 3.1f, 0.12f));
            // One awning slopes to each long side, the second being the first turned half round.
            mesh.Around(2, _ => mesh.Awning(0, 3.6f, 4.6f, 1.3f, finish.Accent));
        }
    )
    {
        Extent = new(4.6f, 3.6f, 2.6f),
    };

    public static readonly Prop Crates = new(
        new(4.2f, 1.4f, 1.5f),
        (mesh, finish) =>
        {
            // Crates of 1.35 stand 1.42 apart, and each is turned by up to 8 degrees either way.
            // The middle one is taller at 1.4, which sets the prop's height.
            for (var i = -1; i <= 1; i++)
                using (mesh.At(new(i * 1.42f, 0, 0), finish.Dice.Range(-8f, 8f)))
                    Crate(
                        mesh,
                        new(1.35f, i == 0 ? 1.4f : 1.25f, 1.35f),
                        finish.Dice.Chance(0.25f) ? finish.Accent : Wood
                    );
        }
    );

    public static readonly Prop Barrels = new(
        new(2.4f, 1.4f, 2.4f),
        (mesh, finish) =>
            mesh.Around(
                3,
                i =>
                {
                    // Only the first of the three barrels takes the accent. The profile bulges
                    // from 0.52 to 0.66 at mid height, and the hoop below is 0.68 so that it stays
                    // outside the staves.
                    mesh.Paint(i == 0 ? finish.Accent : Wood.Shade(0.9f))
                        .Lathe(new(0, 0, 0.75f), 7, new(0.52f, 0), new(0.66f, 0.7f), new(0.52f, 1.4f));
                    mesh.Paint(Iron).Cylinder(new(0, 0.62f, 0.75f), 0.68f, 0.14f, 7);
                }
            )
    );

    /// <summary>Two steps of crates, the higher toward +z. From its top a one-storey roof is a jump away.</summary>
    public static readonly Prop CrateSteps = new(
        new(2.4f, 2.7f, 4.8f),
        (mesh, finish) =>
        {
            // The third entry is the upper crate, resting on the second at 1.35, and y > 0 gives
            // it the accent.
            foreach (var (y, z) in (ReadOnlySpan<(float, float)>)[(0, -1.2f), (0, 1.2f), (1.35f, 1.2f)])
                using (mesh.At(new(0, y, z)))
                    Crate(mesh, new(2.3f, 1.35f, 2.3f), y > 0 ? finish.Accent : Wood);
        }
    )
    {
        // The two stacked crates share one box of 2.7, twice 1.35, so there are two equal steps to
        // climb.
        Parts = [(new(0, 0, -1.2f), new(2.4f, 1.35f, 2.4f)), (new(0, 0, 1.2f), new(2.4f, 2.7f, 2.4f))],
    };

    public static readonly Prop Cart = new(
        new(3.2f, 1.4f, 1.8f),
        (mesh, finish) =>
        {
            mesh.Paint(finish.Accent).Slab(0, 0.55f, 0, 3, 0.7f, 1.6f);
            // The heaps of goods start at 1.25, the top of the body at 0.55 + 0.7.
            foreach (float x in Bays(2.8f, 0.9f))
                mesh.Paint(finish.Dice.Pick(Blooms)).Dome(new(x, 1.25f, 0), new(0.48f, 0.4f, 0.7f), 6, 2);
            // One rod across the cart forms both wheels, its radius equal to its centre height so
            // that it meets the ground. The slab at the other end is the prop that keeps the cart
            // level.
            mesh.Paint(Bark)
                .Rod(new(-0.5f, 0.6f, -0.95f), new(-0.5f, 0.6f, 0.95f), 0.6f, sides: 8)
                .Slab(1.2f, 0, 0, 0.15f, 0.6f, 1.2f);
        }
    );

    public static readonly Prop Kiosk = new(
        new(3, 3.2f, 3),
        (mesh, finish) =>
        {
            mesh.Paint(finish.Accent.Shade(0.8f)).Slab(0, 0, 0, 3, 3.1f, 3);
            // The callback runs for each wall, so every side draws its own colour for the panel
            // under the lit window.
            mesh.EachWall(
                new(3),
                (_, _) =>
                    mesh.Glow(Lamplight)
                        .Plate(0, 1.4f, 2.2f, 1.2f)
                        .Paint(finish.Dice.Pick(Blooms))
                        .Plate(0, 0.4f, 1.6f, 0.7f)
            );
            mesh.Canopy(3, 2.7f, 1.3f, finish.Accent, Chalk, 8);
        }
    );

    public static readonly Prop PosterColumn = new(
        new(1.8f, 4, 1.8f),
        (mesh, finish) =>
        {
            mesh.Paint(Chalk)
                .Cylinder(Vector3.Zero, 0.95f, 3.4f)
                .Paint(Verdigris)
                .Cylinder(Vector3.Zero, 1.05f, 0.5f)
                .Dome(new(0, 3.4f, 0), new(1.2f, 0.8f, 1.2f), 8, 2);
            // Odd posters hang 0.7 higher than even ones: they span 0.8 to 2.4 and 1.5 to 3.1, all
            // below the dome at 3.4.
            mesh.Around(8, i => mesh.Paint(finish.Dice.Pick(Blooms)).Plate(0, 0.8f + i % 2 * 0.7f, 0.62f, 1.6f, 0.9f));
        }
    );

    /// <summary>
    /// Takes its height from Masonry, so the box keeps in step with the parapet drawn for it.
    /// </summary>
    public static readonly Prop LowWall = new(
        new(5, Masonry.ParapetHeight, 0.8f),
        (mesh, finish) => Masonry.Parapet(mesh, 5, finish.Style, hasLamp: false)
    );

    public static readonly Prop Bollard = new(
        new(0.6f, 0.8f, 0.6f),
        (mesh, _) =>
            mesh.Paint(Iron).Lathe(Vector3.Zero, 6, new(0.3f, 0), new(0.22f, 0.55f), new(0.4f, 0.7f), new(0.2f, 0.85f))
    );

    public static readonly Prop Statue = new(
        new(2.6f, 5.5f, 2.6f),
        (mesh, finish) =>
        {
            // The plinth is three stacked slabs ending at 2.45, the height from which the figure
            // is turned.
            mesh.Paint(finish.Style.Trim)
                .Slab(0, 0, 0, 2.8f, 0.5f, 2.8f)
                .Slab(0, 0.5f, 0, 2, 1.7f, 2)
                .Slab(0, 2.2f, 0, 2.4f, 0.25f, 2.4f);
            mesh.Paint(Verdigris)
                .Lathe(new(0, 2.45f, 0), 7, new(0.8f, 0), new(0.42f, 1.6f), new(0.62f, 2.4f), new(0.2f, 2.7f))
                .Sphere(new(0, 5.45f, 0), 0.4f, 6, 4);
            // The harbour's founder, holding out the first ship that berthed here.
            mesh.Rod(new(0.5f, 4.8f, 0), new(0.35f, 4.25f, 0.75f), 0.17f)
                .Rod(new(-0.5f, 4.8f, 0), new(-0.35f, 4.25f, 0.75f), 0.17f)
                .Paint(Gold)
                .Slab(0, 4.05f, 0.85f, 1.4f, 0.28f, 0.42f)
                .Rod(new(0, 4.3f, 0.85f), new(0, 5.2f, 0.85f), 0.05f)
                .Slab(0.02f, 4.5f, 0.85f, 0.5f, 0.6f, 0.04f);
        }
    );

    public static readonly Prop Fountain = new(
        new(8, 5, 8),
        (mesh, finish) =>
        {
            // The profile climbs the outer wall, crosses the rim and drops inside to 0.5, which
            // leaves a hollow for the water.
            mesh.Paint(finish.Style.Trim)
                .Lathe(Vector3.Zero, 16, new(4.3f, 0), new(4.3f, 1.1f), new(3.7f, 1.1f), new(3.7f, 0.5f));
            mesh.Lathe(
                Vector3.Zero,
                12,
                new(0.8f, 0),
                new(0.4f, 2.2f),
                new(1.9f, 2.8f),
                new(0.35f, 2.8f),
                new(0.25f, 4),
                new(0.9f, 4.3f),
                new(0, 4.9f)
            );
            // The lower pool's radius of 3.8 runs into the wall, whose inner face is at 3.7, so no
            // gap shows at its edge. The upper pool lies 0.03 over the bowl's rim.
            mesh.Jitter(0.05f)
                .Paint(Shallows)
                .Disc(new(0, 0.85f, 0), 3.8f)
                .Disc(new(0, 2.83f, 0), 1.6f, 12)
                .Paint(Color.Mix(Shallows, Chalk, 0.7f));
            // Each jet starts near the upper bowl's edge and falls to the lower water level at
            // radius 2.7, inside the basin.
            mesh.Around(6, _ => mesh.Tube(0.07f, 3, new(0, 2.8f, 1.7f), new(0, 2.5f, 2.3f), new(0, 0.85f, 2.7f)));
        }
    )
    {
        // Three low boxes crossed over one another approximate the round basin, because a single
        // square would block its corners. The last box is the central column.
        Parts =
        [
            (Vector3.Zero, new(8.2f, 1.1f, 4.4f)),
            (Vector3.Zero, new(4.4f, 1.1f, 8.2f)),
            (Vector3.Zero, new(6.4f, 1.1f, 6.4f)),
            (Vector3.Zero, new(1, 4.5f, 1)),
        ],
    };

    public static readonly Prop WaterTank = new(
        new(2.2f, 3, 2.2f),
        (mesh, finish) =>
            mesh.Paint(Iron)
                .Slab(0, 0, 0, 1.6f, 0.6f, 1.6f)
                .Paint(finish.Accent.Shade(0.75f))
                .Cylinder(new(0, 0.6f, 0), 1.2f, 2)
                .Paint(Steel)
                .Cone(new(0, 2.6f, 0), 1.35f, 0.6f)
    );

    public static readonly Prop Vent = new(
        new(2.4f, 1.2f, 1.6f),
        (mesh, _) =>
            mesh.Paint(Steel.Shade(1.2f))
                .Slab(0, 0, 0, 2.4f, 1.2f, 1.6f)
                .Paint(Iron)
                .BothSides(fan => fan.Disc(new(0.58f, 1.22f, 0), 0.48f, 8))
    );

    public static readonly Prop Sofa = new(
        new(3.8f, 0.6f, 1.4f),
        (mesh, finish) =>
            mesh.Paint(finish.Accent)
                .Slab(0, 0, 0, 3.4f, 0.6f, 1.4f)
                .Paint(finish.Accent.Shade(0.85f))
                .Slab(0, 0, -0.6f, 3.8f, 1.3f, 0.4f)
                .BothSides(arm => arm.Slab(1.75f, 0, 0, 0.35f, 0.9f, 1.45f))
    )
    {
        Seats = [new(-0.8f, 0, 0.3f), new(0.8f, 0, 0.3f)],
    };

    public static readonly Prop Bed = new(
        new(2.4f, 0.8f, 3.6f),
        (mesh, finish) =>
        {
            // The headboard and pillow are at the -z end.
            mesh.Paint(Bark)
                .Slab(0, 0, -1.75f, 2.5f, 1.3f, 0.15f)
                .Paint(Chalk)
                .Slab(0, 0, 0, 2.3f, 0.7f, 3.5f)
                .Slab(0, 0.7f, -1.25f, 1.5f, 0.2f, 0.7f);
            // The blanket is wider than the mattress and rises 0.1 above it. It starts at z -0.7,
            // leaving the pillow, which ends at -0.9, uncovered.
            mesh.Paint(finish.Accent).Slab(0, 0.2f, 0.55f, 2.4f, 0.6f, 2.5f);
        }
    );

    /// <summary>A laid table, a bar or an altar.</summary>
    public static readonly Prop Counter = new(
        new(5, 1.2f, 1.6f),
        (mesh, finish) =>
        {
            mesh.Paint(Bark).Slab(0, 0, 0, 4.7f, 1, 1.3f).Paint(Chalk).Slab(0, 1, 0, 5, 0.2f, 1.6f);
            // Height is random for each dish, so a row looks like mixed plates and glasses.
            foreach (float x in Bays(4.6f, 1.1f))
                mesh.Paint(finish.Dice.Pick(Blooms))
                    .Cylinder(new(x, 1.2f, 0), 0.3f, finish.Dice.Range(0.1f, 0.5f), 6, 0.18f);
        }
    );

    public static readonly Prop Column = new(
        new(1.4f, 4, 1.4f),
        (mesh, finish) =>
            mesh.Paint(finish.Style.Trim)
                .Slab(0, 0, 0, 1.6f, 0.5f, 1.6f)
                .Cylinder(Vector3.Zero, 0.62f, 3.6f)
                .Slab(0, 3.6f, 0, 1.5f, 0.35f, 1.5f)
    );

    public static void Lamppost(MeshBuilder mesh)
    {
        // The iron cap is set at 4.9, exactly where the lit head of 0.6 that starts at 4.3 ends.
        mesh.Paint(Iron)
            .Lathe(Vector3.Zero, 5, new(0.24f, 0), new(0.11f, 0.9f), new(0.08f, 4.3f))
            .Cone(new(0, 4.9f, 0), 0.62f, 0.4f, 4);
        mesh.Glow(Lamplight).TaperedBox(new(0, 4.3f, 0), new(0.35f), new(0.6f), 0.6f, underside: false);
    }

    /// <summary>Pennants on a line along x.</summary>
    public static Prop Bunting(float length) =>
        new(
            new(length, 6, 1),
            (mesh, finish) =>
            {
                // The cord hangs as a parabola, 4.8 high in the middle and 5.8 at the poles. For
                // length 12, x 3 gives 4.8 + 36 / 144 = 5.05.
                Vector3 Cord(float x) => new(x, 4.8f + 4 * x * x / (length * length), 0);
                mesh.Paint(Iron).BothSides(pole => pole.Slab(length / 2, 0, 0, 0.18f, 6, 0.18f));
                // Seven points, from -3/6 to 3/6 of the length, bend the tube along the curve from
                // pole to pole.
                mesh.Tube(0.035f, 3, [.. Enumerable.Range(-3, 7).Select(i => Cord(length * i / 6))]);
                // Taking 1 off the length keeps the decorations clear of the poles. Tenement and
                // timbered districts get glowing lanterns hung 0.3 below the cord; others get
                // pennants whose upper corners lie on it.
                foreach (float x in Bays(length - 1, 1.2f))
                    if (finish.Style.Facade is Facade.Tenement or Facade.Timbered)
                        mesh.Glow(finish.Dice.Pick(finish.Style.Accents))
                            .Sphere(Cord(x) - Vector3.Up * 0.3f, 0.32f, 5, 3);
                    else
                        mesh.Paint(finish.Dice.Pick(Blooms))
                            .Sheet(Cord(x - 0.4f), Cord(x + 0.4f), Cord(x) + new Vector3(0, -0.85f, 0.2f));
            }
        )
        {
            // Only the poles are solid, so the way between them stays open under the cord.
            Parts = [(new(-length / 2, 0, 0), new(0.3f, 6, 0.3f)), (new(length / 2, 0, 0), new(0.3f, 6, 0.3f))],
        };

    /// <summary>
    /// Shared by Crates and CrateSteps. The body is painted a shade darker and then covered with
    /// lighter inset panels, so what remains visible at the edges reads as a frame.
    /// </summary>
    static void Crate(MeshBuilder mesh, Vector3 size, Color colour)
    {
        mesh.Paint(colour.Shade(0.8f))
            .Block(Vector3.Zero, size)
            .Paint(colour)
            .Floor(Vector3.Up * (size.Y + 0.01f), size.XZ - new Vector2(0.3f));
        // A margin of 0.15 is left on every edge: a wall 2.3 wide and 1.35 high gets a panel of 2
        // by 1.05, set 0.01 proud of the body.
        mesh.EachWall(size.XZ, (_, width) => mesh.Plate(0, 0.15f, width - 0.3f, size.Y - 0.3f, 0.01f));
    }
}
