/*
 * Runs the menu's online flows as coroutines: opening, joining and leaving a lobby or game
 * session, searching for games or players, and sending the owner's choices to the others. Hooks of
 * the state stack start most of them. A flow typically shows a please-wait dialog, calls the
 * service with a StatusRecord as callback, and yields until that record or the service's own state
 * gives the answer. It then pushes the next state, pops its own, or leaves through FatalExit,
 * ExitToMainMenu or ReloadMenuScene. PushState and PopState hide the dialog, so flows ending that
 * way need not do it.
 */
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Online;
using Varno.Game.Session;
using Varno.Game.Weapons;
using static Varno.Game.Platform.Online.PLO_MultiPlayerService;

namespace Varno.Game.Multiplayer.ConsoleMenu;

// The routines of the party and of the match's lobby before it starts: each waits on one operation of the service.
public sealed partial class MultiplayerMenu
{
    /// <summary>What a callback of the service reported; the routine that asked reads it.</summary>
    sealed class StatusRecord(EAsyncCBStatus status = EAsyncCBStatus.NotSet, string text = "")
    {
        /// <summary>
        /// An iterator cannot take ref or out parameters, so the routine and the callback share
        /// this object. It starts as NotSet where the routine waits on IsSet, and as Error_Fatal
        /// where the routine waits on the service's state, so that a callback that has not come by
        /// then counts as a fatal failure.
        /// </summary>
        public EAsyncCBStatus Status = status;
        public string Text = text;

        public bool IsSet => Status != EAsyncCBStatus.NotSet;

        public void Record(EAsyncCBStatus status, string text) => (Status, Text) = (status, text);
    }

    /// <summary>
    /// Turns the status of a failed join into the id of the text to show. Error_SessionFull gives
    /// XBONE_IDMSG_ERR_SESSION_FULL, for instance; a status without its own arm, NotSet and
    /// Successful included, gives ID_OK.
    /// </summary>
    public static string OnSessionJoinAttemptFailed_GetErrorDialogMessageLOCsIDFromErrorCode(EAsyncCBStatus status) =>
        status switch
        {
            EAsyncCBStatus.TimeOut => "XBONE_IDMSG_ERR_GAME_CONNECT",
            EAsyncCBStatus.Error_SessionNotOnServer => "XBONE_IDMSG_ERR_SESSION_DELETED",
            EAsyncCBStatus.Error_SessionFull => "XBONE_IDMSG_ERR_SESSION_FULL",
            EAsyncCBStatus.Error_SessionClosed => "XBONE_IDMSG_ERR_LOBBY_OWNERCLOSED",
            EAsyncCBStatus.Error_Fatal => "XBONE_IDMSG_ERR_FATAL_QUITTOMAIN",
            _ => "ID_OK",
        };

    static PLO_MatchmakingOptions Platform_GetMatchmakingOptionsForMultiplayerGameType(
        Platform.Saving.Records.MultiplayerGameType gameType
    ) => new("dummy");

    /// <summary>
    /// Flows yield on this so that their next step, a pop or a scene reload, waits until the error
    /// dialog is gone.
    /// </summary>
    IEnumerator WhileErrorShows()
    {
        while (Dialog_Error_IsShowing())
            yield return null;
    }

    IEnumerator CO_Lobby_Creating()
    {
        Dialog_PleaseWait_Show("V77_ID_MP_MSG_STARTINGLOBBY");
        var record = new StatusRecord(EAsyncCBStatus.Error_Fatal, "not set Lobby");
        Service.StartLobbySessionAsync(false, record.Record);
        // The wait follows the service's state, not the record, so it ends on ownership or on an
        // error even if the callback has reported nothing yet.
        while (
            !Service.CurrentStateIs(PLO_MultiPlayerService.EState.LobbySession_Owner) && !Service.CurrentStateIsError()
        )
            yield return null;
        if (!Service.CurrentStateIsError() && record.Status == EAsyncCBStatus.Successful)
        {
            PushState(EState.Lobby_Owner);
            yield break;
        }
        // A record still holding its initial Error_Fatal ends here too. While SafelyExiting holds,
        // a fatal status goes on to the dialog below instead of starting a second exit.
        if (record.Status == EAsyncCBStatus.Error_Fatal && !SafelyExiting)
        {
            FatalExit();
            yield break;
        }
        Dialog_ErrorConfirmation_Show("XBONE_IDMSG_ERR_SESSION_LOBBY", null);
        yield return WhileErrorShows();
        PopStateIfStateIs(EState.Lobby_Creating);
    }

