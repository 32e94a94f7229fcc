/*
 * Reports the player's entry into a checkpoint to the time trial and switches the road markers
 * below that checkpoint. The trial sets parentMission and checkpointIndex, and calls
 * setObjectsActive for this checkpoint and for the ones ahead. Lighting is immediate, while
 * switching off goes through a routine that waits three seconds.
 */
using Varno.Game.Missions.Objectives;

namespace Varno.Game.Missions.Challenges.Bikes;

/// <summary>Marks the objects on the road that lead a rider to a checkpoint.</summary>
public sealed class BikeMissionRoadMarker : Behaviour;

/// <summary>One checkpoint of a bike trail, which also lights the road markers that lead to it.</summary>
public sealed class BikeTrailCheckPointTrigger : ObjectiveTrigger
{
    const float MarkersOffAfter = 3; // game seconds

    [Transient]
    public BikeTimeTrialScoreAttack? parentMission;
    public int checkpointIndex;
    public Collider? thisCollider;
    public BikeMissionRoadMarker[] roadMarkersToActivateForCheckpoint = [];

    Routine? deactivationRoutine;

    public Collider? getCheckPointCollider()
    {
        // Looked up on first demand, so the trial can ask for it whether or not OnCreate has run
        // here.
        if (thisCollider == null)
            thisCollider = Get<Collider>();
        return thisCollider;
    }

    public void setObjectsActive(bool activate)
    {
        if (activate)
        {
            SetMarkers(true);
            return;
        }
        // A repeated entry restarts the wait: hits at 10 s and 12 s put the markers out at 15 s,
        // not 13 s.
        deactivationRoutine?.Stop();
        deactivationRoutine = Run(SwitchOffLater());
    }

    protected override void OnCreate()
    {
        // Collected while still active and only then switched off, since this search does not ask
        // for inactive children.
        roadMarkersToActivateForCheckpoint = [.. Object.GetAllInChildren<BikeMissionRoadMarker>()];
        SetMarkers(false);
    }

    protected override void OnDestroy() => StopRoutines();

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        // Other colliders still reach the base class, but only the player moves the markers along.
        if (other.HasTag(Tag.Player))
            parentMission.OrNull()?.checkpointHit(this);
    }

    IEnumerator SwitchOffLater()
    {
        yield return Wait.Seconds(MarkersOffAfter);
        SetMarkers(false);
    }

    void SetMarkers(bool active)
    {
        foreach (var marker in roadMarkersToActivateForCheckpoint)
            if (marker != null)
                marker.Object.SetActive(active);
    }
}
