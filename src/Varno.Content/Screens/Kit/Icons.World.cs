/*
 * Draws objects, places and weapons as vector sprites in static fields, built once and then
 * shared. Helpers from Strokes return SVG path strings that can be joined with +; Solid, Line and
 * Cut turn a path into a layer, and Icon or Weapon puts the layers on a sheet. Layers stack in
 * argument order, so a Cut erases what comes before it and leaves what follows whole. No field
 * reads another, so their order is free.
 */
using static Varno.Content.Screens.Kit.Strokes;

namespace Varno.Content.Screens.Kit;

public static partial class Icons
{
    /// <summary>
    /// Five repeats of two radii give ten corners, 36 degrees apart, alternately 11.5 and 5.2 from
    /// the centre. The centre sits at y 13 because the top point reaches 1.5 but the lowest ones
    /// just 22.3.
    /// </summary>
    public static readonly Sprite Star = Icon(Solid(Burst(12, 13, 5, 11.5f, 5.2f)));
    public static readonly Sprite Diamond = Icon(Solid(Burst(12, 12, 2, 11, 9)));
    public static readonly Sprite Heart = Icon(
        Solid("M12 21.5Q2 14.5 2 8.5C2 3 9.5 1.5 12 7 14.5 1.5 22 3 22 8.5q0 6-10 13z")
    );
    public static readonly Sprite Skull = Icon(
        Solid("M12 2c12 0 11.5 13 5.5 15.5V22h-11v-4.5C.5 15 0 2 12 2z"),
        Cut(Circle(8.2f, 11, 2.5f) + Circle(15.8f, 11, 2.5f) + "M12 13.5l1.5 3h-3z"),
        Cut("M10.2 19.5v3M13.8 19.5v3", 1.2f)
    );
    public static readonly Sprite Crosshair = Icon(
        Line(Circle(12, 12, 7.5f) + "M12 1.5v5M12 17.5v5M1.5 12h5M17.5 12h5", 2.2f),
        Solid(Circle(12, 12, 1.7f))
    );
    public static readonly Sprite Target = Icon(
        Line(Circle(12, 12, 9.5f) + Circle(12, 12, 5.2f), 2),
        Solid(Circle(12, 12, 2))
    );
    /// <summary>
    /// Circle winds anticlockwise and the pin's outline clockwise, so joining them in one path
    /// leaves a hole without a Cut.
    /// </summary>
    public static readonly Sprite Pin = Icon(
        Solid("M12 23Q4 14.5 4 9.5a8 8 0 0 1 16 0q0 5-8 13.5z" + Circle(12, 9.5f, 3.1f))
    );
    public static readonly Sprite Map = Icon(
        Solid("M2 6l5.8-2.5v15L2 21zM9.2 3.5l5.6 2.5v15l-5.6-2.5zM16.2 6L22 3.5v15L16.2 21z")
    );
    public static readonly Sprite Flag = Icon(Line("M5 3v19"), Solid("M5 3h16l-4 5.5 4 5.5H5z"));
    public static readonly Sprite Clock = Icon(Line(Circle(12, 13.5f, 8.3f) + "M12 9v4.5l3 2M9.5 1.8h5", 2.2f));
    public static readonly Sprite Coin = Icon(Disc, Cut("M8 6.5l4 5.5 4-5.5M12 12v6M8.5 12.3h7M8.5 15.3h7", 1.8f));
    public static readonly Sprite Bag = Icon(Line("M8.5 8V6a3.5 3.5 0 0 1 7 0v2", 2), Solid("M4.5 8h15L21 22H3z"));
    public static readonly Sprite Trophy = Icon(
        Solid("M6.5 2.5h11V9q0 6-5.5 6T6.5 9z"),
        Line("M6.5 5H3q0 6 4.5 6M17.5 5H21q0 6-4.5 6M12 15v5", 1.9f),
        Solid(Box(7, 19, 10, 3, 1))
    );
    /// <summary>
    /// The cut must come between ribbon and disc: its radius of 8.3 against the disc's 7 keeps a
    /// gap of 1.3 around the medal. Burst winds clockwise, against Circle, so the star is a hole.
    /// </summary>
    public static readonly Sprite Medal = Icon(
        Solid("M4 1.5h5.5L12 6l2.5-4.5H20L15 10H9z"),
        Cut(Circle(12, 15.5f, 8.3f)),
        Solid(Circle(12, 15.5f, 7) + Burst(12, 15.8f, 5, 4.4f, 2))
    );
    /// <summary>
    /// Nested outlines alternate: the lid is filled, the ring between radii 4.8 and 2.6 is open,
    /// and the pupil is filled again.
    /// </summary>
    public static readonly Sprite Eye = Icon(
        Solid("M.5 12Q12-3 23.5 12 12 27 .5 12z" + Circle(12, 12, 4.8f) + Circle(12, 12, 2.6f))
    );
    public static readonly Sprite Bolt = Icon(Solid("M14.5 1L4 14h6.5l-1 9L20 10h-6.5z"));
    public static readonly Sprite Shield = Icon(Solid("M12 1.5l9 3.5v6q0 8.5-9 11.5Q3 19.5 3 11V5z"));
    public static readonly Sprite Terminal = Icon(
        Solid(Box(2, 3.5f, 20, 17, 3)),
        Cut("M6.5 8.5l3.5 3.5-3.5 3.5M13 15.5h4.5", 2)
    );
    /// <summary>
    /// The wide cut takes out the far rim, at y 15.3, before the arrow is drawn through the gap.
    /// Cutting last would erase the shaft too.
    /// </summary>
    public static readonly Sprite Teleporter = Icon(
        Line("M3 18.5a9 3.2 0 1 0 18 0 9 3.2 0 1 0-18 0", 2),
        Cut("M12 10v8", 6),
        Line("M12 17.5V3M7.5 7.5L12 3l4.5 4.5")
    );
    public static readonly Sprite Camera = Icon(
        Solid(
            "M2 8q0-2 2-2h3l2-2.5h6L17 6h3q2 0 2 2v10q0 2-2 2H4q-2 0-2-2z"
                + Circle(12, 12.8f, 4.6f)
                + Circle(12, 12.8f, 2.7f)
        )
    );
    public static readonly Sprite Bike = Icon(
        Line(Circle(4.8f, 16, 3.5f) + Circle(19.2f, 16, 3.5f) + "M19.2 16L16 6h-2.5", 2),
        Solid("M2.5 8.5h6l2 1 2.5-1.5h4l.5 3-4.5 5.5H9.5L7.5 11.5 2.5 10.5z")
    );
    public static readonly Sprite Boat = Icon(Solid("M1 14h22l-3.5 6.5H3.5zM5 12.5V7h11l2 5.5zM7.5 3h3v3h-3z"));
    public static readonly Sprite Shirt = Icon(Solid("M8.5 3q3.5 4.5 7 0L23 7l-2.5 5-3-1.2V21h-11V10.8L3.5 12 1 7z"));
    public static readonly Sprite Cat = Icon(
        Solid("M3 2.5L8.5 7h7L21 2.5V13q0 8-9 8t-9-8z"),
        Cut(Circle(8.2f, 12.5f, 1.6f) + Circle(15.8f, 12.5f, 1.6f) + "M10.3 15.5h3.4L12 17.7z")
    );
    public static readonly Sprite Ammo = Icon(
        Solid("M3 21V9q0-3 2.5-6Q8 6 8 9v12zM9.5 21V9q0-3 2.5-6 2.5 3 2.5 6v12zM16 21V9q0-3 2.5-6Q21 6 21 9v12z"),
        Cut("M2 10h20M2 18.5h20", 1)
    );

