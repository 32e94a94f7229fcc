/*
 * Turns a bullet, blast, blow or bike strike on a civilian into a fall, and contact with the panic
 * bubble or with ground closed to its faction into panic. The hit methods pass to a matching
 * ragdoll method, which calls KnockDown, sprays blood where there is a point of contact, and then
 * calls Shove; wasKilled comes last. KnockDown must run before Shove, because it builds the
 * physics that Shove pushes. ragReact is the shared mark of having fallen: while it is set,
 * KnockDown does nothing, though the push and wasKilled still follow.
 */
using Varno.Game.Characters;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Bike;
using Varno.Game.Ragdoll;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pools;

namespace Varno.Game.Crowd.Civilians;

/// <summary>Civilians have no health: any hit knocks one down. They also shy from drawn weapons and forbidden ground.</summary>
public class AgentReactions : Behaviour, IBulletTarget, IBlastTarget, IMeleeTarget, IBikeTarget
{
    public const string PanicBubbleName = "PlayerPassivePanicBubble";

    /// <summary>
    /// The bullet force at which the push equals the bullet's velocity, before the rate modifier:
    /// 16 gives velocity * 1, 32 gives twice that.
    /// </summary>
    const float UsualBulletForce = 16;
    const float BoxLength = 2;
    const float BoxThickness = 0.2f;

    public Template bloodSpray = null!;
    public Template? bikeBloodSpray;
    public float avgStayDownTime = 15; // seconds
    public bool stayDownTimeConstant;

    /// <summary>Shows while the civilian gets up.</summary>
    public Template electroStaticPlaneTemplate = null!;

    /// <summary>The limiter's last answer; if false, the body falls as one stiff piece.</summary>
    public bool shouldDoActualRagdoll = true;

    /// <summary>
    /// Doubles as the flag of a fall: KnockDown sets it, IsDown tests it, and the register's PopIn
    /// uses it to undo the fall before lending the body out again.
    /// </summary>
    [Transient]
    public AgentRagdollReactions? ragReact;

    public AgentPathing? pathing { get; private set; }
    public FactionDetails? faction { get; private set; }
    public Collider collider { get; private set; } = null!;
    public NavAgent navMeshAgent { get; private set; } = null!;
    public Animator? anim { get; private set; }
    public ClipPlayer? animation { get; private set; }
    public Body rigidbody { get; private set; } = null!;

    /// <summary>True from the hit on, a frame before the pathing knows.</summary>
    public bool IsDown => ragReact != null || pathing.OrNull()?.isRagdolling == true;

    SceneObject RootJoint => Object.At("RootJoint");

    protected override void OnCreate()
    {
        pathing = Get<AgentPathing>();
        faction = Get<FactionDetails>();
        collider = Require<Collider>();
        navMeshAgent = Require<NavAgent>();
        anim = Get<Animator>();
        animation = Get<ClipPlayer>();
        rigidbody = Require<Body>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (pathing != null && !pathing.isPanicked && (other.Object.Name == PanicBubbleName || IsForbidden(other)))
            pathing.setBeginToPanic(other.Position);
    }

    public BulletOutcome TakeBullet(in BulletHit hit)
    {
        hitByBullet(hit.Point, hit.Velocity, hit.Force, hit.Owner, hit.FromExtraTrigger);
        return BulletOutcome.FliesOn;
    }

    public bool TakeBlast(in Blast blast, Vector3 push)
    {
        hitByGrenade(push, blast.Owner);
        return false;
    }

    public void TakeStrike(in MeleeHit hit) => hitByMelee(hit.Origin, hit.Force, hit.Owner);

    /// <summary>Called when the civilian is back on its feet.</summary>
    public virtual void gotUpFromRagDoll() { }

    /// <summary>Called after every hit.</summary>
    public virtual void wasKilled() { }

    /// <summary>
    /// Here and in the other hit methods the fall comes first, so that wasKilled finds the civilian
    /// already down. A further hit on one who is down calls wasKilled again.
    /// </summary>
    public virtual void hitByBullet(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId,
        bool fromExtraTrigger
    )
    {
        bulletRagdollAgent(collisionPoint, bulletVelocity, bulletForce, bulletOwnerId);
        wasKilled();
    }

    public void hitByGrenade(Vector3 forceVec, NetId grenadeOwnerId)
    {
        grenadeRagdollAgent(forceVec, grenadeOwnerId);
        wasKilled();
    }

    public void hitByMelee(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        meleeRagdollAgent(collisionPoint, forceVec, meleeOwnerId);
        wasKilled();
    }

    public void hitByBike(Vector3 collisionPoint, Vector3 forceVec, NetId bikeOwnerId)
    {
        bikeRagdollAgent(collisionPoint, forceVec, bikeOwnerId);
        wasKilled();
    }

