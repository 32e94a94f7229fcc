using Varno.Game.Platform.Identity;

namespace Varno.Game.Platform.Pads;

/// <summary>The pad as a message dialog reads it. It answers only while a dialog is up.</summary>
public interface IPLI_UIInputsMessageDialog
{
    bool ControllerInputIsActive();
    bool ControllerMovementInputHasJustMovedFromRest();
    Vector2 GetControllerMovementVector();
    bool ControllerConfirmButtonPressed();
    bool ControllerCancelButtonPressed();

    /// <summary>The first connected controller whose engage button went down, or an invalid one.</summary>
    JoypadState GetControllerID_IfButtonHasJustBeenPressed_Confirm();
}
