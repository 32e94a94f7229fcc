/*
 * Polls each pad slot once per call and passes its state to the game's pad of the same index. The
 * stored name doubles as the record that a slot was connected, so a pad's disappearance is
 * reported once. Unplugging also forgets the trigger state, which the next device in that slot
 * must earn anew.
 */
using Raylib_cs;

namespace Varno.Desktop.Input;

/// <summary>Feeds the real pads to the game as they come and go.</summary>
sealed class GamePads
{
    static readonly (GamepadButton Real, PadButton Button)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West),
        (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper),
        (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
        (GamepadButton.LeftFaceUp, PadButton.Up),
        (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left),
        (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Select),
    ];

    readonly string?[] names = new string?[Devices.MaxPads];

    // A trigger rests at -1, but a device that is no known pad reads 0, which would be half pulled for good.
    readonly bool[] triggersHaveRested = new bool[Devices.MaxPads];

    public void Feed()
    {
        for (var slot = 0; slot < Devices.MaxPads; slot++)
        {
            if (Raylib.IsGamepadAvailable(slot))
                Feed(slot, Devices.Pads[slot]);
            else if (names[slot] != null)
                Unplug(slot);
        }
    }

    void Unplug(int slot)
    {
        (names[slot], triggersHaveRested[slot]) = (null, false);
        Devices.Pads[slot].FeedDisconnected();
    }

    void Feed(int slot, GamePad pad)
    {
        float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(slot, axis);

        // The name is read once per connection. The fallback keeps it from being null, which would
        // hide the unplugging later.
        pad.FeedConnected(names[slot] ??= Raylib.GetGamepadName_(slot) ?? "Game pad");
        // Raylib's vertical axis grows downwards, so a stick pushed fully up reads -1 and reaches
        // the game as 1.
        pad.FeedLeftStick(new(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY)));
        pad.FeedRightStick(new(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY)));
        foreach (var (real, button) in Buttons)
            pad.Feed(button, Raylib.IsGamepadButtonDown(slot, real));

        var (left, right) = (Axis(GamepadAxis.LeftTrigger), Axis(GamepadAxis.RightTrigger));
        // A negative reading on either trigger shows that the device rests at -1; this then holds
        // until it is unplugged.
        triggersHaveRested[slot] |= left < 0 || right < 0;
        // Maps -1..1 to 0..1, so rest gives 0 and a reading of 0 gives 0.5.
        if (triggersHaveRested[slot])
            pad.FeedTriggers((left + 1) / 2, (right + 1) / 2);
    }
}
