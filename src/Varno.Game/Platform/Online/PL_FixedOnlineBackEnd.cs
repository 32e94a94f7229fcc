/*
 * Answers the online layer with fixed values, so that the game's session flow can run without a
 * platform service. The coroutine methods do nothing when called: their work, and any callback,
 * happens when the caller first steps them. Most go through Report, which calls back and then
 * changes the role flags kept by PLO_MultiPlayerService. A network end point takes three calls in
 * order: request it, check its status, which builds it, then collect it. The request and the
 * result live in Online, since this class keeps no state; Online, Service and Finder must
 * therefore exist before the methods that use them run.
 */
using System.Net;
using Varno.Game.Platform.Identity;
using static Varno.Game.Platform.Online.PLO_MultiPlayerService;

namespace Varno.Game.Platform.Online;

/// <summary>
/// The back-end for a machine with no online platform: always online and signed in, every check passes, every session
/// operation succeeds in its first step, and nobody else is ever in a session, so no owner, host or member is reported.
/// </summary>
public class PL_FixedOnlineBackEnd : PL_OnlineBackEnd
{
    public const string k_strFriendGameOwnerName = "Dummy Friend Game";

    /// <summary>
    /// Takes the active user's display name, or Host.UserName when there is no user manager or it
    /// gives no name. Each call builds a new descriptor, which still equals the earlier ones while
    /// the name stays the same.
    /// </summary>
    public override PLO_OnlinePlayerDescriptor Platform_GetActiveUserOnlinePlayerDescriptor() =>
        new(PLID_UserManager.Instance.OrNull()?.GetUserDisplayName(ActiveUser) ?? Host.UserName);

    /// <summary>
    /// Answers false even for the descriptor that Platform_GetActiveUserOnlinePlayerDescriptor
    /// returns; names are not compared here.
    /// </summary>
    public override bool Platform_OnlinePlayerIsActiveUser(PLO_OnlinePlayerDescriptor cOnlinePlayer) => false;

    public override void Platform_OnlinePlayerShowPlayerInfoSystemUI(PLO_OnlinePlayerDescriptor cOnlinePlayer) { }

    public override bool Platform_IsHandlingOnlinePlatformError() => false;

    public override void Platform_IgnoreCurrentOnlineErrorsAndResetErrorHandlingState() { }

    public override PL_OnlineManager.EConnectionState Platform_GetConnectionState() =>
        PL_OnlineManager.EConnectionState.Online;

    /// <summary>
    /// The user is not looked at, so SPL_UserID.Invalid gets the same answer.
    /// </summary>
    public override bool Platform_UserIsSignedInToOnlinePlatform(SPL_UserID user) => true;

    public override IEnumerator Platform_CO_ValidateAndHandleErrors_UserIsAbleToUseOnlineFeatures(
        SPL_UserID user,
        Action onSuccess
    ) => Succeed(onSuccess);

    public override IEnumerator Platform_CO_ValidateAndHandleErrors_UserIsAbleToUseOnlineMultiplayer(
        SPL_UserID user,
        Action onSuccess
    ) => Succeed(onSuccess);

    /// <summary>
    /// Only records the request; the end point is built by the next status check.
    /// </summary>
    public override PL_OnlineManager.EEndPointStatus Platform_RequestNetworkEndPoint(
        SPLO_EndPointDescriptor sEndPointDescription
    )
    {
        var online = Online!;
        online.m_sRequestedEndPointDescription = sEndPointDescription;
        // Without this, collecting before the check would hand back the previous end point, and a
        // request that is itself Invalid would pass in the check as one already collected.
        online.m_cCurrentEndPoint = null;
        return PL_OnlineManager.EEndPointStatus.Creating;
    }

    /// <summary>
    /// Builds the end point while a request is pending. Repeated checks before collection convert
    /// the same request again and replace the end point; after collection they answer Valid and
    /// leave it alone.
    /// </summary>
    public override PL_OnlineManager.EEndPointStatus Platform_NetworkEndPoint_CheckStatus()
    {
        var online = Online!;
        var request = online.m_sRequestedEndPointDescription;
        // Asked after the end point was collected, the request is Invalid again and the end point stands.
        if (online.m_cCurrentEndPoint != null && request == SPLO_EndPointDescriptor.Invalid)
            return PL_OnlineManager.EEndPointStatus.Valid;
        // A request that cannot be converted ends in an error and sets no end point, so
        // Platform_NetworkEndPoint_GetCurrent then returns null.
        if (request.ToEndPoint() is not { } endPoint)
        {
            Log.Error($"No network end point can be built from {request}");
            return PL_OnlineManager.EEndPointStatus.Error_Create_CheckLogOutput;
        }
        online.m_cCurrentEndPoint = endPoint;
        return PL_OnlineManager.EEndPointStatus.Valid;
    }

