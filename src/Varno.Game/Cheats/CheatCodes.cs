/*
 * Lets testers change the running game through code words or the panel's own methods. All pairs
 * each word with its action, and most actions look up the current player or a manager at the
 * moment of use and do nothing when it is absent. OnCreate registers the panel with LocalCheats.
 * OnFirstRun then shows or hides it, and only in cheat mode finds the HUD canvases and the compass
 * on which the display cheats rely.
 */
using Varno.Game.Missions;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Service;
using Varno.Game.Player.Aiming;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Life;
using Varno.Game.Player.Purse;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Trackers;
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Music;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Cheats;

/// <summary>The testers' panel of cheats, which exists only in the service's cheat mode.</summary>
public sealed class CheatCodes : Behaviour
{
    /// <summary>
    /// Names of scene objects, looked up as they stand: a canvas renamed in the scene must be
    /// renamed here too, or "guioff" will pass it by.
    /// </summary>
    static readonly string[] HudCanvases =
    [
        "CanvasSinglePlayer",
        "OnScreenMarkerCanvas",
        "OnScreenButtonsCanvas",
        "OnScreenMultiplayerButtonsCanvas",
        "MultiplayerCanvas",
        "ObjectivesCanvas",
        "TipsCanvas",
    ];

    public static CheatCodes? shared
    {
        get => LocalCheats.Current.codes;
        private set => LocalCheats.Current.codes = value;
    }

    public SceneObject panel = null!;
    public SceneObject buttons = null!;
    public Label toggleLabel = null!;
    public Speaker? cheatAudio;

    /// <summary>
    /// Stays empty until OnFirstRun has found the canvases in cheat mode; ShowHud then simply has
    /// nothing to loop over.
    /// </summary>
    SceneObject?[] hud = [];
    SceneObject? playerCompass;

    /// <summary>Each cheat's code word, and what it does.</summary>
    public IEnumerable<(string Code, Action Apply)> All =>
        [
            ("weapons", activateWeaponCheat),
            ("fps", fpsCheat),
            ("cursor", cursorCheat),
            ("unlock", UnlockTerminals),
            ("ride", () => BikeSpawnManager.shared.OrNull()?.SpawnParked()),
            ("port", teleportersUnlock),
            ("list", ListMissions),
            ("goddart", ToggleGodMode),
            ("gold", rewardsCheat),
            ("skipo", skipObjective),
            ("finish", () => GameShortcuts.shortcuts.OrNull()?.forceSaveCompletedDataAndQuit()),
            ("sortof", () => GameShortcuts.shortcuts.OrNull()?.forceSaveAlmostCompletedDataAndQuit()),
            ("test", () => GameShortcuts.shortcuts.OrNull()?.clearSaveData(shouldQuit: false)),
            ("arron", () => playerCompass.OrNull()?.SetActive(true)),
            ("arroff", () => playerCompass.OrNull()?.SetActive(false)),
            ("guioff", () => ShowHud(false)),
            ("guion", () => ShowHud(true)),
            ("lolm", () => SpawnNemesis(NemesisType.melee)),
            ("lola", () => SpawnNemesis(NemesisType.assault)),
            ("lols", () => SpawnNemesis(NemesisType.sniper)),
        ];

    public void toggleCheats()
    {
        buttons.SetActive(!buttons.IsActiveSelf);
        // Read after the switch, so the label gives the new state, "Cheats True" or "Cheats
        // False".
        toggleLabel.Text = $"Cheats {buttons.IsActiveSelf}";
    }

    public void activateWeaponCheat()
    {
        // Wardrobe and trackas are reached through the belt, so without a player's belt nothing is
        // given at all.
        if (PlayerWeaponInventory.current.OrNull() is not { } belt)
            return;
        belt.fillWithEverything();
        FillWardrobe(belt.Require<PlayerClothing>());
        FillTrackas(belt.Require<PlayerTrackaInventory>());
        // Comes after everything has been handed out, so that the update sees the full inventory.
        CollectibleRegistry.tryUpdateCollectibleStatus(false);
    }

