/*
 * Keeps the menu's position as a stack of frames, each a state with the menu it shows, and ties
 * behaviour to the states through dictionaries of hooks. InitialiseStateToMenuDictionaries fills
 * those and has to run before the first push. PushState and PopState switch menus, hide the
 * please-wait dialog and then call the hooks, which start the online flows; these push or pop in
 * turn and so drive the menu on. After a match, the stack is rebuilt from the service's state by
 * the same PushState, with a flag that keeps the hooks from starting the flows again.
 */
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Online;
using Varno.Game.Session;
using Varno.Game.Weapons;
using static Varno.Game.Platform.Online.PLO_MultiPlayerService;

namespace Varno.Game.Multiplayer.ConsoleMenu;

// The stack of states, the hooks each state runs as it comes and goes, and the rebuild after a match.
public sealed partial class MultiplayerMenu
{
    public void PushState(EState eNextState)
    {
        var ownMenu = m_dictState_Menu.GetValueOrDefault(eNextState);
        // The first push has no frame below it, so its hook receives an Awake frame without a
        // menu.
        var previous = m_lstStateStack is [.., var top] ? top : new SMenuStateStackFrame(EState.Awake, null);
        // A state without a menu of its own takes over the one below, which stays visible:
        // GameLobby_Creating above Lobby_Owner keeps the owner's menu on screen.
        var menu = previous.cActiveMenu;
        if (ownMenu != null)
        {
            if (m_lstStateStack.Count > 0)
                SwitchMenu(previous.cActiveMenu, false);
            menu = ownMenu;
        }
        m_lstStateStack.Add(new SMenuStateStackFrame(eNextState, menu));
        if (ownMenu != null)
            SwitchMenu(ownMenu, true);
        // Hiding comes before the hook because a hook may open the dialog itself, as Lobby_Owner's
        // does; in the other order that dialog would vanish at once.
        Dialog_PleaseWait_Hide();
        ActiveMenu_SetAllButtonsInteractable(false);
        m_dictState_OnPushed.GetValueOrDefault(eNextState)?.Invoke(previous);
    }

    public void PopState()
    {
        // Root is the floor of the stack and is not popped.
        if (CurrentState == EState.Root || m_lstStateStack.Count == 0)
            return;
        var popped = m_lstStateStack[^1];
        m_lstStateStack.RemoveAt(m_lstStateStack.Count - 1);
        var top = m_lstStateStack[^1];
        Log.Info(
            $" popped state: {popped.eState} state: {top.eState} is back on top - menu is {top.cActiveMenu.OrNull()?.Object.Name}"
        );
        // Frames that share a menu compare equal, so popping GameLobby_Creating off Lobby_Owner
        // toggles nothing and the menu does not flicker off and on.
        if (popped.cActiveMenu != top.cActiveMenu)
        {
            SwitchMenu(popped.cActiveMenu, false);
            SwitchMenu(top.cActiveMenu, true);
        }
        ActiveMenu_SetAllButtonsInteractable(false);
        Dialog_PleaseWait_Hide();
        // Both hooks receive the popped frame, the leaving state's first. The stack is already
        // shortened, so the second hook may pop again: a pop onto Lobby_Owner_FindingGame goes
        // straight on to Lobby_Owner.
        m_dictState_OnPopped.GetValueOrDefault(popped.eState)?.Invoke(popped);
        m_dictState_OnBackOnTop.GetValueOrDefault(top.eState)?.Invoke(popped);
    }

    /// <summary>
    /// For routines that have waited over several frames: if another state has come on top
    /// meanwhile, the pop is skipped and that state is kept.
    /// </summary>
    public void PopStateIfStateIs(EState state)
    {
        if (StateIs(state))
            PopState();
    }

