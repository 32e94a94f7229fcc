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

    /// <summary>The scene's roots: the level's systems, the sea, the arena, its spawn points and its pads.</summary>
    public IEnumerable<Template> Build()
    {
        foreach (var system in LevelSystems.All(Spawns[0].Position))
            yield return system;
        yield return CityScenery.Sea();
        yield return Kit.Scenery(Scene);
        yield return MatchKit.Objects([.. Spawns.Select(spawn => spawn.Position)]);
        yield return Kit.MatchPads();
        yield return new Template("Navigation").With(
            new NavSurface { Layers = Layer.WorldCollider | Layer.LowWallCollider }
        );
    }
}
