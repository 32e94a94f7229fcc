using Varno.Game.Hud.Speech;
using Varno.Game.Session.Loading;
using Varno.Game.Session.Network;
using Varno.Game.Session.Network.Lobby;
using Varno.Game.Session.Pause;
using Varno.Game.Session.Popups;
using Varno.Game.Session.Start;
using Varno.Game.Session.Volumes;

namespace Varno.Game.Session;

/// <summary>
/// This machine's menus, loading screens, pause and shortcuts, with the flags that say what of them shows. The world
/// holds them, so none outlives it.
/// </summary>
public sealed class LocalSession : WorldSystem<LocalSession>
{
    public GameShortcuts? shortcuts;
    public bool menuShown;
    public bool controlsShown;
    public bool quittingScene;
    public string currentScene = "";
    public int menuClosedInFrame = -1;
    public bool keyBindingsShow;

    /// <summary>Whether the player whom this machine controls rides his bike: the bike tells it as each world begins.</summary>
    public Func<bool> riding = static () => false;

    public GamePauseController? pause;
    public bool paused;
    public EscapeMenuButtonInterface? escapeMenu;

    public LoadingScreen? loadingScreen;
    public bool loadingShows;

    /// <summary>How many players the match's scoreboard lists.</summary>
    public int playersListed;
    public MainMenuLoadingScreen? menuLoadingScreen;
    public string? loadInBlurb;
    public NetworkManager_Custom? network;
    public ILobbyMessages? lobby;

    public MainMenu? mainMenu;
    public bool lanMode;
    public bool hasStartedUnseenGame;
    public MainMenuDLCMenuCanvas? expansionMenu;
    public SaveGameCanvas? saveGames;

    public MenuSpinner? spinner;
    public MenuToast? toast;
    public bool gameEndShows;

    public GameDifficultyController? difficulty;

    public MenuAudioController? menuAudio;
    public MultiplayerAudioController? matchAudio;
}
