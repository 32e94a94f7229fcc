/*
 * Wraps lobby data in network messages and hands them to three private helpers: to all clients, to
 * one client, or to the server. The helpers check that the network side they need is up; otherwise
 * the message is logged as unsent and dropped, not queued for later. The second half turns a match
 * into the text that a LAN host broadcasts and reads the settings back out of such text. Writer
 * and reader depend on the same field order, so a change to one needs the same change in the
 * other.
 */
using Varno.Game.Session.Network.Lobby;

namespace Varno.Game.Session.Network;

// The lobby's messages on their way out, and the match string that LAN hosts broadcast.
public sealed partial class NetworkManager_Custom
{
    public const string MatchSuffix = "'s Match";
    /// <summary>
    /// The fewest fields the reader accepts. It parses only 1 to 7, but a string cut short after
    /// those is still rejected.
    /// </summary>
    const int BroadcastFields = 10;

    /// <summary>The lobby of this run, which registers its handlers whenever a server or client starts.</summary>
    public static ILobbyMessages? lobby
    {
        get => LocalSession.Current.lobby;
        set => LocalSession.Current.lobby = value;
    }

    public void SendGameDataServerMessageToALL(GameDataStringArrayRepresentation data) =>
        SendToAll(GameDetailsUpdateMessage.From(data));

    public void SendGameDataServerMessageToClient(GameDataStringArrayRepresentation data, NetConnection connection) =>
        SendToOne(GameDetailsUpdateMessage.From(data), connection);

    public void SendLobbyListUpdateToAllClients(LobbyListRepresentation list) =>
        SendToAll(LobbyListUpdateMessage.From(list));

    public void SendMatchStartingToAllClients(GameDataStringArrayRepresentation data) =>
        SendToAll(ServerStartedGameMessage.From(data));

    public void SendGameDataServerMessageToNewlyJoinedClient(PlayerJoinedGameData data, NetConnection connection) =>
        SendToOne(PlayerJoinedDataMessage.From(data), connection);

    public void SendServerChatMessageToAllClients(ClientSentChatMessage message) => SendToAll(message);

    public void SendClientEnteredLobbyMessage(PlayerDataRepresentation player) =>
        SendToServer(ClientEnteredLobbyMessage.From(player));

    public void SendPartyMessageToAllClients(PartyMessage message) => SendToAll(message);

    public void SendPartyMessageToClient(PartyMessage message, NetConnection connection) =>
        SendToOne(message, connection);

    public void SendPartyMessageToServer(PartyMessage message) => SendToServer(message);

    public void SendClientChatMessageToServer(string body, string owner) =>
        SendToServer(new ClientSentChatMessage { body = body, owner = owner });

    /// <summary>":" then the fields joined by "|"; the name loses every separator, so that the fields stay apart.</summary>
    public static string getBroadcastStringFromGameData(MultiplayerGameData gameData, bool bMinimiseSize)
    {
        // A "|" left in the name would shift the fields after it, and a ":" would end the match
        // piece early.
        var name = MatchDescription.WithoutSeparators(ApplicationModel.Current.multiplayerPlayerName);
        string[] fields =
        [
            bMinimiseSize ? name : name + MatchSuffix,
            .. MatchDescription.SettingsFields(gameData),
            MatchDescription.Number(gameData.iKillLimit),
            "",
            MatchDescription.Number(lobbyStatus),
        ];
        // The leading separator lets the string be appended to existing broadcast data: "a:b:c"
        // followed by ":name|..." splits into four pieces, with the match at index 3.
        return MatchDescription.PieceSeparator + string.Join(MatchDescription.FieldSeparator, fields);
    }

    /// <summary>The settings of a match string that follows three ":"-separated pieces, or null when it is malformed.</summary>
    public static MultiplayerGameData? getGameDataFromBroadcastString(string broadCastString)
    {
        // Needs at least four pieces and takes the fourth; further pieces are ignored.
        if (broadCastString.Split(MatchDescription.PieceSeparator) is not [_, _, _, var match, ..])
            return null;
        // The broadcaster pads its data with spaces to a fixed length, which would otherwise stay
        // attached to the last field.
        var fields = match.TrimEnd().Split(MatchDescription.FieldSeparator);
        return fields.Length < BroadcastFields
            ? null
            : MatchDescription.Parse(fields[1], fields[2], fields[3], fields[4], fields[5], fields[6], fields[7]);
    }

    /// <summary>
    /// Zero stands in when there is no lobby, so the field is still written and the field count
    /// holds.
    /// </summary>
    static int lobbyStatus => lobby?.lobbyStatus ?? 0;

    static void SendToAll<T>(T message)
        where T : NetMessage
    {
        if (NetServer.Active)
            NetServer.SendToAll(message);
        else
            Log.Info("Server not ready to send messages");
    }

    static void SendToOne<T>(T message, NetConnection connection)
        where T : NetMessage
    {
        // An inactive server is logged, but a client that has already gone is skipped without a
        // log line.
        if (!NetServer.Active)
            Log.Info("Server not ready to send messages");
        else if (connection.IsConnected)
            connection.Send(message);
    }

    static void SendToServer<T>(T message)
        where T : NetMessage
    {
        if (NetClient.Connection is { IsConnected: true } server)
            server.Send(message);
        else
            Log.Info("Client not ready to send messages");
    }
}