    static void FillWardrobe(PlayerClothing wardrobe)
    {
        // The registries must be loaded by now: a null one would throw here, unlike the managers
        // elsewhere, which are skipped when absent.
        foreach (var skin in SkinRegistry.registry!.coatSkins)
            wardrobe.addCoatSkinToWardrobe(skin, shouldSave: false);
        foreach (var outfit in OutfitRegistry.registry!.outfitArray)
            wardrobe.addOutfitToWardrobe(outfit, shouldSave: false);
    }

    static void FillTrackas(PlayerTrackaInventory trackas)
    {
        foreach (var tracka in TrackaRegistry.registry!.trackaArray)
            trackas.addTrackaToInventory(tracka, shouldSave: false);
        foreach (var skin in SkinRegistry.registry!.catSkins)
            trackas.addCatSkinToInventory(skin, shouldSave: false);
    }

    /// <summary>Puts out the walk-in of the story mission that is next, without passing over it, and opens every terminal.</summary>
    static void UnlockTerminals()
    {
        MissionManager.manager.OrNull()?.setNextStoryMissionWalkIn(afterStoryMissionCompletion: false);
        TerminalController.controller.OrNull()?.setAllTerminalsAsActive();
        TerminalController.controller.OrNull()?.showActiveTerminalMarkers();
    }

    static void SpawnNemesis(NemesisType type)
    {
        // Without a manager the music is left alone too, since it should be told of a nemesis only
        // once one has been asked for.
        if (NemesisManager.manager.OrNull() is not { } nemeses)
            return;
        nemeses.spawnNemesis(type, null);
        SoundLoopController.controller.OrNull()?.nemesisSpawned();
    }

    static void ListMissions()
    {
        GameShortcuts.shortcuts.OrNull()?.returnToGame();
        TerminalCanvas.shared.OrNull()?.showTerminal(TerminalController.HomeTerminal, showsLogin: false);
    }

    static void ToggleGodMode()
    {
        // Flips the flag, so entering the same word again turns it off.
        if (PlayerReactions.current.OrNull() is { } player)
            player.godMode = !player.godMode;
    }

    public void fpsCheat()
    {
        if (FPSCounter.shared != null)
            FPSCounter.shared.shouldShow = !FPSCounter.shared.shouldShow;
    }

    public void cursorCheat()
    {
        if (GuiCursorScript.shared != null)
            GuiCursorScript.shared.shouldHideCursor = !GuiCursorScript.shared.shouldHideCursor;
    }

    public void rewardsCheat()
    {
        // One figure serves both calls: 10,000 in funds, with a pop-up, and 10,000 in reputation,
        // passed with saving off.
        const int Reward = 10_000;
        PlayerPurse.current.OrNull()?.addFunds(Reward, shouldShowPopUp: true);
        PlayerPurse.current.OrNull()?.addReputation(Reward, shouldSave: false);
    }

    public void teleportersUnlock()
    {
        // Opens the groups found in the loaded stage at this moment, with the sound off for each
        // because many may open in one go.
        foreach (var group in Stage.FindAll<SpawnUnlockGroup>())
            group.pop(shouldSave: false, shouldPlaySound: false);
    }

    public void cheatSound() => cheatAudio.OrNull()?.Play();

    protected override void OnCreate() => shared = this;

    protected override void OnFirstRun()
    {
        // Set in both cases, so a panel left switched on in the scene is still hidden outside
        // cheat mode.
        panel.SetActive(Nimbrook.CheatMode);
        if (!Nimbrook.CheatMode)
            return;
        // The spread runs the search at once and keeps the results, so "guion" brings back the
        // same objects that "guioff" hid. A canvas that this scene lacks leaves a null, which
        // ShowHud skips.
        hud = [.. HudCanvases.Select(Stage.Find)];
        playerCompass = Stage.Find("ObjectiveCompass");
    }

    void ShowHud(bool shown)
    {
        foreach (var canvas in hud)
            canvas.OrNull()?.SetActive(shown);
    }

    static void skipObjective()
    {
        GameShortcuts.shortcuts.OrNull()?.returnToGame();
        MissionManager.ActiveMission.OrNull()?.completeCurrentObjective();
    }
}
