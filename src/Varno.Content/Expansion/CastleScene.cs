/*
 * Assembles the castle level as a lazy sequence of templates, so nothing is made until the caller
 * enumerates it. The shared level systems come first, then scenery, gameplay objects, the map and
 * navigation. Positions come from CastlePlan, which keeps separately built pieces aligned.
 */
using Varno.Content.Finds;
using Varno.Content.Levels;
using Varno.Content.Missions.Castles;
using Varno.Content.Player.Bike;
using Varno.Content.Screens.Map;
using Varno.Game;
using Varno.Game.Missions.Story;
using Varno.Game.Platform.Loading;
using Varno.Game.Session;

namespace Varno.Content.Expansion;

/// <summary>The three castles round their court. Each concern adds its objects with one line.</summary>
public static class CastleScene
{
    public const string Name = GameShortcuts.k_strSceneName_DLCSinglePlayer;

    [Scene(Name)]
    static IEnumerable<Template> Build()
    {
        // The net level of -10 lies 4.5 m below the water at -5.5, so anything falling from the
        // ground passes the surface first.
        var systems = LevelSystems.All(
            CastlePlan.Start,
            DLCCode.BrovantisCastles,
            CastlePlan.NetLevel,
            CastleSequences.Shots
        );
        // Only a system carrying a StoryEventController goes through Join; the others are yielded
        // unchanged.
        foreach (var system in systems)
            yield return system.Get<StoryEventController>() == null ? system : CastleSequences.Join(system);
        yield return new Template("PostLoad").With<ScenePostLoadInitManager>();
        yield return CastleScenery.Water();
        yield return CastleScenery.Court();
        yield return CastleScenery.CombatCastle();
        yield return CastleScenery.StealthCastle();
        // Fills the yard that StealthCastle leaves open inside its ring of lantern pillars.
        yield return StealthMaze.Build();
        yield return CastleScenery.ParkourCastle();
        yield return CombatWalls.Controller();
        yield return CastleDoors.Build();
        yield return CastleSequences.Cast();
        yield return CastleSequences.Music();
        yield return CastleOverlay.Build();
        yield return CastleStops.CoffeeMachines();
        yield return CastleStops.Pads();
        yield return CastleTerminals.All();
        yield return ParkourMarkers.Chime();
        yield return Motorbike.Spawner(CastlePlan.BikeParking);
        yield return MapScreen.Rig(CastleMap.Bounds, CastleMap.Names(), CastleMap.Buttons(), CastleMap.Places());
        // Combining both layer flags makes the surface cover low walls as well as world colliders.
        yield return new Template("Navigation").With(
            new NavSurface { Layers = Layer.WorldCollider | Layer.LowWallCollider }
        );
    }
}
