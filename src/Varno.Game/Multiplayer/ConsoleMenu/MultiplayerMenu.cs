/*
 * Opens, rebuilds and tears down the multiplayer menu scene, and starts the exits that lead out of
 * it. OnFirstRun pushes the root state, then either starts the online service or, when the service
 * is already running, goes through ComeBackFromAMatch, which rebuilds the stack or finds the menu
 * leaving. The handler on the service's change event is attached after that choice and removed in
 * OnDestroy. The current menu and the last gameplay error are held by LocalConsoleMenu.Current and
 * not by the instance, so the error a match leaves behind can be read by the menu that loads after
 * it.
 */
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Dialogs;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Online;
using Varno.Game.Platform.Overlays;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.ConsoleMenu;

/// <summary>
/// The party menu: a lobby session keeps a party together between matches (one owner, guests), a game session is one
/// match (one host, clients). It keeps a stack of states, each showing one of six menus or the one below it, runs a
/// routine for every step that waits on the service, and follows the service's change events. After a match the
/// scene loads again and the stack is rebuilt from the service, which outlives it.
/// </summary>
public sealed partial class MultiplayerMenu : Behaviour
{
    public const string k_strScene_MultiplayerMenu = "MultiplayerMenu";
    /// <summary>
    /// Handed to the service when it initialises. The relay back-end also uses it, with the
    /// loopback address, when the network manager's address does not parse as an IP address.
    /// </summary>
    public const int k_iMP_PortNumber = 7777;
    const float k_fHostAcquireTimeout = 10; // unscaled seconds
    const float k_fConnectionTimeoutThreshold = 60; // unscaled seconds
    /// <summary>
    /// Initial capacity of the stack's list and not a limit: a deeper stack makes the list grow.
    /// </summary>
    const int StackRoom = 8;

    public enum EState
    {
        Awake,
        Root,
        Search,
        Search_RefreshingGameList,
        Lobby_Creating,
        Lobby_Owner,
        Lobby_Owner_FindingGame,
        Lobby_Owner_FindingGame_Cancelling,
        Lobby_Joining,
        Lobby_Guest,
        GameLobby_Creating,
        GameLobby_Host,
        GameLobby_Host_FindingPlayers,
        GameLobby_Host_FindingPlayers_Cancelling,
        GameLobby_Joining,
        GameLobby_Client,
        GameLobby_Host_StartingGameplay,
        GameLobby_Client_JoiningGameplay,
    }

    public enum EGameplayError
    {
        None,
        TimeOut,
        Unknown,
    }

    public enum EWaitForClientConnectState
    {
        None,
        Preparing,
        ClientStarted,
        Failed,
    }

    public enum EUpdateJoinabilityState
    {
        inactive,
        updating,
    }

    public enum EReturnFromGameplayProcessingState
    {
        Inactive,
        Processing,
    }

    /// <summary>A state and the menu that shows while it is on top.</summary>
    public readonly struct SMenuStateStackFrame(EState eState, PLUI_MenuController_EnableDisable? cActiveMenu)
    {
        public readonly EState eState = eState;
        public readonly PLUI_MenuController_EnableDisable? cActiveMenu = cActiveMenu;
    }

    /// <summary>
    /// Kept in LocalConsoleMenu.Current, so it follows whichever context is current there. OnCreate
    /// sets it and OnDestroy clears it, hence null while no menu exists.
    /// </summary>
    public static MultiplayerMenu? shared
    {
        get => LocalConsoleMenu.Current.menu;
        private set => LocalConsoleMenu.Current.menu = value;
    }

    public PLUI_MenuController_EnableDisable m_RootMenu = null!;
    public PLUI_MenuController_EnableDisable m_SearchMenu = null!;
    public PLUI_MenuController_EnableDisable m_LobbyOwnerMenu = null!;
    public PLUI_MenuController_EnableDisable m_LobbyGuestMenu = null!;
    public PLUI_MenuController_EnableDisable m_GameLobbyHostMenu = null!;
    public PLUI_MenuController_EnableDisable m_GameLobbyClientMenu = null!;
    public SceneObject m_SessionMemberUI = null!;
    public UI_MPGameTypeBG m_LobbyOwnerGameTypeBG = null!;
    public UI_MPGameTypeBG m_LobbyGuestGameTypeBG = null!;
    public PLUI_Button m_SearchJoinGameButton = null!;
    public PLUI_Button?[] m_ButtonsActiveOnlyWhenJoinable = [];
    public Canvas m_QuoteUnquoteLoadingScreen = null!;

    /// <summary>The settings of the match being set up, shown only while it is.</summary>
    public SceneObject? m_MatchPreviewUI;

