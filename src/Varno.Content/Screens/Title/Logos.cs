/*
 * Builds two logos as vector sprites, the first from letter outlines given as points. Word slants
 * and places those outlines and joins them into one path, which Relief stacks in shifted copies
 * for thickness before it lays the cream face on top. Sunset then paints the O, which is no letter
 * but a set of discs and lines around SunCentre. Varno is made from Margin and SunCentre when the
 * class is set up, so both must be declared above it.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Platform.Service;
using static Varno.Content.Screens.Kit.Strokes;

namespace Varno.Content.Screens.Title;

/// <summary>The game's logo and the mark of the service it runs on.</summary>
public static class Logos
{
    const float Slant = 0.2f;
    const float CapHeight = 100;
    const int Depth = 9;

    static readonly Vector2 Margin = new(10, 16);
    static readonly Vector2 SunCentre = new(457, 50);

    /// <summary>Heavy slanted capitals whose O is the sun going down on the harbour, seen through a gunsight.</summary>
    public static readonly Sprite Varno = new(new(540, 142), [.. Relief(), .. Sunset()]);

    public static readonly Sprite Nimbrook = new(
        new(400, 250),
        Solid(Circle(160, 82, 34), Theme.Cream),
        Solid(Circle(204, 62, 46), Theme.Cream),
        Solid(Circle(246, 88, 28), Theme.Cream),
        Solid(Box(160, 80, 86, 36), Theme.Cream),
        Line("M140 138q15-12 30 0t30 0t30 0t30 0", 9, Theme.Teal),
        Line("M170 162q15 12 30 0t30 0", 9, Theme.Teal.WithAlpha(0.6f)),
        Letters("NIMBROOK", 200, 216, 44, Theme.Cream, room: 380)
    );

    /// <summary>
    /// Points lie in a box 100 high with y growing downward, before slant and margin. The holes in
    /// A and R are outlines of their own and run clockwise like their letters, so an even-odd fill
    /// is what leaves them open.
    /// </summary>
    static Vector2[][] Outlines() =>
        [
            Shape(0, 0, 30, 0, 49, 62, 68, 0, 98, 0, 64, 100, 34, 100),
            Shape(80, 100, 114, 0, 144, 0, 178, 100, 149, 100, 144, 83, 114, 83, 109, 100),
            Shape(120, 62, 129, 31, 138, 62),
            [
                new(186, 100),
                new(186, 0),
                .. Arc(new(238, 34), 34, 0, 150),
                new(277, 100),
                new(245, 100),
                new(227, 68),
                new(214, 68),
                new(214, 100),
            ],
            [new(214, 23), .. Arc(new(232, 35), 12, 0, 180), new(214, 47)],
            Shape(285, 100, 285, 0, 312, 0, 347, 53, 347, 0, 374, 0, 374, 100, 347, 100, 312, 47, 312, 100),
        ];

    static IEnumerable<SpriteLayer> Relief()
    {
        // The deepest copy goes first so that nearer ones cover it. Depth / 2 is 4 in whole
        // numbers, so copies 9 to 5 are navy and 4 to 1 are red.
        for (int depth = Depth; depth > 0; depth--)
        {
            var shift = new Vector2(0.6f, 1) * depth;
            yield return Solid(Word(shift) + Sun(shift, 54), depth > Depth / 2 ? Theme.Navy : Theme.Red);
        }
        yield return Solid(Word(Vector2.Zero), Theme.Cream);
    }

    static IEnumerable<SpriteLayer> Sunset()
    {
        var (x, y) = (SunCentre.X + Margin.X, SunCentre.Y + Margin.Y);
        yield return Solid(Sun(Vector2.Zero, 54), Theme.Cream);
        yield return Solid(Sun(Vector2.Zero, 33), Theme.Navy);
        yield return Solid(Polygon(Arc(new(x, y + 4), 21, -90, 90)), Theme.Amber);
        yield return Line($"M{x - 21} {y + 11}h42M{x - 12} {y + 20}h24", 4, Theme.Teal);
        // The gunsight's bars run from 63 to 40 from the centre: they stick out 9 past the ring
        // and stop 7 short of the navy disc.
        yield return Line($"M{x} {y - 63}v23M{x} {y + 63}v-23M{x - 63} {y}h23M{x + 63} {y}h-23", 7, Theme.Amber);
    }

    static string Sun(Vector2 shift, float radius)
    {
        var centre = SunCentre + Margin + shift;
        return Circle(centre.X, centre.Y, radius);
    }

    /// <summary>
    /// The slant is taken from the point's own y, before any shift, so each relief copy leans
    /// alike: the top of a letter moves 20 to the right and its foot stays put.
    /// </summary>
    static string Word(Vector2 shift) =>
        string.Concat(
            Outlines()
                .Select(outline =>
                    Polygon(
                        outline.Select(point => point + Margin + shift + new Vector2((CapHeight - point.Y) * Slant, 0))
                    )
                )
        );

    static Vector2[] Shape(params float[] coordinates) => [.. coordinates.Chunk(2).Select(pair => new Vector2(pair))];

    /// <summary>Points on a circle, in degrees clockwise from the top.</summary>
    static IEnumerable<Vector2> Arc(Vector2 centre, float radius, int from, int to)
    {
        // The end is included only if it lies a multiple of 5 degrees from the start.
        for (int angle = from; angle <= to; angle += 5)
            yield return centre + radius * new Vector2(Scalar.Sin(angle), -Scalar.Cos(angle));
    }

    static string Polygon(IEnumerable<Vector2> corners) =>
        $"M{string.Join('L', corners.Select(corner => $"{corner.X:F1} {corner.Y:F1}"))}z";
}
