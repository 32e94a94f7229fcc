using Varno.Game.Player.Movement;

namespace Varno.Game.Missions.Objectives;

/// <summary>
/// Leads an objective's marker round a wall that stands across the straight line to its goal from somewhere: while
/// the player is there and has not yet come within reach of the way round, the marker, ring and all, stands on it.
/// A long way may go round several, one turn for each stretch of it; the first turn for where the player is leads.
/// </summary>
public sealed class ObjectiveWay : Behaviour
{
    /// <summary>Whose marker it leads; a turn is passed only on the way to its goal.</summary>
    public MissionObjective objective = null!;

    public Turn[] turns = [];

    /// <summary>What the objective is marked at, which the marker stands over once no turn leads.</summary>
    public SceneObject? marked;

    Vector3 goal;
    bool[] isPassed = [];
    int leading = -1;

    /// <summary>How near the turn that the marker stands on must be come to, while it stands on one.</summary>
    public float? LeadingReach => leading < 0 ? null : turns[leading].Reach;

    /// <param name="From">Where the straight line to the goal, or to the next turn, ends against the wall.</param>
    /// <param name="Reach">Metres along the ground.</param>
    public readonly record struct Turn(Bounds From, Vector3 By, float Reach);

    protected override void OnFirstRun() => (goal, isPassed) = (Object.Position, new bool[turns.Length]);

    protected override void OnFrame()
    {
        var player = objective.IsMarked ? PlayerMovement.current.OrNull()?.Position : null;
        leading = -1;
        for (var i = 0; i < turns.Length && player is { } at; i++)
        {
            isPassed[i] |= Vector2.Distance(at.XZ, turns[i].By.XZ) <= turns[i].Reach;
            if (leading < 0 && !isPassed[i] && turns[i].From.Contains(at))
                leading = i;
        }
        Object.Position = leading < 0 ? goal : turns[leading].By;
    }
}
