using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Loading;

/// <summary>Loads a scene behind the loading view, which stays up long enough not to flicker.</summary>
public sealed class PL_LoadingScreen : SingletonBehaviour<PL_LoadingScreen>
{
    /// <summary>A load was requested and its scene is not active yet.</summary>
    public bool P_bIsLoading { get; private set; }
    public bool P_bIsDisplaying { get; private set; }
    public string? P_strSceneBeingLoaded { get; private set; }

    /// <summary>Returns false, and does nothing, while another load is still under way.</summary>
    public bool RequestLoadLevel(string sceneName)
    {
        if (P_bIsLoading || P_bIsDisplaying)
            return false;
        P_bIsLoading = true;
        P_strSceneBeingLoaded = sceneName;
        PLManager.Current.FromGame_InformLoadingStarted();
        return true;
    }

    protected override void OnFrame()
    {
        if (P_bIsLoading && !P_bIsDisplaying)
            Run(Load(P_strSceneBeingLoaded!));
    }

    IEnumerator Load(string sceneName)
    {
        SetDisplaying(true);
        if (Stage.LoadAsync(sceneName) is { } load)
        {
            load.AllowActivation = false;
            yield return Wait.RealSeconds(
                PLManager.Current.LoadingScreenUI.OrNull()?.GetMinimumLoadingScreenDisplayTime() ?? 0
            );
            yield return Wait.Until(() => load.Progress >= SceneLoad.Built);
            load.AllowActivation = true;
            P_bIsLoading = false;
            yield return load;
            yield return null;
        }
        P_bIsLoading = false;
        P_strSceneBeingLoaded = null;
        SetDisplaying(false);
        PLManager.Current.FromGame_InformLoadingStopped();
    }

    void SetDisplaying(bool displaying)
    {
        P_bIsDisplaying = displaying;
        var view = PLManager.Current.LoadingScreenUI;
        if (displaying)
            view.OrNull()?.Show();
        else
            view.OrNull()?.Hide();
    }
}
