using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Patrols;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Rivals.BodyGuards;

namespace Varno.Dev.Playing;

/// <summary>
/// Fails as soon as somebody who ought to be on the move has stayed in one spot for too long. Look every few seconds;
/// whoever was out of sight in between starts afresh.
/// </summary>
public sealed class StuckWatch(float patience = 20)
{
    const float Progress = 2; // metres
    const float LongestGap = 5; // seconds

    readonly Dictionary<Component, (Vector3 At, float Since, float Seen)> seen = [];

    /// <summary>The passers-by on screen, who walk unless they lie, sit or have something to do.</summary>
    public void CheckCrowd()
    {
        foreach (var civilian in CivilianRegister.shared.OrNull()?.civilianArray ?? [])
            if (civilian != null && civilian.civBoundingSphere!.sphereActive)
                Check(civilian, civilian.agentEnabled && !civilian.isRagdolling && !civilian.busyWithActivity);
    }

    /// <summary>Those on a round, unless a fight has taken them off it.</summary>
    public void CheckRounds()
    {
        foreach (var walker in Stage.FindAll<AgentEnforcerPathing>())
        {
            bool shouldMove = walker is BodyGuardPathingPatrol || walker.Object.Has<AgentPatrolScript>();
            bool isExcused = walker.IsDown || walker.isDisabled || walker.ballistics.isHunting;
            Check(walker, shouldMove && !isExcused);
        }
    }

    public void Check(Component walker, bool shouldMove)
    {
        if (
            !shouldMove
            || !seen.TryGetValue(walker, out var last)
            || Clock.Time - last.Seen > LongestGap
            || Vector3.Distance(last.At, walker.Position) > Progress
        )
            last = (walker.Position, Clock.Time, Clock.Time);
        seen[walker] = last with { Seen = Clock.Time };
        if (Clock.Time - last.Since >= patience)
            throw new PlaytestException($"{walker.Object.Path} is stuck at {walker.Position}.");
    }
}
