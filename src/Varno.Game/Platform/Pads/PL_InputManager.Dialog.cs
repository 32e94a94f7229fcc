/*
 * Lets a message dialog read the pad, which is heard here only while a dialog is up. The questions
 * start from DialogPad and not from Heard, which would silence the pad at just that time.
 */
using Varno.Game.Platform.Identity;

namespace Varno.Game.Platform.Pads;

public sealed partial class PL_InputManager : IPLI_UIInputsMessageDialog
{
    JoypadState DialogPad =>
        m_bAtLeastOneMessageDialogIsActive && GetJoypad() is var pad && pad.IsValid() ? pad : JoypadState.Invalid;

    public bool ControllerInputIsActive() =>
        ControllerMovementInputHasJustMovedFromRest()
        || ControllerConfirmButtonPressed()
        || ControllerCancelButtonPressed();

    public bool ControllerMovementInputHasJustMovedFromRest() =>
        LeftRest(DialogPad, EJoyPadSticks.Primary) || LeftRest(DialogPad, EJoyPadSticks.Dpad);

    public Vector2 GetControllerMovementVector()
    {
        // The stronger of the two wins whole, and a tie goes to the d-pad: a stick at (0.6, 0)
        // against a d-pad at (0, 1) compares 0.36 with 1 and gives (0, 1).
        var stick = GetStickState(DialogPad, EJoyPadSticks.Primary);
        var dpad = GetStickState(DialogPad, EJoyPadSticks.Dpad);
        return stick.LengthSquared() > dpad.LengthSquared() ? stick : dpad;
    }

    public bool ControllerConfirmButtonPressed() => DialogPad.buttonA.WasPressed;

    public bool ControllerCancelButtonPressed() => DialogPad.buttonB.WasPressed;

    public JoypadState GetControllerID_IfButtonHasJustBeenPressed_Confirm() =>
        m_bAtLeastOneMessageDialogIsActive ? FirstEngagedController() : JoypadState.Invalid;
}
