namespace Varno.Engine.Animation;

/// <summary>A named input of a <see cref="StateGraph"/>.</summary>
public sealed record Parameter(string Name, ParameterKind Kind, float Initial = 0)
{
    /// <summary>Seconds in which what blends see of a float covers most of the way to its value; 0 is at once.</summary>
    public float Lag { get; init; }

    /// <summary>Degrees, which lag the short way round.</summary>
    public bool IsAngle { get; init; }
}