    /// <summary>After a match: the frames that lead to where the service stands, without starting their routines.</summary>
    public void ReconstructMenuStateStackFromMultiplayerServiceState()
    {
        m_bIsReconstructingStateStack = true;
        // Root is not listed, as the frames go on top of what the stack already holds. A client
        // who owns the lobby came through the game search and so gets five frames, while a guest
        // gets four; the guarded arm has to stand before the plain one. Other service states add
        // no frames.
        EState[] frames = Service.CurrentState switch
        {
            PLO_MultiPlayerService.EState.LobbySession_Owner => [EState.Lobby_Creating, EState.Lobby_Owner],
            PLO_MultiPlayerService.EState.LobbySession_Guest => [EState.Lobby_Joining, EState.Lobby_Guest],
            PLO_MultiPlayerService.EState.GameSession_Host =>
            [
                EState.Lobby_Creating,
                EState.Lobby_Owner,
                EState.GameLobby_Creating,
                EState.GameLobby_Host,
            ],
            PLO_MultiPlayerService.EState.GameSession_Client when Service.IsLobbySessionOwner =>
            [
                EState.Lobby_Creating,
                EState.Lobby_Owner,
                EState.Lobby_Owner_FindingGame,
                EState.GameLobby_Joining,
                EState.GameLobby_Client,
            ],
            PLO_MultiPlayerService.EState.GameSession_Client =>
            [
                EState.Lobby_Joining,
                EState.Lobby_Guest,
                EState.GameLobby_Joining,
                EState.GameLobby_Client,
            ],
            _ => [],
        };
        // The frames go through PushState, so the rest of their hooks still runs: menus switch,
        // timeouts are set, and GameLobby_Host subscribes and sends its settings again.
        foreach (var state in frames)
        {
            PushState(state);
            // Lobby_Guest sets this background only when it comes back on top, not when pushed, so
            // the rebuild does it here.
            if (state == EState.Lobby_Guest)
                m_LobbyGuestGameTypeBG.DisplayMultiplayerGameType(CurrentGameType);
        }
        // Pushing GameLobby_Client does not fill the preview either; the host's hook does so
        // itself.
        if (Service.CurrentStateIs(PLO_MultiPlayerService.EState.GameSession_Client))
            FillPreview(MultiplayerGameSettings.currentGameData);
        Run(CO_OnReturnFromGameplay());
        m_bIsReconstructingStateStack = false;
    }

