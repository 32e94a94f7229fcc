/*
 * Turns the main menu's presses into animator flags, calls to other pages, or a way out of the
 * menu. Starting a game, opening multiplayer, closing the sound page and quitting go through
 * evaluateAudioStatusBeforeContinuting, which saves changed volumes before it acts. A
 * single-player game runs from startSinglePlayer to StartHosting, which chooses the scene, raises
 * the loading cover and hosts on this machine. The isLeaving flag keeps that start and party play
 * from both going ahead, while OnLateFrame keeps the help bar in step with the open page.
 */
using Varno.Game.Events;
using Varno.Game.Platform;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Online;
using Varno.Game.Platform.Overlays;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Service;
using Varno.Game.Session.Loading;
using Varno.Game.Session.Network;
using Varno.Game.Session.Volumes;
using Varno.Game.World;

namespace Varno.Game.Session.Start;

/// <summary>Routes the main menu's buttons, and starts every single-player game.</summary>
[ExecutionOrder(-10)] // before the first run's shortcut asks it to start
public sealed class MainMenu : Behaviour, IRelocalisable
{
    // The animator's bools, each of which shows a page.
    public const string SaveSlotsFlag = "showSaveSlots";
    public const string ContentSelectFlag = "showContentSelect";
    public const string DeleteWarningFlag = "showDeleteSaveWarning";
    public const string LanguageFlag = "showLanguageSelector";
    public const string SoundFlag = "showSound";
    public const string MultiplayerFlag = "multiplayerSelected";

    const int DefaultPort = 7777;
    const PLUI_ButtonHelpBar.EDisplayFlags Hints =
        PLUI_ButtonHelpBar.EDisplayFlags.Navigation
        | PLUI_ButtonHelpBar.EDisplayFlags.Confirm
        | PLUI_ButtonHelpBar.EDisplayFlags.UserName;
    const PLUI_ButtonHelpBar.EDisplayFlags MultiplayerHints = Hints | PLUI_ButtonHelpBar.EDisplayFlags.Back;

    public static MainMenu? main
    {
        get => LocalSession.Current.mainMenu;
        private set => LocalSession.Current.mainMenu = value;
    }
    public static bool lanMode
    {
        get => LocalSession.Current.lanMode;
        set => LocalSession.Current.lanMode = value;
    }

    public Animator mainCanvasAnimator = null!;
    public Label versionText = null!;
    public MenuPage firstPage = null!;

    /// <summary>Party play's button, offered only while the matchmaker answers.</summary>
    public SceneObject? partyButton;

    /// <summary>
    /// Set when a single-player game or the party menu is on its way, and not cleared again by this
    /// menu. Later starts are then ignored and the hints are left alone.
    /// </summary>
    bool isLeaving;
    /// <summary>
    /// What OnLateFrame last chose for the bar. It should be the opposite of the first page being
    /// on top.
    /// </summary>
    bool showsBackHint;
    bool checkingOnlineState;

    static PLUI_ButtonHelpBar? HelpBar => PLUI_ButtonHelpBar.Instance;
    /// <summary>
    /// Callers rely on a network manager being there; nothing here checks for one.
    /// </summary>
    static NetworkManager_Custom Network => NetworkManager_Custom.netManager!;

    /// <summary>
    /// Lets other pages set a flag without holding the menu; where no menu is up, nothing happens.
    /// </summary>
    public static void ShowPage(string flag, bool shown) => main.OrNull()?.mainCanvasAnimator.SetBool(flag, shown);

    public void singlePlayerButtonPressed() => SaveGameCanvas.shared.OrNull()?.setShowing();

    public void showDLCOptions() => MainMenuDLCMenuCanvas.shared.OrNull()?.setShowing();

    public void languagePressed() => LanguageSelectionScreen.shared.OrNull()?.setShowing(true);

    public void soundPressed() => ShowPage(SoundFlag, true);

    /// <summary>Opens the multiplayer screens, which hear of it, once the volumes are saved.</summary>
    public void multiplayerButtonPressed() =>
        evaluateAudioStatusBeforeContinuting(() =>
        {
            ShowPage(MultiplayerFlag, true);
            GameEvents<MultiplayerSelected>.Raise(default);
            platformMainMenuToMultiplayer();
        });

