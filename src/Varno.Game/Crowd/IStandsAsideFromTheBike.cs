namespace Varno.Game.Crowd;

/// <summary>Somebody on foot outside the crowd, as an officer on his beat, whom the crowd's watch on the motorbike sends aside too.</summary>
public interface IStandsAsideFromTheBike
{
    Vector3 Position { get; }

    /// <param name="heading">The bike's heading at the nearest point of its way.</param>
    void StepAsideFrom(Vector3 nearest, Vector3 heading);
}
