/*
 * Turns checkpoint passes into standings and a winner. At creation it numbers the checkpoints and
 * gives them a reference to itself; those that aren't normal then raise their own pass counts and
 * report here, first for the standings and, at a finish line, for the finish. Splits are measured
 * from the moment the front point was reached. The mission sets raceWonAction before it releases
 * the racers.
 */
using Varno.Game.Missions.Race;
using Varno.Game.Player.Bike;

namespace Varno.Game.Missions.Scripts.M_36;

/// <summary>
/// The race course: its checkpoints below it in course order, the standings with split times to the leader, and the
/// finish order. Nothing resets it; it lives as long as its object.
/// </summary>
public sealed class M_36_CheckPointList : Behaviour
{
    public const string PlayerTagName = "Player";

    /// <summary>
    /// Passes of a finish line that a racer needs. The mission shows its own Laps on the HUD, also
    /// 3, so change both together.
    /// </summary>
    public int numberOfLaps = 3;

    [Transient]
    public M_36_RaceCheckPoint[] raceCheckPoints = [];

    [Transient]
    public Action? raceWonAction;

    [Transient]
    public SceneObject? raceWinner;

    [Transient]
    public M_36_RaceCheckPoint? frontCheckPoint;

    /// <summary>Game time at which the leader reached the front point.</summary>
    public float baseLineTime;

    [Transient]
    public List<SceneObject> finishedRaceList = [];

    /// <summary>The point after this one, the first after the last; none for a point of another course.</summary>
    public M_36_RaceCheckPoint? getNextCheckPoint(M_36_RaceCheckPoint currentCheckPoint)
    {
        var at = Array.IndexOf(raceCheckPoints, currentCheckPoint);
        return at < 0 ? null : raceCheckPoints[(at + 1) % raceCheckPoints.Length];
    }

    public void racerPassedThroughCheckPoint(M_36_RaceCheckPoint checkPoint, SceneObject racer)
    {
        if (frontCheckPoint == null)
            setCheckPointAsFrontCheckPoint(checkPoint, racer);
        else
            checkWhetherCheckpointIsFront(checkPoint, racer);
    }

    public bool checkWhetherCheckpointIsFront(M_36_RaceCheckPoint checkPoint, SceneObject racer)
    {
        var front = frontCheckPoint!;
        if (checkPoint != front)
        {
            // A higher lap beats any index, and on equal laps the higher index leads: point 2 on
            // lap 2 is ahead of point 7 on lap 1. The laps are each point's highest count, not
            // this racer's own.
            var ahead =
                checkPoint.currentLap > front.currentLap
                || (checkPoint.index > front.index && checkPoint.currentLap >= front.currentLap);
            if (ahead)
                setCheckPointAsFrontCheckPoint(checkPoint, racer);
            return ahead;
        }
        // With the front point reached at 61 s and this racer there at 63.5 s, the split is 2.5 s;
        // the front stays.
        AddTag(racer, Clock.Time - baseLineTime, front.currentLap);
        return false;
    }

    public void setCheckPointAsFrontCheckPoint(M_36_RaceCheckPoint checkPoint, SceneObject racer)
    {
        (frontCheckPoint, baseLineTime) = (checkPoint, Clock.Time);
        RaceTrackCanvas.shared.OrNull()?.clearTags();
        AddTag(racer, 0, checkPoint.currentLap);
    }

    public void racerPassedThroughFinishLine(M_36_RaceCheckPoint finishLine, SceneObject racer, bool isPlayer)
    {
        var passes = finishLine.PassesOf(racer);
        // Follows the standings call, so it replaces any lap that AddTag has just shown: the first
        // pass shows lap 2.
        if (isPlayer)
            RaceTrackCanvas.shared.OrNull()?.setLap(passes + 1);
        if (passes < numberOfLaps)
            return;
        // With several finish lines, the one that reaches its count last finishes the racer.
        foreach (var point in raceCheckPoints)
        {
            if (point == null)
                return;
            if (point.pointType == RaceCheckPointType.finishLine && point.PassesOf(racer) < numberOfLaps)
                return;
        }
        racerFinishedRace(racer);
    }

    public void racerFinishedRace(SceneObject racer)
    {
        var finisher = Finisher(racer);
        if (finisher == null)
            return;
        finishedRaceList.Add(finisher);
        if (racer.Has<BikeCollisionPart>())
            RaceTrackCanvas.shared.OrNull()?.stopClock();
        if (finishedRaceList.Count > 1)
            return;
        // Set before the action runs, because the mission's handler reads it to tell a win from a
        // loss.
        raceWinner = finisher;
        raceWonAction?.Invoke();
    }

    protected override void OnCreate()
    {
        raceCheckPoints = [.. Object.GetAllInChildren<M_36_RaceCheckPoint>()];
        foreach (var (index, point) in raceCheckPoints.Index())
            (point.list, point.index) = (this, index + 1);
    }

    /// <summary>
    /// The player arrives as a collider part, so its bike is listed instead, the object on which
    /// the mission looks for BikeMovement. Null for a racer already listed.
    /// </summary>
    SceneObject? Finisher(SceneObject racer)
    {
        if (racer.TryGet<BikeCollisionPart>(out var part))
        {
            var bike = part.thisBike.OrNull()?.Object;
            if (bike == null || finishedRaceList.Contains(bike))
                return null;
            Log.Info("player finished the race");
            return bike;
        }
        if (finishedRaceList.Contains(racer) || !racer.TryGet<M_36_BikeAgent>(out var rival))
            return null;
        Log.Info(rival.riderName + " finished the race");
        return racer;
    }

    void AddTag(SceneObject racer, float split, int lap)
    {
        if (RaceTrackCanvas.shared.OrNull() is not { } canvas)
            return;
        // Returns before setLap, so a rival's tag leaves the lap display alone.
        if (racer.TryGet<M_36_BikeAgent>(out var rival))
        {
            canvas.addTagForRacer(rival.riderName, split, false);
            return;
        }
        canvas.addTagForRacer(PlayerTagName, split, true);
        canvas.setLap(lap);
    }
}
