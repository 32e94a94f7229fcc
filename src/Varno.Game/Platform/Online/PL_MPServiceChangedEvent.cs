/*
 * Describes changes in multiplayer sessions as objects that a listener can tell apart by an enum
 * value. Each sealed class passes its own fixed `EType` value to the base constructor, and the
 * kinds with data add a property filled from their constructor argument. A back-end hands its
 * notifications to the game through `PLO_MultiPlayerService.Internal_RaiseServiceChangedEvent`; a
 * listener then reads `Type` and casts. Kinds without data have empty classes, so `Type` alone
 * tells the listener everything the event holds.
 */
namespace Varno.Game.Platform.Online;

/// <summary>
/// One change in this machine's lobby or game session, told to the multiplayer service's listeners. A listener switches
/// on <see cref="Type"/> and casts to the class of that kind to read its payload.
/// </summary>
public class PL_MPServiceChangedEvent(PL_MPServiceChangedEvent.EType type)
{
    /// <summary>
    /// Each value pairs with the sealed class named `PL_MPSC_Event_` plus the member's name. The
    /// compiler does not check that pairing: a class that passed another kind's value would send
    /// listeners to the wrong cast, which throws `InvalidCastException`. A new kind needs both a
    /// value and a class.
    /// </summary>
    public enum EType
    {
        InitialisationComplete = 0,
        LobbySession_Owner_UpdatedCustomData = 1,
        Xbone_LobbySession_Owner_Match_FoundAGame = 2,
        PS4_LobbySession_Owner_Match_JoinedAGame = 3,
        LobbySession_Owner_Match_FindGameFailed = 4,
        LobbySession_Guest_OwnerAddedGameSession = 5,
        LobbySession_Guest_OwnerClearedGameSession = 6,
        LobbySession_Deleted = 7,
        GameSession_Host_FoundPlayers = 8,
        GameSession_Host_FindPlayersFailed = 9,
        GameSession_HostUpdatedCustomData = 10,
        GameSession_HostStartedGameplay = 11,
        LobbySession_MemberListChanged = 12,
        LobbySession_MemberStatusChanged = 13,
        GameSession_MemberListChanged = 14,
        GameSession_MemberStatusChanged = 15,
        GameSession_Destroyed_HostLeft = 16,
        GameSession_Destroyed_ConnectionError = 17,
        Error_LobbySession_FetchLatest = 18,
        Error_GameSession_FetchLatest = 19,
    }

    /// <summary>
    /// Shared by the lobby owner's and the game host's failure events. Zero is
    /// `InitialisingMatchmaking`, so a default value reads as that and not as `Unknown`.
    /// </summary>
    public enum EMatchmakingFailureReason
    {
        InitialisingMatchmaking = 0,
        Unknown = 1,
        Timeout = 2,
        Cancelled = 3,
        FatalError = 4,
    }

    /// <summary>
    /// Set by the constructor to match the class; assigning another value later breaks the match
    /// that listeners' casts rely on.
    /// </summary>
    public EType Type { get; set; } = type;

    /// <summary>
    /// Gives the enum member's name and leaves out the payload: kind 7 prints as
    /// `LobbySession_Deleted`.
    /// </summary>
    public override string ToString() => Type.ToString();
}

public sealed class PL_MPSC_Event_InitialisationComplete() : PL_MPServiceChangedEvent(EType.InitialisationComplete);

public sealed class PL_MPSC_Event_LobbySession_Owner_UpdatedCustomData(string customLobbyData)
    : PL_MPServiceChangedEvent(EType.LobbySession_Owner_UpdatedCustomData)
{
    /// <summary>
    /// Held as passed in, with no parsing or null check here.
    /// </summary>
    public string CustomLobbyData { get; set; } = customLobbyData;
}

public sealed class PL_MPSC_Event_Xbone_LobbySession_Owner_Match_FoundAGame(PLO_OnlineSessionDescriptor matched)
    : PL_MPServiceChangedEvent(EType.Xbone_LobbySession_Owner_Match_FoundAGame)
{
    public PLO_OnlineSessionDescriptor MatchedGameSessionDescriptor { get; set; } = matched;
}

/// <summary>
/// Has the same payload type as the Xbone match event but no shared class for it, so one cast
/// cannot serve both kinds.
/// </summary>
public sealed class PL_MPSC_Event_PS4_LobbySession_Owner_Match_JoinedAGame(PLO_OnlineSessionDescriptor matched)
    : PL_MPServiceChangedEvent(EType.PS4_LobbySession_Owner_Match_JoinedAGame)
{
    public PLO_OnlineSessionDescriptor MatchedGameSessionDescriptor { get; set; } = matched;
}

