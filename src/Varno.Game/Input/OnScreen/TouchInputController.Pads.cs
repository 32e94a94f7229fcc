/*
 * Turns what is pressed on the screen into the state of two pads. FillOverrides writes the
 * mouse-and-keys pad from the flags that PressedButton raised, then clears them, so a held control
 * must raise its flag again every frame. FillPad writes the touch pad from the on-screen buttons,
 * thumbsticks and drag. Both end in SetButtons, which takes one flag per GamepadButton, indexed by
 * its value.
 */
using Varno.Game.Platform;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Pads;
using Varno.Game.Session;
using static Varno.Game.Input.OnScreen.TouchInputController.GamepadButton;

namespace Varno.Game.Input.OnScreen;

// The two pad records that the controls on the screen fill.
public sealed partial class TouchInputController
{
    /// <summary>The mouse-and-keys controller, whose buttons are those of the <see cref="GamepadButtonOverride"/>s.</summary>
    public static ref JoypadState MouseAndKeysInputState => ref LocalPlatform.Current.mouseAndKeys;

    static bool[] _buttonOverrides => LocalInput.Current.buttonOverrides;

    /// <summary>
    /// GameControls checks IsTouch before it lets the aim stick act as the trigger.
    /// </summary>
    public JoypadState TouchInputState = new() { IsTouch = true };

    /// <summary>Holds a button of the mouse-and-keys controller down for one frame.</summary>
    public static void PressedButton(GamepadButton button) => _buttonOverrides[(int)button] = true;

    /// <summary>
    /// With both buttons down the positive one wins, unlike opposite keys, which cancel out.
    /// </summary>
    public float ReadButtonAxis(GamepadButton positive, GamepadButton negative) =>
        IsDown(positive) ? 1
        : IsDown(negative) ? -1
        : 0;

    static void FillOverrides()
    {
        SetButtons(ref MouseAndKeysInputState.State, _buttonOverrides);
        // Cleared only after being copied to the pad. Without this a button would stay down after
        // its control was let go.
        Array.Clear(_buttonOverrides);
    }

    static void SetButtons(ref NBJoypadState pad, ReadOnlySpan<bool> down)
    {
        pad.dPadEast.Set(down[(int)DPadRight]);
        pad.dPadWest.Set(down[(int)DPadLeft]);
        pad.dPadNorth.Set(down[(int)DPadUp]);
        pad.dPadSouth.Set(down[(int)DPadDown]);
        pad.buttonA.Set(down[(int)ButtonA]);
        pad.buttonB.Set(down[(int)ButtonB]);
        pad.buttonX.Set(down[(int)ButtonX]);
        pad.buttonY.Set(down[(int)ButtonY]);
        pad.leftTrigger.Set(down[(int)LeftTrigger]);
        pad.leftShoulder.Set(down[(int)LeftShoulder]);
        pad.rightTrigger.Set(down[(int)RightTrigger]);
        pad.rightShoulder.Set(down[(int)RightShoulder]);
        pad.command.Set(down[(int)Command]);
    }

    // On the bike, throttle and brake come under the thumb.
    static GamepadButton OnTheBike(GamepadButton button) =>
        button switch
        {
            ButtonA => LeftTrigger,
            ButtonX => RightTrigger,
            LeftTrigger => ButtonX,
            RightTrigger => ButtonA,
            _ => button,
        };

    bool IsDown(GamepadButton button) => _buttons[(int)button].IsDown;

    void FillPad(bool connected)
    {
        ref var pad = ref TouchInputState.State;
        pad.connected.Set(connected);
        NBJoypadState.SetAxes(ref pad.leftThumbStickX, ref pad.leftThumbStickY, _thumbsticks[0].Value);
        NBJoypadState.SetAxes(ref pad.rightThumbStickX, ref pad.rightThumbStickY, _thumbsticks[1].Value);
        // The d-pad is reported twice, as axes here and as four buttons in SetButtons.
        NBJoypadState.SetAxes(
            ref pad.dPadX,
            ref pad.dPadY,
            new(ReadButtonAxis(DPadRight, DPadLeft), ReadButtonAxis(DPadUp, DPadDown))
        );

        Span<bool> down = stackalloc bool[(int)Count];
        bool biking = GameShortcuts.IsBiking();
        // The map runs from the pad's button to the one on the screen that feeds it. On the bike
        // the pad's right trigger reads the screen's A, so a thumb on A presses the right trigger,
        // and the pad's A reads the screen's left trigger.
        for (GamepadButton button = 0; button < Count; button++)
            down[(int)button] = IsDown(biking ? OnTheBike(button) : button);
        // A drag adds to the shoulder buttons and does not replace them: above 0 presses the left,
        // below 0 the right.
        down[(int)LeftShoulder] |= _dragInput.Input > 0;
        down[(int)RightShoulder] |= _dragInput.Input < 0;
        // Used up here, so that one drag does not press the shoulder again at the next fill.
        _dragInput.Input = 0;
        SetButtons(ref pad, down);
    }
}