    /// <summary>
    /// Call it once the check has answered Valid. Called straight after a request, it returns null
    /// and drops that request.
    /// </summary>
    public override IPEndPoint? Platform_NetworkEndPoint_GetCurrent()
    {
        var online = Online!;
        // Marks the request as collected, which is what the early Valid in the status check looks
        // for. The end point itself stays, so a second call returns it again.
        online.m_sRequestedEndPointDescription = SPLO_EndPointDescriptor.Invalid;
        return online.m_cCurrentEndPoint;
    }

    public override IEnumerator Platform_CO_OnInitialise(CBOnPlatformRoutineCompleted fnCB) =>
        Report(fnCB, "placeholder - pretended to init MP service", () => SetRoles(owner: false, host: false));

    public override IEnumerator Platform_CO_OnShutdown(CBOnPlatformRoutineCompleted fnCB) =>
        Report(fnCB, "placeholder - pretended to shutdown MP service", () => SetRoles(owner: false, host: false));

    /// <summary>
    /// Ends in its first step, and has no callback through which to report.
    /// </summary>
    public override IEnumerator Platform_CO_GetReadyToShutdown()
    {
        yield break;
    }

    public override void Platform_OnStateChanged(EState eLast, EState eNew) { }

    /// <summary>
    /// While the callback runs, IsLobbySessionOwner still has its former value; it turns true just
    /// afterwards. No member is added, so after a start from scratch the service is lobby owner
    /// while IsInALobbySession is false.
    /// </summary>
    public override IEnumerator Platform_CO_StartSession_Lobby(
        bool bPreventUninvitedJoining,
        CBOnPlatformRoutineCompleted fnCB
    ) => Report(fnCB, "placeholder - pretended to start lobby", () => Service!.BackEnd_SetIsLobbySessionOwner(true));

    /// <summary>
    /// Changes no role flag and does not read the descriptor, so any session given is "joined"
    /// alike.
    /// </summary>
    public override IEnumerator Platform_CO_JoinSession_Lobby(
        PLO_OnlineSessionDescriptor cGameToJoinLobby,
        CBOnPlatformRoutineCompleted fnCB
    ) => Report(fnCB, "placeholder - pretending to join lobby");

    public override IEnumerator Platform_CO_LeaveSession_Lobby(CBOnPlatformRoutineCompleted fnCB) =>
        Report(
            fnCB,
            "placeholder - pretending to leave lobby session",
            () => Service!.BackEnd_SetIsLobbySessionOwner(false)
        );

    public override IEnumerator Platform_CO_Lobby_SetCustomJSONData(
        string strCustomJSON,
        CBOnPlatformRoutineCompleted fnCB
    ) => Report(fnCB, "placeholder - pretending to set LOBBY session custom JSON");

    /// <summary>
    /// Reports success at once, with the options unread and no game handed back.
    /// </summary>
    public override IEnumerator Platform_CO_LobbyOwner_FindGame_Start(
        PLO_MatchmakingOptions cMatchmakingOptions,
        CBOnPlatformRoutineCompleted fnCB
    ) => Report(fnCB, "placeholder - pretending to do matchmaking");

    public override IEnumerator Platform_CO_LobbyOwner_FindGame_Cancel(CBOnPlatformRoutineCompleted fnCB) =>
        Report(fnCB, "placeholder - pretending to do matchmaking");

    public override IEnumerator Platform_CO_LobbyOwner_SetLinkedGameSession(CBOnPlatformRoutineCompleted fnCB) =>
        Report(fnCB, "placeholder - pretending to set linked game session");

    public override IEnumerator Platform_CO_LobbyOwner_ClearLinkedGameSession(CBOnPlatformRoutineCompleted fnCB) =>
        Report(fnCB, "placeholder - pretending to clear linked game session ");

    /// <summary>
    /// Stores nothing: Platform_LobbySession_GetJoinability gives the same answer before and after.
    /// </summary>
    public override IEnumerator Platform_CO_LobbyOwner_SetSessionJoinability(
        EJoinability eNewJoinability,
        CBOnPlatformRoutineCompleted fnCB
    ) => AlwaysSucceeds(fnCB, nameof(Platform_CO_LobbyOwner_SetSessionJoinability));

