/*
 * Receives bullets, blasts, strikes and bike hits on an enforcer and passes them to the sync,
 * which decides whether this copy's hit counts. The sync then calls back into the ragdoll half of
 * this class to fell the figure here and on the other machines. AfterHit runs last, as a hook for
 * derived classes. Apart from harm, a trigger starts the hunt when an armed player comes into
 * view.
 */
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Movement;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;

namespace Varno.Game.AI.Enforcers;

/// <summary>Where harm reaches an enforcer: any hit fells it. It also notices a player who comes close with a weapon drawn.</summary>
public partial class AgentEnforcerReactions : Behaviour, IBikeTarget, IBulletTarget, IBlastTarget, IMeleeTarget
{
    /// <summary>
    /// Compared exactly with the trigger object's name; if the two differ, drawn weapons go
    /// unnoticed.
    /// </summary>
    public const string PlayerBubbleName = "PlayerPassivePanicBubble";

    /// <summary>
    /// Takes in shields as well as walls, unlike the mask of the same name in AgentEnforcerPathing,
    /// so a shield can block CanSee.
    /// </summary>
    public static LayerMask worldColliderAndLowWallLayerMask => WeaponLayers.WallsAndShields;

    public AgentEnforcerSync sync { get; private set; } = null!;
    public AgentEnforcerBallistics ballistics { get; private set; } = null!;
    public AgentEnforcerPathing pathing { get; private set; } = null!;
    public SceneObject guardHead { get; private set; } = null!;

    public BulletOutcome TakeBullet(in BulletHit hit)
    {
        hitByBullet(hit.Point, hit.Velocity, hit.Force, hit.Owner, hit.FromExtraTrigger);
        // The bullet stops even when the body was already down or this copy's hit does not count.
        return BulletOutcome.Stops;
    }

    public bool TakeBlast(in Blast blast, Vector3 push)
    {
        // Blasts are taken on the server alone; false tells the caller that this copy did not take
        // it.
        if (!NetServer.Active)
            return false;
        hitByGrenade(push, blast.Owner);
        return true;
    }

    public void TakeStrike(in MeleeHit hit) => hitByMelee(hit.Origin, hit.Force, hit.Owner);

    public virtual void hitByBullet(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId,
        bool fromExtraTrigger
    )
    {
        // Goes through the sync and not straight to bulletRagdollAgent, which would fell this copy
        // alone.
        sync.SetBulletRagdollAgent(collisionPoint, bulletVelocity, bulletForce, bulletOwnerId);
        // Reached even where the sync dropped the hit, so an override cannot assume that the
        // enforcer is down on this copy.
        AfterHit(HitBy.Bullet, bulletOwnerId);
    }

    public virtual void hitByGrenade(Vector3 forceVec, NetId grenadeOwnerId)
    {
        // A blast has no point of impact to pass on, so it pushes without blood.
        sync.SetGrenadeRagdollAgent(forceVec, grenadeOwnerId);
        AfterHit(HitBy.Grenade, grenadeOwnerId);
    }

    public virtual void hitByMelee(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        sync.SetMeleeRagdollAgent(collisionPoint, forceVec, meleeOwnerId);
        AfterHit(HitBy.Melee, meleeOwnerId);
    }

    public virtual void hitByBike(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        sync.SetBikeRagdollAgent(collisionPoint, forceVec, meleeOwnerId);
        AfterHit(HitBy.Bike, meleeOwnerId);
    }

    /// <summary>What follows any hit once the enforcer is felled, even one that was down already.</summary>
    protected virtual void AfterHit(HitBy hit, NetId owner) { }

    /// <summary>Whether a character is in its field of view, with nothing between its head and their chest.</summary>
    public bool CanSee(SceneObject character) =>
        ballistics.IsFacing(character.Position)
        && StaticMethods.calculateVisibilityFromTransformToAnother(
            guardHead,
            character,
            worldColliderAndLowWallLayerMask,
            true
        );

    /// <summary>The player whose drawn weapon this collider announces, unless that player is down.</summary>
    protected static PlayerMovement? ArmedPlayerOf(Collider other) =>
        other.Object.Name == PlayerBubbleName
        && other.Object.Parent.OrNull()?.Get<PlayerMovement>() is { isRagdolling: false } player
            ? player
            : null;

    protected override void OnCreate()
    {
        // The sync sits on the parent, the rest on this object. Only references are stored here,
        // so it does not matter whether this or the pathing is created first.
        sync = Object.Parent!.Require<AgentEnforcerSync>();
        ballistics = Require<AgentEnforcerBallistics>();
        pathing = Require<AgentEnforcerPathing>();
        guardHead = EnforcerBones.Head(Object);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Only the deciding copy may start a hunt, and one already hunting keeps its present
        // target.
        if (!sync.isLocalBool || ballistics.isHunting || ArmedPlayerOf(other).OrNull() is not { } player)
            return;
        // Sight is tested only on entry: a player who enters behind a wall and then steps out is
        // not noticed by this method until the bubble enters again.
        if (CanSee(player.Object))
            ballistics.setHunting(player.Object);
    }
}
