using System.Globalization;
using Varno.Content.City;
using Varno.Content.Screens.Kit;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Content.Arenas;

/// <summary>The maps that a match can be played on, for the settings' map table: the arenas and, for royale, the city.</summary>
public static class MatchMaps
{
    const float PixelsPerMetre = 4;
    const float MarkRadius = 1.4f; // metres

    public static readonly Arena[] Arenas =
    [
        Market.Arena,
        Tears.Arena,
        AutoShow.Arena,
        Quadrocopter.Arena,
        Hrbrt.Arena,
    ];

    static readonly Dictionary<MapCode, (Sprite Small, Sprite Large)> Pictures = Arenas.ToDictionary(
        arena => arena.Code,
        arena => (Plan(arena, marks: false), Plan(arena, marks: true))
    );

    /// <summary>A new table, one row for each map, in the order the picker shows them.</summary>
    public static MultiplayerMap[] Table() =>
        [
            .. Arenas.Select(arena =>
                Row(arena.Scene, arena.Code, arena.NameId, [MultiplayerGameType.deathMatch], Pictures[arena.Code])
            ),
            // TODO(RoyaleCanvas): a picture of the city's plan for the royale row.
            Row(CityScene.Name, MapCode.MainArea, "MP_MAP_CITY", [MultiplayerGameType.royale], (null, null)),
        ];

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
        foreach (var (lot, top, color) in arena.Kit.Footprints.OrderBy(footprint => footprint.Top))
        {
            var clipped = new Lot(
                MathF.Max(lot.West, island.West),
                MathF.Max(lot.South, island.South),
                MathF.Min(lot.East, island.East),
                MathF.Min(lot.North, island.North)
            );
            if (clipped.West < clipped.East && clipped.South < clipped.North)
                layers.Add(new() { Path = Rectangle(island, clipped), Color = color.Shade(0.8f + top * 0.05f) });
        }
        if (marks)
        {
            layers.AddRange(arena.Spawns.Select(spawn => Mark(island, spawn.Position, Theme.Teal)));
            layers.AddRange(arena.Pads.Select(pad => Mark(island, pad, Theme.Amber)));
        }
        return new(island.Size * PixelsPerMetre, [.. layers]);
    }

    static string Rectangle(Lot island, Lot lot)
    {
        var (left, top) = Sheet(island, new(lot.West, lot.North));
        var (right, bottom) = Sheet(island, new(lot.East, lot.South));
        return $"M{N(left)} {N(top)}H{N(right)}V{N(bottom)}H{N(left)}Z";
    }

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
    static (float X, float Y) Sheet(Lot island, Vector2 point) =>
        ((point.X - island.West) * PixelsPerMetre, (island.North - point.Y) * PixelsPerMetre);

    static string N(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
