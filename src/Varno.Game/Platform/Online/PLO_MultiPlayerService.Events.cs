/*
 * Moves the multiplayer service from state to state and tells its listeners what happened. An
 * event enters at Internal_RaiseServiceChangedEvent, where MoveStateFor either names the state to
 * deliver it in or drops it, and a real move goes through HandleChangeToNewState before the
 * listeners hear. That method can raise events of its own and queue commands that link or unlink
 * the game session. During a full shutdown the state still moves and the back end is told, but
 * listeners hear nothing. The debug methods feed made-up events and data into the same paths.
 */
using Varno.Game.Platform.Singletons;
using static Varno.Game.Platform.Online.PL_MPServiceChangedEvent;

namespace Varno.Game.Platform.Online;

public sealed partial class PLO_MultiPlayerService
{
    /// <summary>
    /// Every change of state goes through here: it tells of a finished initialisation and of a started lobby, and links
    /// a game session to the owner's lobby on the way in and unlinks it on the way out.
    /// </summary>
    public void HandleChangeToNewState(EState eNewState)
    {
        // The old state is kept because the rules below depend on the pair of states. The new one
        // is stored before the back end or a listener is called, so both see it if they ask the
        // service.
        var last = CurrentState;
        CurrentState = eNewState;
        BackEnd.Platform_OnStateChanged(last, eNewState);
        // The back end has heard of the move by now. Stopping here keeps a full shutdown from
        // raising events or adding link commands behind itself in the queue.
        if (IsPerformingAFullShutdown)
            return;
        if (last == EState.Initialising && eNewState == EState.Initialised_Offline)
            Internal_RaiseServiceChangedEvent(new PL_MPSC_Event_InitialisationComplete());
        bool gameMembersChanged = false;
        // The "or" belongs to the pattern, so the test for GameSession_Host applies to both
        // earlier states. A host links from either of them, while a client links only if it also
        // owns the lobby.
        if (eNewState == EState.GameSession_Host && last is EState.GameSession_Starting or EState.GameSession_Joining)
        {
            // Only queued here, so listeners told of the member list below may hear before the
            // link is made.
            m_cCommandQueue.AddCommand(BackEnd.Platform_CO_LobbyOwner_SetLinkedGameSession(Ignore));
            gameMembersChanged = true;
        }
        else if (last == EState.GameSession_Joining && eNewState == EState.GameSession_Client && m_IsLobbySessionOwner)
            m_cCommandQueue.AddCommand(BackEnd.Platform_CO_LobbyOwner_SetLinkedGameSession(Ignore));

        if (last == EState.GameSession_Leaving && m_IsLobbySessionOwner)
        {
            // Leaving can also end in Error_LeavingSession_Game, and then the link is not cleared.
            if (CurrentStateIs(EState.LobbySession_Owner))
                m_cCommandQueue.AddCommand(BackEnd.Platform_CO_LobbyOwner_ClearLinkedGameSession(Ignore));
        }
        else if (last == EState.LobbySession_Starting && CurrentStateIs(EState.LobbySession_Owner))
        {
            // The limit already held is set again now that the lobby has started, ahead of the
            // event that sends listeners to look at its members.
            SetPlayerLimit(PlayerLimit);
            Internal_RaiseServiceChangedEvent(new PL_MPSC_Event_LobbySession_MemberListChanged());
            return;
        }
        if (gameMembersChanged)
            Internal_RaiseServiceChangedEvent(new PL_MPSC_Event_GameSession_MemberListChanged());
    }

    /// <summary>
    /// Tells the listeners of a change, first moving the state for the kinds that move it; a matchmaking result that
    /// the state does not wait for is dropped. A listener may call the service from inside.
    /// </summary>
    public void Internal_RaiseServiceChangedEvent(PL_MPServiceChangedEvent cEventToRaise)
    {
        // Null means the result came in a state that was not waiting for it, so neither the state
        // nor the listeners learn of it.
        if (MoveStateFor(cEventToRaise) is not { } next)
            return;
        // Kinds that move nothing return CurrentState and skip this call. That also ends the
        // recursion when HandleChangeToNewState itself raises an event, such as the one for a
        // finished initialisation.
        if (next != CurrentState)
            HandleChangeToNewState(next);
        if (!IsPerformingAFullShutdown)
            Event_OnServiceChanged?.Invoke(this, cEventToRaise);
    }

