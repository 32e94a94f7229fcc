using Varno.Game.Missions;
using Varno.Game.Missions.Challenges.Parkour;

namespace Varno.Dev.Playing.Bots;

// Running a chain of kites as a runner who has looked at the line would: along the mesh where it joins the next kite,
// and otherwise straight at it from where the last one was taken, jumping where the floor ahead falls away or rises.
public sealed partial class Bot
{
    const float GapAhead = 1; // metres from the feet at which a missing floor means jump now
    const float RiseAhead = 1.6f; // metres from the feet at which a higher floor means jump now
    const float FloorTolerance = 0.5f; // metres up or down
    const float LegStartReach = 0.8f; // metres from where a leg is run
    const int FramesBetweenJumps = 12;

    const float LeapPatience = 3; // seconds, besides a third of a second a metre

    Vector3? leapingFrom;
    ParkourCheckpoint? leapingAt;
    int leapingSince;
    int jumpedAt = -FramesBetweenJumps;
    readonly Dictionary<Vector3, (int At, bool IsJoined)> joined = [];

    /// <summary>The kite of a running parkour chain that is to be taken next.</summary>
    static ParkourCheckpoint? LitKite =>
        MissionManager.ActiveMission.OrNull() is ParkourRun { parkourPoints: var points, currentIndex: var next }
        && next < points.Length
            ? points[next]
            : null;

    void RunTheLine(ParkourCheckpoint kite)
    {
        var leg = LegBackOnTheLine(kite);
        var goal = FloorUnder(leg.Position);
        if (leg != leapingAt)
            leapingFrom = null;
        if (leapingFrom is { } from)
        {
            if (HasFallenShort(from, goal))
                leapingFrom = null;
            else
            {
                LeapAt(goal);
                return;
            }
        }
        if (IsJoinedByTheMesh(goal))
        {
            HeadFor(goal);
            return;
        }
        if (LegStart(leg) is { } start && !IsAtLegStart(start))
        {
            HeadFor(start);
            return;
        }
        (leapingFrom, leapingAt, leapingSince) = (Player.Position, leg, Clock.Frame);
        LeapAt(goal);
    }

    /// <summary>
    /// The leg it runs: the kite's own, or, off the line where the mesh reaches neither that leg's start nor its kite,
    /// the last leg before it whose start or kite it can walk to, run again up to the kite. On First Line the bot came
    /// down off the west row's roofs into the street below them, and pressed on for four minutes against the houses
    /// under the last kite it had taken, the nearest the street came to it.
    /// </summary>
    ParkourCheckpoint LegBackOnTheLine(ParkourCheckpoint kite)
    {
        var points = kite.parentRun!.parkourPoints;
        var leg = kite;
        while (leg.index > 0 && !IsOnTheLineFor(leg))
            leg = points[leg.index - 1];
        return leg;
    }

    bool IsOnTheLineFor(ParkourCheckpoint leg) =>
        leg == leapingAt && leapingFrom != null
        || LegStart(leg) is not { } start
        || IsAtLegStart(start)
        || IsJoinedByTheMesh(start)
        || IsJoinedByTheMesh(FloorUnder(leg.Position));

    /// <summary>Where the kite before it was, or for the first the start line, if the run has one.</summary>
    Vector3? LegStart(ParkourCheckpoint kite)
    {
        var run = kite.parentRun!;
        if (kite.index > 0)
            return FloorUnder(run.parkourPoints[kite.index - 1].Position);
        var startLine = run.mission.Objectives.FirstOrDefault()?.triggerCollider;
        return startLine == null ? null : FloorUnder(startLine.Position);
    }

    // Asked afresh every so often, and for each kite, since the mesh may join a roof only by a long way round.
    bool IsJoinedByTheMesh(Vector3 goal)
    {
        if (joined.TryGetValue(goal, out var known) && !HasPassed(known.At, FramesBetweenPlans))
            return known.IsJoined;
        var way = Nav.FindPath(Player.Position, goal, NavAreas.Walkable);
        var isJoined =
            way.Status == PathStatus.Complete
            && way.Corners.Count > 0
            && Vector3.Distance(way.Corners[^1], goal) < FloorTolerance * 2;
        joined[goal] = (Clock.Frame, isJoined);
        return isJoined;
    }

    bool IsAtLegStart(Vector3 start) =>
        (start - Player.Position).Flat.Length() < LegStartReach
        && MathF.Abs(start.Y - Player.Position.Y) < FloorTolerance;

    /// <summary>Down on a floor below both ends of the leap, or held up on the way: back to its start, and again.</summary>
    bool HasFallenShort(Vector3 from, Vector3 goal) =>
        !Player.IsAirborne
        && (
            Player.Position.Y < MathF.Min(from.Y, goal.Y) - FloorTolerance
            || HasPassed(leapingSince, (int)(Clock.FramesPerSecond * (LeapPatience + Vector3.Distance(from, goal) / 3)))
        );

    void LeapAt(Vector3 goal)
    {
        Crouch(false);
        var way = (goal - Player.Position).Flat.Normalized;
        var feet = Player.Position.Y;
        var shouldJump =
            !Player.IsAirborne
            && HasPassed(jumpedAt, FramesBetweenJumps)
            && (
                Playtest.FloorAt(Player.Position + way * GapAhead) < feet - FloorTolerance
                || Playtest.FloorAt(Player.Position + way * RiseAhead) > feet + FloorTolerance
            );
        Run(way);
        Devices.Keyboard.Feed(Key.Space, shouldJump);
        if (shouldJump)
            jumpedAt = Clock.Frame;
    }

    Vector3 FloorUnder(Vector3 point) => point.WithY(Playtest.FloorAt(point));
}
