/*
 * Draws one character's portrait in each of eighteen moods, as sprites built from layers of vector
 * paths. Portraits runs Portrait over the table of expressions, and Portrait stacks the fixed
 * shapes of head and shoulders with the eyes, brows and mouth that the expression bends. Only
 * those features vary with the mood; colours, hair and extras belong to the character. Since y
 * grows downwards, taking away from a y raises a feature.
 */
using static System.FormattableString;
using static Varno.Content.Screens.Kit.Strokes;

namespace Varno.Content.Story;

/// <summary>A head and shoulders on a sheet of 100 by 100, which can make every face. Paths are SVG, with y down.</summary>
sealed record Face(uint Skin, uint Hair, uint Clothes)
{
    /// <summary>
    /// Height of both eyes' centres; the brows are placed from it, 7 above before any lift.
    /// </summary>
    const float EyeLine = 49;
    /// <summary>
    /// Distance of each eye from the middle line, which puts them at x 40 and 60.
    /// </summary>
    const float EyeSpread = 10;

    static readonly Color Ink = Color.Hex(0x231A22);

    // In the order of the moods.
    static readonly Expression[] Expressions =
    [
        new(),
        new(Lift: 1.5f, Smile: 5, Gape: 4),
        new(Frown: -3, Eyes: 0.7f, Smile: -4),
        new(Frown: 4, Eyes: 0.7f, Smile: -3, Gape: 3),
        new(Frown: 4, Eyes: 1.4f, Smile: 6, Gape: 5, Skew: 2),
        new(Frown: 2.5f, Eyes: 0.75f, Smile: -0.5f),
        new(Frown: 1, Eyes: 0.45f, Smile: -1, Skew: 3, Glance: 2),
        new(Frown: -2.5f, Eyes: 0.7f, Smile: -1.5f, Glance: -2),
        new(Frown: -4, Lift: 1, Eyes: 1.2f, Smile: -4, Gape: 4),
        new(Lift: 1, Eyes: 0.15f, Smile: 4),
        new(Lift: 4, Eyes: 1.4f, Smile: 0, Gape: 7),
        new(Lift: -1, Eyes: 0.4f, Smile: 0),
        new(Frown: -2.5f, Smile: -2),
        new(Frown: -4, Lift: 3, Eyes: 1.5f, Smile: -5, Gape: 8),
        new(Lift: 2, Eyes: 0.6f, Smile: 2),
        new(Lift: 1, Eyes: 0.7f, Smile: 4, Skew: 3),
        new(Frown: 2, Lift: 2, Eyes: 1.3f, Smile: -5, Gape: 5),
        new(Frown: -3, Eyes: 0.25f, Smile: -3, Gape: 2, Skew: -3),
    ];

    /// <summary>The hair that hangs behind the head, and that which lies over it.</summary>
    public string BackHair { get; init; } = "";
    /// <summary>
    /// Drawn after the eyes and mouth, so a fringe can cover the brows. Left empty, it adds no
    /// layer.
    /// </summary>
    public string FrontHair { get; init; } = "";

    /// <summary>Collars, hats, beards and glasses, over all the rest.</summary>
    public SpriteLayer[] Extras { get; init; } = [];

    /// <summary>
    /// The sprites come in the order of the expressions, so a mood's place in that table is also
    /// its index here. Each call builds them anew.
    /// </summary>
    public Sprite[] Portraits() => Array.ConvertAll(Expressions, Portrait);

