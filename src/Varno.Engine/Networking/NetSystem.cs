using Varno.Engine.Networking.Peers;
using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking;

/// <summary>Datagrams lost on arrival, in per cent, and what arrives held back, in milliseconds of game time.</summary>
readonly record struct NetWeather(int LossPercent, int DelayMilliseconds);

/// <summary>The network state of this machine, and its two turns in the frame.</summary>
sealed class NetSystem : WorldSystem<NetSystem>
{
    string? sceneToReport;

    // A load is held until after the next pump, so that however quick it is, a loading display sees it for a frame.
    bool isHoldingLoad;

    public NetSystem()
    {
        Objects = new(id => Server?.SendDestroyed(id));
        Stage.Placed += scene =>
        {
            Templates.Prune();
            Objects.Place(scene.Name, scene.Roots.SelectMany(root => root.GetAllInChildren<NetIdentity>(true)));
        };
    }

    public NetWriter Writer { get; } = new();
    public NetObjects Objects { get; }
    public NetTemplates Templates { get; } = new();
    public NetManager? Manager { get; set; }
    public Server? Server { get; set; }
    public Client? Client { get; set; }
    public SceneLoad? PendingLoad { get; private set; }
    public bool IsStopping { get; set; }

    /// <summary>For tests: a worse network than the loopback, for the sockets opened from now on.</summary>
    internal NetWeather? Weather { get; set; }

    /// <summary>The message pump, before any behaviour's step.</summary>
    public void Receive()
    {
        Server?.Receive();
        Client?.Receive();
        if (isHoldingLoad)
            PendingLoad?.AllowActivation = true;
        isHoldingLoad = false;
        if (sceneToReport != null && PendingLoad is null or { IsDone: true })
            FinishSceneChange(sceneToReport);
    }

    /// <summary>After every step, but before destruction, so that the host hears the last call of a doomed object.</summary>
    public void Transmit()
    {
        Server?.ReceiveLocal();
        Client?.ReceiveLocal();
        Objects.ForgetDestroyed();
        Server?.Transmit();
        Client?.Transmit();
    }

    public void LoadScene(string scene)
    {
        AbandonSceneChange();
        PendingLoad = Stage.LoadAsync(scene);
        PendingLoad?.AllowActivation = false;
        (sceneToReport, isHoldingLoad) = (scene, true);
    }

    /// <summary>Goes through the end of a scene change for the scene that is loaded already.</summary>
    public void AdoptActiveScene() => sceneToReport = Stage.Active.Name;

    public void Shutdown()
    {
        AbandonSceneChange();
        ClosePeers();
        Objects.DestroySpawned();
        (Manager, IsStopping) = (null, false);
    }

    protected override void OnWorldEnd() => ClosePeers();

    void ClosePeers()
    {
        Client?.Dispose();
        Server?.Dispose();
        (Server, Client) = (null, null);
    }

    void AbandonSceneChange()
    {
        if (PendingLoad != null)
            SceneLoader.Current.Cancel(PendingLoad);
        (PendingLoad, sceneToReport) = (null, null);
    }

    void FinishSceneChange(string scene)
    {
        (PendingLoad, sceneToReport) = (null, null);
        if (Server != null)
        {
            Server.EndSceneChange();
            Component.Guarded(Manager!, scene, static (manager, name) => manager.OnServerSceneChanged(name));
        }
        if (Client is { Connection: { IsConnected: true } connection })
            Component.Guarded(Manager!, connection, static (manager, link) => manager.OnClientSceneChanged(link));
    }
}
