using System.Net;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Online;

/// <summary>
/// The single way to online services: the connection, whether the user may play online, what the game needs of the
/// platform when it changes under it, the end point a client connects to, and the online sub-managers. What only an
/// online platform can answer it asks of <see cref="BackEnd"/>.
/// </summary>
public sealed partial class PL_OnlineManager : SingletonBehaviour<PL_OnlineManager>
{
    public const float k_fDefaultAsyncOpTimeout = 30.0f; // seconds of unscaled time

    public enum EConnectionState
    {
        Uninitialised = 0,
        Unknown = 1,
        Offline = 2,
        Online = 3,
    }

    public enum EOnlinePlatformUseRequirement
    {
        None = 0,
        PassiveServices = 1,
        ActivelyOnline = 2,
    }

    public enum ECBOnlineCheckResult
    {
        Ok = 0,

        /// <summary>The check failed and the user has already been told.</summary>
        HandledError = 1,
    }

    public enum EEndPointStatus
    {
        NotRequested = 0,
        Creating = 1,
        Valid = 2,
        Error_Request_InvalidDescriptor = 3,
        Error_Create_CheckLogOutput = 4,
    }

    public delegate void OnOnlineFeatureCheckCompletedCallback(PL_OnlineManager cManager, ECBOnlineCheckResult eResult);

    public delegate void OnPotentiallyDestructiveOnlinePlatformChange(
        PL_OnlineManager cManager,
        EConnectionState eNewState,
        OnlineRequirementDescriptor cRequirement
    );

    public delegate void OnOnlinePlatformErrorWasHandled(
        PL_OnlineManager cManager,
        OnlineRequirementDescriptor cRequirement
    );

    public delegate void delOnConnectionStateChanged(
        PL_OnlineManager cManager,
        EConnectionState eLast,
        EConnectionState eNew
    );

    /// <summary>How much the game needs the platform at a change, and what to run once the error has been dealt with.</summary>
    public sealed class OnlineRequirementDescriptor
    {
        public EOnlinePlatformUseRequirement eCurrentOnlinePlatformUseRequirement;
        public OnOnlinePlatformErrorWasHandled? fnCBOnRequirementErrorHasBeenHandled;

        public void Reset()
        {
            eCurrentOnlinePlatformUseRequirement = EOnlinePlatformUseRequirement.None;
            fnCBOnRequirementErrorHasBeenHandled = null;
        }
    }

    static readonly PL_OnlineBackEnd k_cFixedBackEnd = new PL_FixedOnlineBackEnd();

    // Events are fields so that a subscription is a compare-and-exchange (the compiler's own add and remove).
    public event OnPotentiallyDestructiveOnlinePlatformChange? Event_OnPotentiallyDestructiveOnlinePlatformChange;
    public event delOnConnectionStateChanged? Event_OnConnectionChanged;

    EConnectionState m_eConnectionState = EConnectionState.Unknown;
    bool m_bHasRun;

    /// <summary>The end point asked for and not yet collected; the back-end's to keep.</summary>
    public SPLO_EndPointDescriptor m_sRequestedEndPointDescription = SPLO_EndPointDescriptor.Invalid;

    /// <summary>The end point the back-end has built; the back-end's to keep.</summary>
    public IPEndPoint? m_cCurrentEndPoint;

    /// <summary>What answers for the online platform; the fixed back-end until another is put in its place.</summary>
    public PL_OnlineBackEnd BackEnd { get; private set; } = k_cFixedBackEnd;

    /// <summary>The back-end that answers when no platform is there, shared by every run.</summary>
    public static PL_OnlineBackEnd FixedBackEnd => k_cFixedBackEnd;

    /// <summary>The back-end in place, or the fixed one while there is no online manager.</summary>
    public static PL_OnlineBackEnd CurrentBackEnd => Instance.OrNull()?.BackEnd ?? k_cFixedBackEnd;

