namespace Varno.Game.World.Machinery;

/// <summary>One leg of a moving piece's timeline, and the pause after it.</summary>
public abstract class TerrainKeyFrame
{
    static readonly Curve Steady = Curve.Linear((0, 0), (1, 1));

    public float timeToReach; // seconds
    public float delayAtEnd; // seconds
    public Curve curveToGetThere = Steady;

    /// <summary>Starting this leg fires a piston's sound.</summary>
    public bool approachTriggersAudio;
}

/// <summary>A leg that slides.</summary>
public sealed class TranslationKeyFrame : TerrainKeyFrame
{
    public Vector3 localPositionToReach;
}

/// <summary>A leg that turns.</summary>
public sealed class RotationKeyFrame : TerrainKeyFrame
{
    public Quaternion rotationToFace = Quaternion.Identity;
}
