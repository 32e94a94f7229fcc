/*
 * Drives a civilian's NavAgent with a few repeating checks and the triggers it walks into.
 * StartMoving sets up the turning and the speed measurement, which share velocity and previousPos,
 * and OnFirstRun adds the slower check that restores speed and finds a new route for one who is
 * lost. Reaching a waypoint picks the next leg, from stored paths or a random target. Flags such
 * as isRagdolling, isLeaving and busyWithActivity decide who may steer, so a change to one of them
 * affects the walk, the flight and the activities alike.
 */
using Varno.Game.Characters;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Session.Pause;

namespace Varno.Game.Crowd.Civilians;

/// <summary>Walks a civilian from waypoint to waypoint, to an activity, and in a panic to a way out.</summary>
public partial class AgentPathing : Behaviour, IEnemy, IRouteWalker
{
    const float TurnInterval = 0.05f; // seconds
    const float SlowestTurningSpeed = 0.1f;
    const float ShortestWalk = 12;
    const int MostDraws = 20;
    const float NearDestination = 8;
    const float NearStart = 3;

    public SceneObject[] pathTargets = [];

    public void ForgetRoute() => pathTargets = [];

    public SceneObject? pathTarget;
    public bool agentEnabled = true;
    public Vector3 previousPos;

    /// <summary>Metres a frame, as last measured.</summary>
    public Vector3 velocity;
    public bool isRagdolling;
    public bool crouching;

    /// <summary>A mission has said where to go, and a panic only makes it run there.</summary>
    public bool presetDestinationFlag;
    public Vector3 presetDestination;
    public CivilianSpawner? originSpawn;
    public CivilianWaypoint? startingWayPoint;

    /// <summary>The next measurement of speed spans a pause or a jump, and is dropped.</summary>
    public bool agentsWerePaused;
    public float speedCheckInterval = 0.2f; // seconds
    public float walkSpeed = 2.5f;
    public float runSpeed = 6;
    public bool isVisible;
    public bool debugOn;
    public bool isNetworked;
    public bool shouldDisableOffScreen = true;

    public NavAgent agent { get; private set; } = null!;
    public Body body { get; private set; } = null!;
    public Collider thisCollider { get; private set; } = null!;
    public AgentAnimationController? animController { get; private set; }
    public ClipPlayer? civAnim { get; private set; }
    public CivilianBoundingSphere? civBoundingSphere { get; private set; }
    public ClothingInventory? clothing { get; private set; }
    public FactionDetails? faction { get; private set; }
    public AgentReactions? reactions { get; private set; }
    public SkinnedRenderer? skin { get; private set; }

    public EnemyType EnemyType => EnemyType.civilian;
    public bool IsDown => isRagdolling;

    /// <summary>Its capsule's, which is a metre tall on one who ducks in cover: a gunman aims so far up it.</summary>
    public float Height => thisCollider is CapsuleCollider capsule ? capsule.Height : 2.4f;
    public bool IsCrouching => crouching;
    /// <summary>
    /// Turns metres a frame into metres a second: 0.05 at a frame of 0.02 seconds gives 2.5. A
    /// frame of zero length gives zero and avoids the division.
    /// </summary>
    public Vector3 MoveVelocity => Clock.Delta > 0 ? velocity / Clock.Delta : Vector3.Zero;

    /// <summary>Not somebody whom a mission has placed, and would miss.</summary>
    public bool BelongsToACrowd => civBoundingSphere != null || parentCrowdSpawner != null;

    /// <summary>
    /// Checked before the agent is given a destination or a path, which needs it to be enabled and
    /// on the mesh.
    /// </summary>
    protected bool CanNavigate => agent.Enabled && agent.IsOnMesh;

    bool IsFreeToStroll => !isRagdolling && !isLeaving && !busyWithActivity && CanNavigate;

    bool HasLostItsWay => agent.PathStatus != PathStatus.Complete || agent.IsPathStale;

    static CivilianRegister? Register => CivilianRegister.shared;

    protected override void OnCreate()
    {
        agent = Require<NavAgent>();
        // The agent must not turn the body itself, because setRotationAtInterval does so from the
        // measured movement.
        agent.TurnSpeed = 0;
        body = Require<Body>();
        thisCollider = Require<Collider>();
        animController = Get<AgentAnimationController>();
        civAnim = Get<ClipPlayer>();
        civBoundingSphere = Get<CivilianBoundingSphere>();
        clothing = Get<ClothingInventory>();
        faction = Get<FactionDetails>();
        reactions = Get<AgentReactions>();
        skin = Object.Find("Skin")?.Get<SkinnedRenderer>();
    }

    protected override void OnFirstRun()
    {
        StartMoving();
        Every(10, 5, periodicallyAssessMovementStatus);
    }

    /// <summary>The first run, but for the movement check.</summary>
    protected void StartMoving()
    {
        previousPos = Position;
        if (presetDestinationFlag && !busyWithActivity && agent.IsOnMesh)
        {
            // It holds still with its route already set, until something gives it a speed, such as
            // periodicallyAssessMovementStatus.
            agent.Speed = 0;
            agent.SetDestination(presetDestination);
        }
        agentEnabled = true;
        Every(0, TurnInterval, setRotationAtInterval);
        Every(0, speedCheckInterval, updateAnimatorSpeed);
    }

