/*
 * Runs a match on this machine. OnCreate registers the level and takes the loadout profile from
 * ApplicationModel; OnFirstRun then sets up the pads, the LAN broadcast and royale mode from it.
 * initPlayer places the player's object and arms it from the same profile, so it needs OnCreate to
 * have run. Without a profile the pads keep their own amounts and the player gets no match
 * weapons. OnDestroy withdraws what OnCreate registered.
 */
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Relay;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Session.Start;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pads;
using Varno.Game.World;
using Varno.Game.World.Levels;
using Varno.Game.World.Music;
using Varno.Game.World.Scenery;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Multiplayer.Setup;

/// <summary>
/// The level of a match: it sets the pads' amounts from the match's loadout, and places and arms this machine's player
/// at a random spawn point. A match has no time limit: it ends at the kill limit, or with the last player standing.
/// </summary>
public sealed class MultiplayerLevel : Level
{
    /// <summary>
    /// Both arguments are functions, so the spawn points are looked up when asked for, from the
    /// controller registered at that moment. With no controller the answer is an empty list.
    /// </summary>
    [WorldSetup]
    static void TellTheWorld() =>
        MatchLevels.Tell(
            () => new MultiplayerLevel(),
            () => MultiplayerObjectController.shared.OrNull()?.spawnPoints ?? []
        );

    public static MultiplayerLevel? level
    {
        get => LocalMatch.Current.level;
        private set => LocalMatch.Current.level = value;
    }

    /// <summary>This machine's player's root object, once placed.</summary>
    public static SceneObject? player => level.OrNull()?.playerRoot;

    public ScoreBoard? scoreBoard;

    /// <summary>None when the match was begun without one, as a level opened directly is.</summary>
    public MultiplayerMapDetails? currentLoadoutProfile;

    public List<SceneObject> spawnPoints = [];
    public List<SceneObject> ammoPads = [];
    public List<SceneObject> weaponSpawnPads = [];
    public List<Weapon> possibleWeaponSpawns = [];
    public List<Grenade> possibleGrenadeSpawns = [];

    SceneObject? playerRoot;

    public override void initPlayer(SceneObject playerObj)
    {
        playerRoot = playerObj;
        // Falls back to the level's start when there is no spawn point controller or it has no
        // point to give, so spawn is never null below.
        var spawn = SpawnPointController.controller.OrNull()?.getRandomSpawnPoint() ?? SpawnPoint.AtLevelStart();
        // Here at once, so that the player does not first run where the template left it.
        playerObj.Position = spawn.worldPosition;
        // The same position goes to PlayerSync as well as to the object, so that the two agree on
        // where the player begins.
        playerObj.Require<PlayerSync>().SetSendPlayerToPosition(spawn.worldPosition);
        spawn.TurnCamera();
        if (Stage.Find("ObjectiveCompass")?.Get<FollowTarget>() is { } compass)
            compass.followTarget = playerObj.Find("Armature");
        // Arming needs both the profile and the Armature child, which carries the belt, the weapon
        // switch and the clothing. If either is absent the player is still placed, only not armed.
        if (currentLoadoutProfile is { } profile && playerObj.Find("Armature") is { } armature)
            Arm(armature, profile);
    }

    protected override void OnCreate()
    {
        level = this;
        MatchLevels.Running = this;
        // Read once, here, because OnFirstRun and initPlayer both work from this field.
        // LocalWeapons gets the same object as the match's loadout.
        currentLoadoutProfile = ApplicationModel.Current.currentLoadoutProfile;
        LocalWeapons.Current.matchLoadout = currentLoadoutProfile;
        LocalWorld.Current.level = null;
    }

