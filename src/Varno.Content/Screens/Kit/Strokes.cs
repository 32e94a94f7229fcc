using static System.FormattableString;

namespace Varno.Content.Screens.Kit;

/// <summary>Terse layers and outlines for drawing sprites. Paths are SVG path data, with y down.</summary>
public static class Strokes
{
    public static SpriteLayer Solid(string path, Color? color = null) =>
        new() { Path = path, Color = color ?? Color.White };

    public static SpriteLayer Line(string path, float width = 2.4f, Color? color = null) =>
        Solid(path, color) with
        {
            Stroke = width,
        };

    /// <summary>A hole in the layers below, or with a width a groove.</summary>
    public static SpriteLayer Cut(string path, float width = 0) => Line(path, width) with { Erases = true };

    public static SpriteLayer Letters(string text, float x, float y, float size, Color color, float room = 100) =>
        new()
        {
            Caption = text,
            CaptionBox = new(x - room / 2, y - size / 2, room, size),
            Color = color,
        };

    public static string Circle(float x, float y, float r) =>
        Invariant($"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0z");

    public static string Box(float x, float y, float width, float height, float r = 0)
    {
        var (across, down, arc) = (width - 2 * r, height - 2 * r, Invariant($"a{r} {r} 0 0 1"));
        return Invariant(
            $"M{x + r} {y}h{across}{arc} {r} {r}v{down}{arc} {-r} {r}h{-across}{arc} {-r} {-r}v{-down}{arc} {r} {-r}z"
        );
    }

    /// <summary>A closed outline around a centre whose corners take the radii in turn, starting at the top.</summary>
    public static string Burst(float x, float y, int repeats, params float[] radii)
    {
        var count = repeats * radii.Length;
        var corners = Enumerable
            .Range(0, count)
            .Select(i => (Turn: float.SinCosPi(2f * i / count), Radius: radii[i % radii.Length]))
            .Select(corner =>
                Invariant($"{x + corner.Turn.SinPi * corner.Radius:F2} {y - corner.Turn.CosPi * corner.Radius:F2}")
            );
        return $"M{string.Join('L', corners)}z";
    }
}
