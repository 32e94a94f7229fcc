using Varno.Game.Multiplayer.Browser;
using Varno.Game.Multiplayer.Chat;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Menus;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Localisation;
using Varno.Game.Session;
using Varno.Game.Session.Loading;
using Varno.Game.Session.Network;
using Varno.Game.Session.Popups;
using Varno.Game.Session.Start;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Lobby;

/// <summary>
/// The room where the players of one match gather before it and find themselves again after it: a row per member,
/// the host's buttons to customise and to begin, and the chat. Opening it starts the network side of its type through
/// the lobby manager, whose news of members, chat and settings it shows.
/// </summary>
public sealed class MultiplayerLobby_PC : Behaviour
{
    public const string SettingsFlag = "settingsOn";
    const string LoadingTextId = "V77_UI_17_01";
    const float ReturnDelay = 1; // seconds of game time after a match, before the room is rebuilt
    const float LobbyPatience = 12; // seconds of real time for a host to start or a client to connect
    const string JoinFailedTextId = "V77_Rnd3_MP_00_07";
    const string HostLostTextId = "V77_Rnd3_MP_00_01";

    public static MultiplayerLobby_PC? shared
    {
        get => LocalLobbyScreens.Current.lobby;
        private set => LocalLobbyScreens.Current.lobby = value;
    }

    public LobbyType type = LobbyType.host;
    public LobbyGameStatus lobbyStatus = LobbyGameStatus.inLobby;
    public MPRegion gameRegion = MPRegion.us;
    public Button customiseButton = null!;
    public Button beginButton = null!;

    /// <summary>Says why begin cannot be used yet.</summary>
    public SceneObject? waitingNote;
    public Animator settingsAnim = null!;
    public bool inRoom;
    public string? hostAddress;
    public string? hostPort;
    public LobbyPlayer? thisPlayer;
    public Template playerLabelTemplate = null!;
    public SceneObject playerListParent = null!;
    public readonly List<LobbyPlayer> playerList = [];
    public readonly List<PlayerListItem_PC> itemList = [];

    /// <summary>Whether the network side was asked for a room that it has yet to give.</summary>
    bool awaitingLobby;

    public bool IsHosting => type is LobbyType.host or LobbyType.lanHost;

    static NetLobbyManager? Lobby => NetLobbyManager.shared;

    public void initUI()
    {
        playerList.Clear();
        itemList.Clear();
        DestroyRows();
        setPlayerDetails();
        updateMMUrlBasedOnRegion(gameRegion);
        setCustomiseVisibilityBasedOnLobbyType();
        // Also at once, so that a begin left usable by an earlier room cannot start a match alone.
        evaluatePlayerListAndUpdateUI();
        MultiplayerChatWindow_PC.shared.OrNull()?.resetWindow();
        inRoom = true;
        if (awaitingLobby)
            Run(OpenLobby());
    }

    public void setPlayerDetails()
    {
        var name = NetLobbyManager.DisplayName;
        thisPlayer = IsHosting
            ? new(name, LobbyPlayer.HostAddress, LobbyPlayer.HostId)
            : new(name, NetworkManager_Custom.netManager.OrNull()?.NetworkAddress ?? "", LobbyPlayer.UnassignedId);
        ApplicationModel.Current.multiplayerPlayerName = name;
        if (!playerList.Contains(thisPlayer))
            addPlayerToRoom(thisPlayer, local: true, host: IsHosting);
    }

    public void updateMMUrlBasedOnRegion(MPRegion region)
    {
        gameRegion = region;
        // One matchmaker serves every region, each with its own matches; its address is in the preferences.
        if (Lobby != null)
            Lobby.gameRegion = (int)region;
    }

    public void setCustomiseVisibilityBasedOnLobbyType()
    {
        customiseButton.Object.SetActive(IsHosting);
        beginButton.Object.SetActive(IsHosting);
        awaitingLobby =
            Lobby != null
            && !Lobby.shouldRemainInLobby
            && type is LobbyType.host or LobbyType.lanHost or LobbyType.lanClient;
    }

    public void addPlayerToRoom(LobbyPlayer member, bool local, bool host)
    {
        var row = playerLabelTemplate.Instantiate(playerListParent).Require<PlayerListItem_PC>();
        row.setPlayer(member);
        itemList.Add(row);
        playerList.Add(member);
        member.lastTimeHere = Clock.RealTime;
        if (local)
            row.setLocal();
        if (host)
            row.setHost();
        row.setNoMic();
        row.Object.LocalScale = Vector3.One;
    }

    public void setNetPlayerEnteredRoom(LobbyPlayer member, bool host)
    {
        if (!playerList.Contains(member))
            addPlayerToRoom(member, local: false, host);
        evaluatePlayerListAndUpdateUI();
    }

