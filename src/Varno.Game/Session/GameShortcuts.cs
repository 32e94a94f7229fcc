using Varno.Game.Platform;
using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Pads;
using Varno.Game.Session.Loading;
using Varno.Game.Session.Popups;

namespace Varno.Game.Session;

/// <summary>
/// The switchboard of the running game: says whether the player is playing or in a screen, opens and closes the escape
/// menu, saves on demand and owns the ways out of a game.
/// </summary>
[ExecutionOrder(-50)] // so that it sees a screen that Escape is about to close
public sealed partial class GameShortcuts : Behaviour
{
    public const string k_strSceneName_MainMenu = "MainMenu";
    public const string k_strSceneName_SinglePlayer = "Main_StartingArea";
    public const string k_strSceneName_DLCSinglePlayer = "DLC_01_Challenge";
    public const string k_strSceneName_MultiplayerMenu = "MultiplayerMenu";

    public static GameShortcuts? shortcuts
    {
        get => LocalSession.Current.shortcuts;
        private set => LocalSession.Current.shortcuts = value;
    }
    public static bool menuShown
    {
        get => LocalSession.Current.menuShown;
        set => LocalSession.Current.menuShown = value;
    }
    public static bool controlsShown
    {
        get => LocalSession.Current.controlsShown;
        set => LocalSession.Current.controlsShown = value;
    }

    /// <summary>The scene is being left, so objects can skip their clean-up.</summary>
    public static bool quittingScene
    {
        get => LocalSession.Current.quittingScene;
        set => LocalSession.Current.quittingScene = value;
    }

    public static string currentScene
    {
        get => LocalSession.Current.currentScene;
        set => LocalSession.Current.currentScene = value;
    }

    static string CurrentScene => currentScene.Length > 0 ? currentScene : currentScene = Stage.Active.Name;

    static bool TerminalOrShopShows => ScreensShown.Include(Shown.Terminal) || ScreensShown.Include(Shown.Shop);

    static bool MissionResultShows => ScreensShown.Include(Shown.MissionResult);

    static bool MapShows => ScreensShown.Include(Shown.Map);

    public static bool DeathScreenShows => ScreensShown.Include(Shown.DeathScreen);

    // Still in the frame of closing, or the press that closed the menu would act in the game too.
    static bool AScreenTakesTheControls =>
        !canToggleEscapeMenu()
        || menuShown
        || menuClosedInFrame == Clock.Frame
        || isLoading()
        || GameEndCanvas.isShowing
        || MissionResultShows
        || MapShows;

    public static bool canToggleEscapeMenu() =>
        !TerminalOrShopShows && !ScreensShown.Include(Shown.WeaponWheel) && !ScreensShown.Include(Shown.GameOver);

    public static bool isShowingEscapeMenu() => menuShown;

    public static bool IsBiking() => LocalSession.Current.riding();

    public static bool atMainMenu() => CurrentScene == k_strSceneName_MainMenu;

    public static bool atTitleScreen() => Stage.Active.Name == Constants.k_strScene_02_TitleScreen;

    public static bool isInAnOfflineMenu() => Stage.Active.Name == k_strSceneName_MainMenu || atTitleScreen();

    public static bool isInMultiplayerMenu() => Stage.Active.Name == k_strSceneName_MultiplayerMenu;

    public static bool isPlayingACinematic() => ScreensShown.Include(Shown.Cinematic);

    public static bool isLoading() => LoadingScreen.isShowing || PLManager.Get().OrNull()?.IsLoading() == true;

    public static bool anyMenuShown() =>
        AScreenTakesTheControls || isPlayingACinematic() || DeathScreenShows || atMainMenu() || atTitleScreen();

    public static bool isTouchOrController() => true;

    public static bool isTouch() => PL_InputManager.GetJoypad().IsTouch;

    /// <summary>Stays true during a cinematic and behind the death screen.</summary>
    public static bool isInActiveGamePlay() =>
        !AScreenTakesTheControls && !isInAnOfflineMenu() && !isInMultiplayerMenu();

    public static bool anyScrollMenuShown() => TerminalOrShopShows || menuShown || atMainMenu();

    protected override void OnCreate()
    {
        currentScene = Stage.Active.Name;
        shortcuts = this;
        quittingScene = false;
    }

    protected override void OnDisable() => menuShown = controlsShown = false;

    protected override void OnDestroy()
    {
        ButtonHelpBar_ShowOrHide(false);
        if (shortcuts == this)
            shortcuts = null;
    }
}
