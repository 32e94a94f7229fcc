namespace Varno.Engine.Networking;

public partial class NetManager
{
    protected override void OnDestroy()
    {
        if (Network.Manager == this)
            Shutdown();
    }

    protected override void OnQuit() => StopHost();

    protected virtual void OnStartServer() { }

    protected virtual void OnStopServer() { }

    protected virtual void OnStopClient() { }

    protected virtual void OnServerSceneChanging(string scene) { }

    /// <summary>Also called when a host starts in the scene that is already loaded.</summary>
    protected internal virtual void OnServerSceneChanged(string scene) { }

    /// <summary>By default destroys the client's player and everything else that was spawned for it.</summary>
    protected internal virtual void OnServerDisconnect(NetConnection connection) =>
        Network.Objects.DestroySpawned(connection);

    /// <summary>A server that listens through a relay has lost it, and every member that came through it.</summary>
    protected internal virtual void OnServerRelayLost() { }

    /// <summary>Called at most once per client and scene. By default spawns the <see cref="PlayerTemplate"/>.</summary>
    protected internal virtual void OnServerAddPlayer(NetConnection connection)
    {
        if (PlayerTemplate == null)
            Log.Warning("The network manager has no player template.");
        else
            NetServer.SpawnPlayer(PlayerTemplate.Instantiate(), connection);
    }

    /// <summary>The connection was lost or never came up. By default stops the network.</summary>
    protected internal virtual void OnClientDisconnect(NetConnection connection) => StopHost();

    /// <summary>By default reports the client ready and, with <see cref="AutoCreatePlayer"/>, asks for its player.</summary>
    protected internal virtual void OnClientSceneChanged(NetConnection connection) =>
        Network.Client!.SendReady(AutoCreatePlayer);
}
