/*
 * Builds the rows of the map table and draws their pictures as vector paths. Plan turns an arena's
 * footprints into layers, once without marks and once with them, when the class is initialised;
 * DrawCity scans the terrain grid, and waits until Table first asks for it. Both go through
 * Rectangle, and so through Sheet, which flips north up into y down, and N, which writes the
 * numbers. Table makes new rows at each call but reuses the finished sprites.
 */
using System.Globalization;
using System.Text;
using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Content.Screens.Kit;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Content.Arenas;

/// <summary>The maps that a match can be played on, for the settings' map table: the arenas and, for royale, the city.</summary>
public static class MatchMaps
{
    const float PixelsPerMetre = 4;
    const float MarkRadius = 1.8f; // metres
    const float TallCover = 2; // metres, above which a solid is drawn darker
    const float Rim = 3; // pixels

    /// <summary>
    /// Static fields are initialised in the order they are written, and Pictures calls Plan, which
    /// reads these two colours, so they must stay above it, as must Arenas.
    /// </summary>
    static readonly Color Low = Color.Hex(0x4A5870);
    static readonly Color Tall = Color.Hex(0x2A3448);

    public static readonly Arena[] Arenas =
    [
        Market.Arena,
        Tears.Arena,
        AutoShow.Arena,
        Quadrocopter.Arena,
        Hrbrt.Arena,
    ];

    /// <summary>
    /// Keyed by map code, so two arenas with the same code would make ToDictionary throw while the
    /// class initialises.
    /// </summary>
    static readonly Dictionary<MapCode, (Sprite Small, Sprite Large)> Pictures = Arenas.ToDictionary(
        arena => arena.Code,
        arena => (Plan(arena, marks: false), Plan(arena, marks: true))
    );

    /// <summary>The city from above, drawn from its land: paving in its colours, the houses in their roofs'.</summary>
    static readonly Lazy<Sprite> City = new(DrawCity);

    /// <summary>A new table, one row for each map, in the order the picker shows them.</summary>
    public static MultiplayerMap[] Table() =>
        [
            .. Arenas.Select(arena =>
                Row(arena.Scene, arena.Code, arena.NameId, [MultiplayerGameType.deathMatch], Pictures[arena.Code])
            ),
            Row(
                CityScene.Name,
                MapCode.MainArea,
                "MP_MAP_CITY",
                [MultiplayerGameType.royale],
                (City.Value, City.Value)
            ),
        ];

    /// <summary>
    /// The scene's name also serves as the display name, while the name to be translated goes by
    /// its id in localisationCode.
    /// </summary>
    static MultiplayerMap Row(
        string scene,
        MapCode code,
        string nameId,
        MultiplayerGameType[] types,
        (Sprite? Small, Sprite? Large) pictures
    ) =>
        new()
        {
            sceneName = scene,
            mapSprite = pictures.Small,
            largeMapSprite = pictures.Large,
            displayName = scene,
            localisationCode = nameId,
            mapDesignation = code,
            gameTypesAvailable = types,
        };

    /// <summary>
    /// The arena from above, north up: each footprint in its colour, lighter the higher it stands; with
    /// <paramref name="marks"/> also the spawn points in teal and the pads in amber.
    /// </summary>
    static Sprite Plan(Arena arena, bool marks)
    {
        var island = arena.Island;
        var layers = new List<SpriteLayer>();
        // False sorts before true, so paved floors come first and solids after them, each group
        // from low to high, which lets a crate on a terrace be listed after the terrace.
        var footprints = arena
            .Kit.Footprints.OrderBy(footprint => footprint.Floor == null)
            .ThenBy(footprint => footprint.Top);
        foreach (var (lot, top, floor) in footprints)
        {
            var clipped = new Lot(
                MathF.Max(lot.West, island.West),
                MathF.Max(lot.South, island.South),
                MathF.Min(lot.East, island.East),
                MathF.Min(lot.North, island.North)
            );
            // A footprint wholly off the island comes out of the clipping with its edges crossed
            // or touching, and is dropped.
            if (clipped.West >= clipped.East || clipped.South >= clipped.North)
                continue;
            // Paving brightens with height up to its full colour: 0.9 at ground level, 0.99 at 3
            // m, and held at 1 from about 3.3 m. A solid of exactly 2 m still counts as low.
            var color =
                floor is { } paving ? paving.Shade(MathF.Min(1, 0.9f + top * 0.03f))
                : top > TallCover ? Tall
                : Low;
            layers.Add(new() { Path = Rectangle(island, clipped), Color = color });
        }
        layers.Add(
            new()
            {
                Path = Rectangle(island, island),
                Stroke = Rim,
                Color = Theme.Cream,
            }
        );
        if (marks)
        {
            layers.AddRange(arena.Spawns.Select(spawn => Mark(island, spawn.Position, Theme.Teal)));
            layers.AddRange(arena.Pads.Select(pad => Mark(island, pad, Theme.Amber)));
        }
        return new(island.Size * PixelsPerMetre, [.. layers]);
    }

