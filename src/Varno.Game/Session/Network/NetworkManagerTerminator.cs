using Varno.Game.Platform;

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
        // The loading screen refuses a request while it is busy with another load.
        while (!PLManager.Current.LoadingScreen.RequestLoadLevel(sceneToLoad))
            yield return null;
    }
}
