using Varno.Game.Crowd.Civilians;
using Varno.Game.Player.Attack;

namespace Varno.Game.Crowd.Virtual;

// A mission's ground, left by the passers-by on it before the fight comes to them, and kept clear while it holds.
public sealed partial class CivilianRegister
{
    const float GroundCheckInterval = 0.25f; // seconds
    const int RouteDraws = 3;
    const int DoorsTried = 4;

    /// <summary>What a metre of the whole way counts for against one over the ground.</summary>
    const float WholeWayWeighs = 0.25f;

    // Metres: how far past its edge one steps off the ground, and how far round that the mesh is searched.
    const float PastTheEdge = 5;
    const float EdgeReach = 5;

    /// <summary>The ground of the mission under way, which passers-by leave and keep off, if it asks for that.</summary>
    public Bounds? groundToClear { get; private set; }

    readonly NavPath routeToCheck = new();
    readonly List<Vector3> waysOff = [];

    void KeepTheGroundClear()
    {
        if (groundToClear is not { } ground)
            return;
        foreach (var civilian in civilianArray)
            if (
                civilian != null
                && civilian.civBoundingSphere.OrNull() is { sphereActive: true } link
                && !civilian.isRagdolling
                && civilian.reactions.OrNull()?.IsDown != true
            )
                KeepOff(civilian, link, ground);
    }

    void KeepOff(AgentPathing civilian, CivilianBoundingSphere link, Bounds ground)
    {
        bool inView = Gunfire.IsOnScreen(civilian.Object);
        bool onTheGround = ground.Contains(civilian.Position);
        // Out of sight on the ground, or on the way off it, is as good as gone.
        if (!inView && (onTheGround || civilian.leavingGround))
        {
            TakeAway(link);
            return;
        }
        if (onTheGround)
        {
            // A fright sends one to a door of its own, which may lie across the fight.
            if (
                !civilian.isLeaving
                || !civilian.agent.HasPath
                || !civilian.agent.Destination.IsNear(link.routeClearedTo)
            )
                SendOffTheGround(civilian, link, ground);
            return;
        }
        // Off it, one who walked off goes on as a passer-by.
        if (civilian.leavingGround && !civilian.agent.HasPath)
        {
            civilian.setStopPanicking();
            civilian.changeTargetToNewRandom();
        }
        if (
            civilian.leavingGround
            || civilian.busyWithActivity
            || link.routeClearedTo.IsNear(civilian.agent.Destination)
        )
            return;
        if (civilian.isPanicked)
        {
            if (Crosses(civilian.agent, ground))
                SendOffTheGround(civilian, link, ground);
        }
        else
            for (var draw = 0; draw < RouteDraws && Crosses(civilian.agent, ground); draw++)
                civilian.changeTargetToNewRandom();
        // One who still has no way round turns off at the edge, as above.
        link.routeClearedTo = civilian.agent.Destination;
    }

    // The box kept its slot from being told that it went out of sight, so it is counted out here.
    void TakeAway(CivilianBoundingSphere link)
    {
        if (civSpheres[link.sphIndex] is { IsCounted: true } slot)
            (slot.IsCounted, numberOfVisibleCivs) = (false, numberOfVisibleCivs - 1);
        processDeadAgent(link);
    }

    /// <summary>
    /// From the ground, the way with the least of it underfoot: over the nearest edge, or in at a door near by; from
    /// beside it, in fright, the shortest way to a door that does not lead across it, or else to a spot past an edge.
    /// </summary>
    void SendOffTheGround(AgentPathing civilian, CivilianBoundingSphere link, Bounds ground)
    {
        var from = civilian.Position;
        bool onTheGround = ground.Contains(from);
        waysOff.Clear();
        foreach (var spawner in civilianSpawnPositions)
            waysOff.Add(spawner.Position);
        waysOff.Sort(
            Comparer<Vector3>.Create(
                (a, b) => Vector3.DistanceSquared(a, from).CompareTo(Vector3.DistanceSquared(b, from))
            )
        );
        if (waysOff.Count > DoorsTried)
            waysOff.RemoveRange(DoorsTried, waysOff.Count - DoorsTried);
        if (onTheGround)
            AddEdges(civilian, ground);
        var best = Cheapest(civilian, ground, onTheGround);
        // Beside it with every door near by across it, as on the strip between the container yard and the quay: to a
        // spot past one of its edges that it reaches without setting foot on it.
        if (best == null && !onTheGround)
        {
            waysOff.Clear();
            AddEdges(civilian, ground);
            best = Cheapest(civilian, ground, onTheGround);
        }
        if (best is { } way)
            civilian.LeaveGround(way.Goal);
        link.routeClearedTo = civilian.agent.Destination;
    }

    /// <summary>Spots past the ground's four edges, level with the one who is to go.</summary>
    void AddEdges(AgentPathing civilian, Bounds ground)
    {
        var from = civilian.Position;
        foreach (
            var edge in (ReadOnlySpan<Vector3>)
                [
                    new(ground.Min.X - PastTheEdge, from.Y, from.Z),
                    new(ground.Max.X + PastTheEdge, from.Y, from.Z),
                    new(from.X, from.Y, ground.Min.Z - PastTheEdge),
                    new(from.X, from.Y, ground.Max.Z + PastTheEdge),
                ]
        )
            if (Nav.Nearest(edge, EdgeReach, out var spot, civilian.agent.Areas) && !ground.Contains(spot))
                waysOff.Add(spot);
    }

    /// <summary>Of the ways off, the one with the least of the ground underfoot; from beside it, none that crosses it.</summary>
    (Vector3 Goal, float Cost)? Cheapest(AgentPathing civilian, Bounds ground, bool onTheGround)
    {
        (Vector3 Goal, float Cost)? best = null;
        foreach (var goal in waysOff)
        {
            if (!civilian.agent.SetDestination(goal) || civilian.agent.PathStatus != PathStatus.Complete)
                continue;
            float onIt = LengthOver(civilian.agent, ground);
            if (!onTheGround && onIt > 0)
                continue;
            float cost = onIt + civilian.agent.RemainingDistance * WholeWayWeighs;
            if (best == null || cost < best.Value.Cost)
                best = (goal, cost);
        }
        return best;
    }

    bool Crosses(NavAgent agent, Bounds ground) => LengthOver(agent, ground) > 0;

    /// <summary>Metres of what is left of its path that lie over the box, seen from above.</summary>
    float LengthOver(NavAgent agent, Bounds ground)
    {
        if (!agent.HasPath)
            return 0;
        agent.CopyPathTo(routeToCheck);
        float over = 0;
        for (var corner = 1; corner < routeToCheck.Corners.Count; corner++)
            over += LengthOverFlat(routeToCheck.Corners[corner - 1], routeToCheck.Corners[corner], ground);
        return over;
    }

    /// <summary>How much of a leg from one point to another passes over the box, seen from above.</summary>
    public static float LengthOverFlat(Vector3 from, Vector3 to, Bounds box)
    {
        float enter = 0,
            leave = 1;
        bool over = Slab(from.X, to.X, box.Min.X, box.Max.X) && Slab(from.Z, to.Z, box.Min.Z, box.Max.Z);
        return over ? (leave - enter) * (to - from).Flat.Length() : 0;

        bool Slab(float start, float end, float min, float max)
        {
            float run = end - start;
            if (MathF.Abs(run) < 1e-6f)
                return start >= min && start <= max;
            float a = (min - start) / run,
                b = (max - start) / run;
            if (a > b)
                (a, b) = (b, a);
            (enter, leave) = (MathF.Max(enter, a), MathF.Min(leave, b));
            return enter < leave;
        }
    }
}
