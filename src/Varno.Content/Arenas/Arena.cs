using Varno.Content.City;
using Varno.Content.Levels;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Content.Arenas;

/// <summary>One arena map of a match: its scene, its code, the text id of its name, and how it is built.</summary>
public sealed class Arena
{
    public required string Scene { get; init; }
    public required MapCode Code { get; init; }
    public required string NameId { get; init; }
    internal ArenaKit Kit { get; init; } = null!;

    public IReadOnlyList<Place> Spawns => Kit.Spawns;
    public IEnumerable<Vector3> Pads => Kit.Pads.Select(pad => pad.At);
    public Lot Island => Kit.Island;

    /// <summary>The scene: the match map's kit round the sea and the arena's scenery, spawn points and pads.</summary>
    public IEnumerable<Template> Build() =>
        MatchKit.Map(
            Scene,
            [.. Spawns.Select(spawn => spawn.Position)],
            Kit.PadTemplates(),
            [CityScenery.Sea(), Kit.Scenery("Arena")]
        );
}
