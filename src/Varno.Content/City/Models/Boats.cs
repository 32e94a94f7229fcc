/*
 * Defines harbour craft as Prop values, each pairing a size with a callback that draws the vessel
 * into a MeshBuilder. The boats start from Hull, which lays down the ring of pale water, the body
 * and the deck, then hands the mesh back so cabins, sails and cargo can be chained on top. Paint
 * stays in force until the next Paint or Glow, so the order of calls decides the colours. Where
 * Parts is given, it splits the solid shape into boxes, each a base centre and a size.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

/// <summary>Vessels that lie about the harbour, bows to +z and modelled from the waterline.</summary>
static class Boats
{
    public static readonly Prop Skiff = new(
        new(2.4f, 1, 6),
        (mesh, finish) =>
            Hull(mesh, new(2.4f, 0.7f, 6), finish.Accent)
                .Paint(Chalk)
                .Slab(0, 0.7f, -1.2f, 2.1f, 0.1f, 0.5f)
                .Slab(0, 0.7f, 0.5f, 2.1f, 0.1f, 0.5f)
    );

    public static readonly Prop Barge = new(
        new(5, 4, 15),
        (mesh, finish) =>
        {
            Hull(mesh, new(5, 1.2f, 15), Pane)
                .Paint(Chalk)
                .Slab(0, 1.2f, -4.5f, 3.4f, 2, 3.4f)
                .Paint(Pane)
                .Slab(0, 2.2f, -4.5f, 3.46f, 0.6f, 2.4f);
            mesh.Paint(finish.Accent).TaperedBox(new(0, 3.2f, -4.5f), new(4), new(3), 0.4f);
            // The run is 6.6 long and shifted by 1, so cargo stays between z -2.3 and 4.3, clear
            // of the cabin front at -2.8.
            foreach (float z in Bays(6.6f, 2.2f))
                mesh.Paint(finish.Dice.Pick(finish.Style.Accents).Shade(0.85f))
                    .Slab(0, 1.2f, z + 1, 3.2f, finish.Dice.Range(0.6f, 1.5f), 1.9f);
        }
    )
    {
        Parts = [(Vector3.Zero, new(4.6f, 1.2f, 14)), (new(0, 1.2f, -1.2f), new(3.2f, 1.4f, 10))],
    };

    public static readonly Prop Yacht = new(
        new(3.4f, 11, 10),
        (mesh, finish) =>
        {
            Hull(mesh, new(3.4f, 1, 10), Chalk)
                .Paint(Chalk)
                .Slab(0, 1, -1.5f, 2, 0.6f, 3)
                .Cylinder(new(0, 1, 1), 0.1f, 10, 4);
            // The mainsail keeps the chalk set for the mast, and the foresail takes the accent, so
            // the Paint call must stay between the two sheets.
            mesh.Sheet(new(0, 2.2f, 0.9f), new(0, 10.8f, 0.9f), new(1.2f, 2.2f, -4))
                .Paint(finish.Accent)
                .Sheet(new(0.8f, 1.8f, 1.3f), new(0, 9.5f, 1.1f), new(0, 1.4f, 4.8f));
        }
    )
    {
        // Covers the hull alone; the mast and sails get no box.
        Parts = [(Vector3.Zero, new(3, 1, 9))],
    };

    public static readonly Prop Freighter = new(
        new(14, 16, 56),
        (mesh, finish) =>
        {
            Hull(mesh, new(14, 4.5f, 56), Vermilion.Shade(0.7f));
            // Each tier sits 2.4 higher and is 1 smaller both ways: the third is 9 by 6 and ends
            // at 11.7, where the funnel starts. The glass band is 0.1 larger, so it shows outside
            // the wall.
            for (var deck = 0; deck < 3; deck++)
                mesh.Paint(Chalk)
                    .Slab(0, 4.5f + deck * 2.4f, -21, 11 - deck, 2.4f, 8 - deck)
                    .Paint(Pane)
                    .Slab(0, 5.6f + deck * 2.4f, -21, 11.1f - deck, 0.7f, 8.1f - deck);
            mesh.Paint(Gold).Cylinder(new(0, 11.7f, -22), 1.3f, 3);
            // Slots of about 3.3 by 9.5 leave a narrow gap around containers of 3.2 by 9. Each one
            // is drawn from a copy of finish with its own accent, so the ship's finish is
            // unchanged.
            foreach (float x in Bays(10.2f, 3.3f))
            foreach (float z in Bays(29, 9.5f))
                using (mesh.At(new(x, 4.5f, z - 1)))
                    Furniture.Container.Draw(mesh, finish with { Accent = finish.Dice.Pick(finish.Style.Accents) });
        }
    )
    {
        Parts = [(new(0, 0, -2), new(13, 4.5f, 50)), (new(0, 4.5f, -5.5f), new(10, 2.8f, 38))],
    };

    public static readonly Prop Buoy = new(
        new(1.6f, 2.6f, 1.6f),
        (mesh, _) =>
            mesh.Paint(Vermilion)
                .Cylinder(Vector3.Zero, 0.8f, 0.5f)
                .Paint(Chalk)
                .Cone(new(0, 0.5f, 0), 0.5f, 1.8f, 6)
                .Glow(Gold)
                .Slab(0, 2.1f, 0, 0.3f, 0.3f, 0.3f)
    );

    public static MeshBuilder Hull(MeshBuilder mesh, Vector3 size, Color paint)
    {
        // Lists the outline up the -x side, round the bow and back down +x. A negative inset
        // widens it: for a 2.4 by 6 hull, -0.35 puts the bow at z 3.35 and 0.25 puts it at 2.75.
        Vector2[] Plan(float inset)
        {
            var (x, z) = (size.X / 2 - inset, size.Z / 2 - inset);
            return
            [
                new(-x * 0.8f, -z),
                new(-x, -z * 0.7f),
                new(-x, z * 0.5f),
                new(-x * 0.6f, z * 0.82f),
                new(0, z),
                new(x * 0.6f, z * 0.82f),
                new(x, z * 0.5f),
                new(x, -z * 0.7f),
                new(x * 0.8f, -z),
            ];
        }
        // The 0.03 and 0.01 lifts keep the ring off the water plane and the deck off the hull's
        // top face, where coplanar faces would flicker.
        return mesh.Paint(Shallows)
            .Polygon(0.03f, Plan(-0.35f))
            .Paint(paint)
            .Prism(0, size.Y, Plan(0))
            .Paint(Wood)
            .Polygon(size.Y + 0.01f, Plan(0.25f));
    }
}
