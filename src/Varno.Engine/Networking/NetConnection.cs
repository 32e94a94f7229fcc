using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking;

/// <summary>One end of the reliable, ordered link between the server and one client.</summary>
public abstract class NetConnection
{
    /// <summary>The address of both ends of the host's link to its own client.</summary>
    public const string LocalAddress = "localClient";

    private protected NetConnection(string address) => Address = address;

    public string Address { get; }

    /// <summary>On a host, what a relay says this member is called; null for a direct link.</summary>
    public string? RelayedName { get; internal init; }

    /// <summary>On the server: 0 for the host's own client, then counting up as clients join.</summary>
    public int Id { get; internal set; }

    public bool IsLocal => Address == LocalAddress;
    public bool IsConnected { get; internal set; }
    public NetError LastError { get; internal set; }

    /// <summary>On the server: the client has loaded the server's scene and is being told about its objects.</summary>
    public bool IsReady { get; internal set; }

    /// <summary>On the server: this client's player object, once it has one.</summary>
    public NetIdentity? Player { get; internal set; }

    internal bool HasEnded { get; private set; }
    internal bool HasLoadedScene { get; set; }
    internal bool HasAskedForPlayer { get; set; }

    /// <summary>Does nothing once the connection has ended.</summary>
    public void Send<T>(T message)
        where T : NetMessage
    {
        var writer = NetSystem.Current.Writer.Begin(MessageHandlers.TypeOf(message));
        Codec<T>.Write(writer, message);
        Send(writer.Finish());
    }

    /// <summary>Ends the connection. Both sides hear of it in a later message pump.</summary>
    public void Disconnect() => Disconnect(NetError.Ok);

    internal void Disconnect(NetError error)
    {
        if (HasEnded)
            return;
        HasEnded = true;
        IsConnected = false;
        LastError = error;
        Close();
    }

    internal void Send(ArraySegment<byte> message)
    {
        if (IsConnected)
            Enqueue(message);
    }

    /// <summary>Puts what was sent this frame on its way.</summary>
    internal virtual void Flush() { }

    private protected abstract void Enqueue(ReadOnlySpan<byte> message);

    private protected virtual void Close() { }
}
