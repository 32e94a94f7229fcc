using System.Net;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Singletons;
using static Varno.Game.Platform.Online.PLO_MultiPlayerService;

namespace Varno.Game.Platform.Online;

/// <summary>
/// Everything the online managers ask of an online platform, in one place: the facade, the multiplayer service, the game
/// finder and the chat manager keep their own states, events and order of work, and call these operations for the rest.
/// </summary>
/// <remarks>
/// <para>
/// The game starts on <see cref="PL_FixedOnlineBackEnd"/>, whose answers never change. Another back-end is put in its
/// place with <see cref="PL_OnlineManager.UseBackEnd"/> while the multiplayer service is <c>Uninitialised</c> (the main
/// menu does so when our matchmaker answers, and hands the fixed one back when it stops answering). Deriving from the
/// fixed back-end keeps every answer that a platform does not change.
/// </para>
/// <para>
/// Session, finder and chat routines run on the owning manager's command queue, one step a frame, the first in the
/// frame after the operation was called; a validation routine's first step runs inside the call. A routine reports once
/// through the callback it is given, and a callback that a routine is given must be called exactly once. The platform's own notifications reach the game through
/// <see cref="PLO_MultiPlayerService.Internal_RaiseServiceChangedEvent"/> and the <c>BackEnd_</c> setters of the
/// service and the finder.
/// </para>
/// </remarks>
public abstract class PL_OnlineBackEnd
{
    protected static PL_OnlineManager? Online => Singleton<PL_OnlineManager>.Instance;
    protected static PLO_MultiPlayerService? Service => Singleton<PLO_MultiPlayerService>.Instance;
    protected static PLO_OnlineGameFinder? Finder => Singleton<PLO_OnlineGameFinder>.Instance;

    /// <summary>The back-end has been put in place; the managers that exist can be reached.</summary>
    public virtual void Platform_OnAttached() { }

    /// <summary>Another back-end has taken this one's place.</summary>
    public virtual void Platform_OnDetached() { }

    /// <summary>Once a frame, from the online manager, before the connection is read.</summary>
    public virtual void Platform_OnFrame() { }

    // The facade.
    public abstract PLO_OnlinePlayerDescriptor Platform_GetActiveUserOnlinePlayerDescriptor();

    public abstract bool Platform_OnlinePlayerIsActiveUser(PLO_OnlinePlayerDescriptor cOnlinePlayer);

    public abstract void Platform_OnlinePlayerShowPlayerInfoSystemUI(PLO_OnlinePlayerDescriptor cOnlinePlayer);

    public abstract bool Platform_IsHandlingOnlinePlatformError();

    public abstract void Platform_IgnoreCurrentOnlineErrorsAndResetErrorHandlingState();

    public abstract PL_OnlineManager.EConnectionState Platform_GetConnectionState();

    public abstract bool Platform_UserIsSignedInToOnlinePlatform(SPL_UserID user);

    /// <summary>Tells the user of any refusal itself, and runs <paramref name="onSuccess"/> only when he may go on.</summary>
    public abstract IEnumerator Platform_CO_ValidateAndHandleErrors_UserIsAbleToUseOnlineFeatures(
        SPL_UserID user,
        Action onSuccess
    );

    /// <inheritdoc cref="Platform_CO_ValidateAndHandleErrors_UserIsAbleToUseOnlineFeatures"/>
    public abstract IEnumerator Platform_CO_ValidateAndHandleErrors_UserIsAbleToUseOnlineMultiplayer(
        SPL_UserID user,
        Action onSuccess
    );

    /// <summary>Only called with a valid descriptor.</summary>
    public abstract PL_OnlineManager.EEndPointStatus Platform_RequestNetworkEndPoint(
        SPLO_EndPointDescriptor sEndPointDescription
    );

    public abstract PL_OnlineManager.EEndPointStatus Platform_NetworkEndPoint_CheckStatus();

    public abstract IPEndPoint? Platform_NetworkEndPoint_GetCurrent();

    // The multiplayer service's life.
    public abstract IEnumerator Platform_CO_OnInitialise(CBOnPlatformRoutineCompleted fnCB);

    public abstract IEnumerator Platform_CO_OnShutdown(CBOnPlatformRoutineCompleted fnCB);

    /// <summary>Stepped until it ends, before a forced full shutdown; reports nothing.</summary>
    public abstract IEnumerator Platform_CO_GetReadyToShutdown();

    public abstract void Platform_OnStateChanged(EState eLast, EState eNew);

    // The lobby session.
    public abstract IEnumerator Platform_CO_StartSession_Lobby(
        bool bPreventUninvitedJoining,
        CBOnPlatformRoutineCompleted fnCB
    );

    public abstract IEnumerator Platform_CO_JoinSession_Lobby(
        PLO_OnlineSessionDescriptor cGameToJoinLobby,
        CBOnPlatformRoutineCompleted fnCB
    );

    public abstract IEnumerator Platform_CO_LeaveSession_Lobby(CBOnPlatformRoutineCompleted fnCB);

