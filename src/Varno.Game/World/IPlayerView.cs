namespace Varno.Game.World;

/// <summary>
/// The view through which the local player sees the world, for the scenery and spawn points that turn it or face it.
/// The main camera gives it as it starts, as <c>Singleton&lt;IPlayerView&gt;</c>.
/// </summary>
public interface IPlayerView
{
    /// <summary>The camera's own object, which faces the scene.</summary>
    SceneObject? Eye { get; }

    /// <summary>Swivels round to one of the eight view positions, from 1 to 8.</summary>
    void TurnTo(int viewPosition);

    /// <summary>Turns the cinematic camera on an object; none gives the camera back to the player.</summary>
    void LookAt(SceneObject? sight);
}
