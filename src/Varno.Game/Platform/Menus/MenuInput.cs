using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Service;

namespace Varno.Game.Platform.Menus;

/// <summary>What works a menu: the arrows, Enter and Escape, or the pad's stick, d-pad, A and B.</summary>
public static class MenuInput
{
    const float StickThreshold = 0.5f;

    static int cancelTakenInFrame
    {
        get => LocalPlatform.Current.cancelTakenInFrame;
        set => LocalPlatform.Current.cancelTakenInFrame = value;
    }

    public static JoypadState Pad => new() { State = Nimbrook.joypad };

    public static Vector2 Arrows => new(Axis(Key.LeftArrow, Key.RightArrow), Axis(Key.DownArrow, Key.UpArrow));

    public static Vector2 DirectionPad => new(Pad.dPadX, Pad.dPadY);

    public static Vector2 Stick =>
        new Vector2(Pad.leftThumbStickX, Pad.leftThumbStickY) is var tilt && tilt.Length() >= StickThreshold
            ? tilt
            : Vector2.Zero;

    public static bool ConfirmPressed =>
        Devices.Keyboard.WentDown(Key.Return) || Devices.Keyboard.WentDown(Key.KeypadEnter) || Pad.buttonA.WasPressed;

    public static bool CancelPressed => Devices.Keyboard.WentDown(Key.Escape) || Pad.buttonB.WasPressed;

    /// <summary>A screen has already answered this frame's cancel.</summary>
    public static bool CancelWasTaken => cancelTakenInFrame == Clock.Frame;

    public static bool PadIsInUse =>
        Stick != Vector2.Zero || DirectionPad != Vector2.Zero || Pad.buttonA || Pad.buttonB || Pad.command;

    public static bool KeysAreInUse =>
        Arrows != Vector2.Zero || ((ConfirmPressed || CancelPressed) && Devices.Keyboard.AnyWentDown);

    /// <summary>True for the first to ask after a press of cancel, so that one press closes one screen.</summary>
    public static bool TakeCancel()
    {
        if (!CancelPressed || CancelWasTaken)
            return false;
        cancelTakenInFrame = Clock.Frame;
        return true;
    }

    static int Axis(Key negative, Key positive) =>
        (Devices.Keyboard.IsHeld(positive) ? 1 : 0) - (Devices.Keyboard.IsHeld(negative) ? 1 : 0);
}
