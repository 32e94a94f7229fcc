using SkiaSharp;

namespace Varno.Desktop.UI;

/// <summary>The best installed typeface for each cut, and another for any character that it lacks.</summary>
sealed class SystemFonts : IFontMetrics
{
    const float MeasuringSize = 256; // pixels

    static readonly string[] Preferred =
    [
        "Inter",
        "Segoe UI",
        "Helvetica Neue",
        "Roboto",
        "Noto Sans",
        "Liberation Sans",
        "Arial",
        "DejaVu Sans",
    ];

    readonly string? family = Preferred.FirstOrDefault(SKFontManager.Default.FontFamilies.ToHashSet().Contains);
    readonly Dictionary<Typeface, SKTypeface> faces = [];
    readonly Dictionary<(int, Typeface), (SKTypeface Face, float Advance)> characters = [];

    public float Advance(int codePoint, Typeface font) => Find(codePoint, font).Advance;

    /// <summary>A font that has the character, at a size in pixels. The caller disposes of it.</summary>
    public SKFont Open(int codePoint, Typeface font, float size) => Open(Find(codePoint, font).Face, font, size);

    (SKTypeface Face, float Advance) Find(int codePoint, Typeface font)
    {
        if (characters.TryGetValue((codePoint, font), out var known))
            return known;
        var face = FaceWith(codePoint, font);
        using var measured = Open(face, font, MeasuringSize);
        return characters[(codePoint, font)] = (
            face,
            measured.MeasureText([measured.GetGlyph(codePoint)]) / MeasuringSize
        );
    }

    SKTypeface FaceWith(int codePoint, Typeface font)
    {
        using var style = StyleOf(font);
        if (!faces.TryGetValue(font, out var face))
            faces[font] = face = SKTypeface.FromFamilyName(family, style) ?? SKTypeface.Default;
        using var probe = new SKFont(face);
        return probe.ContainsGlyph(codePoint)
            ? face
            : SKFontManager.Default.MatchCharacter(family, style, null, codePoint) ?? face;
    }

    static SKFont Open(SKTypeface face, Typeface font, float size) =>
        new(face, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.Slight,
            Edging = SKFontEdging.Antialias,
            SkewX = font.Italic && !face.IsItalic ? -0.2f : 0,
        };

    static SKFontStyle StyleOf(Typeface font) =>
        new(
            font.Weight switch
            {
                FontWeight.Black => SKFontStyleWeight.Black,
                FontWeight.Bold => SKFontStyleWeight.Bold,
                _ => SKFontStyleWeight.Medium,
            },
            SKFontStyleWidth.Normal,
            font.Italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright
        );
}
