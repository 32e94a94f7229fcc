namespace Varno.Engine.Animation;

/// <summary>What an animation does while no camera sees any renderer under its object.</summary>
public enum WhenUnseen
{
    Animate,

    /// <summary>Time, transitions and events go on, but nothing is moved.</summary>
    SkipPosing,
    Pause,
}
