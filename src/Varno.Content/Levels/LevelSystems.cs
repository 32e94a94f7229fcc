/*
 * Builds the templates that a playable scene runs on, from the network manager and the game's
 * tables to the screens and the cameras. All is the way in: it yields one root template per
 * system, and the private methods put together those made of several parts. Callers add their own
 * ground to the result, as MatchKit.Map does, which passes its first spawn point as the start. No
 * state is kept between calls. Some objects are looked up by name or by path, so template names
 * and nesting here are something other code relies on, not just labels.
 */
using Varno.Content.Agents;
using Varno.Content.Combat;
using Varno.Content.Crowd;
using Varno.Content.Finds;
using Varno.Content.Input;
using Varno.Content.Missions;
using Varno.Content.Missions.Street;
using Varno.Content.Missions.Terminals;
using Varno.Content.Player.Dress;
using Varno.Content.Player.Life;
using Varno.Content.Police;
using Varno.Content.Scenes;
using Varno.Content.Screens;
using Varno.Content.Screens.Hud;
using Varno.Content.Screens.Kit;
using Varno.Content.Shops;
using Varno.Content.Sounds.Music;
using Varno.Content.Story;
using Varno.Content.Tactics;
using Varno.Content.Trackers;
using Varno.Content.Turf;
using Varno.Content.Weapons;
using Varno.Game;
using Varno.Game.AI.Factions;
using Varno.Game.AI.Scheduling;
using Varno.Game.Hud.Map;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Terminals;
using Varno.Game.Player.Aggro;
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.World;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Levels;
using Varno.Game.World.SecretDoors;
using Varno.Game.World.SpawnPoints;

namespace Varno.Content.Levels;

/// <summary>Everything that a playable scene needs besides its scenery. A feature joins by one line in one of these lists.</summary>
public static class LevelSystems
{
    /// <summary>
    /// Metres along X and Z, centred on the origin, so the net reaches 1500 to each side; ground
    /// laid out farther than that has nothing beneath it.
    /// </summary>
    const float NetWidth = 3000;
    /// <summary>
    /// Serves as the height of both boxes of the net and as the distance between their centres,
    /// which keeps them touching when it changes.
    /// </summary>
    const float NetThickness = 6;

    /// <param name="start">Where a new player stands.</param>
    /// <param name="netHeight">The top of the catch net, below everything that can be stood on.</param>
    /// <param name="cutScenes">See <see cref="CameraRig.Cinematic"/>.</param>
    public static IEnumerable<Template> All(
        Vector3 start,
        DLCCode content = DLCCode.Base,
        float netHeight = -15,
        StateGraph? cutScenes = null
    )
    {
        // As an iterator, this runs only while the caller enumerates, and a second enumeration
        // calls the builders again. Keep the results in a list if the same templates are needed
        // twice.
        yield return NetworkScenes.NetworkManager();
        yield return Registries();
        // The content code goes both to the level here and to the mission manager below, so the
        // two agree on it.
        yield return Level(start, content);
        yield return new Template("SpawnPointController").With<SpawnPointController>();
        yield return new Template("AI").With<AIUpdateManager>().With<FactionManager>();
        yield return CoffeeMachines.Controller();
        yield return StealthMarkers.Controller();
        yield return DropShip.Manager();
        yield return Nemeses.Manager();
        yield return new Template("Finds").With<CollectibleRegistry>().With<SecretDoorController>();
        yield return CatchNet(netHeight);
        yield return CrowdSystems.Characters();
        yield return Lights();
        yield return LevelMusic.Controller();
        yield return MissionTable.Manager(content);
        yield return new Template("Trade").With<TerminalController>().With<ShopBargeSpawnManager>();
        yield return StoryCalls.Controller();
        yield return DeathScreen.Kills();
        yield return MatchHud.Board();
        yield return MatchHud.GameOver();
        yield return BasicFunctionality();
        yield return InputSystems.ForALevel();
        yield return SessionScreens.ForLevel();
        yield return ConversationScreens.ForLevel();
        // A null graph is passed on as it is; Cinematic then uses one that has only the "reset"
        // trigger. Its camera starts disabled, so adding it here does not take the view from the
        // pivot's camera.
        yield return CameraRig.Cinematic(cutScenes);
    }

