namespace Varno.Engine.Rendering;

/// <summary>How a surface answers to light.</summary>
public enum Shading
{
    /// <summary>Takes sun, sky light and shadow.</summary>
    Lit,

    /// <summary>Shows its own colour whatever the light, and casts no shadow.</summary>
    Unlit,

    /// <summary>Adds its colour to what lies behind: flashes, beams, halos.</summary>
    Additive,

    /// <summary>Lit, with drifting ripples and glints.</summary>
    Water,
}
