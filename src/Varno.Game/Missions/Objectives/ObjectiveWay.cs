using Varno.Game.Player.Movement;

namespace Varno.Game.Missions.Objectives;

/// <summary>
/// Leads an objective's marker round a wall that stands across the straight line to its goal from somewhere: while
/// the player is there and has not yet come within reach of the way round, the marker, ring and all, stands on it.
/// </summary>
public sealed class ObjectiveWay : Behaviour
{
    /// <summary>Where the straight line to the goal ends against the wall.</summary>
    public Bounds from;

    public Vector3 by;

    /// <summary>Metres along the ground.</summary>
    public float reach = 3;

    Vector3 goal;
    bool isPassed;

    protected override void OnFirstRun() => goal = Object.Position;

    protected override void OnFrame()
    {
        var player = PlayerMovement.current.OrNull()?.Position;
        isPassed |= player is { } at && Vector2.Distance(at.XZ, by.XZ) <= reach;
        Object.Position = !isPassed && player is { } there && from.Contains(there) ? by : goal;
    }
}