    /// <summary>The game's tables, which the rules find by this object's name.</summary>
    static Template Registries()
    {
        // The calls below add to this one object and their results are dropped. Moving a table to
        // an object of its own would put it out of reach of a lookup by this name.
        var registries = new Template(WeaponRegistry.ObjectName);
        registries.WithWeapons();
        registries.WithWardrobe();
        registries.WithTrackas();
        registries.With(new GameDifficultyController(), new PlayerAggroManager());
        return registries;
    }

    /// <summary>The camera and the canvases, which the rules find by their paths from here.</summary>
    static Template BasicFunctionality()
    {
        // Child changes the root in place, so the separate statements all build one tree. Wrapping
        // a part in another template lengthens its path and breaks lookups from the root.
        var root = new Template("00_BasicFunctionality");
        // The rig nests a "Pivot" in a "Pivot", which puts the main camera at Pivot/Pivot/Main
        // Camera below this root.
        root.Child(CameraRig.Pivot());
        root.Child(PlayerMarkers.Rig(), ScreenOverlays.EdgeOutline(), ScreenOverlays.Blackout());
        root.Child(Ui.Canvas("CanvasSinglePlayer", sortOrder: 0, Hud()).With<HiddenUnderMap>());
        root.Child(Markers.Layers());
        root.Child(MissionHud.Canvases()).Child(DeathScreen.Build());
        root.Child(WeaponWheel.Screen());
        root.Child(TerminalScreen.Build(), ShopScreen.Build(), StreetAgent.OfferScreen());
        root.Child(EndCredits.Build());
        return root;
    }

    /// <summary>As big as the screen; each display pins itself to a corner.</summary>
    static Template Hud()
    {
        var hud = Ui.Group("SystemScaler");
        hud.Child(LifeHud.Displays());
        hud.Child(TrackerHud.Displays(TrackerAnimals.Creatures()));
        hud.Child(CombatHud.Displays());
        hud.Child(WantedHud.Display());
        hud.Child(TurfHud.RestrictedSign(), TurfHud.ClearedBanner());
        hud.Child(Prompts.UsePrompt(), Prompts.Tips());
        return hud;
    }

    /// <summary>
    /// Public, so a scene that does not take All can still have the sun; one that does take it
    /// already has this object.
    /// </summary>
    public static Template Lights() =>
        new Template("00_Lights").Child(new Template("MainDirectional") { Rotation = Sun.Afternoon }.With<Sun>());

    /// <summary>
    /// Child hands back the spawn template through its out parameter, so that the Level component
    /// can refer to that very object rather than to a position.
    /// </summary>
    static Template Level(Vector3 start, DLCCode content) =>
        new Template("Level")
            .Child(new Template("PlayerSpawn").At(start), out var spawn)
            .With(
                new Level
                {
                    playerSpawn = spawn,
                    associatedDLC = content,
                    shouldAutoStartMusic = true,
                }
            );

    // Its floor counts as ground, so that a player over the void is known to be falling.
    static Template CatchNet(float height)
    {
        // Two boxes of this size are stacked: a trigger on top and a solid floor right under it.
        // At a height of -15 the object sits at -18, the trigger fills -15 to -21 and the floor
        // -21 to -27, so a falling body passes through the trigger before it lands.
        var size = new Vector3(NetWidth, NetThickness, NetWidth);
        return new Template("CatchNet")
            .At(0, height - NetThickness / 2, 0)
            .OnLayer(Layer.CursorIgnoreWorldCollider)
            .With(new BoxCollider { Size = size, IsTrigger = true })
            .With(new BoxCollider { Size = size, Center = Vector3.Down * NetThickness })
            .With<MasterSuperiorNetCatch>();
    }
}
