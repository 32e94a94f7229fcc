/*
 * Turns button presses and the multiplayer service's events into pushes and pops on the menu's
 * state stack. Button handlers check the service's state where the next step depends on it, then
 * push a state and leave the work to it. CB_OnEvent_MPServiceChanged takes the service's events,
 * drops them while the menu is offline or leaving, and hands the rest to a handler by type. The
 * handlers compare the menu's current state first, since an event can arrive after the player has
 * moved on. A session to join travels in a field that is filled just for the duration of the push.
 */
using System.Text.Json;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Online;
using Varno.Game.Session;
using Varno.Game.Weapons;
using static Varno.Game.Platform.Online.PL_MPServiceChangedEvent;

namespace Varno.Game.Multiplayer.ConsoleMenu;

// The buttons of the six menus, and what the menu does with each change the service reports.
public sealed partial class MultiplayerMenu
{
    public void OnButton_Root_StartGame()
    {
        // Settings and player limit are reset before the push, so the lobby is created with the
        // stored settings and the largest limit rather than what an earlier match left.
        MultiplayerGameSettings.initialiseGameDataFromFile();
        Service.SetPlayerLimit(PLO_MultiPlayerService.MaximumPossiblePlayers());
        PushState(EState.Lobby_Creating);
    }

    public void OnButton_Root_SearchForGames() => PushState(EState.Search);

    public void OnButton_Root_ExitMultiplayer()
    {
        // Both shutdowns are started without waiting for them, and the main menu's load is
        // requested straight after. Each is skipped when there is nothing running to shut down.
        if (!Service.CurrentStateIs(PLO_MultiPlayerService.EState.Uninitialised))
            Service.ShutdownAsync();
        if (Online.MPChatManager.OrNull() is { } chat && chat.StateIs(PLO_MPChatManager.EState.Initialised))
            chat.ShutDownAsync(null);
        PLManager.Current.LoadingScreen.RequestLoadLevel(GameShortcuts.k_strSceneName_MainMenu);
    }

    public void OnButton_SearchForGames_RefreshFriendGames()
    {
        if (Service.CurrentStateIs(PLO_MultiPlayerService.EState.Initialised_Offline))
            PushState(EState.Search_RefreshingGameList);
    }

    public void OnButton_SearchForGames_JoinSelectedGame()
    {
        // Joining needs a finished, successful search with at least one game; a search still
        // running or an empty list leaves the press without effect.
        if (
            Service.CurrentStateIs(PLO_MultiPlayerService.EState.Initialised_Offline)
            && Online.OnlineGameFinder.OrNull() is { CurrentStatus: PLO_OnlineGameFinder.EStatus.Success } finder
            && finder.GetNumberOfGames() > 0
        )
            PushState(EState.Lobby_Joining);
    }

    public void OnButton_SearchForGames_Back() => PopState();

    public void OnButton_Lobby_Owner_CreateGame()
    {
        MultiplayerGameSettings.initialiseGameDataFromFile();
        Service.SetPlayerLimit(PLO_MultiPlayerService.MaximumPossiblePlayers());
        // The error state of a failed game search is accepted too, so an owner whose search failed
        // can still create a game of his own.
        if (
            Service.CurrentState
            is PLO_MultiPlayerService.EState.LobbySession_Owner
                or PLO_MultiPlayerService.EState.Error_LobbySession_Owner_FindingGame
        )
            PushState(EState.GameLobby_Creating);
    }

    public void OnButton_Lobby_Owner_FindGame() => PushState(EState.Lobby_Owner_FindingGame);

    public void OnButton_Lobby_Invite()
    {
        if (IsInALobby())
            Service.InviteFriendsToLobby();
    }

    public void OnButton_Lobby_Back() => PopState();

    public void OnButton_GameLobby_Host_StartGame()
    {
        if (Service.CurrentStateIs(PLO_MultiPlayerService.EState.GameSession_Host))
            PushState(EState.GameLobby_Host_StartingGameplay);
    }