    /// <summary>
    /// Runs when the lobby's own frame has been popped and the state that led to it is on top
    /// again. It leaves the session and then pops that state as well, so one step back from the
    /// lobby undoes both frames. The status is only waited for, not examined: a failed leave pops
    /// just the same.
    /// </summary>
    IEnumerator CO_Lobby_OnBack(EState state)
    {
        yield return null;
        yield return null;
        Dialog_PleaseWait_Show("V77_ID_MP_LOBBY_MSG_LEAVING");
        var record = new StatusRecord();
        Service.LeaveLobbySessionAsync(record.Record);
        while (!record.IsSet)
            yield return null;
        PopStateIfStateIs(state);
    }

    IEnumerator CO_Find_RefreshingGameList()
    {
        Dialog_PleaseWait_Show("V77_ID_MP_MSG_FINDINGGAMES");
        // Without a finder, or with one that cannot fetch now, the refresh ends after one frame
        // and the list stays as it was.
        if (Online.OnlineGameFinder.OrNull() is not { } finder || !finder.CanCurrentlyGetGames())
        {
            yield return null;
            PopStateIfStateIs(EState.Search_RefreshingGameList);
            yield break;
        }
        // The callback is empty because the result is read from the finder itself: its status ends
        // the wait below, and SearchBackOnTop reads the number of games after the pop.
        finder.GetGamesAsync(PLO_OnlineGameFinder.EFilter.Friends, (_, _, _) => { });
        while (finder.CurrentStatus == PLO_OnlineGameFinder.EStatus.Fetching)
            yield return null;
        yield return null;
        PopStateIfStateIs(EState.Search_RefreshingGameList);
    }

    IEnumerator CO_OnMenu_JoinLobbySession(PLO_OnlineSessionDescriptor? session)
    {
        Dialog_PleaseWait_Show("V77_ID_MP_MSG_JOININGLOBBY");
        var record = new StatusRecord();
        Service.JoinLobbySessionAsync(session!, record.Record);
        while (!record.IsSet)
            yield return null;
        if (record.Status == EAsyncCBStatus.Successful)
        {
            // Joining can make this player the owner, so the service decides which lobby opens.
            // The state is pushed before the pending events are triggered, so that they find the
            // lobby's frame on top.
            PushState(Service.IsLobbySessionOwner ? EState.Lobby_Owner : EState.Lobby_Guest);
            Service.HaveJustJoinedLobbySession_TriggerPendingLobbySessionChangedEvents();
            yield break;
        }
        if (SafelyExiting)
            yield break;
        // The joining state is not popped on failure: both branches leave the menu's flow
        // altogether, the second with a message chosen by the status.
        if (record.Status == EAsyncCBStatus.Error_Fatal)
            FatalExit();
        else
            ExitToMainMenu(OnSessionJoinAttemptFailed_GetErrorDialogMessageLOCsIDFromErrorCode(record.Status));
    }

    void Lobby_Owner_UpdateLocalGameTypeBGAndSendGameTypeToGuests(LobbySessionData data)
    {
        m_LobbyOwnerGameTypeBG.DisplayMultiplayerGameType(data.eGameType);
        // During a rebuild the background is still set, but nothing is sent and no dialog opens.
        if (m_bIsReconstructingStateStack)
            return;
        Dialog_PleaseWait_Show(PleaseWaitId);
        // The dialog is hidden whatever status comes back, so a failed send does not end the
        // lobby.
        Run(CO_Lobby_Owner_SendGameTypeToClient(data, (_, _) => Dialog_PleaseWait_Hide()));
    }

