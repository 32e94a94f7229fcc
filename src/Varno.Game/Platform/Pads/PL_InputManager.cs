using Varno.Game.Platform;
using Varno.Game.Platform.Frame;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Service;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Pads;

/// <summary>
/// Answers questions about the pad, the keys and the mouse. While a message dialog is up, the pad and the keys read as
/// at rest to everyone but the dialog.
/// </summary>
public sealed partial class PL_InputManager : SingletonBehaviour<PL_InputManager>
{
    public const string k_strIconConfirm = "<quad class=\"btn_confirm\">";
    public const string k_strIconSpace = "<quad class=\"key_space\">";
    public const string k_strIconConfirmOrSpace = $"{k_strIconConfirm} / {k_strIconSpace}";

    bool m_bAtLeastOneMessageDialogIsActive;

    public PLI_ControllerInputDefinitionManager ControllerInputDefinitionManager =>
        PLI_ControllerInputDefinitionManager.Instance!;
    public PLUI_NavigationMode UINavigation => PLUI_NavigationMode.Instance!;
    static PLID_ControllerManager Controllers => PLID_ControllerManager.Instance!;

    /// <summary>The on-screen pad while the player uses touch, otherwise the pad last used. Never the mouse and keys.</summary>
    public static JoypadState GetJoypad() =>
        LocalPlatform.Current.touchPad is { } touch && Instance!.LastUsedDevice == InputDevice.Touch
            ? touch()
            : new() { State = Nimbrook.joypad };

    public static JoypadState MouseAndKeys() => LocalPlatform.Current.mouseAndKeys;

    public bool HasMouseAndKeyboardInput() => Platform_HasMouseAndKeyboardInput();

    public bool Platform_HasMouseAndKeyboardInput() => Controllers.HasMouseAndKeyboardControl;

    public string GetEngageButtonIconStringForUIDisplay()
    {
        if (!HasMouseAndKeyboardInput())
            return k_strIconConfirm;
        return Controllers.GetConnectedControllerCount() == 1 ? k_strIconSpace : k_strIconConfirmOrSpace;
    }

    protected override void OnSingletonCreated() => PL_UpdateFirst.Event_OnPreUpdate += fnOnEvent_PreUpdate;

    protected override void OnSingletonDestroyed() => PL_UpdateFirst.Event_OnPreUpdate -= fnOnEvent_PreUpdate;

    void fnOnEvent_PreUpdate()
    {
        if (PLManager.Current.IsLoading())
            return;
        UpdateCurrentInputState();
    }

    void UpdateCurrentInputState()
    {
        SampleMouse();
        m_bAtLeastOneMessageDialogIsActive = PLManager.Current.GameFocusManager.PlatformLayerHasFocus();
        NoteDeviceInUse();
        Platform_UpdateCurrentInputState();
    }
}
