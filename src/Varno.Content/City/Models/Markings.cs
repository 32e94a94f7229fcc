/*
 * Lays flat shapes a few centimetres above the ground to mark roads, courts, pools, rugs and
 * rails. Some methods draw at once on the mesh they are given, while others take sizes and return
 * an action that draws later with a mesh and a finish. Shapes take the colour of the last Paint
 * call, so the order within a chain matters, and a colour often carries into the next statement.
 * Bays spaces the repeated pieces, and EachWall moves the origin to the middle of each side for
 * edges.
 */
using Varno.Content.City.Building;
using Varno.Content.Kit;
using static Varno.Content.City.Models.Motifs;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City.Models;

/// <summary>Things painted on, or let into, the ground.</summary>
static class Markings
{
    /// <summary>
    /// Surfaces at one height would flicker against each other, so whatever lies over a Low shape
    /// goes at High.
    /// </summary>
    static readonly Vector3 Low = new(0, 0.03f, 0);
    static readonly Vector3 High = new(0, 0.06f, 0);

    /// <summary>A stretch of road along z. Its lines break off wherever another road lies to the side.</summary>
    public static void Road(MeshBuilder mesh, Vector2 size, bool isCrossing, Func<float, float, bool> isRoadAt)
    {
        var isJunction = false;
        mesh.Paint(Chalk.Shade(0.92f));
        // Each probe looks 1 beyond the road's edge, at the middle of a bay. A hit leaves out the
        // edge line for that bay alone. The line's length repeats the division in Bays so that the
        // pieces join: a size.Y of 8.5 gives 8 pieces of 1.0625.
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        foreach (float z in Bays(size.Y, 1))
            if (isRoadAt(side * (size.X / 2 + 1), z))
                isJunction = true;
            else
                mesh.Floor(Low + new Vector3(side * (size.X / 2 - 0.2f), 0, z), new(0.4f, size.Y / (int)size.Y));
        // One hit on either side is enough to drop the centre line or the crossing for the whole
        // stretch.
        if (isJunction)
            return;
        // The gold line covers the middle half of the length, so stretches laid end to end read as
        // dashes. The crossing's bars keep the chalk set at the top; a width of 10 gives 6 bars,
        // 1.5 apart.
        if (!isCrossing)
            mesh.Paint(Gold).Floor(Low, new(0.25f, size.Y / 2));
        else
            foreach (float x in Bays(size.X - 1, 1.5f))
                mesh.Floor(Low with { X = x }, new(0.8f, 4));
    }

    /// <summary>Circles in two colours by turns: raked gravel, a dance floor, a fighting ring.</summary>
    public static Action<MeshBuilder, Finish> Circles(float radius, uint one, uint other, int rings) =>
        (mesh, _) =>
        {
            // Colours are counted from the rim inward, so the outermost ring has the first colour
            // whatever the count. With 4 rings, the order from the centre is other, one, other,
            // one.
            for (var i = 0; i < rings; i++)
                mesh.Paint(Color.Hex((rings - i) % 2 == 1 ? one : other))
                    .Ring(Low, radius * i / rings, radius * (i + 1) / rings);
        };

    /// <summary>A railway along x.</summary>
    public static Action<MeshBuilder, Finish> Rails(float length) =>
        (mesh, _) =>
        {
            // A length of 14 gives 10 sleepers, 1.4 apart. The rails go at High to run unbroken
            // over them.
            foreach (float x in Bays(length, 1.3f))
                mesh.Paint(Bark.Shade(1.2f)).Floor(Low with { X = x }, new(0.5f, 3));
            mesh.Paint(Steel.Shade(1.3f))
                .Floor(High with { Z = 1 }, new(length, 0.2f))
                .Floor(High with { Z = -1 }, new(length, 0.2f));
        };

    public static void Pool(MeshBuilder mesh, Vector2 size, Finish finish)
    {
        // Each rim slab is centred on the water's edge, and its extra 0.6 of length, 0.3 at each
        // end, fills the corners.
        mesh.Paint(finish.Style.Trim).EachWall(size, (_, width) => mesh.Slab(0, 0, 0, width + 0.6f, 0.2f, 0.6f));
        // The upper sheet is 0.9 smaller on each side, which leaves a darker margin. The last
        // Paint sets the colour of the glints below.
        mesh.Paint(Shallows.Shade(0.86f))
            .Floor(Low, size)
            .Paint(Shallows)
            .Floor(High, size - new Vector2(1.8f))
            .Paint(Color.Mix(Shallows, Chalk, 0.6f));
        // One glint for every 12 of area, rounded up: 10 by 7 gives 6. They fall in an ellipse
        // that stops 1 short of the sides, above both sheets.
        for (var i = 0; i < size.X * size.Y / 12; i++)
            mesh.Floor((finish.Dice.InsideUnitCircle() * (size / 2 - Vector2.One)).AtHeight(0.08f), new(1.1f, 0.12f));
    }

