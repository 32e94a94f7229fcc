/*
 * Links reach this code from the host's own client, a UDP socket or a relay, and all enter through
 * Accept into one connection list. Receive passes incoming packets to the handlers and then drops
 * the links that have ended; Transmit queues changes before it flushes and drives the sockets. A
 * scene change clears the connections' progress and sends the scene name with a counter. A
 * connection is made ready once its client has answered and the server has finished loading,
 * whichever comes last.
 */
using System.Net;
using Varno.Engine.Networking.Transport;
using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking.Peers;

/// <summary>A running server: its connections, and the steps by which each follows it into a scene.</summary>
sealed partial class Server : IDisposable
{
    readonly NetManager manager;
    readonly NetObjects objects;
    readonly NetWriter writer;
    UdpTransport? transport;
    RelayLink? relay;
    bool hasLostRelay;
    LocalConnection? local;
    int lastConnectionId;

    string scene = "";

    // Tells a client's answer to the latest scene change from a late answer to an earlier one.
    uint sceneChanges;
    /// <summary>
    /// True from BeginSceneChange to EndSceneChange; meanwhile OnReady just records an answer, and
    /// EndSceneChange acts on it.
    /// </summary>
    bool isLoadingScene;

    public Server(NetSystem network, NetManager manager)
    {
        (this.manager, objects, writer) = (manager, network.Objects, network.Writer);
        // Registered before any link exists, because MessageHandlers disconnects a sender whose
        // engine message has no handler.
        Handlers.Add(MessageType.Ready, OnReady);
        Handlers.Add(MessageType.AddPlayer, OnAddPlayer);
        Handlers.Add(MessageType.Command, OnCommand);
    }

    public MessageHandlers Handlers { get; } = new();
    public List<NetConnection> Connections { get; } = [];
    public int Port => transport?.Port ?? 0;

    public NetTraffic Traffic => transport?.Traffic ?? default;

    public bool Listen(IPAddress address, int port)
    {
        // With MaxConnections at 4 the socket admits three peers at a time; the host's in-memory
        // link doesn't pass through that check.
        transport = new(manager.Protocol, Handlers, Accept) { MaxIncoming = manager.MaxConnections - 1 };
        return transport.Bind(address, port);
    }

    /// <summary>Takes the members of a match through the relay that issued the host's ticket.</summary>
    public bool ListenThroughRelay(string host, int port, string ticket)
    {
        relay = new(ticket, Handlers, Accept);
        return relay.Connect(host, port);
    }

    /// <summary>Returns the client's end of the link.</summary>
    public LocalConnection AcceptLocalClient()
    {
        (local, var onClient) = LocalConnection.Pair();
        Accept(local);
        return onClient;
    }

    public void Accept(NetConnection connection)
    {
        connection.Id = connection.IsLocal ? 0 : ++lastConnectionId;
        Connections.Add(connection);
        // A joiner that comes before the first scene is told of it by BeginSceneChange instead.
        if (scene != "")
            SendScene(connection);
    }

    public void BeginSceneChange(string name)
    {
        scene = name;
        sceneChanges++;
        isLoadingScene = true;
        foreach (var connection in Connections)
        {
            // Cleared before the new scene is sent, since OnReady ignores a sender still marked as
            // loaded.
            connection.IsReady = connection.HasLoadedScene = connection.HasAskedForPlayer = false;
            SendScene(connection);
        }
    }

    public void EndSceneChange()
    {
        isLoadingScene = false;
        foreach (var connection in Connections)
            if (connection.HasLoadedScene)
                MakeReady(connection);
    }

    public void Receive()
    {
        ReceiveLocal();
        transport?.Receive();
        relay?.Receive();
        if (relay is { HasEnded: true } && !hasLostRelay)
        {
            hasLostRelay = true;
            Component.Guarded(manager, _ => manager.OnServerRelayLost());
        }
        // Searches afresh after each drop, because Drop shortens the list and calls into the
        // manager, which would break a foreach.
        while (Connections.Find(static connection => connection.HasEnded) is { } ended)
            Drop(ended);
    }

    public void ReceiveLocal() => local?.Deliver(Handlers);

    public void Transmit()
    {
        if (transport == null && relay == null && Connections.Count <= 1)
            return;
        SendChanges(dueOnly: true);
        foreach (var connection in Connections)
            connection.Flush();
        transport?.Transmit();
        relay?.Transmit();
    }

    public void Dispose()
    {
        // This path bypasses Drop, so it makes no OnServerDisconnect call.
        foreach (var connection in Connections)
            connection.Disconnect();
        Connections.Clear();
        transport?.Dispose();
        relay?.Dispose();
        (transport, relay) = (null, null);
    }

    void Drop(NetConnection connection)
    {
        Connections.Remove(connection);
        connection.IsReady = false;
        Component.Guarded(manager, _ => manager.OnServerDisconnect(connection));
    }

    void SendScene(NetConnection connection)
    {
        if (connection.IsLocal)
            return;
        writer.Begin(MessageType.ChangeScene).WriteString(scene);
        writer.WritePacked(sceneChanges);
        connection.Send(writer.Finish());
    }

    void OnReady(NetConnection sender, NetReader body)
    {
        var answered = body.ReadPacked();
        body.ExpectEnd();
        // If the counter is 3, a late answer of 2 is ignored and the client's answer of 3 still
        // counts, once. The local client is exempt because SendScene sends it no counter.
        if (sender.HasLoadedScene || (answered != sceneChanges && !sender.IsLocal))
            return;
        sender.HasLoadedScene = true;
        if (!isLoadingScene)
            MakeReady(sender);
    }

    void OnAddPlayer(NetConnection sender, NetReader body)
    {
        body.ExpectEnd();
        // One request is honoured per scene; one that comes before the client's accepted answer is
        // discarded, not kept for later.
        if (!manager.AutoCreatePlayer || !sender.HasLoadedScene || sender.HasAskedForPlayer)
            return;
        sender.HasAskedForPlayer = true;
        manager.OnServerAddPlayer(sender);
    }
}