    Sprite Portrait(Expression face)
    {
        var (skin, hair) = (Color.Hex(Skin), Color.Hex(Hair));
        // Order is depth, with later layers covering earlier ones: the head must follow the neck
        // and ears to hide their inner edges, and the features must follow the head.
        SpriteLayer[] layers =
        [
            .. Hairdo(BackHair, hair.Shade(0.8f)),
            Solid("M10 100q2-19 30-22h20q28 3 30 22z", Color.Hex(Clothes)),
            Solid("M41 66h18v13l-9 8-9-8z", skin.Shade(0.82f)),
            Solid(Circle(27.5f, 52, 4.5f), skin.Shade(0.9f)),
            Solid(Circle(72.5f, 52, 4.5f), skin.Shade(0.9f)),
            Solid("M28 42q0-24 22-24t22 24v10q0 16-13 23q-9 4-18 0q-13-7-13-23z", skin),
            Line("M50.5 52l2.5 6.5h-4", 1.6f, skin.Shade(0.72f)),
            .. Eye(face, -1),
            .. Eye(face, 1),
            Mouth(face),
            .. Hairdo(FrontHair, hair),
            .. Extras,
        ];
        return new(new(100), layers);
    }

    static SpriteLayer[] Hairdo(string path, Color color) => path == "" ? [] : [Solid(path, color)];

    /// <summary>
    /// The side is -1 for the eye on the sheet's left and 1 for the right, which also mirrors the
    /// brow.
    /// </summary>
    SpriteLayer[] Eye(Expression face, int side)
    {
        var x = 50 + side * EyeSpread;
        // Skew lifts only the right brow: with Lift 1 and Skew 3 the left sits at 41 and the right
        // at 38.
        var brow = EyeLine - 7 - face.Lift - (side > 0 ? face.Skew : 0);
        var opening = 3 * face.Eyes;
        // Below 0.3 the white is drawn in ink, so the eye reads as shut. The pupil is never taller
        // than the opening. A Frown of 4 on a brow at 42 puts its inner end at 44.8 and its outer
        // at 40.
        return
        [
            Solid(Oval(x, EyeLine, 4.6f, opening), face.Eyes < 0.3f ? Ink : Color.White),
            Solid(Oval(x + face.Glance, EyeLine, 2.2f, MathF.Min(opening, 2.4f)), Ink),
            Line(
                Invariant($"M{x - side * 5} {brow + face.Frown * 0.7f}L{x + side * 5} {brow - face.Frown * 0.5f}"),
                2.4f,
                Color.Mix(Color.Hex(Hair), Ink, 0.45f)
            ),
        ];
    }

    static SpriteLayer Mouth(Expression face)
    {
        // A smile raises the corners here and lowers the middle of the curve below. Smile 5 with
        // Gape 4 gives corners at 64 and control points at 65 and 74.2. A Gape above 6 narrows the
        // mouth to a round one.
        var (half, y) = (face.Gape > 6 ? 5 : 8, 66 - face.Smile * 0.4f);
        var lips = Color.Hex(0x6A2630);
        var start = Invariant($"M{50 - half} {y}");
        var rightCorner = Invariant($"{50 + half} {y - face.Skew * 0.6f}");
        // With no gape the mouth is a single stroke; otherwise the upper lip runs to the right
        // corner and the lower lip back, closing a filled shape.
        return face.Gape == 0
            ? Line(Invariant($"{start}Q50 {y + face.Smile * 1.4f} {rightCorner}"), 2, lips)
            : Solid(
                Invariant(
                    $"{start}Q50 {y + face.Smile - face.Gape} {rightCorner}Q50 {y + face.Smile + face.Gape * 1.3f} {50 - half} {y}z"
                ),
                lips
            );
    }

    /// <summary>
    /// Two half arcs, because an SVG arc that ends where it starts draws nothing. Invariant keeps
    /// the decimal point in every culture, as a decimal comma would split one number into two.
    /// </summary>
    static string Oval(float x, float y, float across, float up) =>
        Invariant($"M{x - across} {y}a{across} {up} 0 1 0 {2 * across} 0a{across} {up} 0 1 0 {-2 * across} 0z");

    /// <param name="Frown">How far the brows' inner ends drop; below 0 they rise.</param>
    /// <param name="Skew">Lifts one brow and one corner of the mouth.</param>
    sealed record Expression(
        float Frown = 0,
        float Lift = 0,
        float Eyes = 1,
        float Smile = 1,
        float Gape = 0,
        float Skew = 0,
        float Glance = 0
    );
}