    /// <summary>A round mosaic with a compass star.</summary>
    public static Action<MeshBuilder, Finish> Rose(float radius, uint rgb) =>
        (mesh, finish) =>
        {
            // Jitter goes back to 0 so that the rim and star are drawn without it.
            mesh.Jitter(0.05f).Paint(Color.Hex(rgb)).Ring(Low, 0, radius).Jitter(0);
            mesh.Paint(finish.Style.Trim).Ring(High, radius * 0.94f, radius);
            // Points alternate long and short every 45 degrees. A radius of 7 gives tips at 6.3
            // and 4.9, both inside the rim, which starts at 6.58.
            mesh.Around(
                8,
                i =>
                    mesh.Triangle(
                        High with
                        {
                            X = -radius / 7,
                        },
                        High with
                        {
                            Z = radius * (i % 2 == 0 ? 0.9f : 0.7f),
                        },
                        High with
                        {
                            X = radius / 7,
                        }
                    )
            );
        };

    /// <summary>A rounded patch: a putting green, a bunker, a pond.</summary>
    public static Action<MeshBuilder, Finish> Patch(Vector2 size, Color fill, Color fringe) =>
        (mesh, _) =>
        {
            // Scaling turns unit discs into ellipses. The height factor of 1 keeps Low and High
            // apart, and the fringe shows from 0.88 outward.
            using (mesh.Scaled((size / 2).AtHeight(1)))
                mesh.Paint(fringe).Disc(Low, 1).Paint(fill).Disc(High, 0.88f);
        };

    public static void Helipad(MeshBuilder mesh, Finish finish)
    {
        mesh.Paint(Iron.Shade(1.6f)).Disc(Low, 9, 24).Paint(Gold).Ring(High, 7.4f, 8).Paint(finish.Style.Trim);
        // The bar ends at 2 and the uprights start at 1.9, so the letter has no gaps.
        mesh.Floor(High, new(4, 1)).BothSides(side => side.Floor(High with { X = 2.4f }, new(1, 7)));
    }

    public static void BallCourt(MeshBuilder mesh, Finish finish)
    {
        var size = new Vector2(24, 14);
        mesh.Paint(Color.Hex(0xC8584A))
            .Floor(Low, size)
            .Paint(finish.Style.Trim)
            .Ring(High, 2, 2.2f)
            .Floor(High, new(0.2f, size.Y));
        mesh.EachWall(size, (_, width) => mesh.Floor(High, new(width, 0.2f)));
        // This comes after the outline because it changes the paint. Each area ends at 11.9, just
        // where the end line's inner edge lies.
        mesh.BothSides(end => end.Paint(Verdigris).Floor(High with { X = 9.4f }, new(5, 4.6f)));
    }

    public static void YogaMats(MeshBuilder mesh, Finish finish)
    {
        // Five columns by three rows, with a colour drawn afresh for each mat.
        foreach (float x in Bays(15, 3))
        foreach (float z in Bays(13, 4))
            mesh.Paint(finish.Dice.Pick(finish.Style.Accents)).Floor(new(x, 0.03f, z), new(1.3f, 2.8f));
    }

    /// <summary>A yellow and black frame round a lot.</summary>
    public static Action<MeshBuilder, Finish> Hazard(Vector2 size) =>
        (mesh, _) =>
            mesh.EachWall(
                size,
                (_, width) =>
                {
                    // Gold is set again for each side because the previous side ended in Iron.
                    mesh.Paint(Gold).Floor(Low, new(width, 0.6f)).Paint(Iron);
                    foreach (float x in Bays(width, 2))
                        mesh.Floor(High with { X = x }, new(0.9f, 0.6f));
                }
            );

    public static void Rug(MeshBuilder mesh, Finish finish) =>
        mesh.Paint(finish.Accent)
            .Floor(Low, new(7, 5))
            .Paint(Color.Mix(finish.Accent, Chalk, 0.5f))
            .Floor(High, new(5.6f, 3.6f));

    /// <summary>A red runner along z.</summary>
    public static Action<MeshBuilder, Finish> Carpet(float length) =>
        (mesh, _) =>
            mesh.Paint(Gold).Floor(Low, new(4.6f, length)).Paint(Vermilion.Shade(0.85f)).Floor(High, new(4, length));
}
