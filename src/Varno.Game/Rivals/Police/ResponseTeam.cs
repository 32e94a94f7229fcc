/*
 * Watches one dropped team and removes it. initGuards takes effect once, at the latest about two
 * seconds in, and either keeps the team for the wanted system or destroys it. While kept, a check
 * each second ends a team that is all down, or has one member give up the search when all who
 * stand are out of range. Removal goes through Despawn, which heeds only its first call, so that
 * call decides whether the bodies sink and whether the wanted system is told. The routines run on
 * the leader's body, which is removed last.
 */
using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;
using Varno.Game.Rivals.Wanted;

namespace Varno.Game.Rivals.Police;

/// <summary>The police of one drop, watched from their leader's body until they are beaten or shaken off.</summary>
public sealed class ResponseTeam : Behaviour
{
    const float SinkDepth = 2;
    const float SinkSeconds = 2;
    const float LatestLanding = 2; // seconds

    public readonly List<AgentEnforcerPathing> guards = [];
    public List<SceneObject> drones = [];

    /// <summary>The leader's mini tanks, which must be down too, and go with the team.</summary>
    public List<SceneObject> logicMinis = [];

    readonly List<AgentEnforcerPathing> outOfRangeGuards = [];
    bool isInit;
    bool despawnSet;

    // A team that is shot before it lands must report in too.
    protected override void OnFirstRun() => After(LatestLanding, initGuards);

    public void initGuards()
    {
        if (isInit)
            return;
        isInit = true;
        logicMinis = [.. Get<TargetPathing>()?.logicMiniArray ?? []];
        Every(3, 1, checkGuardsStatus);
        var wanted = WantedSystem.shared;
        // A second team does not displace the first; it fails the test below and is destroyed.
        if (wanted != null && wanted.currentResponseTeam == null)
            wanted.currentResponseTeam = this;
        // It stays only if it is the current team and the player is wanted and on his feet. A
        // missing player gives null, which is not false, so the team goes.
        if (
            WantedSystem.IsPlayerWanted
            && wanted!.currentResponseTeam == this
            && PlayerMovement.current.OrNull()?.isRagdolling == false
        )
            return;
        destroyResponseTeam();
        wanted.OrNull()?.clearResponseTeam(this);
    }

    public void addOutOfRangeGuard(AgentEnforcerPathing guardOutOfRange)
    {
        // A duplicate would spoil the comparison with the number standing.
        if (!outOfRangeGuards.Contains(guardOutOfRange))
            outOfRangeGuards.Add(guardOutOfRange);
    }

    /// <summary>Takes the team away at once, without a word to the wanted system.</summary>
    public void destroyResponseTeam() => Despawn(0, sinks: false, then: null);

    public void waitBeforeDespawningResponseTeam(float delay) =>
        Despawn(delay, sinks: true, () => WantedSystem.shared.OrNull()?.responseTeamKilled(this));

    void checkGuardsStatus()
    {
        if (despawnSet)
            return;
        int standing = guards.Count(IsUp);
        // A team with no enforcer up goes on as long as one of its mini tanks is up.
        if (standing == 0 && !logicMinis.Exists(IsUp))
        {
            waitBeforeDespawningResponseTeam(0);
            return;
        }
        // Drops the downed and those back in range first, so that the count can be set against
        // those standing: with three up and two listed the search goes on, and the third makes it
        // fail.
        outOfRangeGuards.RemoveAll(guard => !IsUp(guard) || IsInRange(guard.ballistics));
        if (standing > 0 && outOfRangeGuards.Count == standing)
            outOfRangeGuards[0].ballistics.searchFailed(outOfRangeGuards[0].ballistics.target);
    }

    static bool IsUp(AgentEnforcerPathing guard) =>
        guard != null
        && !guard.IsDown
        && guard.Get<BodyGuardBehaviour>()?.currentBehaviourState != GuardBehaviourState.dead;

    static bool IsUp(SceneObject logicMini) =>
        logicMini != null && logicMini.Get<MiniTankBehaviour>() is { currentBehaviour: not TankBehaviourState.dead };

    static bool IsInRange(AgentEnforcerBallistics brain) =>
        brain.target != null
        && Vector3.Distance(brain.Position, brain.target.Position) < AgentEnforcerBallistics.outOfRangeThreshold;

    void Despawn(float delay, bool sinks, Action? then)
    {
        if (despawnSet)
            return;
        despawnSet = true;
        Run(delayDespawnThenDestroyAsync(delay, sinks, then));
    }

    IEnumerator delayDespawnThenDestroyAsync(float delay, bool shouldSinkFirst, Action? postAction)
    {
        yield return Wait.Seconds(delay);
        foreach (var guard in guards)
        {
            // Each sinks in a routine of its own, so they overlap, started a frame apart.
            if (guard != null && guard.Object != Object)
                Run(sinkBeforeDespawn(shouldSinkFirst, guard.Object));
            yield return null;
        }
        foreach (var drone in drones)
            drone.OrNull()?.Get<SearchDrone>()?.shrinkBeforeDestroying();
        foreach (var logicMini in logicMinis)
            if (logicMini != null)
                logicMini.Parent!.Destroy();
        // The leader goes last, since these routines end with it.
        yield return sinkBeforeDespawn(shouldSinkFirst, Object);
        PlayerAggroManager.manager.OrNull()?.performMaintenanceOnDiscreteAggroList();
        postAction?.Invoke();
    }

    static IEnumerator sinkBeforeDespawn(bool shouldSinkFirst, SceneObject member)
    {
        member.Find(EnforcerBones.RootJoint)?.Get<AgentEnforcerRagdollReactions>()?.disableRagdoll();
        var start = member.Position;
        // One pass a frame, with t going from 0 to 1 in two seconds; without sinking, the body is
        // destroyed straight away. The member may be destroyed elsewhere meanwhile, hence the test
        // for null here and after the loop.
        for (float t = 0; shouldSinkFirst && t <= 1 && member != null; t += Clock.Delta / SinkSeconds)
        {
            member.Position = start + Vector3.Down * SinkDepth * Scalar.Smooth(t);
            yield return null;
        }
        if (member == null)
            yield break;
        member.Get<CoverScript>()?.comeOutOfCover();
        member.Parent!.Destroy();
    }
}
