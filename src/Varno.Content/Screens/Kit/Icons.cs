/*
 * Draws the interface's symbols as white vector sprites, built once when the class initialises and
 * then shared by the screens, so a change to one shows wherever it is used. Paths from Strokes
 * become layers, and Icon sets them on the square sheet; Slash alone makes its own. Shapes that
 * need no separate width, colour or erasing can share a layer by joining their paths.
 */
using static Varno.Content.Screens.Kit.Strokes;

namespace Varno.Content.Screens.Kit;

/// <summary>White icons on a sheet of 24 by 24, which take the colour of the image that shows them.</summary>
public static partial class Icons
{
    public static readonly Sprite Check = Icon(Line("M4.5 12.5l5 5L19.5 7", 3));
    public static readonly Sprite Cross = Icon(Line("M6 6l12 12M18 6L6 18", 3));
    public static readonly Sprite Plus = Icon(Line("M12 5v14M5 12h14", 3));
    public static readonly Sprite Minus = Icon(Line("M5 12h14", 3));
    public static readonly Sprite ChevronLeft = Icon(Line("M15 5l-7 7 7 7", 3.2f));
    public static readonly Sprite ChevronRight = Icon(Line("M9 5l7 7-7 7", 3.2f));
    public static readonly Sprite ChevronUp = Icon(Line("M5 15l7-7 7 7", 3.2f));
    public static readonly Sprite ChevronDown = Icon(Line("M5 9l7 7 7-7", 3.2f));
    public static readonly Sprite Back = Icon(Line("M20 12H4.5M11 5l-7 7 7 7", 2.8f));
    public static readonly Sprite Arrow = Icon(Solid("M12 2l9 19-9-4.5L3 21z"));
    public static readonly Sprite Play = Icon(Solid("M6 3l15 9-15 9z"));
    public static readonly Sprite Pause = Icon(Solid(Box(5, 4, 5, 16, 1) + Box(14, 4, 5, 16, 1)));
    public static readonly Sprite Search = Icon(Line(Circle(10.5f, 10.5f, 6.5f) + "M15.5 15.5L21 21", 2.8f));
    public static readonly Sprite Refresh = Icon(Line("M19.5 14A8 8 0 1 1 17 6"), Solid("M21.5 2v8.5H13z"));
    public static readonly Sprite Power = Icon(Line("M12 3v9M7 6.5a8 8 0 1 0 10 0", 2.6f));
    /// <summary>
    /// Eight repeats of five radii give 40 corners, 9 degrees apart. The list starts mid-tooth at
    /// the top: 11 and 10.8 lead down to two corners at 8, and the last 10.8 begins the next tooth.
    /// </summary>
    public static readonly Sprite Gear = Icon(Solid(Burst(12, 12, 8, 11, 10.8f, 8, 8, 10.8f) + Circle(12, 12, 3.6f)));
    /// <summary>
    /// Skips Icon for a sheet just 15 wide. Both bars lean by 5 over the full height of 24, which
    /// keeps them parallel, 2 apart.
    /// </summary>
    public static readonly Sprite Slash = new(new(15, 24), Solid("M5 0h6L6 24H0zM13 0h2l-5 24H8z"));
    /// <summary>
    /// The faint ring is the track; the arc over it has the same centre and radius and covers the
    /// quarter from top to right.
    /// </summary>
    public static readonly Sprite Spinner = Icon(
        Line(Circle(12, 12, 9.5f), 3, Color.White.WithAlpha(0.2f)),
        Line("M12 2.5A9.5 9.5 0 0 1 21.5 12", 3)
    );

