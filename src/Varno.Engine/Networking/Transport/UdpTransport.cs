using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking.Transport;

/// <summary>A UDP socket with its connections. It has no thread: the frame polls it and gives it its time.</summary>
sealed class UdpTransport : IDisposable
{
    // Long enough to outlast a peer that stands still while it builds a scene.
    const int TimeoutMilliseconds = 20_000;
    const float FrameMilliseconds = 1000f / 60;
    const int MaxPacketsPerFrame = 1024;
    const int SmallestFragment = 480; // bytes

    readonly EventBasedLiteNetListener events = new();
    readonly LiteNetManager socket;
    readonly string protocol;
    bool isReceiving;
    bool isDisposed;

    static UdpTransport() => NetDebug.Logger = new SilentLogger();

    /// <param name="protocol">Only machines that give the same text connect to each other.</param>
    public UdpTransport(string protocol, MessageHandlers handlers, Action<NetConnection> connected)
        : this(protocol, handlers.Receive, connected) { }

    /// <param name="receive">Gets every packet as it came, for a link that frames its packets its own way.</param>
    public UdpTransport(
        string protocol,
        Action<NetConnection, ArraySegment<byte>> receive,
        Action<NetConnection> connected
    )
    {
        this.protocol = protocol;
        socket = new LiteNetManager(events)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = TimeoutMilliseconds,
            MaxPacketPerManualReceive = MaxPacketsPerFrame,
            MaxFragmentsCount = NetWriter.MaxMessageSize / SmallestFragment + 1,
        };
        events.ConnectionRequestEvent += Answer;
        events.PeerConnectedEvent += peer =>
        {
            var connection = ConnectionOf(peer);
            if (isDisposed || connection.HasEnded)
                return;
            connection.IsConnected = true;
            connected(connection);
        };
        events.PeerDisconnectedEvent += (peer, info) => ConnectionOf(peer).Disconnect(ErrorOf(info.Reason));
        events.NetworkReceiveEvent += (peer, packet, _) =>
            receive(ConnectionOf(peer), new(packet.RawData, packet.Position, packet.AvailableBytes));
    }

    /// <summary>How many machines may be connected to this one at a time.</summary>
    public int MaxIncoming { get; init; }

    public int Port => socket.LocalPort;

    /// <summary>Port 0 picks a free one.</summary>
    public bool Bind(IPAddress address, int port) =>
        port is >= IPEndPoint.MinPort and <= IPEndPoint.MaxPort
        && socket.StartInManualMode(address, IPAddress.IPv6Any, port);

    /// <summary>Starts to connect; null when the address names no machine.</summary>
    public NetConnection? Connect(string host, int port)
    {
        if (port is <= IPEndPoint.MinPort or > IPEndPoint.MaxPort || Resolve(host) is not { } address)
            return null;
        if (!Bind(IPAddress.IsLoopback(address) ? IPAddress.Loopback : IPAddress.Any, 0))
            return null;
        return ConnectionOf(socket.Connect(new IPEndPoint(address, port), protocol));
    }

    public void Receive()
    {
        isReceiving = true;
        socket.PollEvents();
        isReceiving = false;
        if (isDisposed)
            socket.Stop();
    }

    public void Transmit() => socket.ManualUpdate(FrameMilliseconds);

    /// <summary>Safe inside a message handler: the socket then closes when the poll is over.</summary>
    public void Dispose()
    {
        isDisposed = true;
        if (!isReceiving)
            socket.Stop();
    }

    static UdpConnection ConnectionOf(LiteNetPeer peer) => (UdpConnection)(peer.Tag ??= new UdpConnection(peer));

    static IPAddress? Resolve(string host)
    {
        try
        {
            return Dns.GetHostAddresses(host, AddressFamily.InterNetwork).FirstOrDefault();
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            return null;
        }
    }

    static NetError ErrorOf(DisconnectReason reason) =>
        reason switch
        {
            DisconnectReason.RemoteConnectionClose or DisconnectReason.DisconnectPeerCalled => NetError.Ok,
            DisconnectReason.ConnectionRejected => NetError.Refused,
            DisconnectReason.Timeout => NetError.Timeout,
            _ => NetError.Unreachable,
        };

    void Answer(LiteConnectionRequest request)
    {
        if (socket.GetPeersCount(ConnectionState.Connected) < MaxIncoming)
            request.AcceptIfKey(protocol);
        else
            request.Reject();
    }

    /// <summary>The library would print a line for every stray datagram; failures reach us as results anyway.</summary>
    sealed class SilentLogger : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args) { }
    }
}
