using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Dialogs;
using Varno.Game.Platform.Focus;
using Varno.Game.Platform.Frame;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Loading;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Online;
using Varno.Game.Platform.Overlays;
using Varno.Game.Platform.Pads;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform;

/// <summary>The root of everything that lives for the whole run, and the way to each of its managers.</summary>
public sealed partial class PLManager : SingletonBehaviour<PLManager>
{
    public enum EGameLoadStatus
    {
        NotLoading,
        Loading,
    }

    EGameLoadStatus m_eLoadStatus_Last;
    bool m_bFullValidationOfIdentitiesRequested;
    bool m_bHasReachedTheTitleScreenAtLeastOnce;

    /// <summary>Passes the current status, then the last one.</summary>
    public event Action<PLManager, EGameLoadStatus, EGameLoadStatus>? Event_OnLoadingStatusChanged;

    /// <summary>For code that only runs after boot; anything earlier asks <see cref="Get"/>.</summary>
    public static PLManager Current =>
        Instance != null ? Instance : throw new InvalidOperationException("The platform layer has not booted.");

    public EGameLoadStatus CurrentGameLoadStatus { get; private set; }

    // These managers are created with this one and live as long.
    public PL_LocalisationManager LocalisationManager => PL_LocalisationManager.Instance!;
    public PL_IdentityManager IdentityManager => PL_IdentityManager.Instance!;
    public PL_InputManager InputManager => PL_InputManager.Instance!;
    public PL_LoadingScreen LoadingScreen => PL_LoadingScreen.Instance!;
    public PL_AppFocusManager GameFocusManager => PL_AppFocusManager.Instance!;
    public PL_DialogManager DialogManager => PL_DialogManager.Instance!;
    public PL_GameSpecificBase GameSpecific { get; private set; } = null!;

    // The views arrive with scenes of their own, later in the boot.
    public PLUI_LoadAndSave? LoadAndSaveUI => PLUI_LoadAndSave.Instance;
    public PLUI_MessageDialog_View? MessageDialogUI => PLUI_MessageDialog_View.Instance;
    public PLUI_LoadingScreen? LoadingScreenUI => PLUI_LoadingScreen.Instance;
    public PLUI_ButtonHelpBar? UIButtonHelpBar => PLUI_ButtonHelpBar.Instance;

    public SPL_UserID ActiveUser => IdentityManager.ActiveIdentity.GetUserID();
    public JoypadState ActiveController => IdentityManager.ActiveIdentity.GetControllerID();

    /// <summary>None until the platform layer has made it.</summary>
    public PL_OnlineManager? OnlineManager => PL_OnlineManager.Instance.OrNull();

    public static PLManager? Get() => Instance;

    public void RegisterGameSpecific(PL_GameSpecificBase gameSpecific)
    {
        GameSpecific = gameSpecific;
        MakePersisitent(gameSpecific);
    }

    public void MakePersisitent(Component component) => component.Object.SetParent(Object.Parent);

    public void FromGame_InformLoadingStarted() => CurrentGameLoadStatus = EGameLoadStatus.Loading;

    public void FromGame_InformLoadingStopped() => CurrentGameLoadStatus = EGameLoadStatus.NotLoading;

    public bool IsLoading() => CurrentGameLoadStatus == EGameLoadStatus.Loading;

    public bool WasLoadingLastFrame() => m_eLoadStatus_Last == EGameLoadStatus.Loading;

    public bool LoadingHasJustStarted() => IsLoading() && !WasLoadingLastFrame();

    public bool LoadingHasJustStopped() => !IsLoading() && WasLoadingLastFrame();

    public bool GameHasReachedTheTitleScreenAtLeastOnce() => m_bHasReachedTheTitleScreenAtLeastOnce;

    public void RequestFullValidationOfIdentitiesOnNextUpdate() => m_bFullValidationOfIdentitiesRequested = true;

    public bool FullValidationOfIdentitiesRequested() => m_bFullValidationOfIdentitiesRequested;

    public void ResetValidationRequestFlag() => m_bFullValidationOfIdentitiesRequested = false;

    public float GetSystemUISafeAreaRatio() => 1;

    protected override void OnSingletonCreated()
    {
        var root = SceneObject.Create("[Persistent]");
        Object.SetParent(root);
        root.KeepAcrossScenes();
        PL_UpdateLast.Event_OnPostLateUpdate += OnPostLateUpdate_UpdateAutosaveStatus;
    }

    protected override void OnSingletonDestroyed() =>
        PL_UpdateLast.Event_OnPostLateUpdate -= OnPostLateUpdate_UpdateAutosaveStatus;

    protected override void OnFrame()
    {
        if (!IsLoading())
            UpdateControllersAndUsers();
        if (CurrentGameLoadStatus == m_eLoadStatus_Last)
            return;
        Event_OnLoadingStatusChanged?.Invoke(this, CurrentGameLoadStatus, m_eLoadStatus_Last);
        m_bHasReachedTheTitleScreenAtLeastOnce |= PL_TitleScreen.Instance != null;
        m_eLoadStatus_Last = CurrentGameLoadStatus;
    }

    void UpdateControllersAndUsers()
    {
        bool force = WasLoadingLastFrame() || m_bFullValidationOfIdentitiesRequested;
        IdentityManager.ControllerManager.FromPLManager_Update(force);
        IdentityManager.UserManager.FromPLManager_Update(force);
        ResetValidationRequestFlag();
    }
}
