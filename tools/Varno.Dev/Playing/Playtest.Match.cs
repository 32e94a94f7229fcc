using System.Diagnostics;
using Varno.Content.Scenes;
using Varno.Content.Weapons;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Weapons;

namespace Varno.Dev.Playing;

// A match between machines, each its own program, without the lobby's screens: the host waits for the others, then
// takes everyone into the map.
public sealed partial class Playtest
{
    /// <summary>Hosts a match of the saved setup's loadout and crowd, and begins it once so many players are in.</summary>
    public Playtest HostMatch(string scene, int players, int killLimit, int port, bool royale = false)
    {
        var manager = ReadyForMatch(GameType.server, killLimit, royale);
        (manager.BindAddress, manager.NetworkPort) = ("0.0.0.0", port);
        if (manager.StartHostWithoutLoadingIntoScene() == null)
            throw new PlaytestException($"Cannot host on port {port}.");
        RunInRealTimeUntil(() => NetServer.Connections.Count >= players, $"{players} players have joined");
        manager.OnlineScene = scene;
        manager.LoadIntoSceneNow();
        return RunInRealTimeUntil(() => PlayerMovement.current != null, $"the match on {scene} has begun");
    }

    /// <summary>Joins a match that another program hosts, and waits until its host begins it.</summary>
    public Playtest JoinMatch(string address, int port, int killLimit, bool royale = false)
    {
        var manager = ReadyForMatch(GameType.client, killLimit, royale);
        (manager.NetworkAddress, manager.NetworkPort) = (address, port);
        manager.StartClient();
        return RunInRealTimeUntil(() => PlayerMovement.current != null, $"the match at {address}:{port} has begun");
    }

    /// <summary>The saved setup's loadout, looked up in the game's own tables.</summary>
    public static MultiplayerMapDetails SavedLoadout()
    {
        var setup = new MultiplayerSetupStatus();
        var profile = new MultiplayerMapDetails
        {
            pistolAmmo = setup.pistolAmmo,
            rifleAmmo = setup.rifleAmmo,
            sniperAmmo = setup.sniperAmmo,
            specialAmmo = setup.specialAmmo,
            grenadeAmmo = setup.grenadeAmmo,
            pistolAmmoDropAmount = setup.pistolAmmoDrop,
            rifleAmmoDropAmount = setup.rifleAmmoDrop,
            sniperAmmoDropAmount = setup.sniperAmmoDrop,
            specialAmmoDropAmount = setup.specialAmmoDrop,
            grenadeAmmoDropAmount = setup.grenadeAmmoDrop,
        };
        foreach (var entry in setup.loadOut)
            Add(entry, profile.startingWeapons, profile.startingGrenades);
        foreach (var entry in setup.weaponDrops)
            Add(entry, profile.possibleWeaponSpawns, profile.possibleGrenadeSpawns);
        return profile;

        static void Add(WeaponDesignation entry, List<WeaponDesignation> weapons, List<WeaponDesignation> grenades)
        {
            if (entry.type == WeaponType.grenade)
                grenades.AddRange(
                    Ordnance.Grenades.Where(grenade => grenade.id == (int)entry.weaponId).Select(g => g.Designation())
                );
            else
                weapons.AddRange(
                    Arsenal
                        .Weapons.Where(weapon =>
                            weapon.weaponClass == entry.type && weapon.weaponSubId == entry.weaponId
                        )
                        .Select(weapon => weapon.Designation())
                );
        }
    }

    /// <summary>Other programs keep to the clock, so a wait for them does too.</summary>
    public Playtest RunInRealTimeUntil(Func<bool> condition, string what, float seconds = 600)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 1; !condition(); frame++)
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                Fail($"Still false after {seconds} s: {what}");
            RunFrames(1);
            KeepTo(clock, frame);
        }
        return this;
    }

    /// <summary>Waits until so many frames are due since the clock started.</summary>
    public static void KeepTo(Stopwatch clock, int frames)
    {
        var ahead = TimeSpan.FromSeconds(frames / Clock.FramesPerSecond) - clock.Elapsed;
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
    }

    NetworkManager_Custom ReadyForMatch(GameType role, int killLimit, bool royale)
    {
        BootInto();
        var model = ApplicationModel.Current;
        (model.gameType, model.multiplayerKillLimit, model.currentLoadoutProfile) = (role, killLimit, SavedLoadout());
        model.multiplayerCivilianCount = new MultiplayerSetupStatus().iCivCount;
        if (royale)
            model.currentLoadoutProfile.gameType = MultiplayerGameType.royale;
        NetworkScenes.NetworkManager().Instantiate();
        var manager = NetworkManager_Custom.netManager!;
        manager.setOfflineScene(GameShortcuts.k_strSceneName_MainMenu);
        return manager;
    }
}
