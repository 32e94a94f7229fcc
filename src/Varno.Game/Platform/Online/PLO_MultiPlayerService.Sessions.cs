/*
 * Runs the operations of the multiplayer service: its start and shutdown, the lobby session, the
 * game session and matchmaking. Most go through Queue, which moves to an "in progress" state at
 * once, adds the back end's routine to the shared command queue, and moves to a success or error
 * state when the routine calls back. Searches bypass Queue because their outcome arrives later as
 * an event, which is accepted only in the matching searching or cancelling state.
 * ForceFullShutdown is the exception to waiting in line: it empties the queue and runs its own
 * routine.
 */
using Varno.Game.Platform.Singletons;
using static Varno.Game.Platform.Online.PL_MPServiceChangedEvent;

namespace Varno.Game.Platform.Online;

public sealed partial class PLO_MultiPlayerService
{
    // The life of the service.
    public void InitialiseAsync(int iPortNumberUsedByGameForOnlineGameplay)
    {
        m_iGameplayPort = iPortNumberUsedByGameForOnlineGameplay;
        // The move from Initialising to Initialised_Offline is what makes HandleChangeToNewState
        // announce that initialisation is complete.
        Queue(
            EState.Initialising,
            BackEnd.Platform_CO_OnInitialise,
            EState.Initialised_Offline,
            EState.Error_Initialising,
            null
        );
    }

    /// <summary>
    /// Waits behind the commands already queued, unlike ForceFullShutdown, which discards them.
    /// </summary>
    public void ShutdownAsync() =>
        Queue(
            EState.ShuttingDown,
            BackEnd.Platform_CO_OnShutdown,
            EState.Uninitialised,
            EState.Error_ShuttingDown,
            null
        );

    /// <summary>Drops every operation, the running one too, and goes back to Uninitialised telling nobody.</summary>
    public void ForceFullShutdown()
    {
        // Set before anything else so that no event reaches a listener from here until
        // FullShutdown has finished.
        IsPerformingAFullShutdown = true;
        // The reset must come before the add, or it would throw the shutdown away with the rest.
        m_cCommandQueue.GetActiveCommandAndResetQueue();
        m_cCommandQueue.AddCommand(FullShutdown());
    }

    public void ForceFullShutdownAndReturnToMainMenu(string strLOCsIDOfMessageToDisplay)
    {
        // The shutdown is only queued when the game is told to leave, so the exit to the main menu
        // starts while the service is still closing. Without a customisation object only the
        // shutdown happens.
        ForceFullShutdown();
        Singleton<Customisation.PL_GameSpecificBase>
            .Instance.OrNull()
            ?.VOnRequiredNetworkResourceLost_TriggerExitToMainMenu(strLOCsIDOfMessageToDisplay);
    }

    IEnumerator FullShutdown()
    {
        // Taken once, so that both routines run on the same back end although frames pass between
        // them.
        var backEnd = BackEnd;
        var ready = backEnd.Platform_CO_GetReadyToShutdown();
        while (ready.MoveNext())
            yield return null;
        // Both moves in this routine reach the back end but no listener. If the shutdown struck
        // during Initialising, this one would otherwise be announced as a completed
        // initialisation.
        HandleChangeToNewState(EState.Initialised_Offline);
        var shutdown = backEnd.Platform_CO_OnShutdown(Ignore);
        while (shutdown.MoveNext())
            yield return null;
        HandleChangeToNewState(EState.Uninitialised);
        // Cleared after the last move, so that the whole way down stays silent and later
        // operations raise events again.
        IsPerformingAFullShutdown = false;
    }

    // The lobby session.
    public void StartLobbySessionAsync(
        bool bPreventUninvitedJoining,
        CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted
    ) =>
        Queue(
            EState.LobbySession_Starting,
            fnCB => BackEnd.Platform_CO_StartSession_Lobby(bPreventUninvitedJoining, fnCB),
            EState.LobbySession_Owner,
            EState.Error_StartingSession_Lobby,
            fnCBOnAsyncCompleted
        );

    /// <summary>
    /// The end state is a function because ownership is read when the routine reports success, not
    /// when the join is asked for. The same call can therefore end in LobbySession_Owner or
    /// LobbySession_Guest.
    /// </summary>
    public void JoinLobbySessionAsync(
        PLO_OnlineSessionDescriptor cGameToJoinLobby,
        CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted
    ) =>
        Queue(
            EState.LobbySession_Joining,
            fnCB => BackEnd.Platform_CO_JoinSession_Lobby(cGameToJoinLobby, fnCB),
            () => m_IsLobbySessionOwner ? EState.LobbySession_Owner : EState.LobbySession_Guest,
            EState.Error_JoiningSession_Lobby,
            fnCBOnAsyncCompleted
        );

    /// <summary>
    /// The back end judges whether the current state allows this, and when it does not the call
    /// does nothing.
    /// </summary>
    public void HaveJustJoinedLobbySession_TriggerPendingLobbySessionChangedEvents()
    {
        var backEnd = BackEnd;
        if (
            backEnd.Platform_StateIsValidFor_HaveJustJoinedLobbySession_TriggerPendingLobbySessionChangedEvents(
                CurrentState
            )
        )
            backEnd.Platform_HaveJustJoinedLobbySession_TriggerPendingLobbySessionChangedEvents();
    }

