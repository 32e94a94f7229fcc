using Varno.Game.Platform;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Overlays;

/// <summary>The indicator that shows while the save file is read or written.</summary>
public sealed class PLUI_LoadAndSave : SingletonBehaviour<PLUI_LoadAndSave>
{
    public SceneObject m_LoadingUI = null!;
    public SceneObject m_SavingUI = null!;

    public void DisplayUI_Saving() => Display(m_SavingUI);

    public void DisplayUI_Loading() => Display(m_LoadingUI);

    public void HideAllUI() => Display(null);

    protected override void OnSingletonCreated() => PLManager.Current.MakePersisitent(this);

    void Display(SceneObject? shown)
    {
        m_LoadingUI.SetActive(shown == m_LoadingUI);
        m_SavingUI.SetActive(shown == m_SavingUI);
    }
}
