using Varno.Game.Platform;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Service;

namespace Varno.Game.Platform.Pads;

// Which device the player is using, and which controller answers a screen that waits for one.
public sealed partial class PL_InputManager
{
    const float DeliberateMouseMove = 3; // pixels in a frame; less is a knock on the desk

    public bool PC_m_bAutoSwapActiveControllerBetweenMouseAndKeysAndController;

    public InputDevice LastUsedDevice { get; set; }

    public static JoypadState GetControllerIDOfMouseAndKeys() => MouseAndKeys();

    public bool Platform_Internal_NoActiveController_EngageButtonHasJustBeenPressed(in JoypadState controller) =>
        controller.IsValid()
        && (
            controller.buttonA.WasPressed
            || controller.command.WasPressed
            || (controller.IsMouseAndKeys && Devices.Keyboard.WentDown(Key.Space))
        );

    public JoypadState TitleScreen_GetControllerID_IfButtonHasJustBeenPressed_Confirm() =>
        m_bAtLeastOneMessageDialogIsActive ? JoypadState.Invalid : FirstEngagedController();

    JoypadState FirstEngagedController()
    {
        for (uint i = 0; i < Controllers.GetConnectedControllerCount(); i++)
        {
            var controller = Controllers.GetConnectedControllerIDAtIndexInList(i);
            if (Platform_Internal_NoActiveController_EngageButtonHasJustBeenPressed(controller))
                return controller;
        }
        return JoypadState.Invalid;
    }

    void NoteDeviceInUse()
    {
        var pad = Nimbrook.joypad;
        if (Devices.TouchScreen.Touches.Count > 0)
            LastUsedDevice = InputDevice.Touch;
        else if (Devices.Keyboard.AnyWentDown || GetMouseWheel() != 0)
            LastUsedDevice = InputDevice.MouseAndKeys;
        else if (pad.device is { IsConnected: true } device && IsHandled(device))
            LastUsedDevice = InputDevice.Pad;
        else if (
            GetMousePositionDelta().Length() >= DeliberateMouseMove
            || (LastUsedDevice == InputDevice.Pad && !pad.connected)
        )
            LastUsedDevice = InputDevice.MouseAndKeys;
    }

    static bool IsHandled(GamePad pad) =>
        pad.AnyWentDown || pad.LeftStick != Vector2.Zero || pad.RightStick != Vector2.Zero;

    void Platform_UpdateCurrentInputState()
    {
        if (!GetJoypad().IsValid() || !PC_m_bAutoSwapActiveControllerBetweenMouseAndKeysAndController)
            return;
        if (Devices.Keyboard.AnyWentDown || GetMouseWheel() != 0 || MouseIsMoving())
            PLManager.Current.IdentityManager.PC_SwapControllerForActiveIdentity(MouseAndKeys());
    }
}
