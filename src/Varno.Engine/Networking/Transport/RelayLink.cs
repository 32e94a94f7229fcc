using System.Buffers;
using System.Buffers.Binary;
using System.Text;
using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking.Transport;

/// <summary>
/// A host's one link to the relay, which carries the links of all its members. A member's packets arrive framed with
/// its number and reach the handlers as if from a direct connection; what the host sends it goes back framed.
/// </summary>
sealed class RelayLink : IDisposable
{
    readonly MessageHandlers handlers;
    readonly Action<NetConnection> accept;
    readonly Dictionary<int, RelayedConnection> members = [];
    readonly UdpTransport transport;
    byte[] frame = new byte[NetRelay.FrameHeader];
    NetConnection? relay;

    public RelayLink(string ticket, MessageHandlers handlers, Action<NetConnection> accept)
    {
        (this.handlers, this.accept) = (handlers, accept);
        transport = new(ticket, Receive, _ => { });
    }

    /// <summary>False when the relay's address names no machine.</summary>
    public bool Connect(string host, int port)
    {
        relay = transport.Connect(host, port);
        return relay != null;
    }

    /// <summary>The link to the relay has ended, and with it every member's.</summary>
    public bool HasEnded => relay is { HasEnded: true };

    public void Receive()
    {
        transport.Receive();
        if (HasEnded)
            EndAll();
    }

    public void Transmit()
    {
        relay?.Flush();
        transport.Transmit();
    }

    public void Send(RelayedConnection member, ReadOnlySpan<byte> packets) =>
        SendFrame(NetRelay.Frame.Data, member.Number, packets);

    public void Kick(RelayedConnection member)
    {
        if (members.Remove(member.Number))
            SendFrame(NetRelay.Frame.Kick, member.Number, []);
    }

    public void Dispose()
    {
        EndAll();
        transport.Dispose();
    }

    void SendFrame(NetRelay.Frame kind, int number, ReadOnlySpan<byte> body)
    {
        if (relay == null)
            return;
        var length = NetRelay.FrameHeader + body.Length;
        if (frame.Length < length)
            frame = new byte[length];
        NetRelay.WriteFrameHeader(frame, kind, number, body.Length);
        body.CopyTo(frame.AsSpan(NetRelay.FrameHeader));
        relay.Send(new ArraySegment<byte>(frame, 0, length));
    }

    // The relay is this project's own service, but it forwards what strangers sent: a member's packets go through the
    // same handlers, and the same disconnection, as those of a direct link.
    void Receive(NetConnection from, ArraySegment<byte> packet)
    {
        while (NetRelay.TryReadFrame(ref packet, out var kind, out var number, out var body))
            switch (kind)
            {
                case NetRelay.Frame.Joined when !members.ContainsKey(number):
                    var (address, name) = Encoding.UTF8.GetString(body).Split('\n', 2) is [var at, var called]
                        ? (at, called)
                        : (Encoding.UTF8.GetString(body), null);
                    var member = new RelayedConnection(this, number, address) { RelayedName = name };
                    members[number] = member;
                    accept(member);
                    break;
                case NetRelay.Frame.Data when members.TryGetValue(number, out var sender):
                    handlers.Receive(sender, body);
                    break;
                case NetRelay.Frame.Left when members.Remove(number, out var gone):
                    gone.Disconnect(NetError.Ok);
                    break;
            }
    }

    void EndAll()
    {
        foreach (var member in members.Values.ToList())
            member.Disconnect(NetError.Unreachable);
        members.Clear();
    }
}

/// <summary>A member's link to its host by way of the relay.</summary>
sealed class RelayedConnection : NetConnection
{
    const int BatchSize = 1200; // bytes

    readonly RelayLink link;
    readonly ArrayBufferWriter<byte> batch = new();

    public RelayedConnection(RelayLink link, int number, string address)
        : base(address)
    {
        (this.link, Number) = (link, number);
        IsConnected = true;
    }

    public int Number { get; }

    internal override void Flush()
    {
        if (batch.WrittenCount == 0)
            return;
        link.Send(this, batch.WrittenSpan);
        batch.ResetWrittenCount();
    }

    private protected override void Enqueue(ReadOnlySpan<byte> message)
    {
        if (batch.WrittenCount + message.Length > BatchSize)
            Flush();
        batch.Write(message);
    }

    private protected override void Close() => link.Kick(this);
}
