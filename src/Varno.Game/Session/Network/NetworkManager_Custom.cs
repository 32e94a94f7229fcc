namespace Varno.Game.Session.Network;

/// <summary>
/// The one network manager of the run. It hosts single player, hosts a lobby without leaving the menu, takes a match
/// into its map and back, and sends every stop through the scene of the <see cref="NetworkManagerTerminator"/>.
/// </summary>
[ExecutionOrder(-100)] // so that a scene opened directly is already hosted when its objects first run
public sealed partial class NetworkManager_Custom : NetManager
{
    public const string utilityOfflineSceneName = "NetworkManagerOfflineScene";
    const string MainMenuScene = "MainMenu";
    const string MultiplayerMenuScene = "MultiplayerMenu";

    public static NetworkManager_Custom? netManager
    {
        get => LocalSession.Current.network;
        private set => LocalSession.Current.network = value;
    }
    public static string? loadInBlurb
    {
        get => LocalSession.Current.loadInBlurb;
        set => LocalSession.Current.loadInBlurb = value;
    }

    public NetDiscovery? discovery;

    /// <summary>The scene to reach once the network has gone offline; empty for none.</summary>
    public string eventualOfflineScene = "";

    /// <summary>False when a level was opened directly.</summary>
    public bool StartedInMenu { get; private set; } = true;

    public void setOfflineScene(string newOfflineScene)
    {
        OfflineScene = newOfflineScene == "" ? "" : utilityOfflineSceneName;
        eventualOfflineScene = newOfflineScene;
    }

    /// <summary>Hosts the online scene. Single player opens no port, so nobody can join and no port can be taken.</summary>
    public bool StartHost() => StartHost(listen: ApplicationModel.IsNetworked);

    /// <summary>Listens on the network port, or through the relay when the lobby has given a relay ticket.</summary>
    public bool StartServerWithoutLoadingIntoScene()
    {
        AutoCreatePlayer = false;
        return StartServer(listen: true);
    }

    /// <summary>Hosts a lobby in the menu scene. Returns the host's own connection, or null when it cannot listen.</summary>
    public NetConnection? StartHostWithoutLoadingIntoScene()
    {
        if (!StartServerWithoutLoadingIntoScene())
            return null;
        var connection = ConnectLocalClient();
        lobby?.RegisterCustomClientMessages();
        return connection;
    }

    /// <summary>Takes everyone in the lobby into the match.</summary>
    public void LoadIntoSceneNow()
    {
        if (OnlineScene == "" || OnlineScene == Stage.Active.Name || OnlineScene == OfflineScene)
            return;
        AutoCreatePlayer = true;
        ServerChangeScene(OnlineScene);
    }

    /// <summary>Takes everyone back to the menu the match was started from, keeping the connections.</summary>
    public void StopMatchAndReturnToLobby()
    {
        AutoCreatePlayer = false;
        OfflineScene = OnlineScene = "";
        ServerChangeScene(eventualOfflineScene == MultiplayerMenuScene ? MultiplayerMenuScene : MainMenuScene);
    }

    protected override void OnCreate()
    {
        if (netManager != null)
        {
            Object.Destroy();
            return;
        }
        netManager = this;
        StartedInMenu = Stage.Active.Name is MainMenuScene or MultiplayerMenuScene;
        Protocol = $"Varno {ApplicationModel.gameVersion}";
        Object.KeepAcrossScenes();
    }

    protected override void OnFirstRun()
    {
        if (StartedInMenu || ApplicationModel.IsNetworked)
            return;
        OnlineScene = Stage.Active.Name;
        setOfflineScene(MainMenuScene);
        StartHost();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (netManager == this)
            netManager = null;
    }
}
