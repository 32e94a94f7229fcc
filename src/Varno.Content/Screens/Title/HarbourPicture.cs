/*
 * Draws the title's harbour as vector sprites that are built once and then shared. The town comes
 * from TownLayers, which lists flat shapes from back to front so that later ones cover earlier
 * ones: hill, cathedral, terraces, lighthouse and quay. One Dice runs through the terraces and
 * their houses, so an added, dropped or moved draw changes what is built after it. The barge,
 * gulls and cloud have fixed paths and are placed around the town by TitleScreen.
 */
using Varno.Content.Screens.Kit;
using static Varno.Content.Screens.Kit.Strokes;

namespace Varno.Content.Screens.Title;

/// <summary>Varno from the sea at sundown: terraces of houses climbing to the cathedral, and what floats before them.</summary>
public static class HarbourPicture
{
    const float Width = 1500;
    const float Waterline = 500;
    const int Terraces = 5;

    static readonly Color Haze = Color.Hex(0xE88E6E);
    static readonly Color Roof = Color.Hex(0xC94A32);
    static readonly Color Stone = Color.Hex(0x8A6458);
    static readonly Color Pane = Color.Hex(0x2B3350);
    static readonly Color Lamplight = Color.Hex(0xFFE08A);
    static readonly Color Copper = Color.Hex(0x1FA398);
    static readonly Color Leaves = Color.Hex(0x2F6E55);
    static readonly Color[] Walls =
    [
        .. new uint[] { 0xE2B04A, 0xC9593F, 0xF0DCBC, 0x6FA79B, 0xE08A5A, 0x7F93BD }.Select(rgb => Color.Hex(rgb)),
    ];

    /// <summary>
    /// Static fields are set from top to bottom, so this has to stay below the colours and Walls;
    /// above them, TownLayers would find Walls still null.
    /// </summary>
    public static readonly Sprite Town = new(new(Width, Waterline), [.. TownLayers(new(77))]);

    /// <summary>
    /// The hull comes after the cabin and the cargo because it hides their lower edges: they end at
    /// 62 and its deck runs at 60.
    /// </summary>
    public static readonly Sprite Barge = new(
        new(220, 90),
        Solid(Box(120, 30, 62, 32), Theme.Cream),
        Solid("M112 32l10-12h58l10 12z" + Box(160, 4, 10, 16), Theme.Red),
        Solid(Box(130, 39, 11, 12) + Box(147, 39, 11, 12) + Box(164, 39, 11, 12), Theme.Amber),
        Solid(Box(34, 40, 36, 22) + Box(52, 20, 34, 19), Walls[3]),
        Solid(Box(72, 40, 36, 22), Walls[0]),
        Solid("M0 54l30 6h186l-10 24H22z", Theme.Navy),
        Line("M8 86h70M96 86h118", 3, Theme.Cream.WithAlpha(0.6f))
    );

    /// <summary>
    /// Neither the gulls nor the cloud set a colour, because TitleScreen gives one with each use;
    /// one cloud shape can so be gold or cream.
    /// </summary>
    public static readonly Sprite Gulls = new(
        new(200, 90),
        Line("M6 44q16-14 28 4q12-18 28-8M92 16q11-10 20 3q9-13 20-6M140 72q13-11 23 3q10-14 24-6", 3.5f)
    );

    public static readonly Sprite Cloud = new(
        new(300, 44),
        Solid("M10 44a10 10 0 0 1 0-20h50a14 14 0 0 1 14-12h30q22-22 52-4h34a16 16 0 0 1 16 16h84a10 10 0 0 1 0 20z")
    );

    static IEnumerable<SpriteLayer> TownLayers(Dice dice)
    {
        yield return Solid(
            "M0 500q130-20 230-120t230-50q120-120 290-120t300 130q120-50 220 40t230 120z",
            Color.Hex(0xC7706F)
        );
        foreach (var layer in Cathedral(Width / 2, 230))
            yield return Hazy(layer, 0.16f);
        // Runs from the highest terrace down to the quay, so that nearer houses cover the feet of
        // those behind. Haze grows by 0.11 a level, from none at level 0 to 0.44 at level 4.
        for (int terrace = Terraces - 1; terrace >= 0; terrace--)
            foreach (var layer in Terrace(terrace, dice))
                yield return Hazy(layer, terrace * 0.11f);
        foreach (var layer in Lighthouse(1420, Waterline - 34).Concat(Quay()))
            yield return layer;
    }

    /// <summary>
    /// Lit windows are told apart by their exact colour and keep it, so they shine through the
    /// haze. A lamp in another shade or alpha would be faded like the walls.
    /// </summary>
    static SpriteLayer Hazy(SpriteLayer layer, float haze) =>
        layer.Color == Lamplight ? layer : layer with { Color = Color.Mix(layer.Color, Haze, haze) };

