using Varno.Game.Multiplayer.Settings;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Session.Network.Lobby;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Lobby;

// The lobby messages: the host's table of members, the list it sends, the settings and the chat.
public sealed partial class NetLobbyManager
{
    public void RegisterCustomServerMessages()
    {
        NetServer.On<ClientEnteredLobbyMessage>(OnServerClientEnteredLobbyMessageReceived);
        NetServer.On<ClientSentChatMessage>(OnServerReceivedChatMessage);
        NetServer.On<PartyMessage>(OnServerReceivedPartyMessage);
    }

    public void RegisterCustomClientMessages()
    {
        NetClient.On<GameDetailsUpdateMessage>(OnClientRecievedGameDataMessage);
        NetClient.On<LobbyListUpdateMessage>(OnClientLobbyListUpdatedMessageReceived);
        NetClient.On<ClientSentChatMessage>(OnClientReceivedChatMessage);
        NetClient.On<ServerStartedGameMessage>(OnClientReceivedMatchStartedMessage);
        NetClient.On<PlayerJoinedDataMessage>(OnClientReceivedJoinedDataMessage);
        NetClient.On<PartyMessage>(OnClientReceivedPartyMessage);
    }

    /// <summary>The host tells every member, or one, about the party's match.</summary>
    public void SendPartyNews(PartyNews kind, string text, NetConnection? to = null)
    {
        var message = new PartyMessage { kind = kind, text = text };
        if (to != null)
            network.OrNull()?.SendPartyMessageToClient(message, to);
        else
            network.OrNull()?.SendPartyMessageToAllClients(message);
    }

    /// <summary>A member tells the host about the party's match.</summary>
    public void SendPartyNewsToHost(PartyNews kind) =>
        network.OrNull()?.SendPartyMessageToServer(new PartyMessage { kind = kind });

    /// <summary>The id of the member on a connection, or null for one that has not announced itself.</summary>
    public int? MemberIdOf(NetConnection connection) =>
        connection.IsLocal ? LobbyPlayer.HostId : connectionDictionary.GetValueOrDefault(connection)?.givenID;

    /// <summary>The connection of a member, or null for the host's own and for one that is gone.</summary>
    public NetConnection? ConnectionOf(int memberId) =>
        connectionDictionary.FirstOrDefault(entry => entry.Value?.givenID == memberId).Key;

    // Only an announced member's news counts, and only the kinds a member may send.
    void OnServerReceivedPartyMessage(NetConnection sender, PartyMessage message)
    {
        if (checkActive() && message.IsFromMember && MemberIdOf(sender) is { } id && id != LobbyPlayer.HostId)
            Event_PartyNewsFromMember?.Invoke(id, message.kind);
    }

    void OnClientReceivedPartyMessage(NetConnection sender, PartyMessage message)
    {
        if (IsForClient() && inRoom && !message.IsFromMember)
            Event_PartyNewsFromHost?.Invoke(message.kind, message.text);
    }

    /// <summary>
    /// The host records a member under the address its connection comes from, whatever the member wrote. A connection
    /// that announces itself again keeps its id; a new one takes the next number, never one that was given before.
    /// </summary>
    public void AddPlayerToLobby(string name, string address, NetConnection connection)
    {
        var id = connectionDictionary.GetValueOrDefault(connection) is { } known ? known.givenID : ++lastGivenId;
        var member = new LobbyPlayer(LobbyText.Name(name), address, id);
        connectionDictionary[connection] = member;
        if (inRoom)
        {
            playerList.RemoveAll(listed => listed.givenID == id);
            AddToRoom(member);
        }
        playerWithConnectionJoinedServer(connection, id);
        broadCastLobbyListToPlayers();
    }