    // The state to deliver the event in, or none to drop it.
    EState? MoveStateFor(PL_MPServiceChangedEvent cEvent) =>
        cEvent switch
        {
            { Type: EType.Xbone_LobbySession_Owner_Match_FoundAGame } => CurrentStateIs(
                EState.LobbySession_Owner_FindingAGame
            )
                ? EState.LobbySession_Owner
                : null,
            PL_MPSC_Event_LobbySession_Owner_Match_FindGameFailed failed => AfterFailedSearch(
                failed.FailureReason,
                EState.LobbySession_Owner_FindingAGame,
                EState.LobbySession_Owner_FindingAGame_Cancelling,
                EState.LobbySession_Owner,
                EState.Error_LobbySession_Owner_FindingGame
            ),
            { Type: EType.GameSession_Host_FoundPlayers } => CurrentStateIs(EState.GameSession_Host_FindingPlayers)
                ? EState.GameSession_Host
                : null,
            PL_MPSC_Event_GameSession_Host_FindPlayersFailed failed => AfterFailedSearch(
                failed.FailureReason,
                EState.GameSession_Host_FindingPlayers,
                EState.GameSession_Host_FindingPlayers_Cancelling,
                EState.GameSession_Host,
                EState.Error_GameSession_Host_FindingPlayers
            ),
            { Type: EType.Error_LobbySession_FetchLatest } => EState.Error_LobbySession_FetchingLatestSession,
            { Type: EType.Error_GameSession_FetchLatest } => EState.Error_GameSession_FetchingLatestSession,
            _ => CurrentState,
        };

    // While cancelling only the cancellation counts; while searching a cancellation goes back, anything else is an error.
    EState? AfterFailedSearch(
        EMatchmakingFailureReason reason,
        EState searching,
        EState cancelling,
        EState back,
        EState error
    )
    {
        bool cancelled = reason == EMatchmakingFailureReason.Cancelled;
        // For example, a search that fails with InitialisingMatchmaking after the cancel was asked
        // for is dropped, and the service stays in the cancelling state until the Cancelled result
        // brings it back to the lobby or game.
        if (CurrentStateIs(cancelling))
            return cancelled ? back : null;
        if (CurrentStateIs(searching))
            return cancelled ? back : error;
        // A late result lands here, such as a failure reported after a found game has already
        // returned the state to LobbySession_Owner.
        return null;
    }

    // For a tester, to push the state machine where no platform does.
    public void DEBUG_LogPlatformRoutineReturn(EAsyncCBStatus eStatus, string strText) { }

    /// <summary>
    /// Takes the real path, so a failed write moves the service to
    /// Error_LobbySession_Owner_WritingSessionData.
    /// </summary>
    public void DEBUG_PassThroughFunction(string strCustomJSON) =>
        LobbyOwner_SetLobbyCustomJSONDataAsync(strCustomJSON, null);

    public void DEBUG_SpoofOnMPServiceChangedEvent_Guest_OwnerAddedLinkedGameSession() =>
        Internal_RaiseServiceChangedEvent(
            new PL_MPSC_Event_LobbySession_Guest_OwnerAddedGameSession(
                DEBUG_Spoof_Platform_LobbySession_GetLinkedGameSessionDescriptor()
            )
        );

    public void DEBUG_SpoofOnMPServiceChangedEvent_Client_HostStartedGameplay() =>
        Internal_RaiseServiceChangedEvent(
            new PL_MPSC_Event_GameSession_HostStartedGameplay(DEBUG_Spoof_Platform_GetHostEndpointDescriptor())
        );

    static PLO_OnlineSessionDescriptor DEBUG_Spoof_Platform_LobbySession_GetLinkedGameSessionDescriptor() =>
        new("dummy");

    /// <summary>
    /// Uses the port stored by InitialiseAsync, so the service should have been initialised first.
    /// </summary>
    SPLO_EndPointDescriptor DEBUG_Spoof_Platform_GetHostEndpointDescriptor() =>
        SPLO_EndPointDescriptor.CreateLoopbackDescriptor(m_iGameplayPort);

    public void DEBUG_SpoofOnMPServiceChangedEvent_LobbySession_Owner_MatchmakingResults() =>
        Run(SpoofMatchmakingResults());

    /// <summary>
    /// Fetches friends' games and offers the first as if matchmaking had found it. The event takes
    /// effect only while the service is in LobbySession_Owner_FindingAGame, so a tester has to
    /// start a search first.
    /// </summary>
    IEnumerator SpoofMatchmakingResults()
    {
        if (Singleton<PLO_OnlineGameFinder>.Instance.OrNull() is not { } finder || !finder.CanCurrentlyGetGames())
            yield break;
        finder.GetGamesAsync(PLO_OnlineGameFinder.EFilter.Friends, null);
        // The fetch runs over several frames, so this waits one frame at a time until the status
        // leaves Fetching.
        while (finder.CurrentStatus == PLO_OnlineGameFinder.EStatus.Fetching)
            yield return null;
        if (finder.CurrentStatus == PLO_OnlineGameFinder.EStatus.Success && finder.GetNumberOfGames() > 0)
            Internal_RaiseServiceChangedEvent(
                new PL_MPSC_Event_Xbone_LobbySession_Owner_Match_FoundAGame(finder.GetGame(0)!)
            );
    }
}