    public abstract IEnumerator Platform_CO_Lobby_SetCustomJSONData(
        string strCustomJSON,
        CBOnPlatformRoutineCompleted fnCB
    );

    public abstract IEnumerator Platform_CO_LobbyOwner_FindGame_Start(
        PLO_MatchmakingOptions cMatchmakingOptions,
        CBOnPlatformRoutineCompleted fnCB
    );

    public abstract IEnumerator Platform_CO_LobbyOwner_FindGame_Cancel(CBOnPlatformRoutineCompleted fnCB);

    public abstract IEnumerator Platform_CO_LobbyOwner_SetLinkedGameSession(CBOnPlatformRoutineCompleted fnCB);

    public abstract IEnumerator Platform_CO_LobbyOwner_ClearLinkedGameSession(CBOnPlatformRoutineCompleted fnCB);

    public abstract IEnumerator Platform_CO_LobbyOwner_SetSessionJoinability(
        EJoinability eNewJoinability,
        CBOnPlatformRoutineCompleted fnCB
    );

    public abstract IEnumerator Platform_CO_LobbySession_SetAsCurrentActivity(CBOnPlatformRoutineCompleted fnCB);

    public abstract void Platform_HaveJustJoinedLobbySession_TriggerPendingLobbySessionChangedEvents();

    public abstract bool Platform_StateIsValidFor_HaveJustJoinedLobbySession_TriggerPendingLobbySessionChangedEvents(
        EState eState
    );

    // The game session.
    public abstract IEnumerator Platform_CO_StartSession_Game(
        bool bPreventUninvitedJoining,
        CBOnPlatformRoutineCompleted fnCB
    );

    public abstract IEnumerator Platform_CO_JoinSession_Game(
        PLO_OnlineSessionDescriptor cHostGameSessionDescriptor,
        CBOnPlatformRoutineCompleted fnCB
    );

    public abstract IEnumerator Platform_CO_LeaveSession_Game(CBOnPlatformRoutineCompleted fnCB);

    public abstract IEnumerator Platform_CO_GameHost_SetCustomJSONData(
        string strCustomJSON,
        CBOnPlatformRoutineCompleted fnCB
    );

    public abstract IEnumerator Platform_CO_GameHost_SetGameplayIsActive(
        bool bGameplayIsActive,
        CBOnPlatformRoutineCompleted fnCB
    );

    public abstract IEnumerator Platform_CO_GameHost_FindPlayers_Start(
        PLO_MatchmakingOptions cMatchmakingOptions,
        CBOnPlatformRoutineCompleted fnCB
    );

    public abstract IEnumerator Platform_CO_GameHost_FindPlayers_Cancel(CBOnPlatformRoutineCompleted fnCB);

    public abstract IEnumerator Platform_CO_GameHost_SetSessionJoinability(
        EJoinability eNewJoinability,
        CBOnPlatformRoutineCompleted fnCB
    );

    public abstract IEnumerator Platform_CO_GameSession_SetAsCurrentActivity(CBOnPlatformRoutineCompleted fnCB);

    public abstract void Platform_HaveJustJoinedGameSession_TriggerPendingGameSessionChangedEvents();

    // The sessions' answers.
    public abstract bool Platform_IsHandlingAnInvite();

    public abstract PLO_OnlineSessionDescriptor? Platform_GetSessionInvitedTo();

    /// <summary>Finishes at once; its result is not reported.</summary>
    public abstract IEnumerator Platform_InviteFriendsToGameAsync();

    public abstract bool Platform_LobbySession_IsJoinable();

    public abstract bool Platform_GameSession_IsJoinable();

    public abstract EJoinability Platform_LobbySession_GetJoinability();

    public abstract EJoinability Platform_GameSession_GetJoinability();

    public abstract PLO_OnlinePlayerDescriptor? Platform_GetLobbySessionOwner();

    public abstract PLO_OnlinePlayerDescriptor? Platform_GetGameSessionHost();

    public abstract ENetworkResourceState Platform_Online_GetStateOfRequiredNetworkResources();

    public abstract string Platform_GetNetworkResourceErrorMessageLOCsID();

    public abstract int Platform_GetMaximumPossiblePlayers();

    // The game finder: each routine reports once, after it has handed any list to BackEnd_SetGames.
    public abstract IEnumerator Platform_CommandGetFriendGames(PLO_OnlineGameFinder.CBOnRoutineCompleted fnCB);

    public abstract IEnumerator Platform_CommandGetAnyGames(PLO_OnlineGameFinder.CBOnRoutineCompleted fnCB);

    // The voice chat.
    public abstract IEnumerator Platform_Co_OnInitialiseAsync();

    public abstract IEnumerator Platform_Co_OnShutdownAsync();

    public abstract PLO_MPChatManager.EChatState Platform_GetPlayerChatState(PLO_OnlinePlayerDescriptor cPlayer);

    public abstract void Platform_ToggleMuteForPlayer(PLO_OnlinePlayerDescriptor cPlayer);
}