    public void setNetPlayerLeftRoom(int givenIdToRemove)
    {
        int index = playerList.FindIndex(member => member.givenID == givenIdToRemove);
        if (index < 0)
            return;
        if (playerList[index].listItem.OrNull()?.Get<PlayerListItem_PC>() is { } row)
        {
            itemList.Remove(row);
            row.Object.Destroy();
        }
        playerList.RemoveAt(index);
        evaluatePlayerListAndUpdateUI();
    }

    public void evaluatePlayerListAndUpdateUI()
    {
        bool waiting = playerList.Count < NetLobbyManager.MinimumMembersToBegin;
        if (IsHosting)
            beginButton.Interactable = !waiting;
        waitingNote.OrNull()?.SetActive(IsHosting && waiting);
        NameRows();
    }

    // Two windows on one computer are both named after its user: the rows number them as the party and the match do.
    // A client's own member has no number until the host gives it its id.
    void NameRows()
    {
        foreach (var row in itemList)
            if (row.player is { } member)
                row.nameLabel.Text =
                    member.givenID == LobbyPlayer.UnassignedId
                        ? member.playerName
                        : PlayerNames.InRoom(member, playerList);
    }

    public void settingsButtonPressed()
    {
        if (IsHosting)
            settingsAnim.SetBool(SettingsFlag, true);
    }

    public void hideSettings() => settingsAnim.SetBool(SettingsFlag, false);

    public void beginGameButtonPressed()
    {
        if (playerList.Count < NetLobbyManager.MinimumMembersToBegin || !IsHosting || !NetLobbyManager.checkActive())
            return;
        var settings = MultiplayerGameSettings.currentGameData;
        var scene = MultiplayerMapMenu.getMapForMapDesignation(settings.eMapCode)?.sceneName;
        var overlay = MainMenuLoadingScreen.shared;
        if (scene == null || overlay == null)
            return;
        Lobby!.notifyClientsThatAMatchIsStarting();
        overlay.loadInText.Text = LocalizableStrings.Get(LoadingTextId);
        overlay.showLoadingWithAction(() => StartMatch(settings, scene));
    }

    public void leaveRoom(bool fromDestroy)
    {
        // Out of the room first, so that the lobby manager's news of the room closing is this machine's own doing.
        inRoom = false;
        if (type == LobbyType.lanHost && !fromDestroy && Object.IsActive)
            Run(StopBroadcastSoon());
        if (!fromDestroy && NetLobbyManager.checkActive())
            Lobby!.ManagerLeaveMatch();
        DestroyRows();
        MultiplayerGameList_PC.shared.OrNull()?.clearList();
        playerList.Clear();
        itemList.Clear();
    }

    protected override void OnCreate() => shared = this;

    protected override void OnFirstRun()
    {
        if (Lobby == null)
            return;
        Lobby.Event_PlayerEnteredRoom += Entered;
        Lobby.Event_PlayerLeftRoom += setNetPlayerLeftRoom;
        Lobby.Event_ChatReceived += Heard;
        Lobby.Event_GameDataReceived += Received;
        Lobby.Event_RoomClosed += Closed;
        if (NetLobbyManager.checkActive() && Lobby.shouldRemainInLobby && NetClient.IsConnected)
            Run(waitBeforeReturningToNetLobby());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
        leaveRoom(true);
        if (Lobby == null)
            return;
        Lobby.Event_PlayerEnteredRoom -= Entered;
        Lobby.Event_PlayerLeftRoom -= setNetPlayerLeftRoom;
        Lobby.Event_ChatReceived -= Heard;
        Lobby.Event_GameDataReceived -= Received;
        Lobby.Event_RoomClosed -= Closed;
    }

    /// <summary>After a match, puts the room back around the connections that lasted, as the lobby manager keeps them.</summary>
    IEnumerator waitBeforeReturningToNetLobby()
    {
        MenuSpinner.setLoadingForBehaviour(this);
        yield return Wait.Seconds(ReturnDelay);
        MenuSpinner.setFinishedLoadingForBehaviour(this);
        if (Lobby == null || !Lobby.ManagerReturnToLobbyFromGame())
        {
            // The host is gone: once the player has read so, the game entry, to find or host another.
            if (MenuToast.shared == null || !MenuToast.shared.showing)
                yield break;
            while (MenuToast.shared != null && MenuToast.shared.showing)
                yield return null;
            MultiplayerMenu_PC.shared.OrNull()?.Show(MultiplayerMenu_PC.GameEntry);
            MainMenu.ShowPage(MainMenu.MultiplayerFlag, true);
            yield break;
        }
        MultiplayerMenu_PC.shared.OrNull()?.Show(MultiplayerMenu_PC.LobbyScreen);
        MainMenu.ShowPage(MainMenu.MultiplayerFlag, true);
        MultiplayerEntryScreen_PC.shared.OrNull()?.initUI();
        MultiplayerGamePreview
            .shared.OrNull()
            ?.setupUiFromMultiplayerGameData(Lobby.hostGameData ?? MultiplayerGameSettings.currentGameData);
        type = Lobby.type;
        initUI();
        foreach (var member in Lobby.playerList.Where(member => member != Lobby.thisPlayer))
            setNetPlayerEnteredRoom(member, member.IsHost);
    }