    PLUI_Button? m_StartGameButton;
    /// <summary>
    /// The last element is the top of the stack; CurrentState, PeekState and GetActiveMenu all read
    /// from that end.
    /// </summary>
    readonly List<SMenuStateStackFrame> m_lstStateStack = new(StackRoom);
    readonly Dictionary<EState, PLUI_MenuController_EnableDisable?> m_dictState_Menu = [];
    readonly Dictionary<EState, Action<SMenuStateStackFrame>> m_dictState_OnPushed = [];
    readonly Dictionary<EState, Action<SMenuStateStackFrame>> m_dictState_OnPopped = [];
    readonly Dictionary<EState, Action<SMenuStateStackFrame>> m_dictState_OnBackOnTop = [];
    bool m_bIsReconstructingStateStack;
    EState m_eStateLastFrame = EState.Awake;
    EState m_eStateBeforeLastFrame = EState.Awake;
    EUpdateJoinabilityState m_eJoinabilityUpdateState;
    EReturnFromGameplayProcessingState m_eReturnFromGameplayProcessingState;
    PLO_OnlinePlayerDescriptor? m_cLobbyGuest_LastOwner;
    PLO_OnlinePlayerDescriptor? m_cGameClient_LastHost;
    float m_fHostAcquireTimeoutTime;
    PLO_OnlineSessionDescriptor? m_CachedFromMPServiceChangedCallback_SessionDescriptor;
    SPLO_EndPointDescriptor m_sLobbyClient_HostEndPointDescriptor = SPLO_EndPointDescriptor.Invalid;
    float m_fConnectionTimeoutTime;
    EWaitForClientConnectState m_eWaitForClientConnectionState;
    /// <summary>
    /// Set once the service handler is attached. It stays false when OnFirstRun returns early
    /// because the menu is already leaving, and OnDestroy then leaves the service alone.
    /// </summary>
    bool subscribed;

    /// <summary>
    /// An empty stack reads as Awake, so callers can ask at any time without checking the count
    /// first.
    /// </summary>
    public EState CurrentState => m_lstStateStack is [.., var top] ? top.eState : EState.Awake;

    /// <summary>
    /// Needs at least one frame: on an empty stack the index throws, where CurrentState and
    /// GetActiveMenu give a default.
    /// </summary>
    public SMenuStateStackFrame PeekState() => m_lstStateStack[^1];

    public bool StateIs(EState state) => CurrentState == state;

    /// <summary>
    /// Judges by the top state alone. With Lobby_Owner_FindingGame on top of Lobby_Owner it is
    /// false, though the party still exists underneath.
    /// </summary>
    public bool IsInALobby() =>
        CurrentState is EState.Lobby_Owner or EState.Lobby_Guest or EState.GameLobby_Host or EState.GameLobby_Client;

    /// <summary>
    /// Null has two meanings here: the stack is empty, or the top frame carries no menu of its own.
    /// </summary>
    public PLUI_MenuController_EnableDisable? GetActiveMenu() =>
        m_lstStateStack is [.., var top] ? top.cActiveMenu : null;

    public static void GameplayError_Set(EGameplayError error) => LocalConsoleMenu.Current.lastGameplayError = error;

    public static EGameplayError GameplayError_GetLast() => LocalConsoleMenu.Current.lastGameplayError;

    public static void GameplayError_Clear() => GameplayError_Set(EGameplayError.None);

    static PL_OnlineManager Online => PLManager.Current.OnlineManager!;
    static PLO_MultiPlayerService Service => Online.MultiplayerService!;
    static PL_GameSpecificBase GameSpecific => PLManager.Current.GameSpecific;
    /// <summary>
    /// Asked afresh on each read, so a check made just after starting an exit can see that exit.
    /// </summary>
    static bool SafelyExiting => GameSpecific.IsSafelyExitingAGameMode();

    protected override void OnCreate()
    {
        shared = this;
        InitialiseStateToMenuDictionaries();
    }

