using System.Buffers;
using System.Runtime.InteropServices;
using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking.Transport;

/// <summary>One end of the in-memory link between the host's server and its own client.</summary>
sealed class LocalConnection : NetConnection
{
    ArrayBufferWriter<byte> inbox = new();
    ArrayBufferWriter<byte> delivering = new();
    LocalConnection other = null!;

    LocalConnection()
        : base(LocalAddress) => IsConnected = true;

    public static (LocalConnection OnServer, LocalConnection OnClient) Pair()
    {
        LocalConnection onServer = new(),
            onClient = new();
        (onServer.other, onClient.other) = (onClient, onServer);
        return (onServer, onClient);
    }

    /// <summary>Hands over what has arrived so far; whatever the handlers send waits for the next delivery.</summary>
    public void Deliver(MessageHandlers handlers)
    {
        if (inbox.WrittenCount == 0)
            return;
        (inbox, delivering) = (delivering, inbox);
        MemoryMarshal.TryGetArray(delivering.WrittenMemory, out var packet);
        handlers.Receive(this, packet);
        delivering.ResetWrittenCount();
    }

    private protected override void Enqueue(ReadOnlySpan<byte> message) => other.inbox.Write(message);

    private protected override void Close() => other.Disconnect();
}
