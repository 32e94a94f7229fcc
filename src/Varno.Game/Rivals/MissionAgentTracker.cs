using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Rivals;

/// <summary>Knows the agents of a mission or a guard post: who is down and where, and how to switch them all off and on.</summary>
public sealed class MissionAgentTracker : Behaviour
{
    /// <summary>Those spawned later come last, so that a checkpoint's record fits a fresh copy of the mission.</summary>
    [Transient]
    public AgentEnforcerPathing[] agents = [];

    [Transient]
    public TargetPathing[] targets = [];

    /// <summary>Also those a script spawns outside the mission's object, which go with it.</summary>
    [Transient]
    public NemesisPathing[] nemeses = [];

    /// <summary>Asks the next <see cref="enableAllAgents"/> to restore the animators' values.</summary>
    public bool shouldEnableAnimatorValues;

    public void fillGuardArray() =>
        agents = [.. agents, .. Object.GetAllInChildren<AgentEnforcerPathing>(includeInactive: true).Except(agents)];

    public void fillTargetArray() => targets = [.. Object.GetAllInChildren<TargetPathing>(includeInactive: true)];

    public void fillNemArray() => nemeses = [.. Object.GetAllInChildren<NemesisPathing>(includeInactive: true)];

    /// <summary>
    /// Whether every foe of the mission is down; the player's allies, a ward or a friendly nemesis, are no foes, and
    /// one whom the mission has taken off the ground after he came on is out of anybody's reach.
    /// </summary>
    public bool checkIfAllAgentsAreDead() =>
        !agents.Any(agent => IsFoeStanding(agent) && !IsTakenOff(agent))
        && targets.All(target =>
            target == null || target.isWard || target.Object.Has<AgentEnforcerPathing>() || target.IsDead
        )
        && !nemeses.Any(IsFoeStanding);

    /// <summary>Whether each agent lives, in their order; for a mission that forgets its agents, all do.</summary>
    public bool[] AliveStates(bool forgetting) => [.. agents.Select(agent => forgetting || IsAlive(agent))];

    /// <summary>Where each agent is, in their order; for a mission that forgets its agents, nowhere.</summary>
    public Vector3[] Positions(bool forgetting) =>
        [.. agents.Select(agent => forgetting || agent == null ? Vector3.Zero : agent.Position)];

    /// <summary>
    /// In a fresh copy of a mission, lays down those who were dead at its checkpoint. Kill targets are left to their
    /// objectives, and escorts to their leaders, who spawn them anew.
    /// </summary>
    public void RestoreTheDead(bool[] aliveState, Vector3[] positions)
    {
        if (aliveState.Length < agents.Length)
            return;
        for (int i = 0; i < agents.Length; i++)
        {
            if (aliveState[i] || agents[i] == null || agents[i].Get<TargetPathing>()?.killObjective != null)
                continue;
            // One who was destroyed has left no position.
            if (!positions[i].IsNearZero)
                agents[i].Position = positions[i];
            agents[i].LayDown();
        }
    }

    /// <summary>The fallen stay for as long as the mission's object does, so that a last kill is seen to land.</summary>
    public void RemoveTheLiving()
    {
        IEnumerable<Component> living =
        [
            .. agents.Where(IsAlive),
            .. targets.Where(target => target != null && !target.IsDead),
            .. nemeses.Where(IsAlive).Except(agents),
        ];
        foreach (var member in living)
        {
            if (member.IsCreated)
                member.Get<CoverScript>()?.comeOutOfCover();
            member.Object.Parent!.Destroy();
        }
    }

    /// <summary>
    /// The job is done: whoever still stands puts the weapon away and lets the player be for good, so that nobody of
    /// the mission strikes him down while its closing call plays.
    /// </summary>
    public void StandDownTheLiving()
    {
        // Those never let loose have nothing to stand down from.
        var leaders = targets.Where(target => target != null && target.IsCreated).ToList();
        var living = agents.Concat(nemeses).Concat(leaders.SelectMany(leader => leader.LivingGuards)).Distinct();
        foreach (var agent in living.Where(agent => IsThere(agent) && IsFoeStanding(agent)))
        {
            agent.aggroDisabled = agent.ballistics.aggroDisabled = true;
            if (agent is BodyGuardPathing guard)
                guard.dangerPassed();
            else
                agent.ballistics.setNoLongerHunting(
                    agent.ballistics.target,
                    putAwayWeapon: true,
                    deAggroPrevious: true
                );
        }
        foreach (var leader in leaders)
        {
            leader.shouldIgnoreAggro = true;
            leader.dangerPassed();
        }
    }

    /// <param name="async">One agent a frame, which also hides them; else all at once, in plain view.</param>
    public void disableAllAgents(bool async)
    {
        if (async)
            Run(OneAFrame(agent => SwitchOff(agent, isShown: false)));
        else
            foreach (var agent in agents.Where(IsThere))
                SwitchOff(agent, isShown: true);
    }

    public void enableAllAgents() => Run(enableAgentsAsync());

    protected override void OnCreate()
    {
        fillGuardArray();
        fillTargetArray();
        fillNemArray();
    }

    static bool IsAlive(AgentEnforcerPathing agent) => agent != null && !agent.IsDown;

    /// <summary>A friendly nemesis fights at the player's side, and gets up from a fall.</summary>
    public static bool IsFoeStanding(AgentEnforcerPathing agent) =>
        IsAlive(agent) && agent is not NemesisPathing { isFriendly: true };

    static bool IsThere(AgentEnforcerPathing agent) => agent != null && agent.IsCreated;

    /// <summary>
    /// Switched off once he had come on, as Sacred Art's ushers are at Marie's first word: one the mission has not yet
    /// let loose has never come on, and still counts.
    /// </summary>
    static bool IsTakenOff(AgentEnforcerPathing agent) => agent.IsCreated && !agent.Object.IsActive;

    static void SwitchOff(AgentEnforcerPathing agent, bool isShown)
    {
        SetThinking(agent, false);
        agent.agent.Enabled = agent.animator.Enabled = agent.thisCollider.Enabled = false;
        agent.skin.OrNull()?.Enabled = isShown;
    }

    static void SetThinking(AgentEnforcerPathing agent, bool on)
    {
        agent.ballistics.isDisabled = !on;
        agent.setDisabled(!on);
        agent.Get<TargetPathing>()?.isDisabled = !on;
        agent.Get<EmotionalController>()?.emotionAnim.OrNull()?.Enabled = on;
    }

    void SwitchOn(AgentEnforcerPathing agent)
    {
        if (!agent.IsDown)
        {
            agent.agent.Enabled = agent.animator.Enabled = agent.thisCollider.Enabled = true;
            agent.skin.OrNull()?.Enabled = true;
        }
        SetThinking(agent, true);
        if (shouldEnableAnimatorValues)
            agent.anim.setCorrectValuesOnReEnable();
    }

    IEnumerator enableAgentsAsync()
    {
        yield return OneAFrame(SwitchOn);
        shouldEnableAnimatorValues = false;
    }

    IEnumerator OneAFrame(Action<AgentEnforcerPathing> act)
    {
        for (int i = 0; i < agents.Length; i++)
        {
            yield return null;
            if (IsThere(agents[i]))
                act(agents[i]);
        }
    }
}