    /// <summary>
    /// Starts the network side of the room, and leaves a room that it could not give: a host whose lobby failed says
    /// so in a toast already, and a client that reaches no host is told so here, rather than waiting alone.
    /// </summary>
    IEnumerator OpenLobby()
    {
        awaitingLobby = false;
        // A frame later, once the room's page is up, so that a toast about it stands over it.
        yield return null;
        if (!inRoom || Lobby == null || !StartNetworkSide(Lobby))
            yield break;
        float until = Clock.RealTime + LobbyPatience;
        while (inRoom && !Lobby.inRoom)
        {
            if (MenuToast.shared != null && MenuToast.shared.showing)
            {
                while (MenuToast.shared != null && MenuToast.shared.showing)
                    yield return null;
                BackToEntry();
                yield break;
            }
            if (Clock.RealTime > until)
            {
                MenuToast
                    .shared.OrNull()
                    ?.showToastWithMessageAndPostAction(LocalizableStrings.Get(JoinFailedTextId), BackToEntry);
                yield break;
            }
            yield return null;
        }
    }

    bool StartNetworkSide(NetLobbyManager lobby)
    {
        switch (type)
        {
            case LobbyType.host:
                lobby.ManagerCreateMatch(forLan: false);
                return true;
            case LobbyType.lanHost:
                lobby.ManagerCreateMatch(forLan: true);
                NetworkManager_Custom
                    .netManager.OrNull()
                    ?.startBroadcastingLan(MultiplayerGameSettings.currentGameData);
                return true;
            case LobbyType.lanClient when ushort.TryParse(hostPort, out ushort port) && hostAddress != null:
                lobby.ManagerJoinLanMatch(hostAddress, port);
                return true;
            default:
                return false;
        }
    }

    void BackToEntry()
    {
        leaveRoom(false);
        MultiplayerMenu_PC.shared.OrNull()?.Show(MultiplayerMenu_PC.GameEntry);
    }

    void Entered(LobbyPlayer member, bool host)
    {
        if (inRoom)
            setNetPlayerEnteredRoom(member, host);
    }

    void Heard(string owner, string body)
    {
        if (inRoom)
            MultiplayerChatWindow_PC.shared.OrNull()?.addChatItemForPlayerAndText(owner, body);
    }

    void Received(MultiplayerGameData settings)
    {
        if (inRoom)
            MultiplayerGamePreview.shared.OrNull()?.setupUiFromMultiplayerGameData(settings);
    }

    /// <summary>The room closed without this machine leaving it: its host is gone. Back to the game entry.</summary>
    void Closed()
    {
        if (!inRoom)
            return;
        leaveRoom(true);
        MultiplayerMenu_PC.shared.OrNull()?.Show(MultiplayerMenu_PC.GameEntry);
        if (!IsHosting)
            MenuToast.shared.OrNull()?.showToastWithMessageAndPostAction(LocalizableStrings.Get(HostLostTextId), null);
    }

    /// <summary>Holds nothing of the room, which goes with the menu.</summary>
    static void StartMatch(MultiplayerGameData settings, string scene)
    {
        var model = ApplicationModel.Current;
        model.currentLoadoutProfile = settings.cMapDetails;
        model.gameType = GameType.server;
        var network = NetworkManager_Custom.netManager;
        if (network == null)
            return;
        network.OnlineScene = scene;
        network.setOfflineScene(GameShortcuts.k_strSceneName_MainMenu);
        MainMenu.main.OrNull()?.platformMainMenuOnTriggerGame();
        NetLobbyManager.shared.OrNull()?.ManagerStartMatch();
    }

    IEnumerator StopBroadcastSoon()
    {
        const int Frames = 10;
        for (int i = 0; i < Frames; i++)
            yield return null;
        NetworkManager_Custom.netManager.OrNull()?.discovery.OrNull()?.Stop();
    }

    void DestroyRows()
    {
        foreach (var row in playerListParent.Children.ToList())
            row.Destroy();
    }
}