    IEnumerator CO_Lobby_Owner_SendGameTypeToClient(LobbySessionData data, CBOnPlatformRoutineCompleted? completed)
    {
        var record = new StatusRecord();
        Service.LobbyOwner_SetLobbyCustomJSONDataAsync(data.ToJson(), record.Record);
        while (!record.IsSet)
            yield return null;
        completed?.Invoke(record.Status, record.Text);
    }

    /// <summary>
    /// Only starts the search and then ends, without waiting for an outcome. Cancelling pushes a
    /// further state on top of this one, and once that state is popped, the hook of
    /// Lobby_Owner_FindingGame pops this one too, which brings Lobby_Owner back.
    /// </summary>
    IEnumerator CO_Lobby_Owner_FindingGame()
    {
        Dialog_PleaseWait_Show_Cancellable(
            "V77_ID_MP_LOBBY_MSG_FINDING",
            () => PushState(EState.Lobby_Owner_FindingGame_Cancelling)
        );
        Service.LobbyOwner_FindGame_Start(Platform_GetMatchmakingOptionsForMultiplayerGameType(CurrentGameType));
        yield return null;
    }

    IEnumerator CO_Lobby_Owner_FindingGame_Cancel()
    {
        Dialog_PleaseWait_Show("V77_ID_MP_MSG_CANCELLING");
        yield return null;
        Service.LobbyOwner_FindGame_Cancel();
    }

    IEnumerator CO_LobbyOwner_GameLobby_Creating()
    {
        Dialog_PleaseWait_Show("V77_ID_MP_LOBBY_MSG_CREATING");
        var record = new StatusRecord(EAsyncCBStatus.Error_Fatal, "not set Game");
        Service.StartGameSessionAsync(false, record.Record);
        while (
            !Service.CurrentStateIs(PLO_MultiPlayerService.EState.GameSession_Host) && !Service.CurrentStateIsError()
        )
            yield return null;
        // Success needs both a service without error and a Successful record. A fatal status exits
        // at once; other failures show a dialog and then pop the creating state, which uncovers
        // the lobby.
        if (Service.CurrentStateIsError() || record.Status != EAsyncCBStatus.Successful)
        {
            if (record.Status == EAsyncCBStatus.Error_Fatal && !SafelyExiting)
            {
                FatalExit();
                yield break;
            }
            Dialog_ErrorConfirmation_Show("XBONE_IDMSG_ERR_SESSION_GAME", null);
            yield return WhileErrorShows();
            PopStateIfStateIs(EState.GameLobby_Creating);
            yield break;
        }
        var posted = new StatusRecord();
        var steps = Platform_CO_PostGameSessionCreatedActions(posted.Record);
        // The inner routine is stepped by hand, one step a frame. Here its first MoveNext reports
        // Successful and returns false, so the loop body never runs and the record is already set
        // when it is read below.
        while (steps.MoveNext())
            yield return null;
        if (posted.Status == EAsyncCBStatus.Successful || SafelyExiting)
            PushState(EState.GameLobby_Host);
        else
            FatalExit();
    }

    static IEnumerator Platform_CO_PostGameSessionCreatedActions(CBOnPlatformRoutineCompleted completed)
    {
        completed(EAsyncCBStatus.Successful, "dummy, does nothing on this platform");
        yield break;
    }

    IEnumerator CO_Lobby_OwnerOrGuest_JoinGameSession(PLO_OnlineSessionDescriptor? session, EState previousState)
    {
        Dialog_PleaseWait_Show("V77_ID_MP_LOBBY_MSG_JOININGGAME");
        yield return null;
        // No descriptor means there is nothing to join, so the flow exits before it calls the
        // service.
        if (session == null)
        {
            FatalExit();
            PopStateIfStateIs(EState.GameLobby_Joining);
            yield break;
        }
        var record = new StatusRecord();
        Service.JoinGameSessionAsync(session, record.Record);
        while (!record.IsSet)
            yield return null;
        if (!Service.CurrentStateIsError() && record.Status == EAsyncCBStatus.Successful)
        {
            // A join may end with this player as the host, so the service's state, not the way in,
            // picks the lobby to push.
            var hosting = Service.CurrentStateIs(PLO_MultiPlayerService.EState.GameSession_Host);
            PushState(hosting ? EState.GameLobby_Host : EState.GameLobby_Client);
            Service.HaveJustJoinedGameSession_TriggerPendingGameSessionChangedEvents();
            yield break;
        }
        if (record.Status == EAsyncCBStatus.Error_Fatal)
        {
            FatalExit();
            yield break;
        }
        Dialog_ErrorConfirmation_Show(
            OnSessionJoinAttemptFailed_GetErrorDialogMessageLOCsIDFromErrorCode(record.Status),
            null
        );
        yield return WhileErrorShows();
        // After a failure that is not fatal the whole menu scene is reloaded, where the creating
        // flows pop their state instead.
        ReloadMenuScene(PleaseWaitId);
    }

