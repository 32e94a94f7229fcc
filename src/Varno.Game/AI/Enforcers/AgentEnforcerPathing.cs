using Varno.Game.AI.Scheduling;
using Varno.Game.Characters;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons;

namespace Varno.Game.AI.Enforcers;

/// <summary>An enforcer's body: drives its navigation agent, and tells the animator what it is doing on foot.</summary>
public partial class AgentEnforcerPathing : AIUpdateable, IEnemy
{
    public const float StandHeight = 2.4f;
    public const float StandCenter = 1.25f;

    const float CrouchHeight = 1;
    const float CrouchSpeedShare = 0.75f;
    const float DestinationDeadBand = 0.5f;
    const float TickSeconds = 0.6f;
    const float Acceleration = 50;
    const string CrouchPose = "Crouch";

    public bool isNetworked;
    public float slowAimSpeed; // metres a second
    public float walkSpeed = 2.5f;
    public float runSpeed = 6;
    public float huntingSpeed = 8;
    public SceneObject[] pathTargets = [];
    public SceneObject? pathTarget;
    public bool isRagdolling;
    public bool crouching;
    public bool isDisabled;
    public bool aggroDisabled;
    public Vector3 dest;

    public ClearGroup? clearObjectiveObject;

    public GuardedPost? guardPost;

    public static LayerMask worldColliderAndLowWallLayerMask => WeaponLayers.Walls;

    public AgentEnforcerSync sync { get; private set; } = null!;
    public AgentEnforcerBallistics ballistics { get; private set; } = null!;
    public AgentEnforcerAnimationController anim { get; private set; } = null!;
    public WeaponInventory inventory { get; private set; } = null!;
    public AgentEnforcerWeaponSwitch weaponSwitch { get; private set; } = null!;
    public AgentEnforcerReactions reactions { get; private set; } = null!;
    public ClothingInventory? clothing => Get<ClothingInventory>();
    public AgentEnforcerResponseTeamSuit? enforcerSuit { get; private set; }
    public FactionDetails faction { get; private set; } = null!;
    public Body body { get; private set; } = null!;
    public NavAgent agent { get; private set; } = null!;
    public Animator animator { get; private set; } = null!;
    public CapsuleCollider thisCollider { get; private set; } = null!;
    public SkinnedRenderer? skin { get; private set; }

    /// <summary>How tall it holds itself, crouched or standing, which its eye and others' aim at it go by.</summary>
    public float PostureHeight { get; private set; }

    Routine? lowering;
    bool? hasCrouchPose;

    /// <summary>True from the very hit, whereas <see cref="isRagdolling"/> rises a frame later.</summary>
    public bool IsDown => isRagdolling || reactions.OrNull()?.RagdollLife != null;

    public bool IsReportedDead { get; private set; }

    EnemyType IEnemy.EnemyType => EnemyType.enforcer;
    float IEnemy.Height => PostureHeight;
    bool IEnemy.IsCrouching => crouching;

    public bool CanWalk => agent.Enabled && agent.IsOnMesh;

    protected bool IsSuspended => GamePauseController.paused || !Object.IsActive || isDisabled;

    public override void Initialize() => pathingStart();

    public override void OnUpdate(float dt)
    {
        pathingUpdate(dt);
        base.OnUpdate(dt);
    }

    public override void InDestroy() => pathingDestroy();

    public virtual void pathingStart()
    {
        runSpeed = huntingSpeed;
        agent.Acceleration = Acceleration;
        beginHunters();
        StartSampling();
    }

    public virtual void pathingDestroy()
    {
        StopRoutines();
        CancelTimers();
    }

    /// <summary>Only the deciding copy walks; the others follow its position.</summary>
    public virtual void beginHunters()
    {
        if (!sync.isLocalBool)
            agent.Enabled = false;
    }

    public virtual void pathingUpdate(float dt)
    {
        if (IsSuspended)
            return;
        if (!sync.isLocalBool)
        {
            anim.setMovementSpeed(0);
            return;
        }
        if (IsDown)
            return;
        if (busyWithActivity)
            SettleAtActivity();
        if (isFalling)
            ListenForGround();
        if (shouldLookForGrenade)
            LookForGrenade();
    }

    public virtual void changeTargetToNewRandom() { }

    public virtual void setNewDestination(Vector3 position, bool forcePathing)
    {
        if (!CanWalk || (!forcePathing && Vector3.Distance(position, dest) <= DestinationDeadBand))
            return;
        dest = position;
        agent.SetDestination(position);
    }

    public void beginToHunt() => SetPace(runSpeed, running: true);

    public void endHunt() => SetPace(walkSpeed, running: false);

    public void slowToAim() => SetPace(inventory.isShieldAgent ? walkSpeed : slowAimSpeed, running: false);

    public void setBeginToHunt() => sync.SetBeginToHunt();

