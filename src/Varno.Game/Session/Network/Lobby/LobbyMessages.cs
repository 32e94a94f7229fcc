using System.Text;
using System.Text.Json;

namespace Varno.Game.Session.Network.Lobby;

/// <summary>A lobby message whose body is a record in compact JSON, sent as UTF-8 bytes.</summary>
public abstract class ByteBlockMessage : NetMessage
{
    static readonly JsonSerializerOptions json = new() { IncludeFields = true };

    public int msgSize;
    public byte[] msgData = [];

    /// <summary>The record, or null when the bytes are no such record; a stranger may send anything.</summary>
    public T? Read<T>()
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(msgData, json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    protected static TMessage Of<TMessage, TRecord>(TRecord record)
        where TMessage : ByteBlockMessage, new()
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(record, json);
        return new TMessage { msgSize = bytes.Length, msgData = bytes };
    }

    public override string ToString() => Encoding.UTF8.GetString(msgData);
}

/// <summary>Host to clients: the current match settings.</summary>
public sealed class GameDetailsUpdateMessage : ByteBlockMessage
{
    public const short messageTypeId = 48;
    public override short TypeId => messageTypeId;

    public static GameDetailsUpdateMessage From(GameDataStringArrayRepresentation data) =>
        Of<GameDetailsUpdateMessage, GameDataStringArrayRepresentation>(data);
}

/// <summary>Host to clients: who is in the lobby.</summary>
public sealed class LobbyListUpdateMessage : ByteBlockMessage
{
    public const short messageTypeId = 49;
    public override short TypeId => messageTypeId;

    public static LobbyListUpdateMessage From(LobbyListRepresentation list) =>
        Of<LobbyListUpdateMessage, LobbyListRepresentation>(list);
}

/// <summary>Client to host: a newcomer announces itself.</summary>
public sealed class ClientEnteredLobbyMessage : ByteBlockMessage
{
    public const short messageTypeId = 50;
    public override short TypeId => messageTypeId;

    public static ClientEnteredLobbyMessage From(PlayerDataRepresentation player) =>
        Of<ClientEnteredLobbyMessage, PlayerDataRepresentation>(player);
}

/// <summary>A line of chat: client to host, then host to every client under the name the host knows the sender by.</summary>
public sealed class ClientSentChatMessage : NetMessage
{
    public const short messageTypeId = 51;
    public override short TypeId => messageTypeId;

    public string body = "";
    public string owner = "";
}

/// <summary>Host to clients: the match is starting with these settings.</summary>
public sealed class ServerStartedGameMessage : ByteBlockMessage
{
    public const short messageTypeId = 52;
    public override short TypeId => messageTypeId;

    public static ServerStartedGameMessage From(GameDataStringArrayRepresentation data) =>
        Of<ServerStartedGameMessage, GameDataStringArrayRepresentation>(data);
}

/// <summary>Host to one newcomer: the settings and its id.</summary>
public sealed class PlayerJoinedDataMessage : ByteBlockMessage
{
    public const short messageTypeId = 53;
    public override short TypeId => messageTypeId;

    public static PlayerJoinedDataMessage From(PlayerJoinedGameData data) =>
        Of<PlayerJoinedDataMessage, PlayerJoinedGameData>(data);
}