    /// <summary>
    /// The stem and the dot need separate cuts, since a layer has one stroke width: 2.8 makes a
    /// groove, while 0 cuts out the whole circle.
    /// </summary>
    public static readonly Sprite Info = Icon(Disc, Cut("M12 11v6", 2.8f), Cut(Circle(12, 7, 1.6f)));
    public static readonly Sprite Question = Icon(
        Disc,
        Cut("M8.8 9.2a3.2 3.2 0 1 1 4.8 2.8q-1.6 .8-1.6 2", 2.3f),
        Cut(Circle(12, 17.6f, 1.4f))
    );
    /// <summary>
    /// Stroking the same triangle widens it by 1 on each side, and must come before the cuts or it
    /// could cover them.
    /// </summary>
    public static readonly Sprite Warning = Icon(
        Solid("M12 3.5l10 17H2z"),
        Line("M12 3.5l10 17H2z", 2),
        Cut("M12 9v5", 2.6f),
        Cut(Circle(12, 18, 1.5f))
    );
    /// <summary>
    /// The shackle's legs end at y 11, inside the body that starts at 10, so no seam shows.
    /// </summary>
    public static readonly Sprite Lock = Icon(
        Line("M8 11V7.5a4 4 0 0 1 8 0V11"),
        Solid(Box(4.5f, 10, 15, 12, 2.5f)),
        Cut("M12 14.5v3", 2.6f)
    );
    public static readonly Sprite Save = Icon(
        Solid("M3 5q0-2 2-2h12l4 4v12q0 2-2 2H5q-2 0-2-2z"),
        Cut(Box(6.5f, 5, 8.5f, 4.5f, 0.5f) + Circle(12, 15, 3))
    );
    public static readonly Sprite Trash = Icon(
        Line("M4 6h16M9.5 3h5", 2.2f),
        Solid("M5.5 8.5h13l-1 13h-11z"),
        Cut("M10 12v6M14 12v6", 1.6f)
    );
    public static readonly Sprite Speaker = Icon(
        Solid("M2 8.5h4L12 4v16l-6-4.5H2z"),
        Line("M15.5 9q2 3 0 6M18.5 5.5q5 6.5 0 13", 2)
    );
    public static readonly Sprite Music = Icon(
        Line("M9 18V5.5L20 3.5V16", 2.2f),
        Solid(Circle(6.6f, 18, 3.5f) + Circle(17.6f, 16, 3.5f))
    );
    public static readonly Sprite Display = Icon(Line(Box(2.5f, 4, 19, 12.5f, 1.5f) + "M8 21h8M12 17v4", 2.2f));
    public static readonly Sprite Pad = Icon(
        Solid("M7 5.5h10q4 0 5 5l1 6q0 3-3 3-2 0-4-3.5H8q-2 3.5-4 3.5-3 0-3-3l1-6q1-5 5-5z"),
        Cut("M7.5 8.8v4M5.5 10.8h4", 1.6f),
        Cut(Circle(15.3f, 12, 1.2f) + Circle(17.8f, 9.6f, 1.2f))
    );
    public static readonly Sprite Keyboard = Icon(
        Solid(Box(1, 5, 22, 14, 2.5f)),
        Cut("M5 9h.5M9.5 9h.5M14 9h.5M18.5 9h.5M7 12h.5M11.7 12h.5M16.5 12h.5M7.5 15.5h9", 1.8f)
    );
    public static readonly Sprite Globe = Icon(
        Line(Circle(12, 12, 9.5f) + "M2.5 12h19M12 2.5q-8.5 9.5 0 19 8.5-9.5 0-19", 1.9f)
    );
    public static readonly Sprite Chat = Icon(
        Solid("M5 3h14q3 0 3 3v8q0 3-3 3h-8l-5 5v-5H5q-3 0-3-3V6q0-3 3-3z"),
        Cut("M7 8h10M7 12h6", 1.8f)
    );
    public static readonly Sprite Person = Icon(Solid(Circle(12, 7, 4.5f) + "M3.5 21.5q0-8 8.5-8t8.5 8z"));
    /// <summary>
    /// The figure behind comes first. A stroke of 3 along the front one's shoulders then erases 1.5
    /// to either side, and filling those shoulders again leaves just the outer 1.5 as a gap.
    /// </summary>
    public static readonly Sprite People = Icon(
        Solid(Circle(17, 8, 3.2f) + "M12 20q0-7 5-7 6 0 6 7z"),
        Cut("M1 20q0-7 7.5-7T16 20", 3),
        Solid(Circle(8.5f, 7.3f, 3.9f) + "M1 20q0-7 7.5-7T16 20z")
    );

    /// <summary>
    /// A property, not a field, so it is ready whichever icon is initialised first; a field set
    /// down here would still be unset when Info reads it.
    /// </summary>
    static SpriteLayer Disc => Solid(Circle(12, 12, 10.5f));

    public static Sprite Icon(params SpriteLayer[] layers) => new(new(24), layers);
}
