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

    // What arrived, held back for a few polls in a test's bad weather; in order, so the channel stays ordered.
    readonly Queue<(int Due, Action Deliver)> held = [];
    readonly int delayPolls;
    int polls;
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
        var weather = NetSystem.Current.Weather;
        delayPolls = (int)MathF.Ceiling((weather?.DelayMilliseconds ?? 0) / FrameMilliseconds);
        socket = new LiteNetManager(
            events,
            weather is { LossPercent: > 0 } bad ? new WeatherLayer(bad.LossPercent) : null
        )
        {
            AutoRecycle = true,
            EnableStatistics = true,
            IPv6Enabled = false,
            DisconnectTimeout = TimeoutMilliseconds,
            MaxPacketPerManualReceive = MaxPacketsPerFrame,
            MaxFragmentsCount = NetWriter.MaxMessageSize / SmallestFragment + 1,
        };
        events.ConnectionRequestEvent += Answer;
        events.PeerConnectedEvent += peer =>
            Arrive(() =>
            {
                var connection = ConnectionOf(peer);
                if (isDisposed || connection.HasEnded)
                    return;
                connection.IsConnected = true;
                connected(connection);
            });
        events.PeerDisconnectedEvent += (peer, info) =>
            Arrive(() => ConnectionOf(peer).Disconnect(ErrorOf(info.Reason)));
        events.NetworkReceiveEvent += (peer, packet, _) =>
        {
            if (delayPolls == 0)
            {
                receive(ConnectionOf(peer), new(packet.RawData, packet.Position, packet.AvailableBytes));
                return;
            }
            var copy = packet.RawData.AsSpan(packet.Position, packet.AvailableBytes).ToArray();
            Arrive(() => receive(ConnectionOf(peer), new(copy, 0, copy.Length)));
        };
    }

    /// <summary>How many machines may be connected to this one at a time.</summary>
    public int MaxIncoming { get; init; }

    public int Port => socket.LocalPort;

    /// <summary>What has gone over the wire so far, headers and resends included.</summary>
    public NetTraffic Traffic => new(socket.Statistics.BytesSent, socket.Statistics.BytesReceived);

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
        polls++;
        socket.PollEvents();
        while (!isDisposed && held.TryPeek(out var next) && next.Due <= polls)
            held.Dequeue().Deliver();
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

    void Arrive(Action deliver)
    {
        if (delayPolls == 0)
            deliver();
        else
            held.Enqueue((polls + delayPolls, deliver));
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
