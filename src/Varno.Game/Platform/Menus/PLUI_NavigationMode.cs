/*
 * Switches to Controller when pad or key input is active, otherwise to Mouse when the pointer is
 * in use, and keeps the last mode when neither is. OnFrame does this once a frame, so readers of
 * the mode in the same frame see one answer. The previous mode is kept beside it to detect a
 * switch.
 */
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Menus;

/// <summary>Decides each frame whether menus follow the pointer, or a selection that keys and pads move.</summary>
[ExecutionOrder(-950)] // before the UI's events
public sealed class PLUI_NavigationMode : SingletonBehaviour<PLUI_NavigationMode>
{
    public enum EMode
    {
        Controller,
        Mouse,
    }

    EMode m_eMode = EMode.Mouse;
    EMode m_eModeLast = EMode.Mouse;

    static bool PointerIsInUse =>
        Devices.Mouse.Movement.LengthSquared() >= 1
        || Devices.Mouse.Scroll != 0
        || Devices.TouchScreen.Touches.Count > 0
        || Changed(Key.Mouse0)
        || Changed(Key.Mouse1)
        || Changed(Key.Mouse2);

    public bool ModeIs(EMode mode) => m_eMode == mode;

    public bool ModeHasJustChangedToMouse() => m_eMode != m_eModeLast && ModeIs(EMode.Mouse);

    public bool ModeHasJustChangedToController() => m_eMode != m_eModeLast && ModeIs(EMode.Controller);

    public bool ControllerInputIsActive() => MenuInput.PadIsInUse || MenuInput.KeysAreInUse;

    protected override void OnFrame()
    {
        // Copied even on a frame without input, so a switch counts as just changed only until the
        // next OnFrame.
        m_eModeLast = m_eMode;
        var isController = ControllerInputIsActive();
        if (!isController && !PointerIsInUse)
            return;
        m_eMode = isController ? EMode.Controller : EMode.Mouse;
    }

    static bool Changed(Key button) => Devices.Keyboard.WentDown(button) || Devices.Keyboard.WentUp(button);
}
