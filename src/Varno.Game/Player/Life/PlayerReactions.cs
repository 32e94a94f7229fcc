using Varno.Game.Player;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Relay;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;
using Varno.Game.World.Music;

namespace Varno.Game.Player.Life;

/// <summary>Decides whether a hit on the player counts, and takes it from there to the death and the respawn.</summary>
public sealed partial class PlayerReactions : Behaviour, IBulletTarget, IBlastTarget, IMeleeTarget
{
    const float CrowdRadius = 30;
    const float CrowdPeriod = 0.3f; // seconds

    public static PlayerReactions? current
    {
        get => LocalPlayer.Current.reactions;
        private set => LocalPlayer.Current.reactions = value;
    }

    public Template bloodSpray = null!;
    public Template? bikeBloodSpray;
    public Template spawnAnimObj = null!;
    public Template genericPickupPopupTemplate = null!;
    public bool isInRestrictedArea;
    public bool godMode;

    /// <summary>
    /// He has won a fight that ends in a scene of its own: nothing still in the air or left standing strikes him down,
    /// for a death would stop the game with the scene half begun.
    /// </summary>
    public bool isSpared;

    /// <summary>The ghost that the player stands in.</summary>
    /// <summary>The last-seen ghost of the rivals that he stands in, which it sets.</summary>
    public Behaviour? lastSeenObjectInsideOf;

    public bool inLastSeenTrigger => lastSeenObjectInsideOf != null;

    readonly List<Collider> crowd = [];
    PlayerSync sync = null!;

    /// <summary>From a hit that counted until the respawn.</summary>
    public bool ragdollSet { get; private set; }

    PlayerMovement movement => sync.movement;

    /// <returns>Whether the hit counted.</returns>
    public bool hitByBullet(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId,
        WeaponType weaponType,
        float weaponSubId,
        bool fromExtraTrigger = false
    )
    {
        if (movement.IsRemote || Shooters.IsPlayersFriend(bulletOwnerId) || !LetsHitThrough())
            return false;
        sync.SetBulletRagdollPlayer(
            collisionPoint,
            bulletVelocity,
            bulletForce,
            bulletOwnerId,
            (int)weaponType,
            weaponSubId
        );
        return true;
    }

    /// <returns>Whether the hit counted.</returns>
    public bool hitByGrenade(Vector3 forceVec, NetId grenadeOwnerId, int grenadeId)
    {
        if (movement.IsRemote || Shooters.IsPlayersFriend(grenadeOwnerId) || !LetsHitThrough())
            return false;
        sync.SetGrenadeRagdollPlayer(forceVec, grenadeOwnerId, grenadeId);
        return true;
    }

    /// <returns>Whether the hit counted.</returns>
    public bool hitByMelee(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId, float meleeWeaponSubId)
    {
        if (movement.IsRemote || Shooters.IsPlayersFriend(meleeOwnerId) || !LetsHitThrough())
            return false;
        sync.SetMeleeRagdollPlayer(collisionPoint, forceVec, meleeOwnerId, meleeWeaponSubId);
        return true;
    }

    /// <summary>Called on the rider's machine, on its copy of the victim.</summary>
    /// <returns>Whether the hit counted.</returns>
    public bool hitByBike(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        if (IsLimp || !LetsHitThrough())
            return false;
        sync.overflow.SetBikeRagdollPlayer(collisionPoint, forceVec, meleeOwnerId);
        return true;
    }

    public BulletOutcome TakeBullet(in BulletHit hit)
    {
        bool isOwnShot = hit.Touch == BulletTouch.Trigger && hit.Owner == sync.NetId;
        if (hit.FromExtraTrigger || movement.IsRemote || ragdollSet || isOwnShot || Shooters.IsPlayersFriend(hit.Owner))
            return BulletOutcome.FliesOn;
        hitByBullet(hit.Point, hit.Velocity, hit.Force, hit.Owner, hit.WeaponType, hit.WeaponSubId);
        return BulletOutcome.Stops;
    }

    public bool TakeBlast(in Blast blast, Vector3 push)
    {
        // In the air the player has two colliders, and a blast that finds both must cost one charge of the shield.
        if (movement.IsRemote || (blast, Clock.Frame) == lastBlast)
            return false;
        lastBlast = (blast, Clock.Frame);
        hitByGrenade(push, blast.Owner, blast.GrenadeId);
        return true;
    }

    public void TakeStrike(in MeleeHit hit) => hitByMelee(hit.Origin, hit.Force, hit.Owner, hit.WeaponSubId);

    public void updateCrowdVolume()
    {
        Overlap.Sphere(Position, CrowdRadius, Layer.Agents | Layer.PanicAgent, into: crowd);
        SoundLoopController.controller.OrNull()?.setCivilianProximityCount(crowd.Count);
    }

    protected override void OnCreate()
    {
        sync = Object.Parent!.Require<PlayerSync>();
        rootJoint = Object.At("RootJoint");
    }

    protected override void OnFirstRun()
    {
        if (!sync.isLocal())
            return;
        current = this;
        Every(0, CrowdPeriod, updateCrowdVolume);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    bool LetsHitThrough() =>
        PlayerMovement.current.OrNull()?.frozenInAnim != true
        && !godMode
        && !isSpared
        && PlayerShield.InForce.OrNull()?.protectWithShield() != true;
}
