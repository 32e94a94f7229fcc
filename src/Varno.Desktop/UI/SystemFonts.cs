using SkiaSharp;

namespace Varno.Desktop.UI;

/// <summary>
/// The best installed typeface for each cut, and for each character that it lacks the first of a list of families that
/// has it, in the order the texts' language prefers; past the list, whichever the system offers.
/// </summary>
public sealed class SystemFonts : IFontMetrics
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

    // Windows', then macOS's, then the ones scripts/prepare installs on Linux.
    static readonly string[] Japanese =
    [
        "Yu Gothic UI",
        "Meiryo UI",
        "Hiragino Sans",
        "Hiragino Kaku Gothic ProN",
        "Noto Sans CJK JP",
    ];
    static readonly string[] Chinese = ["Microsoft YaHei UI", "PingFang SC", "Hiragino Sans GB", "Noto Sans CJK SC"];
    static readonly string[] Symbols = ["Segoe UI Symbol", "Apple Symbols", "DejaVu Sans"];

    readonly HashSet<string> installed = [.. SKFontManager.Default.FontFamilies];
    readonly string? family;
    readonly Dictionary<(string?, Typeface), SKTypeface> faces = [];
    readonly Dictionary<(int, Typeface), (SKTypeface Face, float Advance)> characters = [];
    string language = "";

    public SystemFonts() => family = Preferred.FirstOrDefault(installed.Contains);

    /// <summary>The families tried, in order, for a character that the UI's own typeface lacks.</summary>
    public static string[] Fallbacks(string language) =>
        language.Split('-')[0] == "zh" ? [.. Chinese, .. Japanese, .. Symbols] : [.. Japanese, .. Chinese, .. Symbols];

    public float Advance(int codePoint, Typeface font) => Find(codePoint, font).Advance;

    /// <summary>The family that draws the character in the texts' language.</summary>
    public string FamilyOf(int codePoint, Typeface font) => Find(codePoint, font).Face.FamilyName;

    /// <summary>A font that has the character, at a size in pixels. The caller disposes of it.</summary>
    public SKFont Open(int codePoint, Typeface font, float size) =>
        Open(Find(codePoint, font).Face, Cut(codePoint, font), size);

    /// <summary>
    /// The characters of a text in a language that neither the UI's typeface nor any family of the list has, on this
    /// machine; the system's last resort does not count, since another machine's may not have them either.
    /// </summary>
    public IEnumerable<int> Lacking(string text, string language)
    {
        var regular = new Typeface(FontWeight.Regular);
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            int codePoint = char.ConvertToUtf32(text, i);
            if (codePoint > ' ' && Listed(codePoint, regular, language) == null)
                yield return codePoint;
        }
    }

    /// <summary>The listed families that this machine lacks.</summary>
    public IEnumerable<string> Missing(IEnumerable<string> families) =>
        families.Where(name => !installed.Contains(name));

    (SKTypeface Face, float Advance) Find(int codePoint, Typeface font)
    {
        if (language != Typeface.Language)
        {
            language = Typeface.Language;
            characters.Clear();
        }
        if (characters.TryGetValue((codePoint, font), out var known))
            return known;
        // Upright from the start: asked for an italic, the system hands Japanese and Chinese faces over slanted.
        var cut = Cut(codePoint, font);
        var face = FaceWith(codePoint, cut);
        using var measured = Open(face, cut, MeasuringSize);
        return characters[(codePoint, font)] = (
            face,
            measured.MeasureText([measured.GetGlyph(codePoint)]) / MeasuringSize
        );
    }

    SKTypeface FaceWith(int codePoint, Typeface font)
    {
        if (Listed(codePoint, font, language) is { } face)
            return face;
        using var style = StyleOf(font);
        string[]? tags = language.Length > 0 ? [language] : null;
        return SKFontManager.Default.MatchCharacter(family, style, tags, codePoint) ?? Face(family, font);
    }

    SKTypeface? Listed(int codePoint, Typeface font, string language) =>
        ((string?[])[family, .. Fallbacks(language).Where(installed.Contains)])
            .Select(name => Face(name, font))
            .FirstOrDefault(face => Has(face, codePoint));

    static bool Has(SKTypeface face, int codePoint)
    {
        using var probe = new SKFont(face);
        return probe.ContainsGlyph(codePoint);
    }

    SKTypeface Face(string? name, Typeface font)
    {
        if (faces.TryGetValue((name, font), out var face))
            return face;
        using var style = StyleOf(font);
        return faces[(name, font)] = SKTypeface.FromFamilyName(name, style) ?? SKTypeface.Default;
    }

    // Japanese and Chinese have no italics, and slanted they only look wrong.
    static Typeface Cut(int codePoint, Typeface font) =>
        font with
        {
            Italic = font.Italic && !LineBreaking.IsIdeographic(codePoint),
        };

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
