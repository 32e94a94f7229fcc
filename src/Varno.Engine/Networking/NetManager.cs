using System.Net;
using Varno.Engine.Networking.Peers;

namespace Varno.Engine.Networking;

/// <summary>
/// Starts and stops this machine's server and client, takes every machine through scene changes, and creates the
/// players. A game subclasses it and overrides the callbacks. One manager runs at a time, on a persistent object.
/// </summary>
public partial class NetManager : Behaviour
{
    public string NetworkAddress { get; set; } = "localhost";

    /// <summary>A server given 0 picks a free port; see <see cref="NetServer.Port"/>.</summary>
    public int NetworkPort { get; set; } = 7777;

    /// <summary>The one address to listen on; empty for all of them.</summary>
    public string BindAddress { get; set; } = "";

    /// <summary>The most clients a server takes, the host's own included.</summary>
    public int MaxConnections { get; set; } = 8;

    /// <summary>A server refuses a client whose text differs from its own.</summary>
    public string Protocol { get; set; } = "";

    /// <summary>
    /// A ticket from the relay at <see cref="NetworkAddress"/> and <see cref="NetworkPort"/>: a server listens there
    /// instead of on a port of its own, and a client joins a match there. Empty for direct links.
    /// </summary>
    public string RelayTicket { get; set; } = "";

    /// <summary>Loaded by <see cref="StartHost"/>; empty for none.</summary>
    public string OnlineScene { get; set; } = "";

    /// <summary>Loaded when the server or the client stops; empty for none.</summary>
    public string OfflineScene { get; set; } = "";

    /// <summary>A client asks for a player when it has loaded the server's scene, and a server grants it.</summary>
    public bool AutoCreatePlayer { get; set; } = true;

    public Template? PlayerTemplate { get; set; }

    /// <summary>The load of a scene change that is under way.</summary>
    public static SceneLoad? PendingLoad => Network.PendingLoad;

    static NetSystem Network => NetSystem.Current;

    /// <summary>
    /// Starts a server with its own client and moves to the online scene. Without <paramref name="listen"/> the host
    /// opens no socket and nobody can join. False when the port cannot be had.
    /// </summary>
    public bool StartHost(bool listen)
    {
        if (!StartServer(listen))
            return false;
        if (OnlineScene != "" && OnlineScene != OfflineScene && OnlineScene != Stage.Active.Name)
            ServerChangeScene(OnlineScene);
        else
            Network.AdoptActiveScene();
        ConnectLocalClient();
        return true;
    }

    /// <summary>Starts to connect to <see cref="NetworkAddress"/>; the outcome arrives in a later frame.</summary>
    public void StartClient()
    {
        RefuseIfRunning();
        Network.Manager = this;
        Network.Client = new Client(Network, this);
        Network.Client.Connect(NetworkAddress, NetworkPort);
    }

    /// <summary>Stops whatever runs, server and client, destroys the spawned objects and loads the offline scene.</summary>
    public void StopHost()
    {
        if (Network.Manager != this || Network.IsStopping)
            return;
        Network.IsStopping = true;
        if (NetServer.Active)
            Guarded(this, static manager => manager.OnStopServer());
        if (NetClient.Active)
            Guarded(this, static manager => manager.OnStopClient());
        Shutdown();
        if (OfflineScene != "")
            Stage.Load(OfflineScene);
    }

    /// <summary>Closes everything without callbacks or a scene load.</summary>
    public static void Shutdown() => Network.Shutdown();

    /// <summary>Moves every machine to a scene, keeping the connections. Clients that join later load it too.</summary>
    public void ServerChangeScene(string scene)
    {
        if (Network.Server is not { } server)
            throw new InvalidOperationException("Only a server changes the scene.");
        Network.LoadScene(scene);
        server.BeginSceneChange(scene);
        OnServerSceneChanging(scene);
    }

    /// <summary>Starts a server in the scene that is loaded now.</summary>
    protected bool StartServer(bool listen)
    {
        RefuseIfRunning();
        var server = new Server(Network, this);
        if (listen && !Listen(server))
        {
            server.Dispose();
            Log.Error(
                RelayTicket != "" ? $"StartServer could not reach the relay at {NetworkAddress}."
                : BindAddress == "" ? "StartServer listen failed."
                : $"StartServer listen on {BindAddress} failed."
            );
            return false;
        }
        (Network.Manager, Network.Server) = (this, server);
        OnStartServer();
        return true;
    }

    /// <summary>Makes the running server a host, and returns its own client's connection.</summary>
    protected NetConnection ConnectLocalClient()
    {
        var client = Network.Client = new Client(Network, this);
        client.Attach(Network.Server!.AcceptLocalClient());
        return client.Connection;
    }

    static void RefuseIfRunning()
    {
        if (NetClient.Active || NetServer.Active)
            throw new InvalidOperationException("The network is already running.");
    }

    bool Listen(Server server) =>
        RelayTicket != "" ? server.ListenThroughRelay(NetworkAddress, NetworkPort, RelayTicket)
        : BindAddress == "" ? server.Listen(IPAddress.Any, NetworkPort)
        : IPAddress.TryParse(BindAddress, out var address) && server.Listen(address, NetworkPort);
}
