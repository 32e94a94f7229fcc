using System.Net;
using System.Net.Sockets;

namespace Varno.Tests.Engine.Networking;

/// <summary>A bad line between one client and the host: it delays datagrams by frames, and may lose or change them.</summary>
sealed class UdpRelay(int hostPort) : IDisposable
{
    readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly IPEndPoint host = new(IPAddress.Loopback, hostPort);
    readonly Queue<(int Due, byte[] Datagram, IPEndPoint To)> inFlight = [];
    readonly Random chance = new(7);
    IPEndPoint? client;

    public int Port => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
    public double Loss { get; set; }
    public int DelayFrames { get; init; }
    public int Lost { get; private set; }

    /// <summary>Everything that the client has sent.</summary>
    public List<byte[]> Overheard { get; } = [];

    /// <summary>Sends a datagram that the host takes for the client's.</summary>
    public void Inject(byte[] datagram) => socket.Send(datagram, host);

    public void Step()
    {
        while (socket.Client.Poll(0, SelectMode.SelectRead))
            Receive();
        while (inFlight.TryPeek(out var next) && next.Due <= Clock.Frame)
            socket.Send(inFlight.Dequeue().Datagram, next.To);
    }

    public void Dispose() => socket.Dispose();

    void Receive()
    {
        IPEndPoint? sender = null;
        var datagram = socket.Receive(ref sender);
        var isFromHost = sender.Equals(host);
        if (!isFromHost)
        {
            client = sender;
            Overheard.Add(datagram);
        }
        if (chance.NextDouble() < Loss)
            Lost++;
        else
            inFlight.Enqueue((Clock.Frame + DelayFrames, datagram, isFromHost ? client! : host));
    }
}