    IEnumerator CO_OnGameLobby_Back(EState state)
    {
        Dialog_PleaseWait_Show("V77_ID_MP_GAMLOB_MSG_LEAVING");
        // In these states there is no game session left to leave: the service is back in the
        // lobby, or the session was destroyed. Only the frame is popped then, and
        // LeaveGameSessionAsync is not called.
        if (
            Service.CurrentState
            is PLO_MultiPlayerService.EState.LobbySession_Owner
                or PLO_MultiPlayerService.EState.GameSession_Destroyed_HostLeft
                or PLO_MultiPlayerService.EState.GameSession_Destroyed_ConnectionError
        )
        {
            yield return null;
            PopStateIfStateIs(state);
            yield break;
        }
        var record = new StatusRecord();
        Service.LeaveGameSessionAsync(record.Record);
        while (!record.IsSet)
            yield return null;
        yield return null;
        PopStateIfStateIs(state);
    }

    /// <summary>
    /// Works like the lobby owner's search: it ends once the search has started, and the cancel
    /// button pushes the cancelling state above it.
    /// </summary>
    IEnumerator CO_GameLobby_Host_FindingPlayers()
    {
        Dialog_PleaseWait_Show_Cancellable(
            "V77_ID_MP_GAMLOB_MSG_FINDINGPLAYERS",
            () => PushState(EState.GameLobby_Host_FindingPlayers_Cancelling)
        );
        Service.GameLobbyHost_FindPlayers_Start(Platform_GetMatchmakingOptionsForMultiplayerGameType(CurrentGameType));
        yield return null;
    }

    IEnumerator CO_GameLobby_Host_FindingPlayers_Cancel()
    {
        Dialog_PleaseWait_Show("V77_ID_MP_MSG_CANCELLING");
        Service.GameLobbyHost_FindPlayers_Cancel();
        yield return null;
    }

    /// <summary>On entering the match's lobby as its host, and on every saved change of the settings while there.</summary>
    void GameLobby_Host_EventCallback_UpdateLocalUIAndSendMultiplayerGameDataToClients(MultiplayerGameData settings)
    {
        Dialog_PleaseWait_Show(PleaseWaitId);
        MultiplayerGameSettings.currentGameData = settings;
        FillPreview(settings);
        var record = GameSession_Host_MPSettingsJSON_CreateFromGameData(MultiplayerGameSettings.currentGameData);
        Run(
            CO_GameLobby_Host_SendMatchSettingsToClient(
                record,
                (status, _) =>
                {
                    // Unlike the lobby's game type, match settings that fail to reach the clients
                    // end the session's menu, unless an exit is already under way.
                    if (status != EAsyncCBStatus.Successful && !SafelyExiting)
                        FatalExit();
                    Dialog_PleaseWait_Hide();
                }
            )
        );
    }

    /// <summary>
    /// Sends the settings as JSON and calls completed only after the service has answered, so the
    /// caller's dialog stays up for the whole send.
    /// </summary>
    IEnumerator CO_GameLobby_Host_SendMatchSettingsToClient(
        MPSettingsJSONContainer settings,
        CBOnPlatformRoutineCompleted? completed
    )
    {
        var record = new StatusRecord();
        Service.GameLobbyHost_SetGameLobbyCustomJSONDataAsync(settings.ToJson(), record.Record);
        while (!record.IsSet)
            yield return null;
        completed?.Invoke(record.Status, record.Text);
    }
}