    protected override void OnFirstRun()
    {
        // Time runs at normal speed from here, whatever scale was set before the match.
        Clock.Scale = 1;
        if (shouldAutoStartMusic)
            SoundLoopController.controller.OrNull()?.startAmbient();
        scoreBoard = ScoreBoard.shared;
        spawnPoints = Stage.FindAll(Tag.PlayerSpawner);
        if (currentLoadoutProfile is { } profile)
            ApplyToPads(profile);
        if (ApplicationModel.Current.gameType == GameType.server && MainMenu.lanMode)
            NetworkManager_Custom.netManager.OrNull()?.startBroadcastingLan(MultiplayerGameSettings.currentGameData);
        // With no profile the comparison is between null and royale, which is false, so royale
        // mode is not started.
        if (currentLoadoutProfile?.gameType == MultiplayerGameType.royale)
            MultiplayerObjectController.shared.OrNull()?.initRoyaleMode();
    }

    protected override void OnDestroy()
    {
        // If another level has registered itself since, the shared references belong to that one
        // and must be left alone.
        if (!ReferenceEquals(level, this))
            return;
        level = null;
        MatchLevels.Running = null;
        LocalWeapons.Current.matchLoadout = null;
    }

    void ApplyToPads(MultiplayerMapDetails profile)
    {
        ammoPads = Stage.FindAll(Tag.AmmoSpawnPad);
        weaponSpawnPads = Stage.FindAll(Tag.WeaponSpawnPad);
        // OfType drops the nulls that Get gives for tagged objects without an AmmoSpawnPad. A
        // profile with a rifle amount of 30 sets each rifle pad to 30, while a pad whose type
        // DropAmount does not know gets null and keeps its own amount.
        foreach (var pad in ammoPads.Select(pad => pad.Get<AmmoSpawnPad>()).OfType<AmmoSpawnPad>())
            pad.ammoAmountToSpawn = DropAmount(profile, pad.weaponTypeToSpawn) ?? pad.ammoAmountToSpawn;
        (possibleWeaponSpawns, possibleGrenadeSpawns) = (
            MatchLoadouts.Weapons(profile.possibleWeaponSpawns),
            MatchLoadouts.Grenades(profile.possibleGrenadeSpawns)
        );
    }

    /// <summary>
    /// Null means that the profile has no amount for the type. It differs from 0, which is a real
    /// amount and replaces the pad's own.
    /// </summary>
    static int? DropAmount(MultiplayerMapDetails profile, WeaponType type) =>
        type switch
        {
            WeaponType.pistol => profile.pistolAmmoDropAmount,
            WeaponType.rifle => profile.rifleAmmoDropAmount,
            WeaponType.sniper => profile.sniperAmmoDropAmount,
            WeaponType.special => profile.specialAmmoDropAmount,
            WeaponType.grenade => profile.grenadeAmmoDropAmount,
            _ => null,
        };

    // The profile's starting amounts stand, whatever the weapons added would have given.
    static void Arm(SceneObject armature, MultiplayerMapDetails profile)
    {
        if (armature.Get<PlayerWeaponInventory>() is { } belt)
        {
            foreach (var weapon in MatchLoadouts.Weapons(profile.startingWeapons))
                belt.addWeaponToBelt(weapon, shouldSave: false);
            foreach (var grenade in MatchLoadouts.Grenades(profile.startingGrenades))
                belt.addGrenadeToInventory(grenade, shouldSave: false);
            // These assignments must stay below the two loops that add weapons and grenades. They
            // replace the amounts rather than add to them, so the player starts with exactly the
            // profile's numbers.
            belt.pistolAmmo = profile.pistolAmmo;
            belt.rifleAmmo = profile.rifleAmmo;
            belt.sniperAmmo = profile.sniperAmmo;
            belt.specialAmmo = profile.specialAmmo;
            belt.grenadeAmmo = profile.grenadeAmmo;
            // Comes last, when the weapons and the amounts are final.
            belt.initWeaponUI();
        }
        // Outside the belt's block, so the switch and the clothing are set up even when the
        // armature has no inventory.
        armature.Get<PlayerWeaponSwitch>()?.initialiseForMP();
        if (armature.Get<PlayerClothing>() is { } clothing)
            clothing.randomiseAppreanceOnDeath = true;
    }
}
