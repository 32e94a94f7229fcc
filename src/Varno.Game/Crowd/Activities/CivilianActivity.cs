/*
 * Couples one spot to one agent. Assign marks both sides, agentCurrentlyUsing here and activity
 * with busyWithActivity on the agent, and then sends the agent off. AgentPathing.SettleAtActivity
 * calls setAgentActivity on arrival, which starts the animation and settles the facing.
 * AgentPathing.DropActivity ends the tie through clearAgentFromActivity.
 */
using Varno.Game.Crowd.Civilians;

namespace Varno.Game.Crowd.Activities;

/// <summary>A spot where one agent stands for a while, facing a set way and doing something.</summary>
public sealed class CivilianActivity
{
    public SceneObject activityLocationObject = null!;
    public SceneObject? agentCurrentlyUsing;
    public SceneObject? objectToLookAt;
    public Quaternion rotationForAgent = Quaternion.Identity;
    public AnimatorCustomControlObject control = new();

    /// <summary>Hands the spot to an agent and sends it there.</summary>
    public void Assign(SceneObject agent)
    {
        if (agent.Get<IActivityUser>() is not { } user)
            return;
        agentCurrentlyUsing = agent;
        (user.activity, user.busyWithActivity) = (this, true);
        if (activityLocationObject != null)
            user.goToOtherActivity(activityLocationObject.Position);
    }

    public void setAgentActivity(SceneObject agent)
    {
        if (agent.TryGet(out Animator? animator))
            control.Send(animator, on: true);
        else if (!string.IsNullOrEmpty(control.legacyAnimationName))
            agent.Get<CivilianLegacyAnimation>()?.setIdle(control.legacyAnimationName);

        // With nothing to look at, rotationForAgent keeps its set value, and SettleAtActivity
        // turns the agent to that.
        if (objectToLookAt == null || !agent.TryGet(out NavAgent? navigation) || !navigation.IsOnMesh)
            return;
        navigation.SetDestination(agent.Position);
        // The facing is stored as well as applied: SettleAtActivity compares the agent with
        // rotationForAgent and would turn it back to an old value.
        agent.Rotation = rotationForAgent = Quaternion.Look((objectToLookAt.Position - agent.Position).Flat);
    }

    /// <summary>
    /// Frees the spot's side alone; the caller must clear the agent's activity and
    /// busyWithActivity, as DropActivity does.
    /// </summary>
    public void clearAgentFromActivity(SceneObject agent)
    {
        agentCurrentlyUsing = null;
        cullAgentFromActivity(agent);
    }

    /// <summary>Ends the agent's animation, but keeps the spot taken.</summary>
    public void cullAgentFromActivity(SceneObject agent)
    {
        if (string.IsNullOrEmpty(control.ParameterName))
            return;
        if (agent.TryGet(out Animator? animator))
            control.Send(animator, on: false);
        else
            agent.Get<CivilianLegacyAnimation>()?.setBaseIdle();
    }
}
