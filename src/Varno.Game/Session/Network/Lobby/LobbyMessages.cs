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

/// <summary>A lobby message that carries one kind of record.</summary>
public abstract class ByteBlockMessage<TSelf, TRecord> : ByteBlockMessage
    where TSelf : ByteBlockMessage<TSelf, TRecord>, new()
    where TRecord : class
{
    public static TSelf From(TRecord record) => Of<TSelf, TRecord>(record);
}

/// <summary>Host to clients: the current match settings.</summary>
public sealed class GameDetailsUpdateMessage
    : ByteBlockMessage<GameDetailsUpdateMessage, GameDataStringArrayRepresentation>
{
    public const short messageTypeId = 48;
    public override short TypeId => messageTypeId;
}

/// <summary>Host to clients: who is in the lobby.</summary>
public sealed class LobbyListUpdateMessage : ByteBlockMessage<LobbyListUpdateMessage, LobbyListRepresentation>
{
    public const short messageTypeId = 49;
    public override short TypeId => messageTypeId;
}

/// <summary>Client to host: a newcomer announces itself.</summary>
public sealed class ClientEnteredLobbyMessage : ByteBlockMessage<ClientEnteredLobbyMessage, PlayerDataRepresentation>
{
    public const short messageTypeId = 50;
    public override short TypeId => messageTypeId;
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
public sealed class ServerStartedGameMessage
    : ByteBlockMessage<ServerStartedGameMessage, GameDataStringArrayRepresentation>
{
    public const short messageTypeId = 52;
    public override short TypeId => messageTypeId;
}

/// <summary>Host to one newcomer: the settings and its id.</summary>
public sealed class PlayerJoinedDataMessage : ByteBlockMessage<PlayerJoinedDataMessage, PlayerJoinedGameData>
{
    public const short messageTypeId = 53;
    public override short TypeId => messageTypeId;
}