    protected override void OnFirstRun()
    {
        Clock.Scale = 1;
        m_QuoteUnquoteLoadingScreen.Enabled = false;
        Dialog_Initialise();
        // Root goes in before the service is looked at, so both the first connection and a rebuilt
        // stack start from it.
        PushState(EState.Root);
        PLUI_ButtonHelpBar.Instance.OrNull()?.Show(this, MenuHints);
        V77_GameSpecific.RequestSetPresenceForActiveUser(V77_GameSpecific.EGamePresence.V77_PRES_MENU_MP);
        // Uninitialised means no session can exist yet, so the settings are read and the service
        // is started. In any other state the service has outlived a scene load and its sessions
        // have to be picked up again.
        if (Service.CurrentStateIs(PLO_MultiPlayerService.EState.Uninitialised))
        {
            MultiplayerGameSettings.initialiseGameDataFromFile();
            Service.InitialiseAsync(k_iMP_PortNumber);
            Online.MPChatManager.OrNull()?.InitialiseAsync(_ => { });
            Dialog_PleaseWait_Show("V77_ID_MP_MSG_CONNECTING");
        }
        else if (!ComeBackFromAMatch())
            return;
        // Attached after the rebuild, which reads the service's present state and so does not
        // depend on events raised before this point.
        Service.Event_OnServiceChanged += CB_OnEvent_MPServiceChanged;
        subscribed = true;
        // Found by its own name and its parent's, so renaming either in the scene leaves the field
        // null. Inactive objects are searched too, since the host menu may be hidden at this
        // point.
        m_StartGameButton = m_GameLobbyHostMenu
            .Object.GetAllInChildren<PLUI_Button>(includeInactive: true)
            .Find(button => button.Object.Name == "StartGame" && button.Object.Parent.OrNull()?.Name == "Buttons");
        // Comes after ComeBackFromAMatch, which needs the error to decide whether to leave.
        // Clearing it sooner would hide a lost connection.
        GameplayError_Clear();
    }

    const PLUI_ButtonHelpBar.EDisplayFlags MenuHints =
        PLUI_ButtonHelpBar.EDisplayFlags.Navigation
        | PLUI_ButtonHelpBar.EDisplayFlags.Confirm
        | PLUI_ButtonHelpBar.EDisplayFlags.UserName;

    /// <summary>False when the menu is leaving at once, and so should hear nothing of the service.</summary>
    bool ComeBackFromAMatch()
    {
        // An error left by the match sends the player to the main menu, unless a platform error is
        // being handled, the user is no longer valid or an exit is already running. With TimeOut
        // stored and none of those true, the exit starts here and the check below then ends the
        // method.
        if (
            !Online.IsHandlingOnlinePlatformError()
            && PLManager.Current.ActiveUser.IsValid()
            && GameplayError_GetLast() != EGameplayError.None
            && !SafelyExiting
        )
            GameSpecific.SafelyExitCurrentGameMode_StartExiting(
                PL_GameSpecificBase.ESafelyExitGameModeReason.NetworkTimeout_AssumeConnectionGone,
                "XBONE_IDMSG_ERR_GAME_CONNECTIONLOST",
                PleaseWaitId,
                GameShortcuts.k_strSceneName_MainMenu,
                null
            );
        // Catches the exit started above as well as one begun elsewhere. The stack is not rebuilt
        // for a menu about to go.
        if (SafelyExiting)
            return false;
        ReconstructMenuStateStackFromMultiplayerServiceState();
        // Back in the menu, the host tells the service that the match is over. No callback is
        // given, as nothing here waits for the outcome.
        if (Service.IsGameSessionHost)
            Service.GameLobbyHost_SetGameplayIsActiveAsync(false, null);
        return true;
    }

    protected override void OnDestroy()
    {
        Dialog_ForceHideAll();
        PLUI_ButtonHelpBar.Instance.OrNull()?.HideAllInStackShownBy(this);
        // The event belongs to the type and outlives this menu, so a handler left on it would keep
        // the menu reachable and still be called. Removing a handler that was not added does
        // nothing.
        MultiplayerGameSettings.Event_OnChanged_currentGameData -=
            GameLobby_Host_EventCallback_UpdateLocalUIAndSendMultiplayerGameDataToClients;
        if (subscribed && Online.MultiplayerService.OrNull() is { } service)
            service.Event_OnServiceChanged -= CB_OnEvent_MPServiceChanged;
        StopRoutines();
        // Another menu may have registered itself before this one is destroyed; its entry must
        // stay.
        if (shared == this)
            shared = null;
    }

    /// <summary>Starts the safe exit to the main menu with a confirmation, unless one is already under way.</summary>
    static void ExitToMainMenu(string confirmationId)
    {
        if (!SafelyExiting)
            GameSpecific.SafelyExitCurrentGameMode_StartExiting(
                confirmationId,
                PleaseWaitId,
                GameShortcuts.k_strSceneName_MainMenu,
                null
            );
    }

    static void FatalExit() => ExitToMainMenu("XBONE_IDMSG_ERR_FATAL_QUITTOMAIN");

    /// <summary>
    /// Takes the same exit path as ExitToMainMenu, but its destination is this menu's own scene.
    /// While another exit runs it does nothing, so the first destination stands.
    /// </summary>
    static void ReloadMenuScene(string waitId)
    {
        if (!SafelyExiting)
            GameSpecific.SafelyExitCurrentGameMode_StartExiting(
                "",
                waitId,
                GameShortcuts.k_strSceneName_MultiplayerMenu,
                null
            );
    }
}