    static Sprite DrawCity()
    {
        // Only the south-west cell of each two by two block is sampled, so a detail one cell wide
        // can be missed.
        const int step = 2; // cells of the terrain to a square of the picture
        var terrain = CityPlan.Draft.Terrain;
        var map = Places.Map;
        // One path for each colour gathers all its rectangles, which keeps the layers few; the
        // rectangles don't overlap, so the order of the layers doesn't matter.
        var paths = new Dictionary<Color, StringBuilder>();
        for (var z = 0; z < Terrain.Span; z += step)
        {
            // Neighbouring squares of one colour in a row are joined into a single rectangle; a
            // null colour is water and draws nothing.
            var run = (Start: 0, Color: (Color?)null);
            // The loop runs on to Span itself, where the colour is null, to close a run that
            // reaches the east edge. This needs Span to be a multiple of step. With a span of 6
            // and colours A, A, B, the runs are cells 0 to 4 and 4 to 6.
            for (var x = 0; x <= Terrain.Span; x += step)
            {
                var color = x < Terrain.Span ? Ground(terrain[x, z]) : null;
                if (color == run.Color)
                    continue;
                if (run.Color is { } drawn)
                {
                    var west = map.West + run.Start * Terrain.CellSize;
                    var south = map.South + z * Terrain.CellSize;
                    var lot = new Lot(west, south, map.West + x * Terrain.CellSize, south + step * Terrain.CellSize);
                    (paths.TryGetValue(drawn, out var path) ? path : paths[drawn] = new()).Append(
                        Rectangle(map, lot, 1)
                    );
                }
                run = (x, color);
            }
        }
        return new(
            map.Size,
            [.. paths.Select(path => new SpriteLayer { Path = path.Value.ToString(), Color = path.Key })]
        );

        // Land that isn't a building with a style must have paving, or this throws.
        static Color? Ground(Cell cell) =>
            !cell.IsLand ? null
            : cell.Use.HasFlag(Use.Building) && cell.Style != null ? cell.Style.Tiles[0]
            : cell.Paving!.Main;
    }

    /// <summary>
    /// On a sheet whose west is 30 and north is 90, the lot (31, 44, 41, 76) at 4 pixels to the
    /// metre gives M4 56H44V184H4Z.
    /// </summary>
    static string Rectangle(Lot sheet, Lot lot, float scale = PixelsPerMetre)
    {
        var (left, top) = Sheet(sheet, new(lot.West, lot.North), scale);
        var (right, bottom) = Sheet(sheet, new(lot.East, lot.South), scale);
        return $"M{N(left)} {N(top)}H{N(right)}V{N(bottom)}H{N(left)}Z";
    }

    /// <summary>
    /// The circle is two half arcs, from its left end to its right and back, since an arc that ends
    /// where it starts draws nothing. Height is ignored.
    /// </summary>
    static SpriteLayer Mark(Lot island, Vector3 at, Color color)
    {
        var (x, y) = Sheet(island, at.XZ);
        var r = MarkRadius * PixelsPerMetre;
        return new()
        {
            Path = $"M{N(x - r)} {N(y)}a{N(r)} {N(r)} 0 1 0 {N(2 * r)} 0a{N(r)} {N(r)} 0 1 0 {N(-2 * r)} 0Z",
            Color = color,
        };
    }

    /// <summary>From the map's metres to the sheet's pixels, y down.</summary>
    static (float X, float Y) Sheet(Lot sheet, Vector2 point, float scale = PixelsPerMetre) =>
        ((point.X - sheet.West) * scale, (sheet.North - point.Y) * scale);

    /// <summary>
    /// The invariant culture keeps the decimal point a point, as a comma would split one number
    /// into two in the path.
    /// </summary>
    static string N(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
