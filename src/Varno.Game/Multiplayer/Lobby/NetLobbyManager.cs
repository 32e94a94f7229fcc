using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Localisation;
using Varno.Game.Session;
using Varno.Game.Session.Loading;
using Varno.Game.Session.Network;
using Varno.Game.Session.Network.Lobby;
using Varno.Game.Session.Popups;
using Varno.Game.Session.Start;
using Varno.Game.Weapons;
using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Game.Multiplayer.Lobby;

/// <summary>
/// Runs a lobby before a match and again after it: hosts one on the LAN or through the matchmaker, joins one, keeps
/// the host's table of members and passes the lobby messages. It lives on the network manager's object, so it
/// outlasts the scenes of a match. The screens read its room (<see cref="playerList"/>, <see cref="thisPlayer"/>) and
/// follow its events.
/// </summary>
public sealed partial class NetLobbyManager : Behaviour, ILobbyMessages
{
    public const int maxJoinAttempts = 3;
    const string MenuScene = "MainMenu";
    const string FailureTextId = "V77_Rnd3_MP_00_17";
    const string LostTextId = "V77_Rnd3_MP_00_01";
    const string StartingTextId = "V77_UI_17_01";

    /// <summary>The fewest members, the host included, that a match can begin with.</summary>
    public const int MinimumMembersToBegin = 2;

    public static NetLobbyManager? shared
    {
        get => LocalMatch.Current.lobby;
        private set => LocalMatch.Current.lobby = value;
    }

    public bool debugMode;
    public bool isActive;
    public ulong currentMatch;
    public bool shouldRemainInLobby;
    public bool lanMode;

    /// <summary>On the host the settings it last sent; on a client those it last received.</summary>
    public MultiplayerGameData? hostGameData;
    public int currentJoinAttempts;
    public Action<bool>? postJoinAction;

    /// <summary>The host's members by connection; a connection keeps its member's id for as long as it lasts.</summary>
    public Dictionary<NetConnection, LobbyPlayer?> connectionDictionary = [];
    int lastGivenId;

    /// <summary>Whether this machine is in a lobby's room, as host or client.</summary>
    public bool inRoom;
    public LobbyType type;

    /// <summary>This machine's own member, and every member of the room as this machine knows them.</summary>
    public LobbyPlayer thisPlayer = new();
    public List<LobbyPlayer> playerList = [];

    /// <summary>A member came into the room; the flag says that it is the host.</summary>
    public event Action<LobbyPlayer, bool>? Event_PlayerEnteredRoom;
    public event Action<int>? Event_PlayerLeftRoom;

    /// <summary>Owner, then body, both as the host stamped and capped them.</summary>
    public event Action<string, string>? Event_ChatReceived;

    /// <summary>A client adopted the host's settings.</summary>
    public event Action<MultiplayerGameData>? Event_GameDataReceived;

    /// <summary>This machine is no longer in a room: it left, or its connection to the host was lost.</summary>
    public event Action? Event_RoomClosed;

    /// <summary>A room could not be had: hosting or joining failed.</summary>
    public event Action<V77ErrorCodes>? Event_Failed;

    /// <summary>On the host: an announced member's news of the party's match, by the member's id.</summary>
    public event Action<int, PartyNews>? Event_PartyNewsFromMember;

    /// <summary>On a member: the host's news of the party's match.</summary>
    public event Action<PartyNews, string>? Event_PartyNewsFromHost;

    bool ILobbyMessages.IsActive => checkActive();

    static NetworkManager_Custom? network => NetworkManager_Custom.netManager;

    /// <summary>The host and the clients that it has told their ids.</summary>
    public bool canBegin =>
        inRoom && type is LobbyType.host or LobbyType.lanHost && playerList.Count >= MinimumMembersToBegin;

    public static bool checkActive() => shared != null && shared.isActive;

    public static string DisplayName =>
        PLID_UserManager.Instance.OrNull()?.GetUserDisplayName(PLManager.Current.ActiveUser) ?? Host.UserName;