    public static readonly Sprite Fist = Icon(
        Solid("M4 8q0-3 3-3h11q3 0 3 3v6q0 3-3.5 5v3h-10v-3Q4 17 4 14z"),
        Cut("M8.3 4v6M12.5 4v6M16.7 4v6M3 11.5h9q2 0 2 2t-2 2H9", 1.2f)
    );
    /// <summary>
    /// The upright grooves start at y 8, below the cap that ends at 7, so they score the body
    /// alone.
    /// </summary>
    public static readonly Sprite Grenade = Icon(
        Solid(Circle(11, 15, 7.3f) + Box(8, 3.5f, 6, 3.5f, 0.8f)),
        Cut("M3 12.5h16M3 17.5h16M8.5 8v15M13.5 8v15", 1),
        Line("M14 4.5q6 1 7 9", 1.8f)
    );
    public static readonly Sprite Sword = Weapon(
        Solid("M14 10.2h25q5 0 8-2-2 5.6-9 5.6H14z" + Box(11, 7, 2.4f, 10, 1) + Box(1, 10.3f, 9.4f, 3.4f, 1.2f))
    );
    public static readonly Sprite Pistol = Weapon(
        Solid("M11 4.5h2l.5-1h1.5v1h20l1-1 1 1v6H22l-2.5 11H12l2.5-10.5-3.5-1z"),
        Line("M21 14.5h3.5q2 0 2-4", 1.4f)
    );
    public static readonly Sprite Rifle = Weapon(
        Solid(
            "M1 8.5h10l2-1.5h3V5h9v2h12v1.5h3V6h1.5v2.5H47v2H37V12H28q0 4 2.5 7.5l-4 1.5Q23.5 17 23.5 13H19l-2 6.5h-4l1.5-7H11l-8.5 4H1z"
        )
    );
    /// <summary>
    /// The second outline is the scope, whose mount reaches down to y 10 to meet the rifle's top
    /// edge. The leg is a stroke of its own, starting on the lower edge at y 12.
    /// </summary>
    public static readonly Sprite Sniper = Weapon(
        Solid(
            "M1 11h10l3-1h30v-.7h3.5v3H44V12H32l-1 2h-6v3h-4v-3h-4l-2 4h-3l.5-3.5L2 18H1zM14 5h3l1 .5h7L27 4.5h3v4h-3L25 8h-1v2h-4.5V8H14z"
        ),
        Line("M35 12l3 7", 1.2f)
    );
    public static readonly Sprite Launcher = Weapon(
        Solid(
            "M1 6.5L6 8h27v5.5h-4v5h-3v-5h-4l-1 6h-3.5l.5-6H6L1 15zM34 9l3-2.5h3l7.5 4.2L40 15h-3l-3-2.5zM20 4.5h5V7h-5z"
        )
    );

    /// <summary>A side view on a sheet of 48 by 24, pointing right.</summary>
    public static Sprite Weapon(params SpriteLayer[] layers) => new(new(48, 24), layers);
}
