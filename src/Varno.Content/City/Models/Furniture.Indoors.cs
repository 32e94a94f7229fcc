/*
 * Builds the furnishings of indoor halls, from pews and an organ to factory machines, as further
 * fields of the partial Furniture class. Each Prop holds its size and a callback that stacks
 * simple solids from the floor up, so a piece's base height usually equals the top of the one
 * beneath. Surfaces laid on others are raised or enlarged by a few hundredths to stay visible.
 * Colours and dimensions that vary between copies come from finish.Dice, so adding or reordering
 * draws changes what later draws return.
 */
using Varno.Content.City.Building;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

// What stands in the halls.
static partial class Furniture
{
    public static readonly Prop Pew = new(
        new(5, 1.2f, 1.1f),
        (mesh, _) =>
            mesh.Paint(Wood.Shade(0.85f))
                .Slab(0, 0, 0, 4.8f, 0.6f, 1.1f)
                .Slab(0, 0, -0.5f, 4.8f, 1.2f, 0.15f)
                .Paint(Bark)
                .BothSides(end => end.Slab(2.4f, 0, 0, 0.2f, 1.3f, 1.2f))
    );

    public static readonly Prop Bookcase = new(
        new(3.6f, 2.8f, 0.9f),
        (mesh, finish) =>
        {
            mesh.Paint(Bark).Slab(0, 0, 0, 3.6f, 2.8f, 0.8f);
            // Books are 0.86 deep against a case of 0.8, so they stand out by 0.03 front and back.
            // The tallest on the top shelf reaches 0.2 + 1.74 + 0.7 = 2.64, below the case top at
            // 2.8.
            foreach (float x in Bays(3.3f, 0.45f))
                for (var shelf = 0; shelf < 3; shelf++)
                    mesh.Paint(finish.Dice.Pick(Blooms).Shade(0.8f))
                        .Slab(x, 0.2f + shelf * 0.87f, 0, 0.4f, finish.Dice.Range(0.45f, 0.7f), 0.86f);
        }
    );

    public static readonly Prop PottedPalm = new(
        new(1, 1, 1),
        (mesh, finish) =>
        {
            mesh.Paint(finish.Accent)
                .Cylinder(Vector3.Zero, 0.4f, 0.9f, 6, 0.6f)
                .Paint(Bark)
                .Cylinder(Vector3.Zero, 0.1f, 2.3f, 4);
            // Shrinks the full-size palm crown about the floor origin, which scales its height
            // too: it meets the 2.3 trunk only where it sat near 5.75 before scaling.
            using (mesh.At(Vector3.Zero, scale: 0.4f))
                mesh.Add(TreeKind.Palm.Crown);
        }
    );

    public static readonly Prop Candelabrum = new(
        new(0.6f, 3, 0.6f),
        (mesh, _) =>
        {
            mesh.Paint(Gold).Lathe(Vector3.Zero, 6, new(0.5f, 0), new(0.1f, 0.4f), new(0.1f, 2.2f), new(0.8f, 2.4f));
            // The candles stand 0.55 out, inside the dish's 0.8 rim.
            mesh.Glow(Lamplight).Around(5, _ => mesh.Slab(0, 2.4f, 0.55f, 0.16f, 0.55f, 0.16f));
        }
    );

    public static readonly Prop Organ = new(
        new(12, 7, 1.6f),
        (mesh, _) =>
        {
            mesh.Paint(Bark).Slab(0, 0, 0, 12, 2.2f, 1.6f);
            // Pipes shorten away from the middle: 4.8 at x 0 but 2.6 at x 4. Standing on the 2.2
            // case, the longest tops out at the prop's height of 7.
            foreach (var (index, x) in Bays(11.6f, 0.75f).Index())
                mesh.Paint(index % 2 == 0 ? Gold : Steel.Shade(1.3f))
                    .Cylinder(new(x, 2.2f, 0), 0.33f, 4.8f - MathF.Abs(x) * 0.55f, 6);
        }
    );

    public static readonly Prop Piano = new(
        new(2.4f, 1.3f, 3),
        (mesh, _) =>
        {
            mesh.Paint(Gloom)
                .Prism(
                    0.7f,
                    1.3f,
                    new(-1.2f, 1.2f),
                    new(1.2f, 1.2f),
                    new(1.2f, 0),
                    new(0.1f, -1.5f),
                    new(-1.2f, -1.5f)
                );
            // Three legs reach the underside of the case at 0.7. The lid keeps two corners at 1.3
            // along the straight -x side and lifts the others, so it looks propped open.
            mesh.Around(3, _ => mesh.Slab(0, 0, 0.9f, 0.2f, 0.7f, 0.2f))
                .Sheet(new(-1.2f, 1.3f, 0.9f), new(0.9f, 2.3f, 0.6f), new(0, 1.9f, -1.5f), new(-1.2f, 1.3f, -1.5f));
            mesh.Paint(Chalk).Slab(0, 0.9f, 1.35f, 2.2f, 0.15f, 0.35f);
        }
    );

    /// <summary>A belt that carries boxes along z.</summary>
    public static readonly Prop Conveyor = new(
        new(1.8f, 1.2f, 10),
        (mesh, finish) =>
        {
            // The belt lies 0.02 above the gold frame's top at 1.15, and the boxes start at that
            // same 1.17.
            mesh.Paint(Steel)
                .Slab(0, 0, 0, 1.4f, 0.8f, 9.6f)
                .Paint(Gold)
                .Slab(0, 0.8f, 0, 1.8f, 0.35f, 10)
                .Paint(Iron)
                .Floor(new(0, 1.17f, 0), new(1.4f, 9.8f));
            foreach (float z in Bays(9, 1.7f))
                mesh.Paint(Chalk)
                    .Slab(0, 1.17f, z, 0.8f, 0.4f, 0.8f)
                    .Paint(finish.Accent)
                    .Floor(new(0, 1.59f, z), new(0.8f, 0.25f));
        }
    );

    public static readonly Prop Press = new(
        new(4, 4, 3.4f),
        (mesh, finish) =>
        {
            // Bed and head leave an opening from 1.3 to 3 between the side columns.
            mesh.Paint(Verdigris.Shade(0.75f))
                .Slab(0, 0, 0, 4, 1.3f, 3.4f)
                .Slab(0, 3, 0, 4, 1, 2.6f)
                .BothSides(side => side.Slab(1.6f, 0, 0, 0.8f, 3, 2.4f));
            // The ram ends at 1.9, above the glowing workpiece whose top is 1.55, and its upper
            // end pokes out of the head.
            mesh.Paint(Steel)
                .Cylinder(new(0, 1.9f, 0), 0.8f, 2.9f)
                .Glow(Color.Hex(0xFF8838))
                .Slab(0, 1.3f, 0, 1.8f, 0.25f, 2.4f);
            mesh.Paint(finish.Accent).Tube(0.22f, 5, new(0, 4.6f, 0), new(1.9f, 4.4f, 1.5f), new(1.9f, 1.2f, 1.5f));
        }
    );
}