    /// <summary>
    /// Success ends in Initialised_Offline, as initialising does, but coming from
    /// LobbySession_Leaving it raises no initialisation event.
    /// </summary>
    public void LeaveLobbySessionAsync(CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted) =>
        Queue(
            EState.LobbySession_Leaving,
            BackEnd.Platform_CO_LeaveSession_Lobby,
            EState.Initialised_Offline,
            EState.Error_LeavingSession_Lobby,
            fnCBOnAsyncCompleted
        );

    /// <summary>The lobby's custom data: a <see cref="LobbySessionData"/> text.</summary>
    public void LobbyOwner_SetLobbyCustomJSONDataAsync(
        string strCustomJSON,
        CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted
    ) =>
        Queue(
            null,
            fnCB => BackEnd.Platform_CO_Lobby_SetCustomJSONData(strCustomJSON, fnCB),
            (EState?)null,
            EState.Error_LobbySession_Owner_WritingSessionData,
            fnCBOnAsyncCompleted
        );

    /// <summary>Its result comes as an event: a found game, or a failed search.</summary>
    public void LobbyOwner_FindGame_Start(PLO_MatchmakingOptions cMatchmakingOptions)
    {
        // The state has to move before the search can report, since a found game or a failure is
        // dropped in any state that is not waiting for it.
        HandleChangeToNewState(EState.LobbySession_Owner_FindingAGame);
        m_cCommandQueue.AddCommand(
            BackEnd.Platform_CO_LobbyOwner_FindGame_Start(
                cMatchmakingOptions,
                (status, text) =>
                {
                    // Success only means that the search has begun, so the state stays as it is. A
                    // failure becomes an event that moves the searching state to
                    // Error_LobbySession_Owner_FindingGame, or is dropped if a cancel has been
                    // asked for meanwhile.
                    if (status != EAsyncCBStatus.Successful)
                        Internal_RaiseServiceChangedEvent(
                            new PL_MPSC_Event_LobbySession_Owner_Match_FindGameFailed(
                                EMatchmakingFailureReason.InitialisingMatchmaking
                            )
                        );
                }
            )
        );
    }

    /// <summary>
    /// From this call on, a found game is dropped, because that event is accepted only in
    /// LobbySession_Owner_FindingAGame. The callback reports Cancelled whatever its status, and
    /// this returns the state to LobbySession_Owner.
    /// </summary>
    public void LobbyOwner_FindGame_Cancel()
    {
        HandleChangeToNewState(EState.LobbySession_Owner_FindingAGame_Cancelling);
        m_cCommandQueue.AddCommand(
            BackEnd.Platform_CO_LobbyOwner_FindGame_Cancel(
                (status, text) =>
                    Internal_RaiseServiceChangedEvent(
                        new PL_MPSC_Event_LobbySession_Owner_Match_FindGameFailed(EMatchmakingFailureReason.Cancelled)
                    )
            )
        );
    }

    // The game session.
    public void StartGameSessionAsync(
        bool bPreventUninvitedJoining,
        CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted
    ) =>
        Queue(
            EState.GameSession_Starting,
            fnCB => BackEnd.Platform_CO_StartSession_Game(bPreventUninvitedJoining, fnCB),
            EState.GameSession_Host,
            EState.Error_StartingSession_Game,
            fnCBOnAsyncCompleted
        );

    /// <summary>
    /// Whether this machine is the host is read when the routine succeeds. Ending as host links the
    /// session to the lobby and announces the member list; ending as client only links it, and only
    /// for the lobby's owner.
    /// </summary>
    public void JoinGameSessionAsync(
        PLO_OnlineSessionDescriptor cHostGameSessionDescriptor,
        CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted
    ) =>
        Queue(
            EState.GameSession_Joining,
            fnCB => BackEnd.Platform_CO_JoinSession_Game(cHostGameSessionDescriptor, fnCB),
            () => m_IsGameSessionHost ? EState.GameSession_Host : EState.GameSession_Client,
            EState.Error_JoiningSession_Game,
            fnCBOnAsyncCompleted
        );

    /// <summary>
    /// Unlike the lobby's counterpart, this asks the back end for no check of the state first.
    /// </summary>
    public void HaveJustJoinedGameSession_TriggerPendingGameSessionChangedEvents() =>
        BackEnd.Platform_HaveJustJoinedGameSession_TriggerPendingGameSessionChangedEvents();

    /// <summary>Back to the lobby as its owner or a guest, by who this machine was when it asked.</summary>
    public void LeaveGameSessionAsync(CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted)
    {
        // Worked out before the routine runs, so a change of ownership while leaving does not
        // alter the state returned to.
        var backToLobby = m_IsLobbySessionOwner ? EState.LobbySession_Owner : EState.LobbySession_Guest;
        Queue(
            EState.GameSession_Leaving,
            BackEnd.Platform_CO_LeaveSession_Game,
            backToLobby,
            EState.Error_LeavingSession_Game,
            fnCBOnAsyncCompleted
        );
    }