    /// <summary>Party play, once the platform has let the player on; a second press waits for the first check.</summary>
    public void OnButton_CheckOnlineStateAndLoadMultiplayerMenu()
    {
        if (checkingOnlineState || isLeaving || PLManager.Current.OnlineManager.OrNull() is not { } online)
            return;
        checkingOnlineState = true;
        online.ValidateAndHandleErrors_UserIsAbleToUseOnlineMultiplayer(
            PLManager.Current.ActiveUser,
            (_, result) =>
            {
                // Cleared before the result is looked at, so that a refused player can press
                // again.
                checkingOnlineState = false;
                // The check answers later, and a single-player game may have been started
                // meanwhile, so isLeaving is asked a second time.
                if (result != PL_OnlineManager.ECBOnlineCheckResult.Ok || isLeaving)
                    return;
                // Set before the volumes are saved, since the level is requested only after that
                // and another press could come in between.
                isLeaving = true;
                evaluateAudioStatusBeforeContinuting(() =>
                    PLManager.Current.LoadingScreen.RequestLoadLevel(GameShortcuts.k_strSceneName_MultiplayerMenu)
                );
            }
        );
    }

    /// <summary>Whether party play can be had: only another back-end than the fixed one reaches other players.</summary>
    public static bool PartyPlayIsReachable() =>
        PLManager.Current.OnlineManager.OrNull() is { } online
        && online.BackEnd != PL_OnlineManager.FixedBackEnd
        && online.ConnectionStateIs(PL_OnlineManager.EConnectionState.Online);

    public void platformMainMenuToMultiplayer()
    {
        // The menu's earlier hints are hidden before the new set, which adds Back, is shown.
        V77_GameSpecific.RequestSetPresenceForActiveUser(V77_GameSpecific.EGamePresence.V77_PRES_MENU_MP);
        HelpBar.OrNull()?.Hide(this);
        HelpBar.OrNull()?.Show(this, MultiplayerHints);
    }

    public void platformMultiplayerToMainMenu()
    {
        V77_GameSpecific.RequestSetPresenceForActiveUser(V77_GameSpecific.EGamePresence.V77_PRES_MENU);
        HelpBar.OrNull()?.Hide(this);
        HelpBar.OrNull()?.Show(this, Hints);
    }

    public void soundClosed()
    {
        ShowPage(SoundFlag, false);
        evaluateAudioStatusBeforeContinuting(null);
    }

    /// <summary>
    /// Quitting is handed over as the action, so it waits until the save is no longer being
    /// written.
    /// </summary>
    public void exitGameButtonPressed() => evaluateAudioStatusBeforeContinuting(Host.Quit);

    public void startSinglePlayer(DLCCode forDLC)
    {
        // A second press, or one that follows party play's start, ends here and cannot host twice.
        if (isLeaving)
            return;
        isLeaving = true;
        // The canvas stops taking input now, because hosting begins only after the volumes have
        // been dealt with.
        mainCanvasAnimator.Object.Require<CanvasGroup>().Interactable = false;
        evaluateAudioStatusBeforeContinuting(() => StartHosting(forDLC));
    }

    /// <summary>
    /// Call it once OnlineScene is set, as StartHosting does: the presence is worked out from that
    /// scene's name.
    /// </summary>
    public void platformMainMenuOnTriggerGame()
    {
        HelpBar.OrNull()?.HideAllInStackShownBy(this);
        V77_GameSpecific.RequestSetPresenceForActiveUser(PresenceIn(Network.OnlineScene));
        PLManager.Current.FromGame_InformLoadingStarted();
    }

    public void InitialiseNetworkManagerForLoopbackConnection()
    {
        // Discovery is stopped and the address set to this machine, so that a single-player host
        // does not start from what an earlier search or match left behind.
        Network.discovery.OrNull()?.Stop();
        (Network.NetworkAddress, Network.NetworkPort) = ("localhost", DefaultPort);
    }

    /// <summary>Saves the volumes if they have changed, and acts once nothing is being written.</summary>
    public void evaluateAudioStatusBeforeContinuting(Action? action) => Run(SaveVolumesThen(action));

    protected override void OnCreate() => main = this;

