namespace Varno.Game.Platform.Pads;

/// <summary>One button of a pad, and whether the last refresh changed it.</summary>
public record struct NBGamepadBoolState
{
    public bool state;
    public bool changed;

    public readonly bool WasPressed => state && changed;
    public readonly bool WasReleased => !state && changed;

    public static implicit operator bool(NBGamepadBoolState button) => button.state;

    public void Set(bool held)
    {
        changed = held != state;
        state = held;
    }
}
