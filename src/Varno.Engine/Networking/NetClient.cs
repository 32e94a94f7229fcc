using Varno.Engine.Networking.Peers;

namespace Varno.Engine.Networking;

/// <summary>Bytes over the wire in each direction.</summary>
public readonly record struct NetTraffic(long Sent, long Received);

/// <summary>This machine's client, which a <see cref="NetManager"/> starts and stops. A host has one too.</summary>
public static class NetClient
{
    /// <summary>Started, though perhaps still connecting.</summary>
    public static bool Active => NetSystem.Current.Client != null;

    public static bool IsConnected => Connection is { IsConnected: true };

    /// <summary>The link to the server; custom messages are sent through it.</summary>
    public static NetConnection? Connection => NetSystem.Current.Client?.Connection;

    /// <summary>Bytes sent to and received from another machine so far; none for the host's own client.</summary>
    public static NetTraffic Traffic => NetSystem.Current.Client?.Traffic ?? default;

    /// <summary>This machine's own player object.</summary>
    public static NetIdentity? Player => Connection?.Player;

    /// <summary>Raised when the connection is up. Subscribe after starting the client; stopping it unsubscribes.</summary>
    public static event Action<NetConnection> Connected
    {
        add => Running.Connected += value;
        remove => Running.Connected -= value;
    }

    static Client Running => NetSystem.Current.Client ?? throw new InvalidOperationException("No client is running.");

    /// <summary>Sets the handler of one class of message until the client stops.</summary>
    public static void On<T>(Action<NetConnection, T> handler)
        where T : NetMessage, new() => Running.Handlers.Add(handler);
}
