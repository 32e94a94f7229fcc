using Varno.Game.AI.Enforcers;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Tanks;

/// <summary>Makes a mini tank the player's companion: it follows him, and turns on those who hunt him.</summary>
public sealed class MiniTankAlly : Behaviour
{
    const float CheckPeriod = 2; // seconds

    /// <summary>The companion made last.</summary>
    public static MiniTankAlly? current
    {
        get => LocalRivals.Current.tankAlly;
        private set => LocalRivals.Current.tankAlly = value;
    }

    public MiniTankBallistics ballistics { get; private set; } = null!;
    public MiniTankMovement movement { get; private set; } = null!;
    public MiniTankBehaviour behaviour { get; private set; } = null!;

    protected override void OnCreate()
    {
        ballistics = Require<MiniTankBallistics>();
        movement = Require<MiniTankMovement>();
        behaviour = Require<MiniTankBehaviour>();
        current = this;
    }

    protected override void OnFirstRun() => Every(0, CheckPeriod, checkAggroList);

    // Only its own departure leaves the player without a companion; another's says nothing of this one.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    public void checkAggroList()
    {
        if (PlayerAggroManager.manager.OrNull() is { isAggroed: true } && aggroList().Count > 0)
        {
            if (!IsStanding(ballistics.targetTransform))
                findNewTarget();
            return;
        }
        if (behaviour.currentBehaviour == TankBehaviourState.engaging)
            ReturnToPlayer();
    }

    public void findNewTarget()
    {
        var hunters = aggroList();
        if (hunters.Count == 0)
        {
            ReturnToPlayer();
            return;
        }
        var chosen = hunters.Find(IsInSight).OrNull() ?? hunters[Rng.Range(0, hunters.Count)];
        ballistics.setAggroOnTarget(chosen, forceNewTarget: true);
    }

    /// <summary>The bodies of those who hunt the player: lone hunters, and the living guards of hunting groups.</summary>
    public static List<SceneObject> aggroList()
    {
        var hunters = new List<SceneObject>();
        if (PlayerAggroManager.manager.OrNull() is not { } aggro)
            return hunters;
        foreach (var group in aggro.targetAggroList)
            if (group is TargetPathing leader && leader != null)
                hunters.AddRange(leader.LivingGuards.Select(guard => guard.Object));
        IEnumerable<IHunter> loners =
        [
            .. aggro.nemesisAggroList,
            .. aggro.logicMiniAggroList,
            .. aggro.maxLogicAggroList,
        ];
        foreach (var hunter in loners)
            if (hunter is Behaviour body && body != null && !hunter.IsOutOfTheHunt)
                hunters.Add(body.Object);
        return hunters;
    }

    bool IsInSight(SceneObject hunter) =>
        StaticMethods.calculateVisibilityFromTransformToAnother(Object, hunter, WeaponLayers.Walls, false);

    // A fallen target lies as a ragdoll, which gives its "RootJoint" a body.
    static bool IsStanding(SceneObject? target) =>
        target != null && target.Find(EnforcerBones.RootJoint) is { } joint && !joint.Has<Body>();

    void ReturnToPlayer()
    {
        ballistics.setChill();
        if (PlayerMovement.current.OrNull() is not { } player)
            return;
        ballistics.setTarget(player.Object);
        ballistics.setTracking();
    }
}