    public PLO_MultiPlayerService? MultiplayerService => Singleton<PLO_MultiPlayerService>.Instance.OrNull();
    public PLO_MPChatManager? MPChatManager => Singleton<PLO_MPChatManager>.Instance.OrNull();
    public PLO_OnlineGameFinder? OnlineGameFinder => Singleton<PLO_OnlineGameFinder>.Instance.OrNull();

    public PLO_PresenceManager? PresenceManager => Singleton<PLO_PresenceManager>.Instance.OrNull();
    public PLO_AchievementManager? AchievementManager => Singleton<PLO_AchievementManager>.Instance.OrNull();
    public PLO_LeaderboardManager? LeaderboardManager => Singleton<PLO_LeaderboardManager>.Instance.OrNull();

    /// <summary>
    /// Puts <paramref name="backEnd"/> (none: the fixed one) in place of the current back-end. Refused, with a warning,
    /// while the multiplayer service is in a session or on its way into one, since its state belongs to the old one.
    /// </summary>
    public bool UseBackEnd(PL_OnlineBackEnd? backEnd)
    {
        backEnd ??= k_cFixedBackEnd;
        if (ReferenceEquals(backEnd, BackEnd))
            return true;
        var service = MultiplayerService;
        if (service != null && !service.CurrentStateIs(PLO_MultiPlayerService.EState.Uninitialised))
        {
            Log.Warning($"The online back-end cannot change while the multiplayer service is {service.CurrentState}");
            return false;
        }
        if (m_bHasRun)
            BackEnd.Platform_OnDetached();
        BackEnd = backEnd;
        m_sRequestedEndPointDescription = SPLO_EndPointDescriptor.Invalid;
        m_cCurrentEndPoint = null;
        // Before the first run the other managers may not be there yet; the first run attaches it.
        if (m_bHasRun)
            backEnd.Platform_OnAttached();
        return true;
    }

    /// <summary>Whether more than <see cref="k_fDefaultAsyncOpTimeout"/> seconds have passed since the start time.</summary>
    public static bool OperationHasExceededDefaultTimeout(float fOperationStartTime_Unscaled) =>
        Clock.RealTime - fOperationStartTime_Unscaled > k_fDefaultAsyncOpTimeout;

    // Players.
    /// <summary>A new object every call; compare them with ==, which compares their names.</summary>
    public PLO_OnlinePlayerDescriptor GetActiveUserOnlinePlayerDescriptor() =>
        BackEnd.Platform_GetActiveUserOnlinePlayerDescriptor();

    public bool OnlinePlayerIsActiveUser(PLO_OnlinePlayerDescriptor cOnlinePlayer) =>
        BackEnd.Platform_OnlinePlayerIsActiveUser(cOnlinePlayer);

    public void OnlinePlayerShowPlayerInfoSystemUI(PLO_OnlinePlayerDescriptor cOnlinePlayer) =>
        BackEnd.Platform_OnlinePlayerShowPlayerInfoSystemUI(cOnlinePlayer);

    // Connection.
    public EConnectionState GetConnectionState() => m_eConnectionState;

    /// <summary>Asks the back-end, not the stored state, so it can answer before the first frame.</summary>
    public bool ConnectionStateIs(EConnectionState eToTest) => BackEnd.Platform_GetConnectionState() == eToTest;

    public bool ActiveUserIsSignedInToOnlinePlatform() =>
        BackEnd.Platform_UserIsSignedInToOnlinePlatform(PLManager.Current.ActiveUser);

    protected override void OnFirstRun()
    {
        m_bHasRun = true;
        BackEnd.Platform_OnAttached();
    }

    protected override void OnFrame()
    {
        BackEnd.Platform_OnFrame();
        if (PLManager.Get().OrNull()?.IsLoading() != true)
            UpdateConnectionState();
    }

    void UpdateConnectionState()
    {
        var last = m_eConnectionState;
        m_eConnectionState = BackEnd.Platform_GetConnectionState();
        if (m_eConnectionState != last)
            Event_OnConnectionChanged?.Invoke(this, last, m_eConnectionState);
    }
}