public sealed class PL_MPSC_Event_LobbySession_Owner_Match_FindGameFailed(
    PL_MPServiceChangedEvent.EMatchmakingFailureReason reason
) : PL_MPServiceChangedEvent(EType.LobbySession_Owner_Match_FindGameFailed)
{
    public EMatchmakingFailureReason FailureReason { get; set; } = reason;
}

public sealed class PL_MPSC_Event_LobbySession_Guest_OwnerAddedGameSession(PLO_OnlineSessionDescriptor game)
    : PL_MPServiceChangedEvent(EType.LobbySession_Guest_OwnerAddedGameSession)
{
    public PLO_OnlineSessionDescriptor GameSessionDescriptor { get; set; } = game;
}

/// <summary>
/// Carries no descriptor; a listener that needs to know which game was cleared must have kept the
/// one from `LobbySession_Guest_OwnerAddedGameSession`.
/// </summary>
public sealed class PL_MPSC_Event_LobbySession_Guest_OwnerClearedGameSession()
    : PL_MPServiceChangedEvent(EType.LobbySession_Guest_OwnerClearedGameSession);

public sealed class PL_MPSC_Event_LobbySession_Deleted() : PL_MPServiceChangedEvent(EType.LobbySession_Deleted);

public sealed class PL_MPSC_Event_GameSession_Host_FoundPlayers()
    : PL_MPServiceChangedEvent(EType.GameSession_Host_FoundPlayers);

public sealed class PL_MPSC_Event_GameSession_Host_FindPlayersFailed(
    PL_MPServiceChangedEvent.EMatchmakingFailureReason reason
) : PL_MPServiceChangedEvent(EType.GameSession_Host_FindPlayersFailed)
{
    public EMatchmakingFailureReason FailureReason { get; set; } = reason;
}

public sealed class PL_MPSC_Event_GameSession_HostUpdatedCustomData(string customGameData)
    : PL_MPServiceChangedEvent(EType.GameSession_HostUpdatedCustomData)
{
    public string CustomGameData { get; set; } = customGameData;
}

public sealed class PL_MPSC_Event_GameSession_HostStartedGameplay(SPLO_EndPointDescriptor hostEndPoint)
    : PL_MPServiceChangedEvent(EType.GameSession_HostStartedGameplay)
{
    /// <summary>
    /// Not validated here; `PL_OnlineManager.NetworkEndPoint_CreateAsync` answers
    /// `Error_Request_InvalidDescriptor` when `IsValid()` is false.
    /// </summary>
    public SPLO_EndPointDescriptor HostEndPointDescriptor { get; set; } = hostEndPoint;
}

/// <summary>
/// Says only that the list changed, not who joined or left, so a listener has to get the members
/// elsewhere.
/// </summary>
public sealed class PL_MPSC_Event_LobbySession_MemberListChanged()
    : PL_MPServiceChangedEvent(EType.LobbySession_MemberListChanged);

public sealed class PL_MPSC_Event_LobbySession_MemberStatusChanged()
    : PL_MPServiceChangedEvent(EType.LobbySession_MemberStatusChanged);

public sealed class PL_MPSC_Event_GameSession_MemberListChanged()
    : PL_MPServiceChangedEvent(EType.GameSession_MemberListChanged);

public sealed class PL_MPSC_Event_GameSession_MemberStatusChanged()
    : PL_MPServiceChangedEvent(EType.GameSession_MemberStatusChanged);

public sealed class PL_MPSC_Event_GameSession_Destroyed_HostLeft()
    : PL_MPServiceChangedEvent(EType.GameSession_Destroyed_HostLeft);

/// <summary>
/// Separate from the `HostLeft` kind, so code that reacts to a destroyed game session must handle
/// 16 and 17.
/// </summary>
public sealed class PL_MPSC_Event_GameSession_Destroyed_ConnectionError()
    : PL_MPServiceChangedEvent(EType.GameSession_Destroyed_ConnectionError);

/// <summary>
/// Has no reason or message, unlike the matchmaking failures; only `Type` tells it from the game
/// session's fetch error.
/// </summary>
public sealed class PL_MPSC_Event_Error_LobbySession_FetchLatest()
    : PL_MPServiceChangedEvent(EType.Error_LobbySession_FetchLatest);

public sealed class PL_MPSC_Event_Error_GameSession_FetchLatest()
    : PL_MPServiceChangedEvent(EType.Error_GameSession_FetchLatest);
