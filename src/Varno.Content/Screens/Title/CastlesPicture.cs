using Varno.Content.Screens.Kit;
using static Varno.Content.Screens.Kit.Strokes;

namespace Varno.Content.Screens.Title;

/// <summary>The three castles on their island at dusk: the keep with its beacon, the spires, and the lantern tower.</summary>
public static class CastlesPicture
{
    const float Width = 1500;
    const float Waterline = 500;

    static readonly Color Island = Color.Hex(0x4A3F5C);
    static readonly Color Basalt = Color.Hex(0x3A3436);
    static readonly Color Sandstone = Color.Hex(0xD9AE72);
    static readonly Color Terracotta = Color.Hex(0xC2583A);
    static readonly Color Slate = Color.Hex(0x5A6E86);
    static readonly Color Marble = Color.Hex(0xF2EBDD);
    static readonly Color Fire = Color.Hex(0xFF8A2A);
    static readonly Color Lantern = Color.Hex(0xBFF2FF);
    static readonly Color Gilt = Color.Hex(0xF2C23A);

    public static readonly Sprite Castles = new(
        new(Width, Waterline),
        Solid("M0 500q160-70 360-80t380-30q200 0 380 30t380 80z", Island),
        // The spires, at the back and in the middle.
        Solid(Box(560, 250, 380, 160) + Points(560, 250, 380), Sandstone),
        Solid("M700 250l50-170 50 170z", Terracotta),
        Solid("M590 260l30-90 30 90zM850 260l30-90 30 90z", Terracotta),
        Solid("M750 80m-14 0a14 14 0 1 0 28 0a14 14 0 1 0-28 0", Gilt),
        // The keep, to the left.
        Solid(
            Box(150, 300, 330, 140) + Battlements(150, 300, 330) + Box(200, 170, 90, 140) + Battlements(200, 170, 90),
            Basalt
        ),
        Solid("M215 170l30-46 30 46z", Fire),
        // The lantern tower, to the right, behind walls under slate eaves and a hooded corner tower.
        Solid(Box(1020, 300, 330, 140) + Box(1230, 120, 56, 190) + Box(1030, 250, 60, 190), Slate),
        Solid("M1010 304l14-20h302l14 20zM1010 254l50-30 50 30zM1222 120l36-70 36 70z", Color.Hex(0x2C3C50)),
        Solid(Box(1226, 134, 64, 22), Lantern),
        // The court before them, with its three lit doors.
        Solid(Box(560, 410, 380, 60), Marble),
        Solid(Box(610, 424, 40, 46, 14) + Box(730, 424, 40, 46, 14) + Box(850, 424, 40, 46, 14), Gilt)
    );

    /// <summary>Pointed merlons along the top of a wall that starts at <paramref name="x"/> and whose top is at <paramref name="y"/>.</summary>
    static string Points(float x, float y, float width)
    {
        const float merlon = 22;
        var path = "";
        for (var left = x; left + merlon <= x + width; left += merlon * 2)
            path += $"M{left} {y}l{merlon / 2} {-merlon}l{merlon / 2} {merlon}z";
        return path;
    }

    /// <summary>Merlons along the top of a wall that starts at <paramref name="x"/> and whose top is at <paramref name="y"/>.</summary>
    static string Battlements(float x, float y, float width)
    {
        const float merlon = 22;
        var path = "";
        for (var left = x; left + merlon <= x + width; left += merlon * 2)
            path += Box(left, y - merlon, merlon, merlon);
        return path;
    }
}
