using Varno.Game.Platform.Commands;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Singletons;
using static Varno.Game.Platform.Online.PL_MPServiceChangedEvent;

namespace Varno.Game.Platform.Online;

/// <summary>
/// This machine's place in the lobby session (a party that stays together between matches: an owner and guests) and the
/// game session (one match: a host and clients). Operations run one at a time through a queue, one step a frame, and
/// move the service through its states; listeners hear of changes through <see cref="Event_OnServiceChanged"/>.
/// </summary>
/// <remarks>No operation is refused in any state: calling each only where it makes sense is the caller's duty.</remarks>
public sealed partial class PLO_MultiPlayerService : SingletonBehaviour<PLO_MultiPlayerService>
{
    public const int k_iDefaultGameplayPort = 7777;

    public enum EJoinability
    {
        Joinable = 0,
        Unjoinable = 1,
        UnjoinableBecauseFull = 2,
    }

    public enum EAsyncCBStatus
    {
        NotSet = 0,
        Successful = 1,
        TimeOut = 2,
        Error_SessionNotOnServer = 3,
        Error_SessionFull = 4,
        Error_SessionClosed = 5,
        Error_Fatal = 6,
    }

    public enum ENetworkResourceState
    {
        OK = 0,
        AtLeastOneIsUnavailable = 1,
    }

    /// <summary>The end of one operation; the text is for the log and is filled on success too.</summary>
    public delegate void CBOnPlatformRoutineCompleted(EAsyncCBStatus eStatus, string strText);

    public delegate void delServiceChangeEvent(PLO_MultiPlayerService cService, PL_MPServiceChangedEvent eEvent);

    public EState CurrentState { get; private set; } = EState.Uninitialised;

    /// <summary>Players allowed in this machine's sessions: 0 until the first frame, −1 with no game to ask.</summary>
    public int PlayerLimit { get; private set; }

    public event delServiceChangeEvent? Event_OnServiceChanged;

    /// <summary>A forced full shutdown is running: states are stored, but nobody hears of them.</summary>
    public bool IsPerformingAFullShutdown { get; private set; }

    readonly PL_CommandQueue m_cCommandQueue = new(3);
    int m_iGameplayPort = k_iDefaultGameplayPort;
    bool m_IsLobbySessionOwner;
    bool m_IsGameSessionHost;
    readonly List<PLO_OnlinePlayerDescriptor> m_lstSessionMembers_Lobby = [];
    readonly List<PLO_OnlinePlayerDescriptor> m_lstSessionMembers_Game = [];

    static PL_OnlineBackEnd BackEnd => PL_OnlineManager.CurrentBackEnd;

    // State.
    public bool CurrentStateIs(EState eCheck) => CurrentState == eCheck;

    public bool CurrentStateIsError() => CurrentState >= EState.Error_Initialising;

    // Players and roles.
    /// <summary>−1 while there is no game to ask.</summary>
    public static int MaximumPossiblePlayers() =>
        Singleton<PL_GameSpecificBase>.Instance.OrNull() is { } game ? game.VMultiplayer_GetMaximumPlayerCount() : -1;

    public void SetPlayerLimit(int iRequestedPlayerLimit) =>
        PlayerLimit = Math.Min(MaximumPossiblePlayers(), iRequestedPlayerLimit);

    public bool IsInALobbySession => m_lstSessionMembers_Lobby.Count > 0;

    public bool IsInAGameSession => m_lstSessionMembers_Game.Count > 0;

    public bool IsLobbySessionOwner => m_IsLobbySessionOwner;

    public bool IsGameSessionHost => m_IsGameSessionHost;

    public PLO_OnlinePlayerDescriptor? GetLobbySessionOwner() =>
        IsInALobbySession ? BackEnd.Platform_GetLobbySessionOwner() : null;

    public PLO_OnlinePlayerDescriptor? GetGameSessionHost() =>
        IsInAGameSession ? BackEnd.Platform_GetGameSessionHost() : null;

    /// <summary>The list itself: copy it, do not change it.</summary>
    public IReadOnlyList<PLO_OnlinePlayerDescriptor> GetSessionMembers_LobbySession() => m_lstSessionMembers_Lobby;

    /// <inheritdoc cref="GetSessionMembers_LobbySession"/>
    public IReadOnlyList<PLO_OnlinePlayerDescriptor> GetSessionMembers_GameSession() => m_lstSessionMembers_Game;

    // Joinability and activity.
    public bool LobbySession_IsJoinable() => BackEnd.Platform_LobbySession_IsJoinable();

