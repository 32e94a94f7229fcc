/*
 * Sends an agent from point to point and moves on when it enters the trigger of the point it was
 * heading for. OnFirstRun settles the route, HeadForPoint sets the destination, and OnTriggerEnter
 * either starts a wait at an activity or goes straight on. While isBusyDoingSomethingElse is set,
 * triggers are ignored; resumePatrol clears it and heads for the same point again.
 */
using Varno.Game.Crowd.Activities;
using Varno.Game.Platform.Helpers;

namespace Varno.Game.AI.Patrols;

/// <summary>Walks its agent round a route of trigger points, stopping at those that are activity areas.</summary>
public sealed partial class AgentPatrolScript : Behaviour
{
    public SceneObject[] patrolPoints = [];
    public int patrolPointIndex;
    public bool isBusyDoingSomethingElse;
    public bool shouldUseSet;

    /// <summary>With <see cref="shouldUseSet"/>, their children tagged as patrol points make the route.</summary>
    public SceneObject[] patrolSetArray = [];
    public bool shouldShufflePoints;
    public bool shouldAlwaysPickRandomNextPoint;

    protected override void OnFirstRun()
    {
        // Sets that yield no tagged points leave the listed route in place.
        if (shouldUseSet && PointsOfSets() is { Length: > 0 } points)
            patrolPoints = points;
        if (shouldShufflePoints)
            StaticMethods.Shuffle(patrolPoints);
        if (!isBusyDoingSomethingElse)
            HeadForPoint();
    }

    public void resumePatrol()
    {
        isBusyDoingSomethingElse = false;
        HeadForPoint();
    }

    public void goToNextPatrolPoint()
    {
        // The agent leaves its activity before it walks off, if it has one.
        Get<IActivityUser>()?.activity?.clearAgentFromActivity(Object);
        int count = patrolPoints.Length;
        // A random step starts at 1, so it moves off the present point: from index 2 of 4, a step
        // of 3 gives 5 % 4 = 1.
        patrolPointIndex += shouldAlwaysPickRandomNextPoint && count > 1 ? Rng.Range(1, count) : 1;
        patrolPointIndex = count > 0 ? patrolPointIndex % count : 0;
        HeadForPoint();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Points crossed on the way to another do not count. An index outside the route gives null
        // here, not an error.
        if (isBusyDoingSomethingElse || other.Object != patrolPoints.ElementAtOrDefault(patrolPointIndex))
            return;
        if (other.TryGet(out ActivityArea? area))
        {
            area.assignAgentToActivity(Object);
            Run(waitBeforeGoingToNextPatrolPoint(area.timeToWaitAtActivity));
        }
        else
            goToNextPatrolPoint();
    }

    IEnumerator waitBeforeGoingToNextPatrolPoint(float seconds)
    {
        yield return Wait.Seconds(seconds);
        goToNextPatrolPoint();
    }

    SceneObject[] PointsOfSets() =>
        [.. patrolSetArray.SelectMany(set => set.Children).Where(point => point.HasTag(Tag.PatrolPoint))];

    void HeadForPoint()
    {
        // The index is public and the route can be replaced, so one past the end starts over at 0.
        if (patrolPointIndex >= patrolPoints.Length)
            patrolPointIndex = 0;
        if (patrolPoints.Length > 0)
            Get<NavAgent>()?.SetDestination(patrolPoints[patrolPointIndex].Position);
    }
}
