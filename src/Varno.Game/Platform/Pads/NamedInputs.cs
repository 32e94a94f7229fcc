using Varno.Game.Platform.Service;
using static Varno.Engine.Input.PadButton;

namespace Varno.Game.Platform.Pads;

/// <summary>Reads the devices by the names in the controller definitions. A name that stands for nothing reads as at rest.</summary>
public static class NamedInputs
{
    // Every pad reaches us in one layout, which is numbered as the fallback definition expects.
    static readonly PadButton?[] Buttons =
    [
        null,
        null,
        null,
        null,
        null,
        Up,
        Down,
        Left,
        Right,
        Start,
        Select,
        LeftStick,
        RightStick,
        LeftBumper,
        RightBumper,
        null,
        South,
        East,
        West,
        North,
    ];

    public static bool IsHeld(string name) =>
        name.Split(' ') is ["joystick", var pad, "button", var number]
            ? int.TryParse(number, out int index)
                && Buttons.ElementAtOrDefault(index) is { } button
                && Pad(pad)?.IsHeld(button) == true
            : Enum.TryParse(name, ignoreCase: true, out Key key) && Devices.Keyboard.IsHeld(key);

    /// <summary>From -1 to 1. A stick's second axis is positive downward.</summary>
    public static float Axis(string name) =>
        name.Split(' ') switch
        {
            ["stick", var pad, "axis", var number] when Pad(pad) is { } device => Axis(device, number),
            ["keyboard", "axis", "1"] => Between(Key.A, Key.D),
            ["keyboard", "axis", "2"] => Between(Key.S, Key.W),
            ["Horizontal"] => Nimbrook.joypad.dPadX,
            ["Vertical"] => Nimbrook.joypad.dPadY.Negated(),
            _ => 0,
        };

    static float Axis(GamePad pad, string number) =>
        number switch
        {
            "1" => pad.LeftStick.X,
            "2" => -pad.LeftStick.Y,
            "3" => pad.RightStick.X,
            "4" => -pad.RightStick.Y,
            "5" when pad.IsHeld(LeftTrigger) => 1,
            "6" when pad.IsHeld(RightTrigger) => 1,
            _ => 0,
        };

    static GamePad? Pad(string number) =>
        int.TryParse(number, out int index) ? Nimbrook.joypads.ElementAtOrDefault(index).device : null;

    static float Between(Key negative, Key positive) =>
        (Devices.Keyboard.IsHeld(positive) ? 1 : 0) - (Devices.Keyboard.IsHeld(negative) ? 1 : 0);
}