    /// <summary>
    /// Menu references are copied into the dictionary as this runs, so the menu fields must be set
    /// beforehand. Fields used inside the hooks are read later, when a hook runs.
    /// </summary>
    void InitialiseStateToMenuDictionaries()
    {
        void State(
            EState state,
            PLUI_MenuController_EnableDisable? menu = null,
            Action<SMenuStateStackFrame>? pushed = null,
            Action<SMenuStateStackFrame>? popped = null,
            Action<SMenuStateStackFrame>? backOnTop = null
        )
        {
            m_dictState_Menu[state] = menu;
            // Absent hooks are left out of the dictionaries, and the lookups in PushState and
            // PopState then find null and call nothing.
            if (pushed != null)
                m_dictState_OnPushed[state] = pushed;
            if (popped != null)
                m_dictState_OnPopped[state] = popped;
            if (backOnTop != null)
                m_dictState_OnBackOnTop[state] = backOnTop;
        }

        // Hooks that start a flow start nothing while the stack is being rebuilt.
        Action<SMenuStateStackFrame> Starts(Func<IEnumerator> flow) =>
            _ =>
            {
                // The flag is read when the hook runs, not when the table is built, and flow()
                // makes a new iterator for each push, since a finished one cannot be run again.
                if (!m_bIsReconstructingStateStack)
                    Run(flow());
            };

        State(EState.Awake);
        State(EState.Root, m_RootMenu, pushed: _ => ShowMembers(false), backOnTop: _ => ShowMembers(false));
        State(EState.Search, m_SearchMenu, pushed: _ => JoinButton(false), backOnTop: SearchBackOnTop);
        State(EState.Search_RefreshingGameList, pushed: Starts(CO_Find_RefreshingGameList));
        // Coming back on top means that the lobby above was left, so the session is left too. When
        // creation fails, the flow pops this state itself and that hook does not run.
        State(
            EState.Lobby_Creating,
            pushed: Starts(CO_Lobby_Creating),
            backOnTop: _ => Run(CO_Lobby_OnBack(EState.Lobby_Creating))
        );
        State(
            EState.Lobby_Owner,
            m_LobbyOwnerMenu,
            pushed: _ =>
            {
                ShowMembers(true);
                Lobby_Owner_UpdateLocalGameTypeBGAndSendGameTypeToGuests(new LobbySessionData(CurrentGameType));
            },
            backOnTop: _ => m_LobbyOwnerGameTypeBG.DisplayMultiplayerGameType(CurrentGameType)
        );
        State(EState.Lobby_Owner_FindingGame, pushed: Starts(CO_Lobby_Owner_FindingGame), backOnTop: _ => PopState());
        State(EState.Lobby_Owner_FindingGame_Cancelling, pushed: Starts(CO_Lobby_Owner_FindingGame_Cancel));
        State(
            EState.Lobby_Joining,
            pushed: LobbyJoiningPushed,
            backOnTop: _ => Run(CO_Lobby_OnBack(EState.Lobby_Joining))
        );
        // The deadline for finding a host starts anew on entry and on each return, so time spent
        // in states above does not count against it.
        State(
            EState.Lobby_Guest,
            m_LobbyGuestMenu,
            pushed: _ =>
            {
                m_fHostAcquireTimeoutTime = Clock.RealTime + k_fHostAcquireTimeout;
                ShowMembers(true);
            },
            popped: _ =>
            {
                ShowMembers(false);
                m_cLobbyGuest_LastOwner = null;
            },
            backOnTop: _ =>
            {
                m_LobbyGuestGameTypeBG.DisplayMultiplayerGameType(CurrentGameType);
                m_fHostAcquireTimeoutTime = Clock.RealTime + k_fHostAcquireTimeout;
            }
        );
        State(
            EState.GameLobby_Creating,
            pushed: Starts(CO_LobbyOwner_GameLobby_Creating),
            backOnTop: _ => Run(CO_OnGameLobby_Back(EState.GameLobby_Creating))
        );
        // The subscription lasts from push to pop, so a change of settings is also sent while a
        // state such as GameLobby_Host_FindingPlayers lies above. Entering raises no event, hence
        // the direct call. The removal on pop must name the same method, or later changes would
        // still be sent.
        State(
            EState.GameLobby_Host,
            m_GameLobbyHostMenu,
            pushed: _ =>
            {
                MultiplayerGameSettings.Event_OnChanged_currentGameData +=
                    GameLobby_Host_EventCallback_UpdateLocalUIAndSendMultiplayerGameDataToClients;
                GameLobby_Host_EventCallback_UpdateLocalUIAndSendMultiplayerGameDataToClients(
                    MultiplayerGameSettings.currentGameData
                );
            },
            popped: _ =>
                MultiplayerGameSettings.Event_OnChanged_currentGameData -=
                    GameLobby_Host_EventCallback_UpdateLocalUIAndSendMultiplayerGameDataToClients,
            backOnTop: _ => FillPreview(MultiplayerGameSettings.currentGameData)
        );
        State(
            EState.GameLobby_Host_FindingPlayers,
            pushed: Starts(CO_GameLobby_Host_FindingPlayers),
            backOnTop: _ => PopState()
        );
        State(EState.GameLobby_Host_FindingPlayers_Cancelling, pushed: Starts(CO_GameLobby_Host_FindingPlayers_Cancel));
        // The descriptor is taken from the field at the moment of the push, so whoever pushes this
        // state must have stored it first.
        State(
            EState.GameLobby_Joining,
            pushed: previous =>
            {
                if (!m_bIsReconstructingStateStack)
                    Run(
                        CO_Lobby_OwnerOrGuest_JoinGameSession(
                            m_CachedFromMPServiceChangedCallback_SessionDescriptor,
                            previous.eState
                        )
                    );
            },
            backOnTop: _ => Run(CO_OnGameLobby_Back(EState.GameLobby_Joining))
        );
        State(
            EState.GameLobby_Client,
            m_GameLobbyClientMenu,
            pushed: _ => m_fHostAcquireTimeoutTime = Clock.RealTime + k_fHostAcquireTimeout,
            popped: _ => m_cGameClient_LastHost = null,
            backOnTop: _ =>
            {
                m_fHostAcquireTimeoutTime = Clock.RealTime + k_fHostAcquireTimeout;
                FillPreview(MultiplayerGameSettings.currentGameData);
            }
        );
        // This hook and the next one do not check the rebuild flag; neither state is among the
        // frames a rebuild pushes.
        State(
            EState.GameLobby_Host_StartingGameplay,
            pushed: _ => Run(CO_GameLobby_Host_StartGameplay()),
            popped: _ => m_QuoteUnquoteLoadingScreen.Enabled = false
        );
        State(
            EState.GameLobby_Client_JoiningGameplay,
            pushed: _ =>
            {
                InitClientJoiningGameplay();
                Run(CO_OnMPSEvt_Game_Client_HostStartedGame(m_sLobbyClient_HostEndPointDescriptor));
                // The routine already holds its own argument, so clearing the field does not
                // affect it but keeps a later push from reusing this host.
                m_sLobbyClient_HostEndPointDescriptor = SPLO_EndPointDescriptor.Invalid;
            },
            popped: _ => m_QuoteUnquoteLoadingScreen.Enabled = false
        );
    }