    public virtual void meleeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId) =>
        Batter(collisionPoint, forceVec, meleeOwnerId);

    public virtual void bikeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId bikeOwnerId) =>
        Batter(collisionPoint, forceVec, bikeOwnerId);

    public virtual void grenadeRagdollAgent(Vector3 forceVec, NetId grenadeOwnerId)
    {
        KnockDown(grenadeOwnerId);
        Shove(forceVec);
    }

    public virtual void bulletRagdollAgent(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId
    )
    {
        KnockDown(bulletOwnerId);
        ProjectilesInSceneController.controller.sprayAtPosition(
            bloodSpray,
            collisionPoint,
            Quaternion.Look(bulletVelocity)
        );
        Shove(bulletVelocity * bulletForce / UsualBulletForce);
    }

    /// <summary>Knocks it down without blood, a push or a culprit.</summary>
    public virtual void generalRagdollAgent()
    {
        // Unlike the hits, this doesn't call wasKilled, and it does nothing to a civilian without
        // pathing.
        if (pathing != null)
            KnockDown(default);
    }

    public virtual void injectRagdoll() => Build(new RagdollFactoryGenerated());

    /// <summary>Switches the animation, the navigation and the collider, which a fallen body does without.</summary>
    public void SetStanding(bool standing)
    {
        collider.Enabled = standing;
        navMeshAgent.Enabled = standing;
        if (anim != null)
            anim.Enabled = standing;
        else if (animation != null)
            animation.Enabled = standing;
    }

    protected void Build(RagdollFactory builder)
    {
        builder.CreateRagdollComponents(Object.Parent!);
        // A kinematic bone would ignore gravity and the push, and a trigger shape would sink
        // through the ground, so both are set whatever the factory left.
        foreach (var bone in builder.allRigidbodies)
            (bone.IsKinematic, bone.UseGravity) = (false, true);
        foreach (var shape in builder.allColliders)
            shape.IsTrigger = false;
    }

    /// <summary>
    /// Forbidden only on a plain no: without the tag, a faction of its own or an IRestrictedGround
    /// to ask, the answer is false and no panic starts.
    /// </summary>
    bool IsForbidden(Collider ground) =>
        ground.HasTag(Tag.RestrictedArea)
        && faction != null
        && ground.GetInParents<IRestrictedGround>()?.checkIfFactionIsAllowed(faction.faction) == false;

    void Batter(Vector3 point, Vector3 force, NetId owner)
    {
        KnockDown(owner);
        ProjectilesInSceneController.controller.sprayAtPosition(
            bikeBloodSpray.OrNull() ?? bloodSpray,
            point,
            Quaternion.Look(force)
        );
        Shove(force);
    }

    void KnockDown(NetId owner)
    {
        // A second fall would add another reaction component and build a second set of bodies on
        // the same joints.
        if (IsDown)
            return;
        // Asked only at the start of a fall. Without a limiter the field keeps its value, which is
        // true unless something has changed it.
        if (RagdollLimiter.shared != null)
            shouldDoActualRagdoll = RagdollLimiter.shared.canBeRagdoll();
        // Animation and navigation go off before the bodies are built, or they would go on moving
        // the civilian against the physics.
        SetStanding(false);
        ragReact = RootJoint.Add(
            new AgentRagdollReactions
            {
                shouldHaveStayDownRandomness = !stayDownTimeConstant,
                avgStayDownTime = avgStayDownTime,
                isAFakeRagdoll = !shouldDoActualRagdoll,
                killerNetworkViewId = owner,
            }
        );
        if (shouldDoActualRagdoll)
            injectRagdoll();
        else
            BuildBoxBody();
    }

    void BuildBoxBody()
    {
        // Which of the root's axes runs along the spine depends on the skeleton.
        var spine = Vector3.Abs(RootJoint.DirectionToLocal(Vector3.Up));
        // The axis nearest to vertical wins, X before Y before Z on a tie. With local up at (0.1,
        // 0.9, 0.3) that is Y, so the box is 0.2 by 2 by 0.2.
        var along =
            spine.X >= MathF.Max(spine.Y, spine.Z) ? Vector3.UnitX
            : spine.Y >= spine.Z ? Vector3.UnitY
            : Vector3.UnitZ;
        // Frees only rotation and leaves the other locks as they are; a body locked upright
        // couldn't topple.
        rigidbody.Locks &= ~Locks.Rotation;
        RootJoint.Add(new BoxCollider { Size = Vector3.Max(along * BoxLength, new(BoxThickness)) });
        RootJoint.Add<Body>();
    }

    /// <summary>
    /// An impulse acts once, so each hit calls this once, after KnockDown; with no body on
    /// RootJoint nothing is pushed.
    /// </summary>
    void Shove(Vector3 impulse) =>
        RootJoint.Get<Body>()?.AddForce(impulse * StaticMethods.getFixedRateModifier(), Push.Impulse);
}
