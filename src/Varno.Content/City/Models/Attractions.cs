/*
 * Builds the larger set pieces as Props, each a size and a routine that draws it into a mesh, some
 * with boxes in Parts that follow the solid shapes. Paint sets the colour for whatever is drawn
 * after it, including in later statements, so the order of calls decides what gets which colour.
 * Colours come from the Finish: its style, its accent and its dice. Most pieces are shared static
 * values, while PipeBridge makes a new one for the length asked.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

/// <summary>Pieces the size of a small house, which give a square something to be about.</summary>
static class Attractions
{
    /// <summary>
    /// The draw routine makes just the fixed base; the ride is drawn separately by DrawRide for the
    /// turning part. The Parts are borrowed from the fountain, so changing those changes the
    /// carousel too.
    /// </summary>
    public static readonly Prop Carousel = new(
        new(8, 6.5f, 8),
        (mesh, _) => mesh.Paint(Chalk).Cylinder(Vector3.Zero, 4.4f, 1.1f, 12)
    )
    {
        Parts = Furniture.Fountain.Parts,
        Turning = new(Vector3.Zero, 5, 16, DrawRide) { Tilt = new(-90, 0) },
    };

    static void DrawRide(MeshBuilder mesh, Finish finish)
    {
        // Lies 2 cm above the base, whose top is at 1.1 m, so that the two surfaces do not flicker
        // through each other.
        mesh.Paint(Paving.Planks.Main).Disc(new(0, 1.12f, 0), 4.1f, 12);
        // The canopy reads the second accent by index, so a style this is drawn with needs at
        // least two.
        mesh.Paint(Gold)
            .Cylinder(Vector3.Zero, 0.9f, 4.4f)
            .Cone(new(0, 6, 0), 0.4f, 1, 4)
            .Canopy(4.3f, 4.8f, 2, finish.Style.Accents[1], Chalk, 16);
        mesh.Around(
            8,
            i =>
            {
                // Alternates between 1.6 and 2 m, so that neighbouring mounts ride at different
                // heights.
                float y = 1.6f + i % 2 * 0.4f;
                mesh.Paint(Gold).Slab(0, 1, 3.3f, 0.1f, 3.5f, 0.1f).Paint(finish.Dice.Pick(finish.Style.Accents));
                mesh.Slab(0, y, 3.3f, 1.4f, 0.55f, 0.5f).Slab(0.65f, y + 0.4f, 3.3f, 0.45f, 0.65f, 0.35f);
            }
        );
    }

    /// <summary>A vine-covered walk along x.</summary>
    public static readonly Prop Pergola = new(
        new(13, 4.4f, 5),
        (mesh, finish) =>
        {
            // Each corner gets a post and a beam to the middle at x = 0, so the beams of two
            // opposite corners meet and make one full rail.
            foreach (var corner in Corners(new(6, 2)))
                mesh.Paint(finish.Style.Trim)
                    .Cylinder(corner, 0.35f, 3.8f, 6)
                    .Paint(Wood)
                    .Beam(corner.WithY(3.8f), new(0, 3.8f, corner.Z), 0.3f);
            // Picked once, outside the loop, so that one pergola flowers in a single colour; about
            // four tufts in ten take it and the rest stay leaf green.
            var bloom = finish.Dice.Pick(Blooms);
            foreach (float x in Bays(13, 1.3f))
            {
                mesh.Paint(Wood).Slab(x, 3.95f, 0, 0.2f, 0.2f, 5);
                mesh.Paint(finish.Dice.Chance(0.4f) ? bloom : Leaf)
                    .Dome(new(x, 4.1f, finish.Dice.Range(-2f, 2f)), new(0.8f, 0.45f, 0.9f), 5, 1);
            }
        }
    )
    {
        // Boxes for the posts alone, as wide as their 0.35 m radius makes them, so that the walk
        // between them stays open.
        Parts = Posts(new(6, 2), 0.7f),
    };

    public static readonly Prop BellPavilion = new(
        new(8, 7.5f, 8),
        (mesh, finish) =>
        {
            foreach (var corner in Corners(new(2.6f)))
                mesh.Paint(Vermilion).Cylinder(corner, 0.35f, 5, 6);
            // The bell's rim hangs 2.6 m up and its profile rises another 2.2, to 4.8 m, just
            // beneath the roof that starts at 5.
            mesh.Paint(Gold.Shade(0.75f))
                .Lathe(new(0, 2.6f, 0), 8, new(1.2f, 0), new(0.95f, 0.4f), new(0.85f, 1.7f), new(0.2f, 2.2f));
            mesh.SweptRoof(5, new(7.6f), 2.4f, finish.Style.Tiles[0], Vermilion);
        }
    )
    {
        Parts = Posts(new(2.6f), 0.7f),
    };

    /// <summary>Nets and hides hung out along x.</summary>
    public static readonly Prop DryingRack = new(
        new(6, 3, 0.6f),
        (mesh, finish) =>
        {
            mesh.Paint(Bark)
                .Slab(0, 2.8f, 0, 6.2f, 0.15f, 0.15f)
                .BothSides(post => post.Slab(2.9f, 0, 0, 0.2f, 3, 0.2f));
            // Each cloth picks its own accent. It tapers from 0.5 m thick at the foot to 0.18 at
            // the top and ends at 3 m, a little over the bar it hangs from.
            foreach (float x in Bays(5.4f, 1.7f))
                mesh.Paint(finish.Dice.Pick(finish.Style.Accents))
                    .TaperedBox(new(x, 0.5f, 0), new(1.55f, 0.5f), new(1.55f, 0.18f), 2.5f, underside: false);
        }
    );

    public static readonly Prop DyeVat = new(
        new(3, 1.2f, 3),
        (mesh, finish) =>
            mesh.Paint(finish.Style.Stone)
                .Cylinder(Vector3.Zero, 1.75f, 1.2f, 10)
                .Paint(finish.Accent.Shade(1.15f))
                .Disc(new(0, 1.22f, 0), 1.4f, 10)
    );

    /// <summary>Nose to +z.</summary>
    public static readonly Prop Lorry = new(
        new(3, 3.6f, 9),
        (mesh, finish) =>
        {
            // The coloured band is 6 cm wider and longer than the body, so it stands 3 cm proud
            // and does not fight with the side for the same surface. The cab's glass does
            // likewise.
            mesh.Paint(Chalk.Shade(0.92f))
                .Slab(0, 1, -1.2f, 3, 2.6f, 6.6f)
                .Paint(finish.Accent)
                .Slab(0, 1.8f, -1.2f, 3.06f, 0.8f, 6.66f);
            mesh.BevelledBox(new(0, 1.8f, 3.4f), new(2.9f, 2.3f, 2.2f), 0.25f)
                .Paint(Pane)
                .Slab(0, 1.9f, 3.8f, 2.96f, 0.7f, 1.46f)
                .Paint(Gloom);
            // The wheels take the last colour set above, Gloom. Their centres are as high as their
            // radius, 0.6 m, so they rest on the ground.
            foreach (float z in (ReadOnlySpan<float>)[-3.4f, -2, 3.2f])
                mesh.Rod(new(-1.5f, 0.6f, z), new(1.5f, 0.6f, z), 0.6f, sides: 8);
        }
    );

    public static readonly Prop ContainerStack = new(
        new(6.6f, 5.6f, 9),
        (mesh, finish) =>
        {
            // The offset holds until the using block ends, so each container is drawn from its own
            // origin. The copy of the finish gives each one its own accent and leaves the caller's
            // unchanged.
            foreach (var at in (ReadOnlySpan<Vector3>)[new(-1.7f, 0, 0), new(1.7f, 0, 0), new(1.7f, 2.8f, 0)])
                using (mesh.At(at))
                    Furniture.Container.Draw(mesh, finish with { Accent = finish.Dice.Pick(finish.Style.Accents) });
        }
    )
    {
        // One box per column: 2.8 m high for the single container, 5.6 m for the two stacked on
        // the right.
        Parts = [(new(-1.7f, 0, 0), new(3.4f, 2.8f, 9)), (new(1.7f, 0, 0), new(3.4f, 5.6f, 9))],
    };

    public static readonly Prop Flagpole = new(
        new(0.3f, 9, 0.3f),
        (mesh, finish) =>
        {
            mesh.Paint(Chalk)
                .Cylinder(Vector3.Zero, 0.14f, 8.6f, 5)
                .Paint(Gold)
                .Sphere(new(0, 8.7f, 0), 0.22f, 5, 3)
                .Paint(finish.Accent);
            // The two pieces share the edge at x = 1, so the flag bends there without a gap and
            // runs to a point at x = 2. The Prop's size covers the pole and not the flag.
            mesh.Sheet(new(0, 8.4f, 0), new(1, 8.3f, 0.4f), new(1, 6.9f, 0.4f), new(0, 7, 0))
                .Sheet(new(1, 8.3f, 0.4f), new(2, 7.5f, 0.1f), new(1, 6.9f, 0.4f));
        }
    );

    /// <summary>Pipes carried overhead along x.</summary>
    public static Prop PipeBridge(float length) =>
        new(
            new(length, 7, 3),
            (mesh, finish) =>
            {
                mesh.Paint(Iron.Shade(1.5f))
                    .BothSides(tower =>
                        tower.Slab(length / 2, 0, 0, 0.9f, 5.4f, 0.9f).Slab(length / 2, 5.2f, 0, 0.6f, 0.3f, 3)
                    );
                // Three pipes, the middle one in the accent colour, running 1 m past the tower at
                // each end. With a length of 24 the towers stand at x = -12 and 12 and the pipes
                // reach from -13 to 13.
                for (var z = -1; z <= 1; z++)
                    mesh.Paint(z == 0 ? finish.Accent : Steel)
                        .Rod(new(-length / 2 - 1, 5.9f, z), new(length / 2 + 1, 5.9f, z), 0.42f);
            }
        )
        {
            // Parts holds the two towers and leaves the way beneath open. The pipes are in Sight
            // instead: the box from 5.2 to 6.4 m encloses them, as they reach from 5.48 to 6.32 m,
            // and its extra 2 m of length covers their ends.
            Parts = [(new(-length / 2, 0, 0), new(0.9f, 5, 0.9f)), (new(length / 2, 0, 0), new(0.9f, 5, 0.9f))],
            Sight = [(new(0, 5.2f, 0), new(length + 2, 1.2f, 3))],
        };

    /// <summary>
    /// One box 4 m high for each corner, whatever the height of the posts as drawn. The half
    /// extents must be those given to Corners when drawing, or the boxes part from the posts.
    /// </summary>
    static (Vector3, Vector3)[] Posts(Vector2 half, float width) =>
        [.. Corners(half).Select(corner => (corner, new Vector3(width, 4, width)))];
}