    protected override void OnDestroy()
    {
        // Takes a fleeing civilian out of the register's count. isLeaving is tested too, because
        // waitAndCeasePanic clears isPanicked without lowering the count; one with leavingGround
        // set was never counted.
        if ((isPanicked || isLeaving) && !leavingGround)
            CountPanicked(-1);
    }

    protected override void OnFrame()
    {
        if (GamePauseController.paused)
            agentsWerePaused = true;
        else if (busyWithActivity && agentEnabled && !isRagdolling)
            SettleAtActivity();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // One who merely strolls through a despawner is left alone.
        if (other.HasTag(Tag.AgentDespawner) && isLeaving)
            Despawn();
        else if (other.HasTag(Tag.CivilianWaypoint) && IsFreeToStroll && other.TryGet(out CivilianWaypoint? waypoint))
            Reach(waypoint);
    }

    public virtual void beginHunters()
    {
        if (IsFreeToStroll && !TakeStoredPath())
            changeTargetToNewRandom();
    }

    public virtual void changeTargetToNewRandom()
    {
        if (!CanNavigate)
            return;
        // Without a register, or without targets, the list is empty and the agent keeps the
        // destination it had.
        pathTargets = getPathTargets() ?? [];
        if (pathTargets.Length > 0)
            agent.SetDestination(DrawTarget().Position);
    }

    public SceneObject[]? getPathTargets() => Register.OrNull()?.getPathTargetsForSpawner(originSpawn);

    public void setIsRagdolling(bool value) => isRagdolling = value;

    public bool getIsRagdolling() => isRagdolling;

    public virtual void periodicallyAssessMovementStatus()
    {
        // An agent with no bounding sphere yields null here, not false, and so is still checked.
        if (isRagdolling || civBoundingSphere.OrNull()?.sphereActive == false || !agent.Enabled)
            return;
        if (isPanicked || isLeaving)
        {
            KeepFleeing();
            return;
        }
        // SteppingAside restores the speed and the destination itself; setting walkSpeed now would
        // slow the dodge.
        if (IsSteppingAside)
            return;
        agent.Speed = walkSpeed;
        if (!busyWithActivity && activity == null && HasLostItsWay)
            changeTargetToNewRandom();
    }

    public virtual void setRotationAtInterval()
    {
        // velocity is in metres a frame, so the limit is scaled to match. Below it the facing is
        // kept, as a tiny movement gives no dependable direction.
        if (!isRagdolling && velocity.Flat.Length() > SlowestTurningSpeed * Clock.Delta)
            Rotation = Quaternion.Look(velocity.Flat.Normalized);
    }

    public Vector3 getAgentVelocity()
    {
        // Scales the distance since the last measurement down to one frame: 0.5 metres over 0.2
        // seconds, at a frame of 0.02, gives 0.05. The result holds only if the calls come
        // speedCheckInterval apart.
        velocity = (Position - previousPos) * (Clock.Delta / speedCheckInterval);
        previousPos = Position;
        return velocity;
    }

    public void updateAnimatorSpeed()
    {
        if (!agentEnabled || isRagdolling)
            return;
        // Must come before getAgentVelocity, which moves previousPos up to the present position
        // and would make this distance zero.
        float speed = (Position - previousPos).Flat.Length() / speedCheckInterval;
        getAgentVelocity();
        // previousPos has been renewed by now, so dropping this one measurement is enough for the
        // next to be right.
        if (agentsWerePaused)
            (agentsWerePaused, velocity) = (false, Vector3.Zero);
        else
            animController.OrNull()?.setMovementSpeed(speed);
    }

    void Reach(CivilianWaypoint waypoint)
    {
        // Waypoints passed on the way are ignored; only one met within 8 metres of the destination
        // ends the leg.
        if (!IsWithin(NearDestination, agent.Destination))
            return;
        if (Register.OrNull()?.shouldUseCachedPaths == true)
            waypoint.getRandomPathForAgent(agent);
        else
            changeTargetToNewRandom();
    }

    bool TakeStoredPath()
    {
        // The comparison with true also turns away the case of no register.
        if (startingWayPoint == null || Register.OrNull()?.shouldUseCachedPaths != true)
            return false;
        // A stored path begins at a fixed place, so it is taken only by an agent within 3 metres
        // of that waypoint or spawner. Others get false, and beginHunters draws a random target
        // for them.
        if (IsWithin(NearStart, startingWayPoint.Position))
            startingWayPoint.getRandomPathForAgent(agent);
        else if (
            originSpawn != null
            && IsWithin(NearStart, originSpawn.Position)
            && originSpawn.availableStartingPaths.Count > 0
        )
            agent.SetPath(Rng.Pick(originSpawn.availableStartingPaths));
        else
            return false;
        return true;
    }

    /// <summary>
    /// Prefers a target at least 12 metres off, so that walks are not trivially short. The draws
    /// are limited because all the targets may be nearer than that; the farthest then serves.
    /// pathTargets must not be empty.
    /// </summary>
    SceneObject DrawTarget()
    {
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var target = Rng.Pick(pathTargets);
            if (!IsWithin(ShortestWalk, target.Position))
                return target;
        }
        return FarthestTarget();
    }

    SceneObject FarthestTarget() => pathTargets.MaxBy(target => Vector3.Distance(target.Position, Position))!;

    bool IsWithin(float metres, Vector3 point) => Vector3.Distance(Position, point) < metres;
}
