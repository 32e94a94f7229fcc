/*
 * Turns a controller's record into the state of a named button, axis or stick. The lookups are
 * static and read the record just as given, so silencing the pad under a dialog is left to the
 * callers. Stick directions can be read as buttons and triggers as axes, through AsButton and
 * AsAxis. A difference is the previous value minus the present one, so callers add it to the state
 * to get the previous value back.
 */
using Varno.Game.Platform.Identity;

namespace Varno.Game.Platform.Pads;

// Which part of a controller's record stands behind each name.
public sealed partial class PL_InputManager
{
    /// <summary>
    /// A direction counts as pressed only beyond this: 0.5 itself is not pressed, 0.51 is.
    /// </summary>
    const float StickAsButtonThreshold = 0.5f;

    /// <summary>
    /// Down and left are negated first, so that one greater-than test serves all directions: a left
    /// stick at Y = -0.8 becomes 0.8 and presses Primary_Down, while Primary_Up sees -0.8 and is
    /// not pressed. Names without an arm, such as Home, Select and the stick clicks, get the
    /// default state and never read as pressed.
    /// </summary>
    public static NBGamepadBoolState GetButtonState(in JoypadState controller, EJoyPadButtons button) =>
        button switch
        {
            EJoyPadButtons.Confirm or EJoyPadButtons.Face_Bottom => controller.buttonA,
            EJoyPadButtons.Cancel or EJoyPadButtons.Face_Right => controller.buttonB,
            EJoyPadButtons.Face_Top => controller.buttonY,
            EJoyPadButtons.Face_Left => controller.buttonX,
            EJoyPadButtons.Start or EJoyPadButtons.Pause => controller.command,
            EJoyPadButtons.Shoulder_Left_Top => controller.leftShoulder,
            EJoyPadButtons.Shoulder_Right_Top => controller.rightShoulder,
            EJoyPadButtons.Shoulder_Left_Bottom => controller.leftTrigger,
            EJoyPadButtons.Shoulder_Right_Bottom => controller.rightTrigger,
            EJoyPadButtons.Dpad_Down => controller.dPadSouth,
            EJoyPadButtons.Dpad_Up => controller.dPadNorth,
            EJoyPadButtons.Dpad_Left => controller.dPadWest,
            EJoyPadButtons.Dpad_Right => controller.dPadEast,
            EJoyPadButtons.Primary_Down => AsButton(controller.leftThumbStickY.Negated()),
            EJoyPadButtons.Primary_Up => AsButton(controller.leftThumbStickY),
            EJoyPadButtons.Primary_Left => AsButton(controller.leftThumbStickX.Negated()),
            EJoyPadButtons.Primary_Right => AsButton(controller.leftThumbStickX),
            EJoyPadButtons.Secondary_Down => AsButton(controller.rightThumbStickY.Negated()),
            EJoyPadButtons.Secondary_Up => AsButton(controller.rightThumbStickY),
            EJoyPadButtons.Secondary_Left => AsButton(controller.rightThumbStickX.Negated()),
            EJoyPadButtons.Secondary_Right => AsButton(controller.rightThumbStickX),
            _ => default,
        };

    public static NBGamepadFloatState GetAxisState(in JoypadState controller, EJoyPadAxes axis) =>
        axis switch
        {
            EJoyPadAxes.Primary_DownUp => controller.leftThumbStickY,
            EJoyPadAxes.Primary_LeftRight => controller.leftThumbStickX,
            EJoyPadAxes.Secondary_DownUp => controller.rightThumbStickY,
            EJoyPadAxes.Secondary_LeftRight => controller.rightThumbStickX,
            EJoyPadAxes.Dpad_DownUp => controller.dPadY,
            EJoyPadAxes.Dpad_LeftRight => controller.dPadX,
            EJoyPadAxes.Trigger_Left => AsAxis(controller.leftTrigger),
            EJoyPadAxes.Trigger_Right => AsAxis(controller.rightTrigger),
            _ => default,
        };

    public static Vector2 GetStickState(in JoypadState controller, EJoyPadSticks stick)
    {
        var (x, y) = AxesOf(controller, stick);
        return new(x.state, y.state);
    }

    /// <summary>The previous value minus this one.</summary>
    public static Vector2 GetStickDifference(in JoypadState controller, EJoyPadSticks stick)
    {
        var (x, y) = AxesOf(controller, stick);
        return new(x.difference, y.difference);
    }

    /// <summary>
    /// A value outside the three sticks gives two default axes, which read as centred and unmoved.
    /// </summary>
    static (NBGamepadFloatState X, NBGamepadFloatState Y) AxesOf(in JoypadState controller, EJoyPadSticks stick) =>
        stick switch
        {
            EJoyPadSticks.Primary => (controller.leftThumbStickX, controller.leftThumbStickY),
            EJoyPadSticks.Secondary => (controller.rightThumbStickX, controller.rightThumbStickY),
            EJoyPadSticks.Dpad => (controller.dPadX, controller.dPadY),
            _ => default,
        };

    // It counts as changed in every frame in which the stick moves, not only as it crosses the threshold.
    static NBGamepadBoolState AsButton(NBGamepadFloatState axis) =>
        new() { state = axis.state > StickAsButtonThreshold, changed = axis.difference != 0 };

    /// <summary>
    /// The previous state is worked out from the two flags: a trigger that changed was in the
    /// opposite state before. Just pressed gives state 1 and difference 0 - 1 = -1, held gives 1
    /// and 0, just released gives 0 and 1.
    /// </summary>
    static NBGamepadFloatState AsAxis(NBGamepadBoolState trigger)
    {
        float now = trigger.state ? 1 : 0;
        float previous = trigger.state != trigger.changed ? 1 : 0;
        return new() { state = now, difference = previous - now };
    }
}
