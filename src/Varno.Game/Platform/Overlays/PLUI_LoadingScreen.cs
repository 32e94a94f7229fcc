using Varno.Game.Platform;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Overlays;

/// <summary>The view that covers the platform layer's scene loads.</summary>
public sealed class PLUI_LoadingScreen : SingletonBehaviour<PLUI_LoadingScreen>
{
    public float m_MinimumLoadingScreenDisplayTime = 0.5f; // seconds
    public SceneObject m_LoadingScreenCanvas = null!;

    public void Show() => m_LoadingScreenCanvas.SetActive(true);

    public void Hide() => m_LoadingScreenCanvas.SetActive(false);

    public float GetMinimumLoadingScreenDisplayTime() => m_MinimumLoadingScreenDisplayTime;

    protected override void OnSingletonCreated() => PLManager.Current.MakePersisitent(this);
}