    public void playerWithConnectionJoinedServer(NetConnection connection, int idToAssign)
    {
        var joined = new PlayerJoinedGameData
        {
            gameData = AttributesOf(MultiplayerGameSettings.currentGameData),
            idToAssignPlayer = idToAssign,
        };
        network.OrNull()?.SendGameDataServerMessageToNewlyJoinedClient(joined, connection);
        LogIfDebugBoolSet("Sending gamedata to connected player");
    }

    /// <summary>A connection that dropped leaves the table for good, since ids come from a counter.</summary>
    public void playerWithConnectionLeftServer(NetConnection connection)
    {
        if (!inRoom || !connectionDictionary.Remove(connection, out var member))
            return;
        if (member != null)
            RemoveFromRoom(member.givenID);
        LogIfDebugBoolSet($"player left with connectionId:{connection.Id}");
        broadCastLobbyListToPlayers();
    }

    public void broadCastLobbyListToPlayers()
    {
        LogIfDebugBoolSet("Using connectionDictionary to broadcast player data");
        var members = connectionDictionary
            .Where(entry => entry.Key.IsConnected && entry.Value is { playerAddress: not "" })
            .Select(entry => Representation(entry.Value!))
            .Append(Representation(new LobbyPlayer(DisplayName, LobbyPlayer.HostAddress, LobbyPlayer.HostId)))
            .ToArray();
        LogIfDebugBoolSet("PlayerList(conn):" + string.Concat(members.Select(Describe)));
        if (network == null)
            return;
        LogIfDebugBoolSet("Sending LobbyListState");
        network.SendLobbyListUpdateToAllClients(new LobbyListRepresentation { playersInLobby = members });
    }

    /// <summary>The host sends settings to every client; the handler of the settings' change event.</summary>
    public void updateAllPlayersWithGameData(MultiplayerGameData gameData)
    {
        if (network == null)
            return;
        LogIfDebugBoolSet("Sending gamedata to all players");
        network.SendGameDataServerMessageToALL(AttributesOf(gameData));
    }

    public void tellServerThatClientHasConnected(NetConnection connection)
    {
        var announcement = new PlayerDataRepresentation
        {
            playerName = DisplayName,
            playerAddress = connection.Address,
            givenPlayerId = LobbyPlayer.UnassignedId,
        };
        LogIfDebugBoolSet($"Player connected address:{connection.Address}");
        if (network == null)
            return;
        LogIfDebugBoolSet("Sending client connected data to server");
        network.SendClientEnteredLobbyMessage(announcement);
    }

    /// <summary>A client takes the host's settings, unless they name no map that this machine has.</summary>
    public void receivedMatchAttributesFromMessage(string[] matchAttributes)
    {
        LogIfDebugBoolSet("Recieved match attributes data from server");
        if (MultiplayerGamePreview.shared.OrNull() is not { Enabled: true, Object.IsActive: true })
            return;
        if (getMPGameDataFromMatchAttributes(matchAttributes) is not { } settings || MapOf(settings) is not { } map)
            return;
        AdoptSettings(settings);
        ApplicationModel.Current.gameType = GameType.client;
        if (network != null)
        {
            network.OnlineScene = map.sceneName;
            network.setOfflineScene(MenuScene);
        }
        Event_GameDataReceived?.Invoke(settings);
    }

    /// <summary>Brings this client's room in line with the host's list; its own member is never removed.</summary>
    public void updateLobbyListBasedOnRecievedData(LobbyListRepresentation received, NetConnection connection)
    {
        var players = received.playersInLobby.OfType<PlayerDataRepresentation>().ToList();
        var ids = players.Select(player => player.givenPlayerId).ToHashSet();
        foreach (var gone in playerList.Where(member => member != thisPlayer && !ids.Contains(member.givenID)).ToList())
        {
            LogIfDebugBoolSet($"Removing Player:{gone.playerName}");
            RemoveFromRoom(gone.givenID);
        }
        foreach (var player in players)
        {
            if (playerList.Exists(member => member.givenID == player.givenPlayerId))
                continue;
            LogIfDebugBoolSet($"Adding Player:{player.playerName}");
            AddToRoom(
                new LobbyPlayer(LobbyText.Name(player.playerName), player.playerAddress ?? "", player.givenPlayerId)
            );
        }
        LogIfDebugBoolSet("Recieved playerList:" + string.Concat(players.Select(Describe)));
    }

