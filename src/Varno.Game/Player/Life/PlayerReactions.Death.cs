/*
 * Turns a hit into a limp body. The methods for each kind of hit go through Die, which has the
 * owner's copy report the death and then calls generalRagdollPlayer, and end in Shove, which
 * pushes the root joint. IsLimp keeps a second hit from counting as another death. A fall off the
 * world reports a death without any ragdoll.
 */
using Varno.Game.Characters;
using Varno.Game.Events;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Service;
using Varno.Game.Ragdoll;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pools;

namespace Varno.Game.Player.Life;

// What every machine does with its copy of a player who was hit.
public sealed partial class PlayerReactions
{
    /// <summary>The share of a bullet's or a blade's force that the hips take.</summary>
    const float SharpPush = 1f / 16;

    SceneObject rootJoint = null!;
    (Blast, int Frame) lastBlast;

    /// <summary>Raised once for each death, on every machine.</summary>
    public event Action? PlayerDiedEvent;

    // The flag is set only when the ragdoll first runs, and a second hit may come before that.
    bool IsLimp => movement.isRagdolling || rootJoint.Has<PlayerRagdollReactions>();

    public void bulletRagdollPlayer(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId,
        int weaponId,
        float weaponSubId
    )
    {
        Die(bulletOwnerId, KillText((WeaponType)weaponId, weaponSubId));
        ProjectilesInSceneController.controller.sprayAtPosition(
            bloodSpray,
            collisionPoint,
            Quaternion.Look(bulletVelocity)
        );
        // A velocity of 80 with a force of 2 gives 80 * 2 / 16 = 10, before Shove applies its own
        // scaling.
        Shove(bulletVelocity * bulletForce * SharpPush);
    }

    /// <summary>
    /// Takes the bullet's path with a force of 1, so forceVec fills the place of the velocity, and
    /// a length of 32 becomes a push of 2.
    /// </summary>
    public void meleeRagdollPlayer(
        Vector3 collisionPoint,
        Vector3 forceVec,
        NetId meleeOwnerId,
        float meleeWeaponSubId
    ) => bulletRagdollPlayer(collisionPoint, forceVec, 1, meleeOwnerId, (int)WeaponType.melee, meleeWeaponSubId);

    public void grenadeRagdollPlayer(Vector3 forceVec, NetId grenadeOwnerId, int grenadeId)
    {
        // An unknown grenade id yields an empty text, and the death still counts.
        Die(grenadeOwnerId, GrenadeRegistry.registry.getGrenadeWithId(grenadeId)?.KilledTextId ?? "");
        Shove(forceVec);
    }

    public void bikeRagdollPlayer(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        // A bullet still draws blood from a limp body and pushes it, but a bike does neither.
        if (IsLimp)
            return;
        Die(meleeOwnerId, "");
        ProjectilesInSceneController.controller.sprayAtPosition(
            bikeBloodSpray != null ? bikeBloodSpray : bloodSpray,
            collisionPoint,
            Quaternion.Look(forceVec)
        );
        Shove(forceVec);
    }

    /// <summary>Goes limp without a hit.</summary>
    public void generalRagdollPlayer()
    {
        // From here TakeBullet lets further bullets fly on, until GetUp clears the flag.
        ragdollSet = true;
        sync.playerCapsule.Enabled = movement.airCollider.Enabled = sync.animator.Enabled = false;
        sync.body.IsKinematic = true;
        // IsLimp is true as soon as this component is there, before isRagdolling is set, and an
        // existing one is kept.
        rootJoint.GetOrAdd<PlayerRagdollReactions>();
        new RagdollFactoryGenerated().CreateRagdollComponents(sync.Object);
    }

    public void respawnAfterPlayerFallsOffWorld()
    {
        // A player frozen in an animation still dies, but no killer is reported.
        if (!movement.frozenInAnim)
            sync.overflow.SetPlayerDiedFromPlayerWithId(sync.NetId, "killed");
        setPlayerDied();
    }

    public void setPlayerDied()
    {
        Nimbrook.Event("{nimbrook:event.die:player dies in any way}");
        sync.SetPlayerDied();
    }

    public void playerDied() => PlayerDiedEvent?.Invoke();

    public void playerKilledByCharacter(CharacterDetails? killer) =>
        GameEvents<PlayerKilledBy>.Raise(new(killer.OrNull()?.Object));

    static string KillText(WeaponType type, float subId) =>
        WeaponRegistry.registry.getWeaponWithTypeAndId(type, subId)?.KilledTextId ?? "";

    void Die(NetId killer, string killText)
    {
        if (IsLimp)
            return;
        // Remote copies only go limp; if they reported too, one death would be told once per
        // machine.
        if (!movement.IsRemote)
        {
            sync.overflow.SetPlayerDiedFromPlayerWithId(killer, killText);
            setPlayerDied();
        }
        generalRagdollPlayer();
    }

    // A copy can be flagged as limp without having a ragdoll.
    void Shove(Vector3 impulse)
    {
        // An infinite or NaN impulse is dropped, since it would spoil the body's position and
        // velocity for good.
        if (impulse.IsAllFinite)
            rootJoint.Get<Body>()?.AddForce(impulse * StaticMethods.getFixedRateModifier(), Push.Impulse);
    }
}
