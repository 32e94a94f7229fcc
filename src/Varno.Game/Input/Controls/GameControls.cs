using Varno.Game.Input.Options;
using Varno.Game.Platform.Pads;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Singletons;
using Varno.Game.Session;
using static Varno.Game.Platform.Pads.PL_InputManager;

namespace Varno.Game.Input.Controls;

/// <summary>
/// What the player is doing, whichever device they do it with. It takes stock once a frame, so that a question may be
/// asked any number of times and by anyone.
/// </summary>
[ExecutionOrder(-800)] // after the UI has seen the pointer, before anything that plays
public sealed partial class GameControls : SingletonBehaviour<GameControls>, IMenuControls
{
    /// <summary>Whether the player and those hunting them show through walls.</summary>
    public bool behindHighlightsShown = true;

    int useTakenInFrame = -1;

    /// <summary>There from boot to the end of the run.</summary>
    public static GameControls controls => Instance!;

    /// <summary>Follows the device last used; a touch screen counts as a controller.</summary>
    public InputState m_State { get; private set; }

    public bool UsesMouse => m_State == InputState.MouseKeyboard;

    internal static PL_InputManager Manager => PL_InputManager.Instance!;

    public InputState GetInputState() => m_State;

    public void platform_switchToControllerSetup() => SwitchTo(InputDevice.Pad);

    public void platform_switchToMouseAndKeyboardSetup() => SwitchTo(InputDevice.MouseAndKeys);

    protected override void OnSingletonCreated()
    {
        Object.KeepAcrossScenes();
        Singleton<IMenuControls>.CreateFrom(this);
    }

    protected override void OnSingletonDestroyed()
    {
        if (ReferenceEquals(Singleton<IMenuControls>.Instance, this))
            Singleton<IMenuControls>.DestroyBySettingToNull();
    }

    public void cancelKeyBinding() => KeyBindingList.shared.OrNull()?.cancelInputScreenPressed();

    public void lockSkinChange()
    {
        if (KeyLocking.Instance != null)
            KeyLocking.shared.skinLocked = true;
    }

    protected override void OnFirstRun() =>
        Manager.PC_m_bAutoSwapActiveControllerBetweenMouseAndKeysAndController = true;

    protected override void OnFrame()
    {
        FollowSaveSlot();
        SwitchTo(Manager.LastUsedDevice);
        UpdateRunToggle();
        UpdateFiring();
        UpdateAiming();
    }

    void SwitchTo(InputDevice device)
    {
        Manager.LastUsedDevice = device;
        m_State = device == InputDevice.MouseAndKeys ? InputState.MouseKeyboard : InputState.Controller;
    }

    bool Pressed(V77_KeyAction action) => Manager.KeyboardHasJustBeenPressed(keyBindings.getKeyCodeForAction(action));

    bool Held(V77_KeyAction action) => Manager.KeyboardIsPressed(keyBindings.getKeyCodeForAction(action));

    bool Released(V77_KeyAction action) => Manager.KeyboardHasJustBeenReleased(keyBindings.getKeyCodeForAction(action));

    static bool Pressed(Key key) => Manager.KeyboardHasJustBeenPressed(key);

    static bool Pressed(EJoyPadButtons button) => Manager.ButtonHasJustBeenPressed(button);

    static bool Held(EJoyPadButtons button) => Manager.ButtonIsPressed(button);

    static bool Released(EJoyPadButtons button) => Manager.ButtonHasJustBeenReleased(button);

    // Some screens have buttons of their own that stand for a pad's.
    static bool PressedOnPadOrScreen(EJoyPadButtons button) =>
        Pressed(button) || GetButtonState(MouseAndKeys(), button).WasPressed;
}