    public void setSlowAim() => sync.SetSlowToAim();

    public void setEndHunt()
    {
        sync.SetEndHunt();
        changeTargetToNewRandom();
    }

    public void setIsRagdolling(bool ragdolling) => isRagdolling = ragdolling;

    public bool getIsRagdolling() => isRagdolling;

    /// <summary>Whether it has seen where the threat is, so that looking out of cover it may throw a grenade.</summary>
    public virtual bool KnowsWhereThreatIs => false;

    /// <summary>It has raised a shield, whose cover zone another may hide behind.</summary>
    public virtual void RaisedShield(SceneObject? coverZone) { }

    /// <summary>It has dropped its shield for a pistol, which it carries at this pace.</summary>
    public virtual void DroppedShield(float speed) { }

    /// <summary>It has left the walkable ground and will not be back.</summary>
    protected virtual void LeftForGood() { }

    /// <summary>Tells all who count on it that it is gone for good.</summary>
    public virtual void ReportDead()
    {
        IsReportedDead = true;
        guardPost.OrNull()?.setGuardAsCleared(Object.Parent!);
        clearObjectiveObject.OrNull()?.setAgentAsCleared(Object.Parent!);
    }

    /// <summary>Makes a body of it, with no killer and no alarm.</summary>
    public void LayDown()
    {
        if (!IsCreated)
        {
            // It lies in a part of the level that has not been switched on.
            Object.Parent!.Destroy();
            clearObjectiveObject.OrNull()?.setAgentAsCleared(Object.Parent);
            return;
        }
        reactions.generalRagdollAgent(withRandomForce: true);
        ReportDead();
    }

    /// <summary>
    /// Crouches or stands: the pace and <see cref="PostureHeight"/> at once, the capsule with the figure. Rounds meet
    /// the capsule and the player aims at the figure, which stays up while the weapon is raised and takes a moment to
    /// crouch, so the capsule goes down only once the figure is down.
    /// </summary>
    public void setCrouchCollider(bool isCrouching)
    {
        lowering?.Stop();
        lowering = null;
        float height = isCrouching ? CrouchHeight : StandHeight;
        if (PostureHeight != height)
            agent.Speed = isCrouching ? runSpeed * CrouchSpeedShare : runSpeed;
        PostureHeight = height;
        if (isCrouching && Object.IsActive && !FigureIsDown())
            lowering = Run(LowerWithTheFigure());
        else
            Shape(thisCollider, isCrouching);
    }

    IEnumerator LowerWithTheFigure()
    {
        yield return Wait.Until(FigureIsDown);
        lowering = null;
        Shape(thisCollider, true);
    }

    // An animation with no crouch of its own leaves the capsule to go down at once.
    bool FigureIsDown()
    {
        hasCrouchPose ??= animator.Graph.StateNames.Contains(CrouchPose);
        return hasCrouchPose == false || (animator.StateName == CrouchPose && !animator.IsInTransition());
    }

    /// <summary>Shapes anybody's capsule for crouching or standing, and sets the pace that goes with it.</summary>
    public static void SetPosture(CapsuleCollider capsule, NavAgent agent, float runSpeed, bool isCrouching)
    {
        if (capsule.Height == (isCrouching ? CrouchHeight : StandHeight))
            return;
        Shape(capsule, isCrouching);
        agent.Speed = isCrouching ? runSpeed * CrouchSpeedShare : runSpeed;
    }

    static void Shape(CapsuleCollider capsule, bool isCrouching)
    {
        capsule.Height = isCrouching ? CrouchHeight : StandHeight;
        capsule.Center = Vector3.Up * (isCrouching ? CrouchHeight / 2 : StandCenter);
    }

    protected override void OnCreate()
    {
        updateDelay = TickSeconds;
        sync = Object.Parent!.Require<AgentEnforcerSync>();
        ballistics = Require<AgentEnforcerBallistics>();
        anim = Require<AgentEnforcerAnimationController>();
        inventory = Require<WeaponInventory>();
        weaponSwitch = Require<AgentEnforcerWeaponSwitch>();
        reactions = Require<AgentEnforcerReactions>();
        enforcerSuit = Get<AgentEnforcerResponseTeamSuit>();
        faction = Require<FactionDetails>();
        body = Require<Body>();
        animator = Require<Animator>();
        thisCollider = Require<CapsuleCollider>();
        PostureHeight = thisCollider.Height;
        skin = Object.Find("Skin")?.Get<SkinnedRenderer>();
        agent = Require<NavAgent>();
        agent.Speed = walkSpeed;
        agent.TurnSpeed = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (sync.isLocalBool && pathTarget != null && other.Object.Name == pathTarget.Name)
            changeTargetToNewRandom();
    }

    void SetPace(float speed, bool running)
    {
        agent.Speed = speed;
        anim.setRunning(running);
    }
}
