namespace Varno.Game.Platform.Pads;

/// <summary>One axis of a pad, and how far the last refresh moved it.</summary>
public record struct NBGamepadFloatState
{
    public float state;
    public float difference; // the previous value minus this one

    public static implicit operator float(NBGamepadFloatState axis) => axis.state;

    public readonly NBGamepadFloatState Negated() => new() { state = -state, difference = -difference };

    public void Set(float value)
    {
        difference = state - value;
        state = value;
    }
}