    public bool GameSession_IsJoinable() => BackEnd.Platform_GameSession_IsJoinable();

    public EJoinability LobbySession_GetJoinability() => BackEnd.Platform_LobbySession_GetJoinability();

    public EJoinability GameSession_GetJoinability() => BackEnd.Platform_GameSession_GetJoinability();

    public void LobbySession_SetJoinabilityAsync(
        EJoinability eNewJoinability,
        CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted
    ) =>
        m_cCommandQueue.AddCommand(
            BackEnd.Platform_CO_LobbyOwner_SetSessionJoinability(eNewJoinability, OrIgnore(fnCBOnAsyncCompleted))
        );

    public void GameSession_SetJoinabilityAsync(
        EJoinability eNewJoinability,
        CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted
    ) =>
        m_cCommandQueue.AddCommand(
            BackEnd.Platform_CO_GameHost_SetSessionJoinability(eNewJoinability, OrIgnore(fnCBOnAsyncCompleted))
        );

    public void LobbySession_SetAsCurrentActivity(CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted) =>
        m_cCommandQueue.AddCommand(
            BackEnd.Platform_CO_LobbySession_SetAsCurrentActivity(OrIgnore(fnCBOnAsyncCompleted))
        );

    public void GameSession_SetAsCurrentActivity(CBOnPlatformRoutineCompleted? fnCBOnAsyncCompleted) =>
        m_cCommandQueue.AddCommand(
            BackEnd.Platform_CO_GameSession_SetAsCurrentActivity(OrIgnore(fnCBOnAsyncCompleted))
        );

    // Invitations.
    public bool IsHandlingAnInvite() => BackEnd.Platform_IsHandlingAnInvite();

    public PLO_OnlineSessionDescriptor? GetSessionInvitedTo() => BackEnd.Platform_GetSessionInvitedTo();

    public void InviteFriendsToLobby() => m_cCommandQueue.AddCommand(BackEnd.Platform_InviteFriendsToGameAsync());

    // What the back-end tells the service of the platform's sessions.
    public void BackEnd_SetIsLobbySessionOwner(bool bIsOwner) => m_IsLobbySessionOwner = bIsOwner;

    public void BackEnd_SetIsGameSessionHost(bool bIsHost) => m_IsGameSessionHost = bIsHost;

    /// <summary>Raises no event: the back-end raises the member-list event it means.</summary>
    public void BackEnd_SetSessionMembers_LobbySession(IEnumerable<PLO_OnlinePlayerDescriptor> members) =>
        Replace(m_lstSessionMembers_Lobby, members);

    /// <inheritdoc cref="BackEnd_SetSessionMembers_LobbySession"/>
    public void BackEnd_SetSessionMembers_GameSession(IEnumerable<PLO_OnlinePlayerDescriptor> members) =>
        Replace(m_lstSessionMembers_Game, members);

    protected override void OnSingletonCreated() => CurrentState = EState.Uninitialised;

    protected override void OnFirstRun() => PlayerLimit = MaximumPossiblePlayers();

    protected override void OnFrame()
    {
        if (PlayerLimit == -1)
            PlayerLimit = MaximumPossiblePlayers();
        CheckForLostNetworkResources();
        m_cCommandQueue.Pump();
    }

    // What to do about a lost resource is ours: leave every session and go to the main menu, telling the player why.
    void CheckForLostNetworkResources()
    {
        var online = Singleton<PL_OnlineManager>.Instance.OrNull();
        if (
            online == null
            || !online.ConnectionStateIs(PL_OnlineManager.EConnectionState.Online)
            || online.IsHandlingOnlinePlatformError()
            || Singleton<PL_GameSpecificBase>.Instance.OrNull() == null
        )
            return;
        if (BackEnd.Platform_Online_GetStateOfRequiredNetworkResources() == ENetworkResourceState.OK)
            return;
        if (CurrentStateIs(EState.Uninitialised) || IsPerformingAFullShutdown)
            return;
        ForceFullShutdownAndReturnToMainMenu(BackEnd.Platform_GetNetworkResourceErrorMessageLOCsID());
    }

    static CBOnPlatformRoutineCompleted OrIgnore(CBOnPlatformRoutineCompleted? fnCB) => fnCB ?? Ignore;

    static void Ignore(EAsyncCBStatus eStatus, string strText) { }

    static void Replace(List<PLO_OnlinePlayerDescriptor> list, IEnumerable<PLO_OnlinePlayerDescriptor> members)
    {
        var given = members.ToList();
        list.Clear();
        list.AddRange(given);
    }
}
