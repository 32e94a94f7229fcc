using Varno.Content.City;
using Varno.Content.Crowd;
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

    /// <summary>
    /// The scene: the match map's kit round the sea and the arena's scenery, spawn points and pads, with passers-by as
    /// many as the match asks for.
    /// </summary>
    public IEnumerable<Template> Build() =>
        MatchKit
            .Map(Scene, [.. SpawnPoints], Kit.PadTemplates(), [CityScenery.Sea(), Kit.Scenery("Arena")])
            .Append(Crowd());

    IEnumerable<Vector3> SpawnPoints => Spawns.Select(spawn => spawn.Position);

    // Passers-by come on where the players do, and stroll between those places and the pads: all lie on the paths.
    Template Crowd() =>
        CrowdSystems.Crowd([
            new Neighbourhood(Scene, [.. SpawnPoints, .. Pads], [.. SpawnPoints.Select(at => new CrowdDoor(at))]),
        ]);
}
