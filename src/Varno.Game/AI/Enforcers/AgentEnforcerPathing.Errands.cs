/*
 * Sends the enforcer to places that have nothing to do with a target. goToOtherActivity notes a
 * spot and walks there after a short delay, and SettleAtActivity takes up the activity on arrival.
 * evacuateOffEdge raises runningToEdge, which also keeps a search from changing the destination.
 * Lifting setDisabled puts it back on its patrol or activity.
 */
using Varno.Game.AI.Patrols;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Virtual;

namespace Varno.Game.AI.Enforcers;

// Where it goes when it is not hunting: to an activity, back on patrol, or off the edge of the level.
public partial class AgentEnforcerPathing : IActivityUser
{
    const float AtActivityWithin = 0.2f;
    const float ActivityDelay = 0.5f; // seconds
    const float EvacuationReach = 50;
    const float PanicSeconds = 5;

    public bool runningToEdge;
    public Vector3 edgeEvac;
    public Vector3 edgeEvacDirection;
    public Vector3 activityLocation;
    public bool activitySet;

    public CivilianActivity? activity { get; set; }
    public bool busyWithActivity { get; set; }

    public void goToOtherActivity(Vector3 activityPos)
    {
        // Cleared so that SettleAtActivity signs on with the activity again at the new spot.
        activitySet = false;
        // A spot with no mesh within a metre is used as given.
        activityLocation = Nav.Nearest(activityPos, 1, out var onMesh, agent.Areas) ? onMesh : activityPos;
        Run(waitBeforeSettingNewDestination(ActivityDelay, activityLocation));
    }

    public void evacuateOffEdge()
    {
        if (!CanWalk)
        {
            // It has left the mesh, and will not be back.
            LeftForGood();
            return;
        }
        var markers = Overlap.Sphere(Position, EvacuationReach, Layer.DangerEdgeMarkerTrigger);
        if (markers.Count == 0)
            return;
        var marker = Rng.Pick(markers);
        // Without EdgeEvac on the marker drawn, the call ends with nothing changed.
        if (!marker.Object.Has<EdgeEvac>())
            return;
        runningToEdge = true;
        edgeEvac = marker.Position;
        // Points from the marker to its Guide: a marker at (10, 0, 0) with its Guide at (10, 0, 4)
        // gives (0, 0, 1).
        edgeEvacDirection = ((marker.Object.Find("Guide")?.Position ?? edgeEvac) - edgeEvac).Normalized;
        agent.SetDestination(edgeEvac);
    }

    /// <summary>Pauses the body's own work; whoever calls it switches the other components.</summary>
    public void setDisabled(bool disable)
    {
        // A repeated call does nothing, so it cannot start a second walk.
        if (disable == isDisabled)
            return;
        isDisabled = disable;
        if (disable || IsDown || !CanWalk)
            return;
        if (TryGet(out AgentPatrolScript? patrol))
            patrol.resumePatrol();
        else if (busyWithActivity)
            goToOtherActivity(activityLocation);
    }

    /// <summary>
    /// An empty result is not kept for good, so the register is asked again next time. Callers
    /// share one array and must not change it.
    /// </summary>
    public SceneObject[] getPathTargets() =>
        pathTargets.Length > 0 ? pathTargets : pathTargets = CivilianRegister.shared.OrNull()?.pathTargets ?? [];

    public IEnumerator waitBeforeSettingNewDestination(float delay, Vector3 destination)
    {
        yield return Wait.Seconds(delay);
        setNewDestination(destination, true);
    }

    public IEnumerator waitAndCeasePanic()
    {
        yield return Wait.Seconds(PanicSeconds);
        agent.Speed = walkSpeed;
    }

    void SettleAtActivity()
    {
        if (Vector3.Distance(Position, activityLocation) >= AtActivityWithin)
            return;
        if (activity != null)
        {
            // Signs on once per arrival, but the rotation is set on every call.
            if (!activitySet)
                activity.setAgentActivity(Object);
            Rotation = activity.rotationForAgent;
        }
        activitySet = true;
    }
}