    /// <summary>The host opens the editor of the match settings; saving it sends them to the clients.</summary>
    public void OnButton_GameLobby_Host_EditSettings()
    {
        if (
            !StateIs(EState.GameLobby_Host)
            || MultiplayerGameSettings.shared.OrNull() is not { editor: { } editor } settings
        )
            return;
        // The sliders take their values before the editor becomes visible, so it does not open on
        // stale ones.
        settings.setSliderDefaults();
        editor.SetActive(true);
    }

    public void OnButton_GameLobby_Host_FindPlayers() => PushState(EState.GameLobby_Host_FindingPlayers);

    public void OnButton_GameLobby_Client_Ready() { }

    /// <summary>
    /// Back to the party, as owner or guest: the state below leaves the match's lobby. A guest's reload of the menu
    /// scene would only have rebuilt the same match lobby from the service, which he had not left.
    /// </summary>
    public void OnButton_GameLobby_Back() => PopState();

    public void OnButton_LobbyGuest_Debug_OwnerAddedLinkedGameSession() { }

    public void OnButton_GameLobby_Client_Debug_HostStartedGame() { }

    public void OnButton_LobbyOwner_Debug_DoThing() { }

    public void CB_OnEvent_MPServiceChanged(PLO_MultiPlayerService service, PL_MPServiceChangedEvent change)
    {
        // An event that arrives in these conditions is dropped, not queued, so nothing here
        // replays it later.
        if (
            !Online.ConnectionStateIs(PL_OnlineManager.EConnectionState.Online)
            || SafelyExiting
            || Online.IsHandlingOnlinePlatformError()
        )
            return;
        switch (change)
        {
            case PL_MPSC_Event_InitialisationComplete:
                Dialog_PleaseWait_Hide();
                break;
            case PL_MPSC_Event_LobbySession_Owner_UpdatedCustomData data:
                OnLobbyDataChanged(data.CustomLobbyData);
                break;
            case PL_MPSC_Event_Xbone_LobbySession_Owner_Match_FoundAGame found:
                JoinMatchedGame(found.MatchedGameSessionDescriptor);
                break;
            case PL_MPSC_Event_PS4_LobbySession_Owner_Match_JoinedAGame joined:
                JoinMatchedGame(joined.MatchedGameSessionDescriptor);
                break;
            case PL_MPSC_Event_LobbySession_Owner_Match_FindGameFailed failed:
                OnFindGameFailed(failed.FailureReason);
                break;
            case PL_MPSC_Event_LobbySession_Guest_OwnerAddedGameSession added:
                OnOwnerAddedGameSession(added.GameSessionDescriptor);
                break;
            case PL_MPSC_Event_GameSession_Host_FoundPlayers:
                // A host who has already moved to the cancelling state is left there;
                // OnFindPlayersFailed takes him out of it.
                if (Service.IsGameSessionHost && StateIs(EState.GameLobby_Host_FindingPlayers))
                    PopState();
                break;
            case PL_MPSC_Event_GameSession_Host_FindPlayersFailed failed:
                OnFindPlayersFailed(failed.FailureReason);
                break;
            case PL_MPSC_Event_GameSession_HostUpdatedCustomData data:
                OnMPSEvent_Client_HandleGameHostChangedCustomSessionData(data.CustomGameData);
                break;
            case PL_MPSC_Event_GameSession_HostStartedGameplay started:
                if (!StateIs(EState.GameLobby_Client))
                    break;
                // Stored before the push, so that the host's end point is in place when the
                // joining state is entered.
                m_sLobbyClient_HostEndPointDescriptor = started.HostEndPointDescriptor;
                PushState(EState.GameLobby_Client_JoiningGameplay);
                break;
            case PL_MPSC_Event_GameSession_Destroyed_HostLeft:
                OnGameDestroyed("PS4_IDMSG_ERR_GAME_HOSTQUIT");
                break;
            case PL_MPSC_Event_GameSession_Destroyed_ConnectionError:
                OnGameDestroyed("PS4_IDMSG_ERR_GAME_CONNECTIONLOST");
                break;
            case PL_MPSC_Event_Error_LobbySession_FetchLatest or PL_MPSC_Event_Error_GameSession_FetchLatest:
                // A failed fetch is fatal in the menu, but is ignored while a match is being
                // started or joined; those paths report their own failures.
                if (
                    CurrentState
                    is not (EState.GameLobby_Client_JoiningGameplay or EState.GameLobby_Host_StartingGameplay)
                )
                    FatalExit();
                break;
        }
    }

