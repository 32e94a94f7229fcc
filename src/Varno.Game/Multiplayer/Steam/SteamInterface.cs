using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Menus;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Service;
using Varno.Game.Platform.Singletons;
using Varno.Game.Session;
using Varno.Game.Session.Loading;
using Varno.Game.Session.Network;
using Varno.Game.Session.Popups;
using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Game.Multiplayer.Steam;

/// <summary>
/// Stands between the multiplayer screens and a Steam client. This build links none, so the client never initialises:
/// every lobby operation reports <see cref="V77ErrorCodes.SteamNotInitialised"/> and the screens take the matchmaker and
/// LAN routes. What stays live is <see cref="OnNetClientDisconnect"/>, told of every end of an online match.
/// </summary>
public sealed class SteamInterface : SingletonBehaviour<SteamInterface>, ISteamAdapter
{
    const float InitialisationTimeout = 10; // seconds of real time after start-up
    const float DisconnectToastPatience = 20; // seconds of real time for a menu toast to appear
    const string DisconnectedTextId = "V77_Rnd3_MP_00_02";

    public static SteamInterface? shared => Instance.OrNull();

    public PL_LocalisationManager.ESupportedLanguages currentLanguage;
    public bool initialisationFailed;

    /// <summary>The current Steam lobby and its host; 0 with no client.</summary>
    public ulong m_Lobby;
    public ulong m_HostId;

    /// <summary>Keep the Steam lobby after a match; only the Steam route of the game-over screen would set it.</summary>
    public bool shouldRemainInLobby;
    public bool privateLobby;
    public bool friendsOnly;

    public bool initialised { get; private set; }

    public bool inLobby => m_Lobby != 0;

    /// <summary>Always false here; warns, naming what was tried, during the first seconds after start-up.</summary>
    public bool checkIfInitialised(string forOperation)
    {
        if (!initialisationFailed)
            Log.Warning("Steam (or SteamInterface) not Initialized - could not " + forOperation);
        return initialised;
    }

    public void createLobby() => Refuse("create lobby");

    public void fetchLobbies() => Refuse("fetch lobbies");

    /// <summary>The action is neither kept nor run.</summary>
    public void joinLobby(ulong lobbyId, Action? action) => Refuse("join lobby");

    public void leaveLobby() => Refuse("leave lobby");

    public void openInviteDialog() => Refuse("invite friend");

    public void setMatchInfoFromNetMatchMatchMakingService(ulong networkId) => Refuse("Set matchmaking info");

    public void clearMatchInfo() => Refuse("Set matchmaking info");

    public bool checkIfInLobby() => checkIfInitialised("check if in lobby");

    public bool updateDataFromExistingLobby() => checkIfInitialised("update UI with LobbyData");

    public string getSteamName()
    {
        checkIfInitialised("fetch steam name");
        return Host.UserName;
    }

    public ulong getSteamID()
    {
        checkIfInitialised("fetch steam Id");
        return 0;
    }

    /// <summary>With no client there is no lobby chat to send to.</summary>
    public void sendChatMessage(string text) => checkIfInitialised("Send Chat Message");

    public void OnNetClientDisconnect(EMPRoundEndReason reason, NetError error)
    {
        Log.Info($"Online match ended: {reason}, {error}");
        if (NetLobbyManager.checkActive())
            NetLobbyManager.shared!.OnClientDisconnect(reason, error);
        if (reason != EMPRoundEndReason.Disconnected)
            return;
        if (MultiplayerLobby_PC.shared.OrNull()?.inRoom == true)
            MultiplayerMenu_PC.shared.OrNull()?.Show(MultiplayerMenu_PC.GameEntry);
        if (!shouldRemainInLobby)
        {
            if (initialised)
                leaveLobby();
            if (!GameShortcuts.quittingScene)
                Run(ToldOnceSettled());
        }
        MainMenuLoadingScreen.shared.OrNull()?.resetScreen();
    }

    // Its object stands under the platform layer's, which outlives scenes.
    protected override void OnSingletonCreated() => Singleton<ISteamAdapter>.CreateFrom(this);

    protected override void OnSingletonDestroyed()
    {
        if (ReferenceEquals(Singleton<ISteamAdapter>.Instance, this))
            Singleton<ISteamAdapter>.DestroyBySettingToNull();
    }

    protected override void OnFirstRun() => Run(WaitForInitialisation());

    // The client is never looked at: the wait only ends the warnings.
    IEnumerator WaitForInitialisation()
    {
        float until = Clock.RealTime + InitialisationTimeout;
        while (Clock.RealTime < until)
            yield return null;
        Log.Warning("Steam interface initialisation did timeout");
        initialisationFailed = true;
    }

    // A match scene has a toast of its own, which the scene change that follows would take away unread.
    IEnumerator ToldOnceSettled()
    {
        yield return null;
        float until = Clock.RealTime + DisconnectToastPatience;
        while (IsLeavingTheScene && Clock.RealTime < until)
            yield return null;
        yield return MenuToast.tryWaitTillAvailableToShow(LocalizableStrings.Get(DisconnectedTextId), null);
    }

    static bool IsLeavingTheScene =>
        Stage.IsLoading || Stage.Active.Name == NetworkManager_Custom.utilityOfflineSceneName;

    void Refuse(string operation)
    {
        checkIfInitialised(operation);
        NetLobbyManager.ShowFailureToast(V77ErrorCodes.SteamNotInitialised, null);
    }
}