    public override IEnumerator Platform_CO_LobbySession_SetAsCurrentActivity(CBOnPlatformRoutineCompleted fnCB) =>
        AlwaysSucceeds(fnCB, nameof(Platform_CO_LobbySession_SetAsCurrentActivity));

    public override void Platform_HaveJustJoinedLobbySession_TriggerPendingLobbySessionChangedEvents() { }

    /// <summary>
    /// True for a guest only: LobbySession_Owner and LobbySession_Joining both give false.
    /// </summary>
    public override bool Platform_StateIsValidFor_HaveJustJoinedLobbySession_TriggerPendingLobbySessionChangedEvents(
        EState eState
    ) => eState == EState.LobbySession_Guest;

    /// <summary>
    /// Works as the lobby start does, with the host flag: the callback sees the old value, and the
    /// flag turns true after it.
    /// </summary>
    public override IEnumerator Platform_CO_StartSession_Game(
        bool bPreventUninvitedJoining,
        CBOnPlatformRoutineCompleted fnCB
    ) => Report(fnCB, "placeholder - pretended to start game", () => Service!.BackEnd_SetIsGameSessionHost(true));

    public override IEnumerator Platform_CO_JoinSession_Game(
        PLO_OnlineSessionDescriptor cHostGameSessionDescriptor,
        CBOnPlatformRoutineCompleted fnCB
    ) => Report(fnCB, "placeholder - pretending to join game");

    /// <summary>
    /// The host flag is still set while the callback runs, so a callback that reads
    /// IsGameSessionHost sees the role being given up.
    /// </summary>
    public override IEnumerator Platform_CO_LeaveSession_Game(CBOnPlatformRoutineCompleted fnCB) =>
        Report(
            fnCB,
            "placeholder - pretending to leave game session",
            () => Service!.BackEnd_SetIsGameSessionHost(false)
        );

    public override IEnumerator Platform_CO_GameHost_SetCustomJSONData(
        string strCustomJSON,
        CBOnPlatformRoutineCompleted fnCB
    ) => Report(fnCB, "placeholder - pretending to set GAME session custom JSON");

    public override IEnumerator Platform_CO_GameHost_SetGameplayIsActive(
        bool bGameplayIsActive,
        CBOnPlatformRoutineCompleted fnCB
    ) => Report(fnCB, "placeholder - pretending to set gameplay as active");

    /// <summary>
    /// Reports Error_Fatal, unlike the lobby's matchmaking, so a caller goes down its failure path
    /// here even though nothing else went wrong.
    /// </summary>
    public override IEnumerator Platform_CO_GameHost_FindPlayers_Start(
        PLO_MatchmakingOptions cMatchmakingOptions,
        CBOnPlatformRoutineCompleted fnCB
    ) => Report(fnCB, "placeholder - pretending to fail to start finding players", status: EAsyncCBStatus.Error_Fatal);

    /// <summary>
    /// Fails as the start does; a caller must not wait for a successful cancel.
    /// </summary>
    public override IEnumerator Platform_CO_GameHost_FindPlayers_Cancel(CBOnPlatformRoutineCompleted fnCB) =>
        Report(fnCB, "placeholder - pretending to fail to start finding players", status: EAsyncCBStatus.Error_Fatal);

    public override IEnumerator Platform_CO_GameHost_SetSessionJoinability(
        EJoinability eNewJoinability,
        CBOnPlatformRoutineCompleted fnCB
    ) => AlwaysSucceeds(fnCB, nameof(Platform_CO_GameHost_SetSessionJoinability));

    public override IEnumerator Platform_CO_GameSession_SetAsCurrentActivity(CBOnPlatformRoutineCompleted fnCB) =>
        AlwaysSucceeds(fnCB, nameof(Platform_CO_GameSession_SetAsCurrentActivity));

    public override void Platform_HaveJustJoinedGameSession_TriggerPendingGameSessionChangedEvents() { }

    public override bool Platform_IsHandlingAnInvite() => false;

    public override PLO_OnlineSessionDescriptor? Platform_GetSessionInvitedTo() => null;

    /// <summary>
    /// Has no callback and ends at once, so the service's command queue gets a routine with nothing
    /// to do.
    /// </summary>
    public override IEnumerator Platform_InviteFriendsToGameAsync()
    {
        yield break;
    }

