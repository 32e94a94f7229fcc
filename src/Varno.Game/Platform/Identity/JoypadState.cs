/*
 * Pairs a controller with the inputs read from it at one moment, mostly by forwarding to State. It
 * is a value, so a copy that a caller keeps goes stale until a newer one replaces it. Two kinds of
 * equality live side by side: the operators and the static Equals ask whether it is the same
 * controller, while the instance Equals compares the inputs as well.
 */
using Varno.Game.Platform.Pads;

namespace Varno.Game.Platform.Identity;

/// <summary>A controller and a snapshot of its inputs. Its Y properties read up-positive, unlike <see cref="State"/>.</summary>
public struct JoypadState : IEquatable<JoypadState>
{
    public bool IsMouseAndKeys;
    public bool IsTouch;
    public NBJoypadState State;

    /// <summary>
    /// Not connected, so IsValid is false for it. Test with IsValid rather than with ==, which
    /// compares the mouse flag and the index but not the connection.
    /// </summary>
    public static JoypadState Invalid => default;

    /// <summary>The mouse-and-keys controller with nothing pressed.</summary>
    public static JoypadState MouseAndKeys => new() { IsMouseAndKeys = true, State = { connected = { state = true } } };

    public readonly int index => State.index;
    public readonly NBGamepadBoolState connected => State.connected;
    public readonly NBGamepadFloatState leftThumbStickX => State.leftThumbStickX;
    /// <summary>
    /// State counts down as positive, so a raw -0.8, with the stick pushed up, reads 0.8 here.
    /// </summary>
    public readonly NBGamepadFloatState leftThumbStickY => State.leftThumbStickY.Negated();
    public readonly NBGamepadFloatState rightThumbStickX => State.rightThumbStickX;
    public readonly NBGamepadFloatState rightThumbStickY => State.rightThumbStickY.Negated();
    public readonly NBGamepadFloatState dPadX => State.dPadX;
    public readonly NBGamepadFloatState dPadY => State.dPadY.Negated();
    public readonly NBGamepadBoolState buttonA => State.buttonA;
    public readonly NBGamepadBoolState buttonB => State.buttonB;
    public readonly NBGamepadBoolState buttonX => State.buttonX;
    public readonly NBGamepadBoolState buttonY => State.buttonY;
    public readonly NBGamepadBoolState leftTrigger => State.leftTrigger;
    public readonly NBGamepadBoolState rightTrigger => State.rightTrigger;
    public readonly NBGamepadBoolState leftShoulder => State.leftShoulder;
    public readonly NBGamepadBoolState rightShoulder => State.rightShoulder;
    public readonly NBGamepadBoolState dPadWest => State.dPadWest;
    public readonly NBGamepadBoolState dPadEast => State.dPadEast;
    public readonly NBGamepadBoolState dPadNorth => State.dPadNorth;
    public readonly NBGamepadBoolState dPadSouth => State.dPadSouth;
    public readonly NBGamepadBoolState command => State.command;

    /// <summary>Whether both stand for the same controller, whatever its inputs were.</summary>
    public static bool Equals(JoypadState lhs, JoypadState rhs) =>
        lhs.IsMouseAndKeys == rhs.IsMouseAndKeys && lhs.index == rhs.index;

    public static bool operator ==(JoypadState lhs, JoypadState rhs) => Equals(lhs, rhs);

    public static bool operator !=(JoypadState lhs, JoypadState rhs) => !Equals(lhs, rhs);

    /// <summary>
    /// Relies on the connected flag of the snapshot, which MouseAndKeys sets by hand because no pad
    /// fills it in.
    /// </summary>
    public readonly bool IsValid() => State.connected.state;

    /// <summary>Whether both are the same snapshot, input by input. Lists search with this; <c>==</c> does not.</summary>
    public readonly bool Equals(JoypadState other) =>
        IsMouseAndKeys == other.IsMouseAndKeys && IsTouch == other.IsTouch && State == other.State;

    public override readonly bool Equals(object? obj) => obj is JoypadState other && Equals(other);

    /// <summary>
    /// Uses just what == compares, so the hash of a controller stays the same while its buttons and
    /// sticks change.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(IsMouseAndKeys, index);
}
