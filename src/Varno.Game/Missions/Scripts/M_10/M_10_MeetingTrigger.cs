using Varno.Game.Missions.Objectives;

namespace Varno.Game.Missions.Scripts.M_10;

/// <summary>Keeps asking for the meeting while the player waits in the ring, since it is refused while they are hunted.</summary>
public sealed class M_10_MeetingTrigger : ObjectiveTrigger
{
    protected override void OnTriggerStay(Collider other)
    {
        if (triggerObjective?.objectiveState == ObjectiveState.inProgress && other.HasTag(Tag.Player))
            triggerObjective.TryToComplete();
    }
}
