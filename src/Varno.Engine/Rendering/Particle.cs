namespace Varno.Engine.Rendering;

/// <summary>One spark or puff of a <see cref="ParticleEmitter"/>.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public float Age;

    public float AgePerSecond;

    /// <summary>Multiplies the emitter's sizes.</summary>
    public float Scale;

    /// <summary>Radians.</summary>
    public float Angle;
}
