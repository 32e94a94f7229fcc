/*
 * Answers what the pad is doing now and what changed this frame. The overloads without a
 * controller pass GetJoypad() on to those that take one, and these put it through Heard before
 * looking it up in the maps, so a dialog or an unplugged pad yields rest.
 * Internal_ControllerStateHasChanged skips Heard and so still sees movement under a dialog.
 * Questions about a change rely on the differences in the record, so nothing is stored here
 * between calls.
 */
using Varno.Game.Platform.Identity;

namespace Varno.Game.Platform.Pads;

// Each question is asked of the current pad, or of the controller given.
public sealed partial class PL_InputManager
{
    /// <summary>How far an on-screen stick is pushed before it counts.</summary>
    public const float TouchDeadzone = 0.2f;

    public bool ButtonIsPressed(EJoyPadButtons button) => ButtonIsPressed(GetJoypad(), button);

    public bool ButtonIsPressed(in JoypadState controller, EJoyPadButtons button) =>
        GetButtonState(Heard(controller), button).state;

    public bool ButtonHasJustBeenPressed(EJoyPadButtons button) => ButtonHasJustBeenPressed(GetJoypad(), button);

    public bool ButtonHasJustBeenPressed(in JoypadState controller, EJoyPadButtons button) =>
        GetButtonState(Heard(controller), button).WasPressed;

    public bool ButtonHasJustBeenReleased(EJoyPadButtons button) => ButtonHasJustBeenReleased(GetJoypad(), button);

    public bool ButtonHasJustBeenReleased(in JoypadState controller, EJoyPadButtons button) =>
        GetButtonState(Heard(controller), button).WasReleased;

    public float GetAxis(EJoyPadAxes axis) => GetAxis(GetJoypad(), axis);

    public float GetAxis(in JoypadState controller, EJoyPadAxes axis) => GetAxisState(Heard(controller), axis).state;

    public bool HasJustMovedFromRest(EJoyPadAxes axis) => HasJustMovedFromRest(GetJoypad(), axis);

    /// <summary>
    /// State plus difference is the previous value, so this asks for 0 before and not 0 now: 0.3
    /// with a difference of -0.3 passes, while 0.5 with -0.2 was at 0.3 already and does not.
    /// </summary>
    public bool HasJustMovedFromRest(in JoypadState controller, EJoyPadAxes axis) =>
        GetAxisState(Heard(controller), axis) is { state: not 0 } now && now.state + now.difference == 0;

    public bool HasJustReturnedToRest(EJoyPadAxes axis) => HasJustReturnedToRest(GetJoypad(), axis);

    /// <summary>
    /// At 0 now, a difference other than 0 means that the previous value was not 0.
    /// </summary>
    public bool HasJustReturnedToRest(in JoypadState controller, EJoyPadAxes axis) =>
        GetAxisState(Heard(controller), axis) is { state: 0, difference: not 0 };

    public bool HasJustMovedFromRest(EJoyPadSticks stick) => HasJustMovedFromRest(GetJoypad(), stick);

    public bool HasJustMovedFromRest(in JoypadState controller, EJoyPadSticks stick) =>
        LeftRest(Heard(controller), stick);

    public bool HasJustReturnedToRest(EJoyPadSticks stick) => HasJustReturnedToRest(GetJoypad(), stick);

    public bool HasJustReturnedToRest(in JoypadState controller, EJoyPadSticks stick) =>
        GetStickState(Heard(controller), stick).IsNearZero && !GetStickDifference(Heard(controller), stick).IsNearZero;

    public bool AnyButtonHasJustBeenPressed() => AnyButtonHasJustBeenPressed(GetJoypad());

    public bool AnyButtonHasJustBeenPressed(in JoypadState controller)
    {
        // Counts through the enum, which must stay without gaps and keep RequiredArraySize last.
        // Stick directions and triggers count as buttons here too.
        for (EJoyPadButtons button = 0; button < EJoyPadButtons.RequiredArraySize; button++)
            if (ButtonHasJustBeenPressed(controller, button))
                return true;
        return false;
    }

    /// <summary>With <paramref name="remapDeadzone"/>, an on-screen stick starts from 0 at the rim of its dead zone.</summary>
    public Vector2 GetStick(EJoyPadSticks stick, bool remapDeadzone = false)
    {
        var pad = GetJoypad();
        var value = GetStick(pad, stick);
        // The stretch from the rim to a full push is mapped to 0 to 1 with the direction kept: a
        // push of 0.6 gives (0.6 - 0.2) / 0.8 = 0.5, and 1 stays 1.
        return pad.IsTouch && remapDeadzone
            ? value.Normalized * (value.Length() - TouchDeadzone) / (1 - TouchDeadzone)
            : value;
    }

    public Vector2 GetStick(in JoypadState controller, EJoyPadSticks stick) => GetStickState(Heard(controller), stick);

    public bool ControllerIsInActiveUse(in JoypadState controller) => Internal_ControllerStateHasChanged(controller);

    /// <summary>Whether anything on it moved this frame, dialog or no dialog.</summary>
    public bool Internal_ControllerStateHasChanged(in JoypadState controller)
    {
        // The controller is checked directly, as Heard would report no change while a dialog is
        // up.
        if (!controller.IsValid())
            return false;
        // The buttons cover every axis too: a stick's directions change whenever it moves.
        for (EJoyPadButtons button = 0; button < EJoyPadButtons.RequiredArraySize; button++)
            if (GetButtonState(controller, button).changed)
                return true;
        return false;
    }

    /// <summary>
    /// Takes the controller as it comes, without Heard, so that the dialog can use it as well. The
    /// previous position is the present one plus the difference, and both are tested for being near
    /// zero, not exactly 0.
    /// </summary>
    static bool LeftRest(in JoypadState controller, EJoyPadSticks stick)
    {
        var now = GetStickState(controller, stick);
        return !now.IsNearZero && (now + GetStickDifference(controller, stick)).IsNearZero;
    }

    // The controller as the game hears it: all at rest when it is unplugged or a dialog has it.
    JoypadState Heard(in JoypadState controller) =>
        controller.IsValid() && !m_bAtLeastOneMessageDialogIsActive ? controller : JoypadState.Invalid;
}
