using Varno.Game.Crowd.Activities;

namespace Varno.Game.Crowd.Civilians;

// Going to an activity, and pausing on the way.
public partial class AgentPathing : IActivityUser
{
    const float AtSpot = 0.2f;
    const float SetOffDelay = 0.5f; // seconds

    public Vector3 activityLocation;

    /// <summary>It has arrived at its spot and taken the activity up.</summary>
    public bool activitySet;

    /// <summary>One change of mind in so many is a pause.</summary>
    public int totalChoices = 30;
    public float minPause = 5; // seconds
    public float maxPause = 15;
    public float minDecisionTime = 8;
    public float maxDecisionTime = 20;

    int? priorityOnTheMove;

    public CivilianActivity? activity { get; set; }
    public bool busyWithActivity { get; set; }

    public virtual void goToOtherActivity(Vector3 activityPos)
    {
        activitySet = false;
        activityLocation = Nav.Nearest(activityPos, 1, out var onMesh, agent.Areas) ? onMesh : activityPos;
        Run(waitBeforeSettingNewDestination(SetOffDelay, activityLocation));
    }

    public IEnumerator waitBeforeSettingNewDestination(float delay, Vector3 newDest)
    {
        yield return Wait.Seconds(delay);
        // Its spot may have been taken from it meanwhile, and it sent on elsewhere.
        if (!isPanicked && activity != null && CanNavigate)
            agent.SetDestination(newDest);
    }

    /// <summary>Frees its spot, if it holds one.</summary>
    public void DropActivity()
    {
        activity?.clearAgentFromActivity(Object);
        agent.Priority = priorityOnTheMove ?? agent.Priority;
        (activity, busyWithActivity, priorityOnTheMove) = (null, false, null);
    }

    public virtual void pauseActivity() => agent.Enabled = agentEnabled = false;

    public virtual void resumeActivity()
    {
        agent.Enabled = agentEnabled = true;
        if (pathTarget != null && agent.IsOnMesh && !busyWithActivity)
            agent.SetDestination(presetDestinationFlag ? presetDestination : pathTarget.Position);
    }

    public virtual IEnumerator changeMindAfterTime()
    {
        do
        {
            yield return Wait.Seconds(Rng.Range(minDecisionTime, maxDecisionTime));
            if (Rng.Range(0, totalChoices) == 0 && !isPanicked && !busyWithActivity)
                Run(pausePathing(Rng.Range(minPause, maxPause)));
        } while (!busyWithActivity);
    }

    public IEnumerator pausePathing(float secondsToWait)
    {
        if (!isRagdolling && CanNavigate)
            agent.Speed = 0;
        yield return Wait.Seconds(secondsToWait);
        agent.Speed = walkSpeed;
    }

    void SettleAtActivity()
    {
        if (activity == null || !IsWithin(AtSpot, activityLocation))
            return;
        if (!activitySet)
        {
            activitySet = true;
            // Passers-by must not nudge it off its bench.
            priorityOnTheMove ??= agent.Priority;
            agent.Priority = 0;
            activity.setAgentActivity(Object);
        }
        if (!Rotation.IsNear(activity.rotationForAgent))
            Rotation = activity.rotationForAgent;
    }
}
