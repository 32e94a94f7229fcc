/*
 * Keeps the browser's rows for either online matches or LAN hosts, depending on listType.
 * refreshList empties the list and starts the matching search; results then arrive one at a time
 * through the matchmaker event or the broadcast event, and those of the other type are ignored. A
 * timer removes LAN rows that have gone quiet. Clicking a row calls back into one of the join
 * methods, which set up MultiplayerLobby_PC as a client.
 */
using Varno.Game.Events;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Menus;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Session.Popups;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Browser;

/// <summary>
/// The game browser: the matches of one region that the matchmaker lists, or the LAN hosts heard nearby, each a row
/// that joins its match when clicked. A LAN host that stops broadcasting leaves the list.
/// </summary>
public sealed class MultiplayerGameList_PC : Behaviour
{
    /// <summary>How many online matches one page of the list holds.</summary>
    public const int MatchesPerPage = 20;

    const float FirstMaintenance = 3; // seconds
    const float MaintenancePeriod = 1; // seconds
    /// <summary>
    /// With a check each second, a silent host goes roughly 3 to 4 seconds after its last
    /// broadcast. Heard at 10.0, it survives a check at 12.9 and goes at 13.9.
    /// </summary>
    const float LanRowLifetime = 3; // seconds of real time since the host's last broadcast

    public static MultiplayerGameList_PC? shared
    {
        get => LocalLobbyScreens.Current.browser;
        private set => LocalLobbyScreens.Current.browser = value;
    }

    public MPListType listType = MPListType.online;
    public MPRegion listRegion = MPRegion.us;
    public Template gameListItem = null!;
    public SceneObject listParent = null!;
    public SceneObject? sortGroup;
    public SceneObject? friendsOnlyToggle;

    /// <summary>Shown while the list is empty.</summary>
    public SceneObject? emptyNote;

    public readonly List<MPJoinGameListItem_PC> listItems = [];
    /// <summary>
    /// Addresses of the LAN hosts that have a row. It must change together with listItems: an
    /// address left behind would make later broadcasts from that host look like updates to a row
    /// that is gone.
    /// </summary>
    public readonly List<string> lanGameAddresses = [];

    public void updateListForType(MPListType type)
    {
        listType = type;
        refreshList();
    }

    public void updateListForRegion(MPRegion region)
    {
        listRegion = region;
        // The address for the region is set before the refresh, which asks the matchmaker for its
        // matches.
        MultiplayerLobby_PC.shared.OrNull()?.updateMMUrlBasedOnRegion(region);
        refreshList();
    }

    public void refreshList()
    {
        clearList();
        friendsOnlyToggle.OrNull()?.SetActive(false);
        sortGroup.OrNull()?.SetActive(listType == MPListType.online);
        if (listType == MPListType.lan)
            refreshLan();
        else
            refreshOnline();
    }

    public void clearList()
    {
        // Walks a copy, since destroying rows can change the collection of children being read.
        foreach (var row in listParent.Children.ToList())
            row.Destroy();
        lanGameAddresses.Clear();
        listItems.Clear();
        ShowEmpty();
    }

    public void receivedNonSteamOnlineGameListItem(NetMatchSnapshot match)
    {
        // A late answer from the matchmaker is ignored once the list has switched to LAN, and so
        // is anything beyond 20 rows. Malformed matches are dropped again and so use up no place.
        if (listType != MPListType.online || listItems.Count >= MatchesPerPage)
            return;
        var row = NewRow();
        if (!row.setNonSteamListItemForOnlineWithAddressAndData(match))
            Drop(row);
    }

    public void receivedLanBroadcast(string address, string data)
    {
        if (listType != MPListType.lan)
            return;
        if (lanGameAddresses.Contains(address))
        {
            // The result is not needed: a malformed update leaves the row as it was, and its time
            // not renewed, so it expires if nothing better follows.
            listItems.Find(row => row.address == address).OrNull()?.setListItemForLanWithAddressAndData(address, data);
            return;
        }
        var fresh = NewRow();
        fresh.canTimeOut = true;
        if (!fresh.setListItemForLanWithAddressAndData(address, data))
        {
            Drop(fresh);
            return;
        }
        // Recorded only once the row is filled, so a host whose first broadcast was malformed is
        // tried afresh at the next one.
        lanGameAddresses.Add(address);
    }

