using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Varno.Engine.Networking;

/// <summary>
/// Finds games on the local network: a host broadcasts a line of text at intervals, and a listener hears it with the
/// sender's address. A datagram is the key, the version, then the text in UTF-8.
/// </summary>
public class NetDiscovery : Behaviour
{
    const int HeaderSize = 2 * sizeof(int);
    const int MaxDatagramSize = 4096;
    const int MaxHeardPerFrame = 32;

    [Transient]
    Socket? socket;

    [Transient]
    byte[]? buffer;

    [Transient]
    float untilBroadcast; // seconds

    public int Port { get; set; } = 47777;
    public string BroadcastAddress { get; set; } = "255.255.255.255";

    /// <summary>A listener hears only broadcasts of its own key and version.</summary>
    public int Key { get; set; }
    public int Version { get; set; }

    public float Interval { get; set; } = 1; // seconds of real time
    public string BroadcastData { get; set; } = "";

    public bool Running => socket != null;

    [field: Transient]
    public bool IsBroadcasting { get; private set; }

    /// <summary>Resets <see cref="BroadcastData"/> to where the manager on this object can be reached.</summary>
    public void Initialise()
    {
        var manager = Get<NetManager>();
        BroadcastData =
            manager == null
                ? ""
                : FormattableString.Invariant($"NetworkManager:{manager.NetworkAddress}:{manager.NetworkPort}");
    }

    public bool StartBroadcasting() => IsBroadcasting = Open(port: 0);

    public bool StartListening() => Open(Port);

    public void Stop()
    {
        socket?.Dispose();
        socket = null;
        IsBroadcasting = false;
    }

    protected virtual void OnBroadcastReceived(string senderAddress, string data) { }

    protected override void OnFrame()
    {
        if (IsBroadcasting)
            BroadcastWhenDue();
        else
            for (
                var heard = 0;
                heard < MaxHeardPerFrame && socket != null && socket.Poll(0, SelectMode.SelectRead);
                heard++
            )
                Hear(socket);
    }

    protected override void OnDestroy() => Stop();

    bool Open(int port)
    {
        Stop();
        untilBroadcast = 0;
        buffer ??= new byte[MaxDatagramSize];
        try
        {
            socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)
            {
                Blocking = false,
                EnableBroadcast = true,
            };
            // Several copies of the game on one computer may listen at once.
            socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            socket.Bind(new IPEndPoint(IPAddress.Any, port));
            return true;
        }
        catch (SocketException failure)
        {
            Log.Warning($"LAN discovery could not start: {failure.Message}");
            Stop();
            return false;
        }
    }

    void BroadcastWhenDue()
    {
        untilBroadcast -= Clock.RealDelta;
        if (untilBroadcast > 0)
            return;
        untilBroadcast = Interval;
        var datagram = buffer.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(datagram, Key);
        BinaryPrimitives.WriteInt32LittleEndian(datagram[sizeof(int)..], Version);
        var size = HeaderSize + Encoding.UTF8.GetBytes(BroadcastData, datagram[HeaderSize..]);
        try
        {
            socket!.SendTo(datagram[..size], new IPEndPoint(IPAddress.Parse(BroadcastAddress), Port));
        }
        catch (SocketException)
        {
            // No network just now; the next broadcast tries again.
        }
    }

    void Hear(Socket listener)
    {
        EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
        ReadOnlySpan<byte> datagram;
        try
        {
            datagram = buffer.AsSpan(0, listener.ReceiveFrom(buffer!, ref sender));
        }
        catch (SocketException)
        {
            return;
        }
        if (
            datagram.Length >= HeaderSize
            && BinaryPrimitives.ReadInt32LittleEndian(datagram) == Key
            && BinaryPrimitives.ReadInt32LittleEndian(datagram[sizeof(int)..]) == Version
        )
            OnBroadcastReceived(
                ((IPEndPoint)sender).Address.ToString(),
                Encoding.UTF8.GetString(datagram[HeaderSize..])
            );
    }
}
