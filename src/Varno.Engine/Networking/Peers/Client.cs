/*
 * Carries out on this machine's copies what the server says of its objects, and tells the manager
 * when the link ends. Connect or Attach has to come first, as the other calls use Connection,
 * which is null until then. Receive takes messages from the socket or the local connection to the
 * handlers set in the constructor, and Transmit sends what was queued. OnSpawn lists an object by
 * its id, through which later State, RemoteCall and Destroy messages find it.
 */
using Varno.Engine.Networking.Transport;
using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking.Peers;

/// <summary>
/// A running client: it follows the server's scene and keeps copies of its objects. The host's own client shares the
/// server's scene and objects, and hears only remote calls and custom messages.
/// </summary>
sealed class Client : IDisposable
{
    readonly NetManager manager;
    readonly NetObjects objects;
    readonly NetWriter writer;
    readonly NetReader blockReader = new();
    UdpTransport? transport;
    /// <summary>
    /// The number from the latest ChangeScene, 0 before the first. Ready returns it, and so names
    /// the change that it answers.
    /// </summary>
    uint sceneChanges;
    bool hasReportedEnd;

    public Client(NetSystem network, NetManager manager)
    {
        (this.manager, objects, writer) = (manager, network.Objects, network.Writer);
        Handlers.Add(MessageType.ChangeScene, OnChangeScene);
        Handlers.Add(MessageType.Spawn, OnSpawn);
        Handlers.Add(MessageType.State, OnState);
        Handlers.Add(MessageType.RemoteCall, OnRemoteCall);
        Handlers.Add(MessageType.Destroy, OnDestroy);
    }

    public event Action<NetConnection>? Connected;

    public MessageHandlers Handlers { get; } = new();
    public NetConnection Connection { get; private set; } = null!;

    public NetTraffic Traffic => transport?.Traffic ?? default;

    /// <summary>An address that names no machine ends the connection in the next pump, like any other failure.</summary>
    public void Connect(string host, int port)
    {
        // With the ticket relay:join:7:abc and the protocol p1, the key is the ticket, a line
        // break and p1; without a ticket it is p1 alone.
        var key =
            manager.RelayTicket == ""
                ? manager.Protocol
                : manager.RelayTicket + NetRelay.ProtocolSeparator + manager.Protocol;
        transport = new(key, Handlers, ReportConnected);
        Connection = transport.Connect(host, port) ?? new FailedConnection(host);
    }

    public void Attach(NetConnection connection) => Connection = connection;

    /// <summary>Tells the server that the scene is loaded, and perhaps asks for a player in it.</summary>
    public void SendReady(bool wantsPlayer)
    {
        writer.Begin(MessageType.Ready).WritePacked(sceneChanges);
        Connection.Send(writer.Finish());
        if (wantsPlayer)
            Connection.Send(writer.Begin(MessageType.AddPlayer).Finish());
    }

    public void Receive()
    {
        ReceiveLocal();
        transport?.Receive();
        // Checked after both deliveries, so a link that ends in this pump is reported in it, after
        // the messages.
        if (Connection.HasEnded && !hasReportedEnd)
            ReportEnd();
    }

    /// <summary>
    /// Does nothing on a socket's connection. NetSystem.Transmit calls it again after the steps, so
    /// a host's client hears the server's latest calls in the same frame.
    /// </summary>
    public void ReceiveLocal() => (Connection as LocalConnection)?.Deliver(Handlers);

    public void Transmit()
    {
        Connection.Flush();
        transport?.Transmit();
    }

    public void Dispose()
    {
        // Set before the disconnection, so an end that this machine chose is not reported to the
        // manager.
        hasReportedEnd = true;
        Connection.Disconnect();
        transport?.Dispose();
        transport = null;
    }

    void ReportConnected(NetConnection server) => Component.Guarded(manager, _ => Connected?.Invoke(server));

    void ReportEnd()
    {
        hasReportedEnd = true;
        Component.Guarded(manager, _ => manager.OnClientDisconnect(Connection));
    }

    void OnChangeScene(NetConnection server, NetReader body)
    {
        var scene = body.ReadString();
        sceneChanges = body.ReadPacked();
        body.ExpectEnd();
        if (!Stage.Exists(scene))
            throw new MalformedMessageException("the scene is unknown");
        // This only starts the load, and cancels one still pending, so the newest change wins.
        NetSystem.Current.LoadScene(scene);
    }

    void OnSpawn(NetConnection server, NetReader body)
    {
        var id = body.ReadId();
        var templateName = body.ReadString();
        var (position, rotation) = (body.ReadVector(), body.ReadRotation());
        var ownership = (Ownership)body.ReadByte();

        // A placed object is normally here already from the scene; the position and rotation serve
        // only to create a missing copy.
        var identity = objects.Find(id);
        if (identity == null)
        {
            var template = NetSystem.Current.Templates.Find(templateName);
            if (template == null)
            {
                // The state stays unread, and later messages for this id find no object and are
                // ignored.
                Log.Warning($"The server spawned object {id} from a template that this machine lacks.");
                return;
            }
            identity = template.Instantiate(position, rotation).Require<NetIdentity>();
            objects.Share(identity, id);
        }
        // The id is listed before this, and ownership comes last, so whatever SetOwnership sets
        // off finds the id and the first state in place.
        ObjectState.Read(body, blockReader, identity, isInitial: true);
        identity.SetOwnership(ownership);
    }

    void OnState(NetConnection server, NetReader body)
    {
        var identity = objects.Find(body.ReadId());
        if (identity != null)
            ObjectState.Read(body, blockReader, identity, isInitial: false);
    }

    void OnRemoteCall(NetConnection server, NetReader body)
    {
        var callId = body.ReadPacked();
        var identity = objects.Find(body.ReadId());
        if (identity != null && identity.TryFindMethod(callId, MessageType.RemoteCall, out var target, out var call))
            call.Invoke(target, body);
    }

    void OnDestroy(NetConnection server, NetReader body)
    {
        var identity = objects.Find(body.ReadId());
        body.ExpectEnd();
        if (identity != null)
            identity.Object.Destroy();
    }
}
