using System.Buffers;
using LiteNetLib;

namespace Varno.Engine.Networking.Transport;

/// <summary>
/// A connection to another machine. A frame's messages share packets, because the reliable channel keeps only a few
/// dozen packets in flight however small they are.
/// </summary>
sealed class UdpConnection(LiteNetPeer peer) : NetConnection(peer.Address.ToString())
{
    readonly ArrayBufferWriter<byte> batch = new();

    internal override void Flush()
    {
        if (batch.WrittenCount == 0)
            return;
        peer.Send(batch.WrittenSpan, DeliveryMethod.ReliableOrdered);
        batch.ResetWrittenCount();
    }

    private protected override void Enqueue(ReadOnlySpan<byte> message)
    {
        if (batch.WrittenCount + message.Length > peer.GetMaxSinglePacketSize(DeliveryMethod.ReliableOrdered))
            Flush();
        batch.Write(message);
    }

    private protected override void Close() => peer.Disconnect();
}