    protected override void OnFirstRun()
    {
        // Brings time back to normal speed, whatever scale was in force before the menu opened.
        Clock.Scale = 1;
        Relocalise();
        InitialiseNetworkManagerForLoopbackConnection();
        V77_GameSpecific.RequestSetPresenceForActiveUser(V77_GameSpecific.EGamePresence.V77_PRES_MENU);
        HelpBar.OrNull()?.Show(this, Hints);
    }

    /// <summary>
    /// Run at the start and again by LanguageSelectionScreen after a change of language, as the
    /// version line is put together here.
    /// </summary>
    public void Relocalise() =>
        versionText.Text = LocalizableStrings.Get("MENU_VERSION").Replace("<version>", ApplicationModel.gameVersion);

    /// <summary>
    /// Equal values mean the bar is out of step. On the first page showsBackHint is false and the
    /// page is on top, so they differ and nothing happens. When another page covers it both are
    /// false, the flag flips to true and Back is added.
    /// </summary>
    protected override void OnLateFrame()
    {
        // Asked every frame, so the button comes and goes with the connection.
        partyButton.OrNull()?.SetActive(PartyPlayIsReachable());
        if (isLeaving || showsBackHint != firstPage.IAmOnTopOfTheMenuStack())
            return;
        showsBackHint = !showsBackHint;
        HelpBar.OrNull()?.Hide(this);
        HelpBar.OrNull()?.Show(this, showsBackHint ? Hints | PLUI_ButtonHelpBar.EDisplayFlags.Back : Hints);
    }

    /// <summary>
    /// Losing focus saves changed volumes too, with no action to follow.
    /// </summary>
    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
            evaluateAudioStatusBeforeContinuting(null);
    }

    protected override void OnQuit() => evaluateAudioStatusBeforeContinuting(null);

    /// <summary>
    /// Takes down every hint this menu still has in the bar, which is not part of the menu and
    /// could go on showing them.
    /// </summary>
    protected override void OnDestroy() => HelpBar.OrNull()?.HideAllInStackShownBy(this);

    /// <summary>What the platform is told this player is doing in a scene about to load.</summary>
    static V77_GameSpecific.EGamePresence PresenceIn(string scene) =>
        scene switch
        {
            "Main_StartingArea" when ApplicationModel.IsNetworked => V77_GameSpecific
                .EGamePresence
                .V77_PRES_MP_V77ROYALE,
            "LEVEL01" => V77_GameSpecific.EGamePresence.V77_PRES_MP_MARKET,
            "LEVEL04_Tears" => V77_GameSpecific.EGamePresence.V77_PRES_MP_TEARS,
            "MP_03_AutoShow" => V77_GameSpecific.EGamePresence.V77_PRES_MP_AUTOSHOW,
            "MP_04_LooksLikeAQuadrocopter" => V77_GameSpecific.EGamePresence.V77_PRES_MP_QUADRO,
            _ => V77_GameSpecific.EGamePresence.V77_PRES_SP_EXPLORING,
        };

    /// <summary>
    /// There is no yield here, so this is an ordinary method: the volumes are compared and a save
    /// requested at the call itself. Only the returned routine, which waits for the save and then
    /// acts, runs over later frames.
    /// </summary>
    static IEnumerator SaveVolumesThen(Action? action)
    {
        if (MenuAudioController.shared != null && MenuAudioController.shared.checkIfChangedAndSave())
            GameSaveManager.Instance.RequestAutoSave();
        return StaticMethods.checkAutoSaveProgressBeforeContinuing(action);
    }

    /// <summary>
    /// Reached only through startSinglePlayer, after the volumes are saved. The game type and scene
    /// are set first, since both the hosting and the presence depend on them.
    /// </summary>
    void StartHosting(DLCCode content)
    {
        Nimbrook.LogEvent("play");
        lanMode = false;
        ApplicationModel.Current.gameType = GameType.singlePlayer;
        Network.OnlineScene = DLCManager.getSinglePlayerSceneStringForDLC(content);
        Network.setOfflineScene(GameShortcuts.k_strSceneName_MainMenu);
        // The main menu's scene must have this cover, because hosting is started through it.
        var overlay = MainMenuLoadingScreen.shared!;
        overlay.loadCurrentBlurbForDLC(content);
        // The cover is given the hosting as an action, so the cover decides when the host starts.
        overlay.showLoadingWithAction(() =>
        {
            Network.AutoCreatePlayer = true;
            Network.StartHost();
        });
        platformMainMenuOnTriggerGame();
    }
}
