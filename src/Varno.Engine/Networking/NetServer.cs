using Varno.Engine.Networking.Peers;

namespace Varno.Engine.Networking;

/// <summary>This machine's server, which a <see cref="NetManager"/> starts and stops.</summary>
public static class NetServer
{
    public static bool Active => NetSystem.Current.Server != null;

    /// <summary>The port that other machines can reach; 0 when the server has no socket.</summary>
    public static int Port => NetSystem.Current.Server?.Port ?? 0;

    /// <summary>Bytes sent to and received from all other machines so far.</summary>
    public static NetTraffic Traffic => NetSystem.Current.Server?.Traffic ?? default;

    /// <summary>The connected clients, the host's own included.</summary>
    public static IReadOnlyList<NetConnection> Connections => NetSystem.Current.Server?.Connections ?? [];

    static Server Running => NetSystem.Current.Server ?? throw new InvalidOperationException("No server is running.");

    /// <summary>
    /// Makes every client create its own copy of an object that was instantiated from a template. Authority
    /// goes to <paramref name="owner"/>, or stays with the server. Destroying the object destroys the copies too.
    /// </summary>
    public static NetId Spawn(SceneObject instance, NetConnection? owner = null) =>
        Running.Spawn(instance, owner, asPlayer: false);

    /// <summary>Spawns an object as a client's player.</summary>
    public static NetId SpawnPlayer(SceneObject instance, NetConnection owner) =>
        Running.Spawn(instance, owner, asPlayer: true);

    /// <summary>Sets the handler of one class of message until the server stops.</summary>
    public static void On<T>(Action<NetConnection, T> handler)
        where T : NetMessage, new() => Running.Handlers.Add(handler);

    /// <summary>Sends to every client, ready or not, the host's own included.</summary>
    public static void SendToAll<T>(T message)
        where T : NetMessage
    {
        foreach (var connection in Running.Connections)
            connection.Send(message);
    }
}
