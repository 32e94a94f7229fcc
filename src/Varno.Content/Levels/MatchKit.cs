using Varno.Content.Combat;
using Varno.Game.Multiplayer.Setup;

namespace Varno.Content.Levels;

/// <summary>
/// What every match map carries besides its own ground: the level's systems with the scoreboard and the game-over
/// screen, the players' spawn points and the pads, which the server of a match runs.
/// </summary>
public static class MatchKit
{
    /// <param name="name">The root of the map's own scenery.</param>
    /// <param name="spawns">Where players come into the match, each a point on the ground; eight or more.</param>
    /// <param name="pads">Weapon and ammunition pads (<see cref="Pads"/>), placed.</param>
    /// <param name="scenery">Ground, cover and heights, which the crowd's paths are built on.</param>
    /// <param name="netHeight">See <see cref="LevelSystems.All"/>.</param>
    public static IEnumerable<Template> Map(
        string name,
        IReadOnlyList<Vector3> spawns,
        IEnumerable<Template> pads,
        IEnumerable<Template> scenery,
        float netHeight = -15
    )
    {
        foreach (var system in LevelSystems.All(spawns[0], netHeight: netHeight))
            yield return system;
        yield return Objects(spawns);
        yield return new Template("MatchPads").Child(pads.Select(pad => pad.ForMatch()));
        yield return new Template(name).Child(scenery);
        yield return new Template("Navigation").With(
            new NavSurface { Layers = Layer.WorldCollider | Layer.LowWallCollider }
        );
    }

    /// <summary>The spawn parent and the controller that reads it; royale's panel and circle are added by the city.</summary>
    public static Template Objects(IReadOnlyList<Vector3> spawns, MultiplayerObjectController? controller = null)
    {
        var parent = new Template("PlayerSpawnPoints");
        for (var i = 0; i < spawns.Count; i++)
            parent.Child(new Template($"PlayerSpawner_{i + 1}").At(spawns[i]).Tagged(Tag.PlayerSpawner));
        if (controller == null)
            controller = new MultiplayerObjectController();
        controller.spawnPointsParent = parent;
        return new Template("MultiplayerObjects").Child(parent).With(controller);
    }
}