    void OnServerClientEnteredLobbyMessageReceived(NetConnection sender, ClientEnteredLobbyMessage message)
    {
        if (!checkActive() || sender.IsLocal || message.Read<PlayerDataRepresentation>() is not { } player)
            return;
        // Through a relay, the member is called what it told the relay, and its announcement cannot rename it.
        AddPlayerToLobby(sender.RelayedName ?? player.playerName, sender.Address, sender);
    }

    /// <summary>Only an announced member speaks, under the name the host recorded for it.</summary>
    void OnServerReceivedChatMessage(NetConnection sender, ClientSentChatMessage message)
    {
        if (!checkActive())
            return;
        var owner = sender.IsLocal ? DisplayName : connectionDictionary.GetValueOrDefault(sender)?.playerName;
        var body = LobbyText.Chat(message.body);
        if (owner == null || body == "")
            return;
        network.OrNull()?.SendServerChatMessageToAllClients(new ClientSentChatMessage { body = body, owner = owner });
    }

    void OnClientRecievedGameDataMessage(NetConnection sender, GameDetailsUpdateMessage message)
    {
        if (IsForClient() && message.Read<GameDataStringArrayRepresentation>() is { } data)
            receivedMatchAttributesFromMessage(data.attributes);
    }

    void OnClientLobbyListUpdatedMessageReceived(NetConnection sender, LobbyListUpdateMessage message)
    {
        if (IsForClient() && message.Read<LobbyListRepresentation>() is { playersInLobby: not null } list && inRoom)
            updateLobbyListBasedOnRecievedData(list, sender);
    }

    void OnClientReceivedChatMessage(NetConnection sender, ClientSentChatMessage message)
    {
        var body = LobbyText.Chat(message.body);
        if (checkActive() && inRoom && body != "")
            Event_ChatReceived?.Invoke(LobbyText.Name(message.owner), body);
    }

    void OnClientReceivedMatchStartedMessage(NetConnection sender, ServerStartedGameMessage message)
    {
        if (!IsForClient() || message.Read<GameDataStringArrayRepresentation>() is not { } data)
            return;
        receivedMatchAttributesFromMessage(data.attributes);
        ManagerPrepareForStartingMatch();
    }

    void OnClientReceivedJoinedDataMessage(NetConnection sender, PlayerJoinedDataMessage message)
    {
        if (!IsForClient() || message.Read<PlayerJoinedGameData>() is not { gameData: not null } joined)
            return;
        receivedMatchAttributesFromMessage(joined.gameData.attributes);
        RemoveFromRoom(joined.idToAssignPlayer);
        thisPlayer.givenID = joined.idToAssignPlayer;
        MultiplayerLobby_PC.shared.OrNull()?.evaluatePlayerListAndUpdateUI();
    }

    // The host hears its own broadcasts through its own client, and ignores them.
    static bool IsForClient() => checkActive() && !NetServer.Active;

    void AdoptSettings(MultiplayerGameData settings)
    {
        hostGameData = settings;
        var model = ApplicationModel.Current;
        model.currentLoadoutProfile = settings.cMapDetails;
        (model.multiplayerCivilianCount, model.multiplayerKillLimit) = (settings.iCivCount, settings.iKillLimit);
    }

    static PlayerDataRepresentation Representation(LobbyPlayer member) =>
        new()
        {
            playerName = member.playerName,
            playerAddress = member.playerAddress,
            givenPlayerId = member.givenID,
        };

    static string Describe(PlayerDataRepresentation player) =>
        $"\nName:{player.playerName}|Address:{player.playerAddress}|ID:{player.givenPlayerId}";
}