    /// <summary>Its result comes as an event: found players, or a failed search.</summary>
    public void GameLobbyHost_FindPlayers_Start(PLO_MatchmakingOptions cMatchmakingOptions)
    {
        // Moved first for the same reason as in the lobby's search: GameSession_Host_FoundPlayers
        // counts only in this state.
        HandleChangeToNewState(EState.GameSession_Host_FindingPlayers);
        m_cCommandQueue.AddCommand(
            BackEnd.Platform_CO_GameHost_FindPlayers_Start(
                cMatchmakingOptions,
                (status, text) =>
                {
                    // With a status other than Successful the state goes to
                    // Error_GameSession_Host_FindingPlayers, and
                    // OwnerOrHostRecoverFromFailedMatchmaking leads back out of it.
                    if (status != EAsyncCBStatus.Successful)
                        Internal_RaiseServiceChangedEvent(
                            new PL_MPSC_Event_GameSession_Host_FindPlayersFailed(
                                EMatchmakingFailureReason.InitialisingMatchmaking
                            )
                        );
                }
            )
        );
    }

    /// <summary>
    /// Players found after this call are dropped, and the Cancelled event from the callback takes
    /// the state back to GameSession_Host.
    /// </summary>
    public void GameLobbyHost_FindPlayers_Cancel()
    {
        HandleChangeToNewState(EState.GameSession_Host_FindingPlayers_Cancelling);
        m_cCommandQueue.AddCommand(
            BackEnd.Platform_CO_GameHost_FindPlayers_Cancel(
                (status, text) =>
                    Internal_RaiseServiceChangedEvent(
                        new PL_MPSC_Event_GameSession_Host_FindPlayersFailed(EMatchmakingFailureReason.Cancelled)
                    )
            )
        );
    }

    /// <summary>The match settings the host sends to its clients.</summary>
    public void GameLobbyHost_SetGameLobbyCustomJSONDataAsync(
        string strCustomJSON,
        CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted
    ) =>
        Queue(
            null,
            fnCB => BackEnd.Platform_CO_GameHost_SetCustomJSONData(strCustomJSON, fnCB),
            (EState?)null,
            EState.Error_GameSession_Host_WritingSessionData,
            fnCBOnAsyncCompleted
        );

    /// <summary>
    /// Gives no state for the call or for success, so the service stays where it is unless the
    /// write fails. The cast on the null picks the overload that takes a state, since a bare null
    /// would fit the one that takes a function as well.
    /// </summary>
    public void GameLobbyHost_SetGameplayIsActiveAsync(
        bool bGameplayIsActive,
        CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted
    ) =>
        Queue(
            null,
            fnCB => BackEnd.Platform_CO_GameHost_SetGameplayIsActive(bGameplayIsActive, fnCB),
            (EState?)null,
            EState.Error_GameSession_Host_WritingSessionData,
            fnCBOnAsyncCompleted
        );

    /// <summary>Out of a failed search (and only out of one) back to the lobby or the game.</summary>
    public void OwnerOrHostRecoverFromFailedMatchmaking()
    {
        // Coming from an error state, neither move links a session or raises an event, so the
        // caller has to refresh whatever it shows by itself.
        if (CurrentStateIs(EState.Error_GameSession_Host_FindingPlayers))
            HandleChangeToNewState(EState.GameSession_Host);
        else if (CurrentStateIs(EState.Error_LobbySession_Owner_FindingGame))
            HandleChangeToNewState(EState.LobbySession_Owner);
    }

    /// <summary>
    /// For operations whose end state is known at the call. It wraps the value in a function, so
    /// both overloads share one path.
    /// </summary>
    void Queue(
        EState? atCall,
        Func<CBOnPlatformRoutineCompleted, IEnumerator> routine,
        EState? onSuccess,
        EState onFailure,
        CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted
    ) => Queue(atCall, routine, () => onSuccess, onFailure, fnCBOnAsyncCompleted);

    // The state moves before the caller hears, so that its callback sees where the service now stands.
    void Queue(
        EState? atCall,
        Func<CBOnPlatformRoutineCompleted, IEnumerator> routine,
        Func<EState?> onSuccess,
        EState onFailure,
        CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted
    )
    {
        // Happens at the call, even when earlier commands are still waiting, so the state can show
        // an operation whose routine has not begun.
        if (atCall is { } calling)
            HandleChangeToNewState(calling);
        m_cCommandQueue.AddCommand(
            routine(
                (status, text) =>
                {
                    Log.Debug($"Multiplayer service: {status}, {text}");
                    // Null keeps the current state. Writing lobby data, for example, gives null on
                    // success and changes nothing, while any other status gives
                    // Error_LobbySession_Owner_WritingSessionData and moves there.
                    if ((status == EAsyncCBStatus.Successful ? onSuccess() : onFailure) is { } next)
                        HandleChangeToNewState(next);
                    fnCBOnAsyncCompleted?.Invoke(status, text);
                }
            )
        );
    }
}
