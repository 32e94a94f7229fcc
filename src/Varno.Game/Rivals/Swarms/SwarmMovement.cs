using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;

namespace Varno.Game.Rivals.Swarms;

/// <summary>
/// A cloud of little blades that hunts the player over the navigation mesh. Set hunting, it rises and, two seconds
/// later, starts taking the player's position as its destination every <see cref="moveUpdateInterval"/>. Close to him
/// it lunges, at most once in two seconds; every time his body passes into it, it knocks him down, lunge or not. A
/// round flying into it scatters it for a second, in which it takes no new destination, no lunge and no contact. It
/// cannot be killed: only called off.
/// </summary>
public sealed class SwarmMovement : Behaviour
{
    public const float FirstMoveDelay = 2; // seconds
    public const float StrikeCooldown = 2; // seconds
    public const float DodgeSeconds = 1;
    public const string On = "swarmOn";
    public const string Strike = "swarmStrike";
    public const string Dodge = "swarmDodge";
    public const string Away = "swarmAway";

    /// <summary>The push that goes with a hit: straight up, so that the player drops where he stood.</summary>
    static readonly Vector3 HitForce = Vector3.Up * 3;

    [Transient]
    public Animator anim = null!;

    [Transient]
    public NavAgent agent = null!;

    /// <summary>The lunge is ready.</summary>
    public bool canAttack = true;
    public bool isDodging;

    /// <summary>Named as the attacker of its hits, when set.</summary>
    public NetIdentity? parentNetId;

    /// <summary>It is hunting.</summary>
    public bool isActive;
    public SceneObject? targetTransform;

    /// <summary>Seconds between one destination and the next.</summary>
    public float moveUpdateInterval = 0.5f;

    /// <summary>Metres from its quarry within which it lunges.</summary>
    public float attackAnimDistance = 3;

    NetId Attacker => parentNetId.OrNull()?.NetId ?? NetId.None;

    /// <summary>Starts the hunt, or gives a hunting swarm a new quarry; either way a single repeating update runs.</summary>
    public void setHunting(SceneObject? transformToHunt)
    {
        if (!isActive)
        {
            isActive = true;
            anim.SetTrigger(On);
            Every(FirstMoveDelay, moveUpdateInterval, movementUpdate);
        }
        if (transformToHunt != null)
            targetTransform = transformToHunt;
    }

    /// <summary>Calls it off, back to idle, where it stops; a swarm that is not hunting is left as it is.</summary>
    public void stopHunting()
    {
        if (!isActive)
            return;
        (targetTransform, isActive) = (null, false);
        anim.SetTrigger(Away);
        CancelTimer(movementUpdate);
        if (agent.IsOnMesh)
            agent.ResetPath();
    }

    public void movementUpdate()
    {
        if (isActive && !isDodging && targetTransform != null)
            agent.SetDestination(targetTransform.Position);
    }

    public IEnumerator waitBeforeEnablingStrike()
    {
        yield return Wait.Seconds(StrikeCooldown);
        canAttack = true;
    }

    public IEnumerator waitBeforeStoppingDodge()
    {
        yield return Wait.Seconds(DodgeSeconds);
        isDodging = false;
    }

    protected override void OnCreate() => (anim, agent) = (Require<Animator>(), Require<NavAgent>());

    protected override void OnFrame()
    {
        if (!isActive || isDodging || targetTransform == null || !canAttack)
            return;
        if (Vector3.Distance(Position, targetTransform.Position) < attackAnimDistance)
            Lunge();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDodging || !isActive)
            return;
        if (other.Object.Layer == Layer.Projectiles)
        {
            isDodging = true;
            anim.SetTrigger(Dodge);
            Run(waitBeforeStoppingDodge());
        }
        if (PlayerMovement.current.OrNull() is not { } player || other.Object != player.Object)
            return;
        if (canAttack)
            Lunge();
        PlayerReactions.current.OrNull()?.hitByMelee(other.Object.Position, HitForce, Attacker, 0);
    }

    protected override void OnDestroy() => CancelTimer(movementUpdate);

    void Lunge()
    {
        canAttack = false;
        anim.SetTrigger(Strike);
        Run(waitBeforeEnablingStrike());
    }
}
