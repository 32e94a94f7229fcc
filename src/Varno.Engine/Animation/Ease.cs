namespace Varno.Engine.Animation;

/// <summary>How a keyed value travels from one key to the next.</summary>
public enum Ease
{
    /// <summary>Starts and ends at rest.</summary>
    Smooth,
    Linear,

    /// <summary>Starts at rest and arrives at speed.</summary>
    In,

    /// <summary>Starts at speed and arrives at rest.</summary>
    Out,

    /// <summary>Shoots a little past the key and settles on it.</summary>
    Overshoot,

    /// <summary>Runs through the keys on one curve without stopping: for flights and camera paths.</summary>
    Flowing,

    /// <summary>Holds each key until the next.</summary>
    Step,
}