    public void LogIfDebugBoolSet(string text)
    {
        if (debugMode)
            Log.Debug(text);
    }

    public void ManagerStart()
    {
        LogIfDebugBoolSet("LobbyManager Start");
        StartMatchmakerIfNone();
    }

    /// <summary>Hosts a lobby without leaving the menu: on the LAN, or as a match of the matchmaker.</summary>
    public void ManagerCreateMatch(bool forLan)
    {
        LogIfDebugBoolSet("LobbyManager CreateMatch");
        Validate();
        lanMode = forLan;
        if (network == null)
            return;
        if (!forLan)
        {
            CreateOnlineMatch();
            return;
        }
        ThroughRelay("");
        HostLobby(LobbyType.lanHost);
    }

    public void ManagerJoinLanMatch(string hostAddress, int hostPort)
    {
        LogIfDebugBoolSet("Join Lobby Match succeeded");
        Validate();
        lanMode = true;
        if (network == null)
            return;
        ThroughRelay("");
        (network.NetworkAddress, network.NetworkPort) = (hostAddress, hostPort);
        ConnectClient(LobbyType.lanClient);
    }

    /// <summary>Leaves the lobby, as host or client.</summary>
    public void ManagerLeaveMatch()
    {
        connectionDictionary = [];
        currentMatch = 0;
        shouldRemainInLobby = false;
        CloseRoom();
        if (network == null)
            return;
        network.StopHost();
        network.AutoCreatePlayer = true;
    }

    /// <summary>The host tells every client that the match starts, with the settings that it starts from itself.</summary>
    public void notifyClientsThatAMatchIsStarting()
    {
        if (!NetServer.Active)
            return;
        var settings = MultiplayerGameSettings.currentGameData;
        AdoptSettings(settings);
        network.OrNull()?.SendMatchStartingToAllClients(AttributesOf(settings));
    }

    /// <summary>The host takes everyone into the map of the current settings; it needs a second member to play.</summary>
    public void ManagerStartMatch()
    {
        if (!canBegin || network == null)
            return;
        if (MapOf(MultiplayerGameSettings.currentGameData) is { } map)
        {
            network.OnlineScene = map.sceneName;
            network.setOfflineScene(MenuScene);
        }
        network.LoadIntoSceneNow();
        LogIfDebugBoolSet("Starting nonsteam online match");
    }

    /// <summary>A client covers the menu until the host's scene change brings it into the map.</summary>
    public void ManagerPrepareForStartingMatch()
    {
        var overlay = MainMenuLoadingScreen.shared;
        if (overlay != null)
            overlay.loadInText.Text = LocalizableStrings.Get(StartingTextId);
        network.OrNull()?.AutoCreatePlayer = true;
        MainMenu.main.OrNull()?.platformMainMenuOnTriggerGame();
        overlay.OrNull()?.showLoadingWithAction(null);
    }

    /// <summary>Rebuilds the room in the menu after a match; false when there is no lobby to come back to.</summary>
    public bool ManagerReturnToLobbyFromGame()
    {
        if (!shouldRemainInLobby)
            return false;
        if (!NetClient.IsConnected)
        {
            if (MenuToast.shared != null)
            {
                CloseRoom();
                MenuToast.shared.showToastWithMessageAndPostAction(LocalizableStrings.Get(LostTextId), null);
            }
            return false;
        }
        if (!NetServer.Active)
        {
            EnterRoom(lanMode ? LobbyType.lanClient : LobbyType.client, thisPlayer.givenID);
            tellServerThatClientHasConnected(NetClient.Connection!);
            return true;
        }
        EnterRoom(lanMode ? LobbyType.lanHost : LobbyType.host, LobbyPlayer.HostId);
        hostGameData = MultiplayerGameSettings.currentGameData;
        foreach (var (connection, member) in connectionDictionary)
            if (connection.IsConnected && member != null && member.playerAddress != "")
                AddToRoom(member);
        broadCastLobbyListToPlayers();
        updateAllPlayersWithGameData(MultiplayerGameSettings.currentGameData);
        return true;
    }

