using Varno.Game.Player.Aggro;
using Varno.Game.Player.Life;
using Varno.Game.World.Music;

namespace Varno.Game.Player.Relay;

public sealed partial class PlayerSyncOverflow
{
    const float RespawnDelay = 3; // seconds

    PlayerReactions reactions => armature.Require<PlayerReactions>();

    /// <summary>Called on the dying player's own machine.</summary>
    public void SetPlayerDiedFromPlayerWithId(NetId killerId, string killedText)
    {
        // TODO(ScoreAttackMission): in single player, stop here when the running challenge's HandlePlayerDeathDifferently().

        // TODO(ScoreBoard): CmdPlayerDiedFromPlayerWithId(NetId, killerId, killedText), for the sender's own player only;
        // name the killer from its CharacterDetails ("yourself" for this player); playerKilledByCharacter; showDeadBoard.

        // TODO(DeathScreenController): the screen respawns the player as it fades out, in place of this timer.
        After(RespawnDelay, Respawn);
    }

    void Respawn()
    {
        if (!reactions.ragdollSet)
            return;
        reactions.fullyRespawnPlayerFromRagdollState(false, Vector3.Zero);
        SoundLoopController.controller.OrNull()?.playerDidRespawn();
        PlayerAggroManager.manager.OrNull()?.clearAllAggroFromPlayer();
    }

    /// <summary>Called on the victim's copy. A machine may command only its own player, so the rider's carries the news.</summary>
    public void SetBikeRagdollPlayer(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        reactions.bikeRagdollPlayer(collisionPoint, forceVec, meleeOwnerId);
        if (
            isNetworked
            && NetIdentity.Find(meleeOwnerId).OrNull()?.Get<PlayerSyncOverflow>() is { IsLocalPlayer: true } rider
        )
            rider.Send(rider.CmdBikeRagdollPlayer, collisionPoint, forceVec, NetId);
    }

    [Command]
    void CmdBikeRagdollPlayer(Vector3 collisionPoint, Vector3 forceVec, NetId victimId) =>
        Broadcast(RpcBikeRagdollPlayer, collisionPoint, forceVec, victimId);

    [RemoteCall]
    void RpcBikeRagdollPlayer(Vector3 collisionPoint, Vector3 forceVec, NetId victimId)
    {
        if (!IsLocalPlayer)
            NetIdentity
                .Find(victimId)
                .OrNull()
                ?.Get<PlayerSyncOverflow>()
                ?.reactions.bikeRagdollPlayer(collisionPoint, forceVec, NetId);
    }
}
