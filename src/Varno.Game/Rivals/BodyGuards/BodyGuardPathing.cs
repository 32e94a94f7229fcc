using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.BodyGuards;

/// <summary>
/// Moves an enforcer who belongs to a leader's group: in a ring round the leader while all is calm, and in a fight
/// between the leader and the threat, or from cover to cover.
/// </summary>
public partial class BodyGuardPathing : AgentEnforcerPathing, IWearsBodyGuardMeshes
{
    const float RunningAbove = 5; // metres a second
    const float LandingPause = 0.2f; // seconds
    const float ArrivedWithin = 0.5f; // metres from its spot, within which a guard without a path has no need of one

    /// <summary>The leader's "Armature". An armed leader's is its own.</summary>
    public SceneObject? target;
    public bool shouldAddSelfToArray = true;

    /// <summary>Its rank in the formation, from 1. At 0 it has no place there.</summary>
    public int index;
    public int numberOfBodyGuards;
    public int minimumNumberOfGuardsInShield;
    public float distance = 2; // metres from the leader
    public float protectionAngle = MathF.PI; // radians that the whole group would span in the shield arc

    public bool guardingBegun;
    public bool targetNeedsShield;
    public Vector3 normalPosition;

    /// <summary>Far off screen, it jumps from place to place rather than walk.</summary>
    public bool isSimple;

    /// <summary>With <see cref="preemptiveTargetSet"/>, a threat that it reacts to as soon as it first runs.</summary>
    public SceneObject? preemptiveTarget;
    public bool preemptiveTargetSet;

    public TargetPathing? targetsPathing => target.OrNull()?.Get<TargetPathing>();
    public BodyGuardBallistics bodyBallistics => (BodyGuardBallistics)ballistics;
    public BodyGuardReactions bodyReactions => (BodyGuardReactions)reactions;
    public EmotionalController emotions { get; private set; } = null!;
    public CoverScript cover { get; private set; } = null!;
    public BodyGuardBehaviour behavior { get; private set; } = null!;

    /// <summary>The bodyguard that a character's root object holds, if any.</summary>
    public static BodyGuardPathing? Of(SceneObject? root) =>
        root.OrNull()?.Find(Shooters.Armature)?.Get<BodyGuardPathing>();

    public void Follow(TargetPathing leader) => target = leader.Object;

    /// <summary>Adopts its leader's formation, and draws if the leader wants that.</summary>
    public void TakeOrders()
    {
        var leader = targetsPathing!;
        (minimumNumberOfGuardsInShield, distance) = (leader.minimumNumberOfGuardsInShield, leader.distance);
        if (!leader.associatedGuardsStartDrawn)
            return;
        inventory.shouldStartWithWeaponOut = true;
        weaponSwitch.pullOutWeapon();
    }

    public void setFriendly(bool isFriendly) => emotions.setFriendly(isFriendly);

    /// <summary>Hides it and stills its brain and legs, or brings them back.</summary>
    public void SetSimple(bool simple)
    {
        isSimple = ballistics.isSimple = ballistics.isDisabled = simple;
        animator.Enabled = agent.Enabled = !simple;
        skin.OrNull()?.Enabled = !simple;
        emotions.emotionAnim.OrNull()?.Enabled = !simple;
    }

    public void cheapNavigation(Vector3 position) => Position = position;

    public override void pathingStart()
    {
        if (shouldAddSelfToArray && !IsDown && targetsPathing != null)
        {
            targetsPathing.addBodyGuardToOtherArray(this);
            TakeOrders();
        }
        if (preemptiveTargetSet)
            JoinTheFight();
        base.pathingStart();
    }

    public override void beginHunters()
    {
        base.beginHunters();
        guardingBegun = true;
        if (CanWalk)
            TakePosition();
    }

    public override void pathingUpdate(float dt)
    {
        if (IsSuspended)
            return;
        if (!IsDown)
            Guard();
        if (!isSimple)
            base.pathingUpdate(dt);
    }

    /// <summary>Where it should be now; zero for nowhere in particular.</summary>
    public virtual Vector3 findPosition()
    {
        if (!threatDetected && target != null && index >= 1)
            return Slot(MathF.Tau / numberOfBodyGuards * index);
        if (index <= minimumNumberOfGuardsInShield && targetNeedsShield && targetsPathing != null)
            return Shield(targetsPathing);
        if (!knowWhereThreatIs)
            return Vector3.Zero;
        if (inventory.isShieldAgent)
            emotions.setProtective();
        return cover.interactWithCover();
    }

    protected override void OnCreate()
    {
        behavior = Require<BodyGuardBehaviour>();
        cover = Require<CoverScript>();
        emotions = Require<EmotionalController>();
        base.OnCreate();
    }

    protected override void OnLanded() => After(LandingPause, ReportForDuty);

    void ReportForDuty()
    {
        var team = target.OrNull()?.Get<ResponseTeam>();
        if (team != null && ballistics.target != null)
            protectFromDanger(ballistics.target, true);
        else
            beginHunters();
        team.OrNull()?.initGuards();
    }

    void Guard()
    {
        if (isThreatenedByGrenade)
            setNewDestination(safePlaceAwayFromGrenade, true);
        else if (guardingBegun && !charging && !runningToEdge && !bodyBallistics.hasBeenToldToSearchByTarget)
            TakePosition();
        if (!isSimple)
            anim.setRunning(MoveVelocity.Length() > RunningAbove);
    }

    void TakePosition()
    {
        normalPosition = findPosition();
        if (normalPosition.IsNearZero)
            return;
        if (isSimple)
            cheapNavigation(normalPosition);
        else
            // A search or a dodge sends it elsewhere without a word to the dead band, and a path dropped short of the
            // spot reads as having arrived there.
            setNewDestination(
                normalPosition,
                forcePathing: Vector3.Distance(agent.Destination, dest) > distance || IsShortWithoutAPath
            );
    }

    bool IsShortWithoutAPath => !agent.HasPath && Vector3.Distance(Position, normalPosition) > ArrivedWithin;

    Vector3 Shield(TargetPathing leader)
    {
        emotions.setProtective();
        if (leader.cover.inCover && leader.cover.coverObjectToUse.OrNull()?.Get<CoverZone>() is { } zone)
        {
            if (cover.coverObjectToUse != zone.Object)
                cover.enterCover(zone);
            return cover.interactWithCover();
        }
        if (cover.inCover)
            cover.comeOutOfCover();
        var fromThreat = leader.Position - cover.threatPosition;
        float step = numberOfBodyGuards > 1 ? protectionAngle / (numberOfBodyGuards - 1) : 0;
        int places = index % 2 == 0 ? index / 2 : (1 - index) / 2;
        return Slot(MathF.Atan2(fromThreat.X, fromThreat.Z) + step * places);
    }

    Vector3 Slot(float radians)
    {
        var slot = target!.Position - new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians)) * distance;
        return
            Nav.Nearest(slot, distance, out var point, agent.Areas)
            || Nav.ClosestEdge(slot, out point, out _, agent.Areas)
            ? point
            : slot;
    }

    // A leader who is fighting already gives no new orders, so a latecomer takes them for granted.
    void JoinTheFight()
    {
        protectFromDanger(preemptiveTarget, false);
        if (preemptiveTarget == null || ballistics.isHunting || targetsPathing.OrNull()?.reactingToDanger != true)
            return;
        Engage(preemptiveTarget);
        moveUpOnEnemy();
    }
}