    /// <summary>
    /// Level 0 runs from 110 to 1390 at height 466 and full scale; level 4 runs from 558 to 942 at
    /// height 258 and scale 0.72.
    /// </summary>
    static IEnumerable<SpriteLayer> Terrace(int level, Dice dice)
    {
        float inset = 110 + level * 112;
        float ground = Waterline - 34 - level * 52;
        float scale = 1 - level * 0.07f;
        yield return Solid(Box(inset - 10, ground, Width - 2 * inset + 20, Waterline - ground), Stone);
        int paint = level;
        // The limit applies to where a plot starts, not to where it ends.
        for (float x = inset; x < Width - inset - 50; )
        {
            // Size and paint are drawn for gardens too, although a tree uses neither.
            bool isGarden = dice.Chance(0.16f);
            var (columns, floors) = (dice.Range(2, 5), dice.Range(2, 4));
            paint += dice.Range(1, Walls.Length);
            var layers = isGarden
                ? Tree(x + 17, ground)
                : House(new(x, ground), columns, floors, scale, Walls[paint % Walls.Length], level == 0, dice);
            // House is lazy and draws from the dice as this loop runs, so its layers must be taken
            // before the next plot makes its draws.
            foreach (var layer in layers)
                yield return layer;
            // Has to match the width worked out in House: three columns at scale 1 take 3 * 17 +
            // 11 = 62.
            x += isGarden ? 34 : (columns * 17 + 11) * scale;
        }
    }

    static IEnumerable<SpriteLayer> House(
        Vector2 foot,
        int columns,
        int floors,
        float scale,
        Color wall,
        bool hasShop,
        Dice dice
    )
    {
        var (width, height) = ((columns * 17 + 11) * scale, (floors * 22 + 14) * scale);
        var (left, top) = (foot.X, foot.Y - height);
        yield return Solid(Box(left, top, width, height), wall);
        yield return Solid(Box(left + width - 5, top, 5, height), wall.Shade(0.78f));
        // The slopes and the ridge add up to the width plus 6, which leaves eaves of 3 on either
        // side.
        yield return dice.Chance(0.7f)
            ? Solid($"M{left - 3} {top + 1}l13-15h{width - 20}l13 15z", Roof)
            : Solid(Box(left - 2, top - 4, width + 4, 6), Theme.Cream);
        // With three columns at scale 1 the last window ends at 50, clear of the shaded strip that
        // starts at 57.
        for (int floor = 0; floor < floors; floor++)
        for (int column = 0; column < columns; column++)
            yield return Solid(
                Box(left + (8 + column * 17) * scale, top + (8 + floor * 22) * scale, 8 * scale, 13 * scale, 1.5f),
                dice.Chance(0.35f) ? Lamplight : Pane
            );
        if (!hasShop)
            yield break;
        var awning = dice.Chance(0.5f) ? Theme.Red : Color.Hex(0x14808A);
        // The odd count puts the awning's colour at both ends. Stripes ignore the scale, which
        // works because only level 0, at scale 1, has shops: seven of them cover 59.5 of a 62 wide
        // front.
        for (int stripe = 0; stripe <= columns * 2; stripe++)
            yield return Solid(
                $"M{left + 1 + stripe * 8.5f} {foot.Y - 24}h8.5v9a4.25 4 0 0 1-8.5 0z",
                stripe % 2 == 0 ? awning : Theme.Cream
            );
    }

    static SpriteLayer[] Tree(float x, float ground) =>
        [
            Solid(Box(x - 2, ground - 24, 4, 24), Pane),
            Solid(Burst(x, ground - 38, 4, 20, 18), Leaves),
            Solid(Burst(x - 5, ground - 43, 3, 11, 10), Leaves.Shade(1.35f)),
        ];

    static IEnumerable<SpriteLayer> Cathedral(float x, float ground)
    {
        foreach (float tower in (float[])[x - 92, x + 92])
        {
            yield return Solid(Box(tower - 16, ground - 130, 32, 130), Theme.Cream.Shade(0.9f));
            yield return Solid($"M{tower - 20} {ground - 129}l20-48l20 48z", Copper);
            yield return Solid(Box(tower - 6, ground - 118, 12, 26, 6), Pane);
        }
        yield return Solid($"M{x - 52} {ground - 112}q0-58 48-70l4-30l4 30q48 12 48 70z", Copper);
        yield return Solid(Box(x - 56, ground - 114, 112, 50), Theme.Cream);
        yield return Solid(Box(x - 76, ground - 72, 152, 80), Theme.Cream.Shade(0.94f));
        for (int window = -2; window <= 2; window++)
            yield return Solid(Box(x + window * 20 - 5, ground - 104, 10, 24, 5), Pane);
    }

    /// <summary>
    /// The red bands follow the taper of the tower, which narrows by 8 a side over 128: at 24 up,
    /// half the width is 20 - 1.5 = 18.5.
    /// </summary>
    static SpriteLayer[] Lighthouse(float x, float ground) =>
        [
            Solid(Circle(x, ground - 140, 30), Lamplight.WithAlpha(0.3f)),
            Solid($"M{x - 20} {ground}l8-128h24l8 128z", Theme.Cream),
            Solid(
                $"M{x - 18.5f} {ground - 24}l1.5-26h34l1.5 26zM{x - 15.3f} {ground - 76}l1.6-26h27.4l1.6 26z",
                Theme.Red
            ),
            Solid(Box(x - 9, ground - 150, 18, 20), Lamplight),
            Solid(Box(x - 17, ground - 132, 34, 6) + $"M{x - 14} {ground - 149}l14-16l14 16z", Theme.Navy),
        ];

    static SpriteLayer[] Quay() =>
        [
            Solid(Box(60, Waterline - 34, Width - 100, 34), Stone.Shade(0.8f)),
            Solid(Box(54, Waterline - 37, Width - 88, 6, 2), Theme.Cream.Shade(0.85f)),
            Solid(
                string.Concat(
                    Enumerable.Range(0, 28).Select(arch => $"M{80 + arch * 49.5f} {Waterline}v-10a12 12 0 0 1 24 0v10z")
                ),
                Pane
            ),
        ];
}
