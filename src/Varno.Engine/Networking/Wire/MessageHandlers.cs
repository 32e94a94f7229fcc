namespace Varno.Engine.Networking.Wire;

/// <summary>
/// Splits packets into messages and hands each to its handler. Everything a peer sends passes through here, and this
/// is where a peer that breaks the format is disconnected.
/// </summary>
sealed class MessageHandlers
{
    readonly Dictionary<MessageType, Action<NetConnection, NetReader>> handlers = [];
    readonly NetReader packetReader = new();
    readonly NetReader bodyReader = new();

    public static MessageType TypeOf(NetMessage message) =>
        message.TypeId >= (short)MessageType.FirstCustom
            ? (MessageType)message.TypeId
            : throw new ArgumentException($"The type id of {message.GetType().Name} is one of the engine's.");

    public void Add(MessageType type, Action<NetConnection, NetReader> handler) => handlers[type] = handler;

    public void Add<T>(Action<NetConnection, T> handler)
        where T : NetMessage, new() =>
        Add(
            TypeOf(new T()),
            (sender, body) =>
            {
                var message = Codec<T>.Read(body);
                body.ExpectEnd();
                handler(sender, message);
            }
        );

    public void Receive(NetConnection sender, ArraySegment<byte> packet)
    {
        try
        {
            packetReader.Open(packet);
            while (sender.IsConnected && !packetReader.AtEnd)
            {
                var length = packetReader.ReadUInt16();
                var type = (MessageType)packetReader.ReadUInt16();
                Handle(sender, type, bodyReader.Open(packetReader.Take(length)));
            }
        }
        catch (MalformedMessageException fault)
        {
            Log.Warning($"Disconnecting {sender.Address}: {fault.Message}.");
            sender.Disconnect(NetError.BadMessage);
        }
    }

    void Handle(NetConnection sender, MessageType type, NetReader body)
    {
        if (!handlers.TryGetValue(type, out var handler))
        {
            // A game registers its handlers when it is ready for them; the engine's are always there.
            if (type < MessageType.FirstCustom)
                throw new MalformedMessageException("the message type is unknown");
            return;
        }
        try
        {
            handler(sender, body);
        }
        catch (Exception exception) when (exception is not MalformedMessageException)
        {
            Log.Error($"Handling a {type} message from {sender.Address} failed: {exception}");
        }
    }
}