    public override bool Platform_LobbySession_IsJoinable() => true;

    public override bool Platform_GameSession_IsJoinable() => true;

    public override EJoinability Platform_LobbySession_GetJoinability() => EJoinability.Unjoinable;

    public override EJoinability Platform_GameSession_GetJoinability() => EJoinability.Unjoinable;

    public override PLO_OnlinePlayerDescriptor? Platform_GetLobbySessionOwner() => null;

    public override PLO_OnlinePlayerDescriptor? Platform_GetGameSessionHost() => null;

    /// <summary>
    /// OK makes the service's per-frame resource check return before it can force a full shutdown.
    /// </summary>
    public override ENetworkResourceState Platform_Online_GetStateOfRequiredNetworkResources() =>
        ENetworkResourceState.OK;

    /// <summary>
    /// The service's resource check asks for this only after a state other than OK, so it matters
    /// there only if a subclass reports one.
    /// </summary>
    public override string Platform_GetNetworkResourceErrorMessageLOCsID() => "NO ERROR STRING SET";

    /// <summary>
    /// The service's PlayerLimit does not come from here: MaximumPossiblePlayers asks the game.
    /// </summary>
    public override int Platform_GetMaximumPossiblePlayers() => -1;

    public override IEnumerator Platform_CommandGetFriendGames(PLO_OnlineGameFinder.CBOnRoutineCompleted fnCB)
    {
        // The list must be in place before the callback, which sets the finder's status and then
        // calls whoever asked, who may read the games at once.
        Finder!.BackEnd_SetGames([new PLO_OnlineSessionDescriptor(k_strFriendGameOwnerName)]);
        fnCB(PLO_OnlineGameFinder.EUpdateReturn.Success, "completed ok");
        yield break;
    }

    /// <summary>
    /// Hands over no list, so the finder keeps what it had: no games at first, or the one friend
    /// game if friends were fetched before.
    /// </summary>
    public override IEnumerator Platform_CommandGetAnyGames(PLO_OnlineGameFinder.CBOnRoutineCompleted fnCB)
    {
        fnCB(PLO_OnlineGameFinder.EUpdateReturn.Success, "completed ok");
        yield break;
    }

    /// <summary>
    /// Pauses once, so it takes a second step to finish, where the session routines finish in their
    /// first.
    /// </summary>
    public override IEnumerator Platform_Co_OnInitialiseAsync()
    {
        yield return null;
    }

    public override IEnumerator Platform_Co_OnShutdownAsync()
    {
        yield return null;
    }

    public override PLO_MPChatManager.EChatState Platform_GetPlayerChatState(PLO_OnlinePlayerDescriptor cPlayer) =>
        PLO_MPChatManager.EChatState.NotInChat;

    public override void Platform_ToggleMuteForPlayer(PLO_OnlinePlayerDescriptor cPlayer) { }

    /// <summary>
    /// Invalid when there is no PLManager, so callers get a value to pass on in that case too.
    /// </summary>
    static SPL_UserID ActiveUser => PLManager.Get().OrNull()?.ActiveUser ?? SPL_UserID.Invalid;

    /// <summary>
    /// An iterator, so onSuccess runs at the first step and not when the routine is created.
    /// </summary>
    static IEnumerator Succeed(Action onSuccess)
    {
        onSuccess();
        yield break;
    }

    static void SetRoles(bool owner, bool host)
    {
        Service!.BackEnd_SetIsLobbySessionOwner(owner);
        Service!.BackEnd_SetIsGameSessionHost(host);
    }

    // The flags change after the callback has returned, as the menu relies on.
    static IEnumerator Report(
        CBOnPlatformRoutineCompleted fnCB,
        string text,
        Action? afterwards = null,
        EAsyncCBStatus status = EAsyncCBStatus.Successful
    )
    {
        // An exception in the callback leaves the step here, and the role change below does not
        // happen.
        fnCB(status, text);
        // Runs whatever the status, so an operation that passes both an error and a follow-up
        // would still change the flags.
        afterwards?.Invoke();
        yield break;
    }

    /// <summary>
    /// Callers pass nameof, which keeps the logged name in step when a method is renamed.
    /// </summary>
    static IEnumerator AlwaysSucceeds(CBOnPlatformRoutineCompleted fnCB, string routine) =>
        Report(fnCB, "dummy implementation of " + routine + " always succeeds");
}