    public void joinLanLobby(string address, MultiplayerGameData settings, string port)
    {
        MultiplayerMenu_PC.shared.OrNull()?.Show(MultiplayerMenu_PC.LobbyScreen);
        MultiplayerGamePreview.shared.OrNull()?.setupUiFromMultiplayerGameData(settings);
        var room = MultiplayerLobby_PC.shared;
        if (room == null)
            return;
        (room.type, room.hostAddress, room.hostPort) = (LobbyType.lanClient, address, port);
        room.initUI();
    }

    public void joinNonSteamOnlineLobby(NetMatchSnapshot match)
    {
        if (NetLobbyManager.shared == null)
            return;
        // Paired with the call at the top of joined, which ends the loading state whether the join
        // succeeded or not.
        MenuSpinner.setLoadingForBehaviour(this);
        NetLobbyManager.shared.ManagerJoinMatch(match, joined);
    }

    /// <summary>What a join through the matchmaker ends in, once its tries are over.</summary>
    public void joined(bool success)
    {
        MenuSpinner.setFinishedLoadingForBehaviour(this);
        if (!success)
        {
            NetLobbyManager.shared.OrNull()?.ShowFailure(V77ErrorCodes.MatchMakerJoinLobbyMatch, resetOverlay: true);
            return;
        }
        MultiplayerMenu_PC.shared.OrNull()?.Show(MultiplayerMenu_PC.LobbyScreen);
        var room = MultiplayerLobby_PC.shared;
        if (room == null)
            return;
        room.type = LobbyType.client;
        room.initUI();
    }

    public void performMaintenanceOnGameList()
    {
        // Gathers the stale rows first, because Drop removes from listItems and would upset a loop
        // over it.
        var stale = listItems.FindAll(row =>
            row != null && row.canTimeOut && Clock.RealTime - row.timeLastUpdated > LanRowLifetime
        );
        foreach (var row in stale)
        {
            // Forgetting the address lets the host come back as a new row if it broadcasts again.
            if (row.address != null)
                lanGameAddresses.Remove(row.address);
            Drop(row);
        }
    }

    protected override void OnCreate()
    {
        shared = this;
        Every(FirstMaintenance, MaintenancePeriod, performMaintenanceOnGameList);
        GameEvents<LanBroadcastHeard>.Listen(this, heard => receivedLanBroadcast(heard.SenderAddress, heard.Data));
    }

    protected override void OnFirstRun()
    {
        // Subscribed here and unsubscribed in OnDestroy, so the lobby manager does not go on
        // calling a destroyed list.
        if (NetLobbyManager.shared != null)
            NetLobbyManager.shared.Event_OnlineMatchListed += receivedNonSteamOnlineGameListItem;
    }

    protected override void OnDestroy()
    {
        // Compares the plain references, whatever equality the type defines, and leaves a newer
        // browser's registration in place.
        if (ReferenceEquals(shared, this))
            shared = null;
        CancelTimers();
        if (NetLobbyManager.shared != null)
            NetLobbyManager.shared.Event_OnlineMatchListed -= receivedNonSteamOnlineGameListItem;
    }

    void refreshOnline()
    {
        // LAN discovery is stopped before the online listing is asked for, as its broadcasts would
        // be ignored anyway.
        NetworkManager_Custom.netManager.OrNull()?.discovery.OrNull()?.Stop();
        NetLobbyManager.shared.OrNull()?.ManagerListMatches();
    }

    // A stop is done at once, so the listening can begin straight after.
    void refreshLan()
    {
        if (NetworkManager_Custom.netManager.OrNull()?.discovery.OrNull() is not { } lan)
            return;
        lan.Stop();
        lan.Initialise();
        lan.StartListening();
    }

    /// <summary>
    /// The row joins listItems before it has any content, so a caller that cannot fill it must pass
    /// it to Drop.
    /// </summary>
    MPJoinGameListItem_PC NewRow()
    {
        var row = gameListItem.Instantiate(listParent).Require<MPJoinGameListItem_PC>();
        row.Object.LocalScale = Vector3.One;
        listItems.Add(row);
        ShowEmpty();
        return row;
    }

    void Drop(MPJoinGameListItem_PC row)
    {
        listItems.Remove(row);
        row.Object.Destroy();
        ShowEmpty();
    }

    /// <summary>
    /// Has to be called after every change to listItems, as the note does not follow the count by
    /// itself.
    /// </summary>
    void ShowEmpty() => emptyNote.OrNull()?.SetActive(listItems.Count == 0);
}
