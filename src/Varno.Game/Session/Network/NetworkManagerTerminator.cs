namespace Varno.Game.Session.Network;

/// <summary>Tears the network and its manager down, then loads the scene that the game wanted to reach.</summary>
public sealed class NetworkManagerTerminator : Behaviour
{
    const string fallbackSceneToLoad = "MainMenu";

    public string sceneToLoad = "";

    protected override void OnFirstRun()
    {
        var manager = NetworkManager_Custom.netManager;
        if (manager != null)
            sceneToLoad = manager.eventualOfflineScene;
        if (sceneToLoad == "")
            sceneToLoad = fallbackSceneToLoad;
        Run(TerminateThenLoad(manager));
    }

    IEnumerator TerminateThenLoad(NetworkManager_Custom? manager)
    {
        if (manager != null)
        {
            manager.setOfflineScene("");
            NetManager.Shutdown();
            manager.Object.Destroy();
            yield return null;
        }
        // TODO(PL_LoadingScreen): wait while PLManager.LoadingScreen is busy, then RequestLoadLevel(sceneToLoad) in place of this.
        Stage.Load(sceneToLoad);
    }
}
