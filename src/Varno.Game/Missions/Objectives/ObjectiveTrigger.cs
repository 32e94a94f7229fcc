namespace Varno.Game.Missions.Objectives;

/// <summary>Completes its objective when the player walks in, or is already inside when the objective starts.</summary>
public class ObjectiveTrigger : Behaviour
{
    public MissionObjective? triggerObjective;
    bool cameEarly;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggerObjective == null || !other.HasTag(Tag.Player))
            return;
        cameEarly = triggerObjective.objectiveState != ObjectiveState.inProgress;
        triggerObjective.TryToComplete();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (cameEarly && triggerObjective?.objectiveState == ObjectiveState.inProgress)
            OnTriggerEnter(other);
    }
}

/// <summary>The trigger of something that is picked up.</summary>
public sealed class CollectObjectiveTrigger : ObjectiveTrigger;