    public void sendChatMessage(string chatBody) =>
        network.OrNull()?.SendClientChatMessageToServer(chatBody, DisplayName);

    public void OnClientDisconnect(EMPRoundEndReason reason, NetError error)
    {
        LogIfDebugBoolSet("client Disconnect");
        if (MenuToast.shared != null)
            MenuSpinner.setFinishedLoadingForBehaviour(this);
        // Every end of an online match comes here; only a lost connection ends the room.
        if (reason == EMPRoundEndReason.Disconnected)
            CloseRoom();
    }

    protected override void OnCreate()
    {
        if (shared != null)
            return;
        shared = this;
        NetworkManager_Custom.lobby = this;
    }

    protected override void OnFirstRun()
    {
        if (shared != this)
            return;
        ManagerStart();
        MultiplayerGameSettings.Event_OnChanged_currentGameData += updateAllPlayersWithGameData;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(shared, this))
            return;
        ManagerDestroyMatch();
        matchmaker?.Dispose();
        MultiplayerGameSettings.Event_OnChanged_currentGameData -= updateAllPlayersWithGameData;
        shared = null;
        NetworkManager_Custom.lobby = null;
    }

    void Validate()
    {
        StartMatchmakerIfNone();
        isActive = true;
    }

    void HostLobby(LobbyType role)
    {
        if (network == null || network.StartHostWithoutLoadingIntoScene() == null)
        {
            ShowFailure(
                role == LobbyType.host ? V77ErrorCodes.MatchMakerCreateLobbyMatch : V77ErrorCodes.NetCreateFailed,
                resetOverlay: true
            );
            return;
        }
        (connectionDictionary, lastGivenId) = ([], 0);
        EnterRoom(role, LobbyPlayer.HostId);
    }

    void ConnectClient(LobbyType role)
    {
        network!.StartClient();
        RegisterCustomClientMessages();
        NetClient.Connected += connection => OnClientConnectedCustom(connection, role);
    }

    void OnClientConnectedCustom(NetConnection connection, LobbyType role)
    {
        LogIfDebugBoolSet("client connected");
        MenuSpinner.setFinishedLoadingForBehaviour(this);
        EnterRoom(role, LobbyPlayer.UnassignedId);
        tellServerThatClientHasConnected(connection);
    }

    void EnterRoom(LobbyType role, int id)
    {
        (inRoom, type) = (true, role);
        thisPlayer = new LobbyPlayer(DisplayName, id == LobbyPlayer.HostId ? LobbyPlayer.HostAddress : "", id);
        playerList = [thisPlayer];
    }

    void CloseRoom()
    {
        var wasInRoom = inRoom;
        inRoom = false;
        playerList = [];
        if (wasInRoom)
            Event_RoomClosed?.Invoke();
    }

    void AddToRoom(LobbyPlayer member)
    {
        if (playerList.Contains(member))
            return;
        playerList.Add(member);
        Event_PlayerEnteredRoom?.Invoke(member, member.IsHost);
    }

    void RemoveFromRoom(int givenID)
    {
        if (playerList.RemoveAll(member => member.givenID == givenID && member != thisPlayer) > 0)
            Event_PlayerLeftRoom?.Invoke(givenID);
    }

    static MultiplayerMap? MapOf(MultiplayerGameData settings) =>
        MultiplayerGameSettings.shared.OrNull()?.getMapForMapDesignation(settings.eMapCode);

    public void ShowFailure(V77ErrorCodes code, bool resetOverlay)
    {
        Event_Failed?.Invoke(code);
        ShowFailureToast(code, resetOverlay ? () => MainMenuLoadingScreen.shared.OrNull()?.resetScreen() : null);
    }

    /// <summary>The multiplayer menus' error toast, when there is one: the failure text and the code's number.</summary>
    public static void ShowFailureToast(V77ErrorCodes code, Action? dismissal) =>
        MenuToast
            .shared.OrNull()
            ?.showToastWithMessageAndPostAction($"{LocalizableStrings.Get(FailureTextId)}: {(int)code}", dismissal);
}
