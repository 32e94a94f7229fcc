namespace Varno.Game.Platform.Pads;

/// <summary>The whole state of one pad. Its Y axes are stored down-positive.</summary>
public record struct NBJoypadState
{
    public int index;
    public NBGamepadBoolState connected;
    public NBGamepadFloatState leftThumbStickX,
        leftThumbStickY,
        rightThumbStickX,
        rightThumbStickY,
        dPadX,
        dPadY;
    public NBGamepadBoolState buttonA,
        buttonB,
        buttonX,
        buttonY;
    public NBGamepadBoolState leftTrigger,
        rightTrigger,
        leftShoulder,
        rightShoulder;
    public NBGamepadBoolState dPadWest,
        dPadEast,
        dPadNorth,
        dPadSouth,
        command;
    public GamePad? device; // none for a virtual pad

    /// <summary>Reads the device. One that was pulled out reads as at rest, so its held buttons are released.</summary>
    public void Refresh()
    {
        if (device is null)
            return;
        connected.Set(device.IsConnected);
        SetAxes(ref leftThumbStickX, ref leftThumbStickY, device.LeftStick);
        SetAxes(ref rightThumbStickX, ref rightThumbStickY, device.RightStick);
        SetAxes(ref dPadX, ref dPadY, device.DirectionPad);
        buttonA.Set(device.IsHeld(PadButton.South));
        buttonB.Set(device.IsHeld(PadButton.East));
        buttonX.Set(device.IsHeld(PadButton.West));
        buttonY.Set(device.IsHeld(PadButton.North));
        leftTrigger.Set(device.IsHeld(PadButton.LeftTrigger));
        rightTrigger.Set(device.IsHeld(PadButton.RightTrigger));
        leftShoulder.Set(device.IsHeld(PadButton.LeftBumper));
        rightShoulder.Set(device.IsHeld(PadButton.RightBumper));
        dPadWest.Set(device.IsHeld(PadButton.Left));
        dPadEast.Set(device.IsHeld(PadButton.Right));
        dPadNorth.Set(device.IsHeld(PadButton.Up));
        dPadSouth.Set(device.IsHeld(PadButton.Down));
        command.Set(device.IsHeld(PadButton.Start) || device.IsHeld(PadButton.Select));
    }

    public static void SetAxes(ref NBGamepadFloatState x, ref NBGamepadFloatState y, Vector2 upPositive)
    {
        x.Set(upPositive.X);
        y.Set(-upPositive.Y);
    }
}
