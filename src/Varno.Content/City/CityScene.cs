/*
 * Yields the root objects of the city scene one after another, starting with the level's systems.
 * Build is an iterator, so each line runs only when the next object is asked for, and the first
 * one that reads CityPlan sets off the layout of the whole city. The builders mostly find each
 * other through that plan and through Places rather than through arguments.
 */
using Varno.Content.Crowd;
using Varno.Content.Finds;
using Varno.Content.Levels;
using Varno.Content.Machines;
using Varno.Content.Missions.Sets;
using Varno.Content.Missions.Street;
using Varno.Content.Missions.Terminals;
using Varno.Content.Player.Bike;
using Varno.Content.Police;
using Varno.Content.Screens.Map;
using Varno.Content.Shops;
using Varno.Content.Sounds.Music;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Content.Turf;
using Varno.Game.Platform.Loading;
using Varno.Game.Session;

namespace Varno.Content.City;

/// <summary>The city. Each concern adds its objects with one line.</summary>
public static class CityScene
{
    public const string Name = GameShortcuts.k_strSceneName_SinglePlayer;

    [Scene(Name)]
    static IEnumerable<Template> Build()
    {
        foreach (
            var system in LevelSystems.All(Places.Start.Position, netHeight: Places.NetLevel, cutScenes: CutScenes.City)
        )
            yield return system;
        // Holds the loading screen until the streets have their people.
        yield return new Template("PostLoad").With<ScenePostLoadInitManager>();
        yield return CityScenery.Sea();
        // Solids stay outside the areas that Blocks makes, so an area that is switched off loses
        // its looks but not its walls and floors.
        yield return CityScenery.Solids();
        yield return CityScenery.Blocks();
        yield return CityScenery.Interiors();
        // The traffic goes in as an argument because Controller makes it a child and hooks the
        // material swap to it; yielding it here as well would add it twice.
        yield return CityCulling.Controller(CityTraffic.All());
        yield return Gossips.All();
        yield return BikeRamps.Level();
        yield return Motorbike.Spawner(Places.BikeParking.Position);
        yield return CitySights.All();
        yield return MapScreen.Rig();
        yield return CityNavigation.Mesh();
        yield return CityCrowd.Crowd();
        yield return CityTactics.LinksAndExits();
        yield return Beats.All();
        yield return CityPosts.Manager();
        yield return CityGangs.All();
        yield return CityMachines.All();
        yield return CitySpawns.Pads();
        yield return CityRoyale.Objects();
        foreach (var finds in CityFinds.All())
            yield return finds;
        yield return CityTerminals.All();
        yield return CityShops.All();
        yield return StreetMissions.RandomEvents();
        yield return SetPieces.All();
        yield return LevelMusic.CityZones();
    }
}
