/*
 * Relays what knocks a player down, kills it or stands it up again, so that its copies react in
 * the same way. Each Set method runs the reaction here first, without waiting for the network,
 * then sends a command if SpeaksToOthers holds. The command only broadcasts, and the matching
 * remote call repeats the reaction on machines where this player is not the local one. All the
 * reactions end in the PlayerReactions found under armature.
 */
using Varno.Game.Player.Life;

namespace Varno.Game.Player.Relay;

public sealed partial class PlayerSync
{
    public PlayerReactions reactions => armature.Require<PlayerReactions>();

    /// <summary>
    /// If SpeaksToOthers is false, the reaction stays on this machine. The shooter travels as a
    /// NetId, and the weapon as its two ids.
    /// </summary>
    public void SetBulletRagdollPlayer(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId,
        int weaponId,
        float weaponSubId
    )
    {
        reactions.bulletRagdollPlayer(
            collisionPoint,
            bulletVelocity,
            bulletForce,
            bulletOwnerId,
            weaponId,
            weaponSubId
        );
        if (SpeaksToOthers)
            Send(
                CmdBulletRagdollPlayer,
                collisionPoint,
                bulletVelocity,
                bulletForce,
                bulletOwnerId,
                weaponId,
                weaponSubId
            );
    }

    /// <summary>
    /// The six values pass through unchanged. collisionPoint and bulletVelocity share a type, so
    /// swapping them at one hop would still compile and give copies a different hit.
    /// </summary>
    [Command]
    void CmdBulletRagdollPlayer(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId,
        int weaponId,
        float weaponSubId
    ) =>
        Broadcast(
            RpcBulletRagdollPlayer,
            collisionPoint,
            bulletVelocity,
            bulletForce,
            bulletOwnerId,
            weaponId,
            weaponSubId
        );

    [RemoteCall]
    void RpcBulletRagdollPlayer(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId,
        int weaponId,
        float weaponSubId
    )
    {
        // The sender already reacted in the Set method, so a second run is skipped here. isLocal()
        // also refreshes isLocalBool as it answers.
        if (!isLocal())
            reactions.bulletRagdollPlayer(
                collisionPoint,
                bulletVelocity,
                bulletForce,
                bulletOwnerId,
                weaponId,
                weaponSubId
            );
    }

    public void SetMeleeRagdollPlayer(
        Vector3 collisionPoint,
        Vector3 forceVec,
        NetId meleeOwnerId,
        float meleeWeaponSubId
    )
    {
        // Passes one ready-made force vector, where a bullet hit passes velocity and force apart.
        reactions.meleeRagdollPlayer(collisionPoint, forceVec, meleeOwnerId, meleeWeaponSubId);
        if (SpeaksToOthers)
            Send(CmdMeleeRagdollPlayer, collisionPoint, forceVec, meleeOwnerId, meleeWeaponSubId);
    }

    [Command]
    void CmdMeleeRagdollPlayer(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId, float meleeWeaponSubId) =>
        Broadcast(RpcMeleeRagdollPlayer, collisionPoint, forceVec, meleeOwnerId, meleeWeaponSubId);

    [RemoteCall]
    void RpcMeleeRagdollPlayer(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId, float meleeWeaponSubId)
    {
        if (!isLocal())
            reactions.meleeRagdollPlayer(collisionPoint, forceVec, meleeOwnerId, meleeWeaponSubId);
    }

    /// <summary>
    /// Unlike the bullet and melee hits, this one carries no collision point.
    /// </summary>
    public void SetGrenadeRagdollPlayer(Vector3 forceVec, NetId grenadeOwnerId, int grenadeId)
    {
        reactions.grenadeRagdollPlayer(forceVec, grenadeOwnerId, grenadeId);
        if (SpeaksToOthers)
            Send(CmdGrenadeRagdollPlayer, forceVec, grenadeOwnerId, grenadeId);
    }

    [Command]
    void CmdGrenadeRagdollPlayer(Vector3 forceVec, NetId grenadeOwnerId, int grenadeId) =>
        Broadcast(RpcGrenadeRagdollPlayer, forceVec, grenadeOwnerId, grenadeId);

    [RemoteCall]
    void RpcGrenadeRagdollPlayer(Vector3 forceVec, NetId grenadeOwnerId, int grenadeId)
    {
        if (!isLocal())
            reactions.grenadeRagdollPlayer(forceVec, grenadeOwnerId, grenadeId);
    }

    /// <summary>
    /// Carries no killer. Who did it goes separately, through
    /// PlayerSyncOverflow.SetPlayerDiedFromPlayerWithId.
    /// </summary>
    public void SetPlayerDied()
    {
        reactions.playerDied();
        if (SpeaksToOthers)
            Send(CmdPlayerDied);
    }

    [Command]
    void CmdPlayerDied() => Broadcast(RpcPlayerDied);

    [RemoteCall]
    void RpcPlayerDied()
    {
        if (!isLocal())
            reactions.playerDied();
    }

    public void SetGetUp()
    {
        reactions.GetUp();
        if (SpeaksToOthers)
            Send(CmdGetUp);
    }

    [Command]
    void CmdGetUp() => Broadcast(RpcGetUp);

    /// <summary>
    /// Sends no pose or position, so each copy gets up from its own state.
    /// </summary>
    [RemoteCall]
    void RpcGetUp()
    {
        if (!isLocal())
            reactions.GetUp();
    }
}