    /// <summary>
    /// Joining is possible only straight after a refresh that found something: three games enable
    /// the button, none leaves it off, and so does a return from any other state.
    /// </summary>
    void SearchBackOnTop(SMenuStateStackFrame popped)
    {
        JoinButton(false);
        if (popped.eState == EState.Search_RefreshingGameList && Online.OnlineGameFinder.OrNull() is { } finder)
            JoinButton(finder.GetNumberOfGames() > 0);
    }

    /// <summary>
    /// The frame below tells where the session comes from: Root means an accepted invitation,
    /// Search the first game of the finder's list. From any other state no join starts. A rebuild
    /// may still look a session up, but does not join it.
    /// </summary>
    void LobbyJoiningPushed(SMenuStateStackFrame previous)
    {
        PLO_OnlineSessionDescriptor? session;
        if (previous.eState == EState.Root)
            session = Service.GetSessionInvitedTo();
        else if (previous.eState == EState.Search)
            session = Online.OnlineGameFinder.OrNull() is { } finder ? finder.GetGame(0) : null;
        else
            return;
        if (!m_bIsReconstructingStateStack)
            Run(CO_OnMenu_JoinLobbySession(session));
    }

    void JoinButton(bool operable) => SetButtonActiveStateHandlingUISideEffects(m_SearchJoinGameButton, operable);

    void ShowMembers(bool shown) => m_SessionMemberUI.SetActive(shown);

    static void SwitchMenu(PLUI_MenuController_EnableDisable? menu, bool on) => menu.OrNull()?.Object.SetActive(on);

    /// <summary>
    /// Without map details this falls back to the enum's zero value, so callers need no null check.
    /// </summary>
    static Platform.Saving.Records.MultiplayerGameType CurrentGameType =>
        MultiplayerGameSettings.currentGameData.cMapDetails?.gameType ?? default;

    static void FillPreview(MultiplayerGameData settings) =>
        MultiplayerGamePreview.shared.OrNull()?.setupUiFromMultiplayerGameData(settings);
}