    void OnLobbyDataChanged(string json)
    {
        // Text that does not parse changes nothing. The game type goes into the current profile
        // when there is one, and to the guest's background in either case.
        if (LobbySessionData.FromJson(json) is not { } data)
            return;
        if (MultiplayerGameSettings.currentGameData.cMapDetails is { } profile)
            profile.gameType = data.eGameType;
        m_LobbyGuestGameTypeBG.DisplayMultiplayerGameType(data.eGameType);
    }

    void JoinMatchedGame(PLO_OnlineSessionDescriptor session)
    {
        // A match found after the player has begun to cancel no longer fits this state and is
        // ignored.
        if (!StateIs(EState.Lobby_Owner_FindingGame))
            return;
        // The descriptor is lent for the length of the push: the joining state has to take it
        // while being entered, because the field is null again as soon as PushState returns.
        m_CachedFromMPServiceChangedCallback_SessionDescriptor = session;
        PushState(EState.GameLobby_Joining);
        m_CachedFromMPServiceChangedCallback_SessionDescriptor = null;
    }

    void OnFindGameFailed(EMatchmakingFailureReason reason)
    {
        // The order matters. A fatal error leaves from whatever state the menu is in, a confirmed
        // cancellation pops the cancelling state, and a failure while still searching tells the
        // player. In other states the event has no effect.
        if (reason == EMatchmakingFailureReason.FatalError)
            FatalExit();
        else if (StateIs(EState.Lobby_Owner_FindingGame_Cancelling) && reason == EMatchmakingFailureReason.Cancelled)
            PopState();
        else if (StateIs(EState.Lobby_Owner_FindingGame))
        {
            // The pop waits until the player confirms, while the service starts recovering at once
            // behind the dialog.
            Dialog_ErrorConfirmation_Show("V77_Rnd3_MP_00_05", PopState);
            Service.OwnerOrHostRecoverFromFailedMatchmaking();
        }
    }

    void OnOwnerAddedGameSession(PLO_OnlineSessionDescriptor session)
    {
        if (CurrentState is not (EState.Lobby_Guest or EState.Lobby_Owner))
            return;
        // ClientLostItsHost may have left its message about the departed host on screen. A new
        // match from the owner makes it obsolete, so it is removed; a different error stays up.
        // The comparison is on the localised text, not the id.
        if (
            Dialog_Error_IsShowing()
            && m_Dialogs_dlgErrorConfirmation.GetMessage() == LocalizableStrings.Get("XBONE_IDMSG_ERR_GAME_HOSTQUIT")
        )
            Dialog_ForceHideAll();
        m_CachedFromMPServiceChangedCallback_SessionDescriptor = session;
        PushState(EState.GameLobby_Joining);
        m_CachedFromMPServiceChangedCallback_SessionDescriptor = null;
    }

    void OnFindPlayersFailed(EMatchmakingFailureReason reason)
    {
        // Once the host is cancelling, a failure for another reason also counts as the end of the
        // cancellation, so the state cannot be left waiting for the exact reason.
        if (reason == EMatchmakingFailureReason.Cancelled || StateIs(EState.GameLobby_Host_FindingPlayers_Cancelling))
            PopState();
        else if (Service.IsGameSessionHost && StateIs(EState.GameLobby_Host_FindingPlayers))
        {
            Dialog_ErrorConfirmation_Show("V77_Rnd3_MP_00_06", PopState);
            Service.OwnerOrHostRecoverFromFailedMatchmaking();
        }
    }

    void OnGameDestroyed(string textId)
    {
        // During a load the event is ignored, and a host does not react to the end of his own
        // session.
        if (PLManager.Current.IsLoading() || Service.IsGameSessionHost)
            return;
        // The joining state was pushed on top of GameLobby_Client, so it comes off first. The
        // stack then ends in GameLobby_Client, and confirming the error pops that one as well.
        PopStateIfStateIs(EState.GameLobby_Client_JoiningGameplay);
        Dialog_ErrorConfirmation_Show(textId, PopState);
    }
}
