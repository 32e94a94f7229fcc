namespace Varno.Engine.Physics;

/// <summary>What the vector given to <see cref="Body.AddForce"/> means.</summary>
public enum Push
{
    /// <summary>Newtons, for the length of one step.</summary>
    Force,

    /// <summary>Metres per second squared, for the length of one step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton-seconds.</summary>
    Impulse,

    /// <summary>Metres per second, whatever the mass.</summary>
    VelocityChange,
}
