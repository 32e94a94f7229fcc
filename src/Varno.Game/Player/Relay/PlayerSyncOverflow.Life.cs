/*
 * Reports who killed the player and relays hits by a bike. A death is sent as a command that
 * raises PlayerDied, while the dying player's machine plays the reaction and raises
 * LocalPlayerDied itself. A bike hit starts on the victim's copy, goes out through the rider's
 * relay and comes back to the victim's copies by id.
 */
using Varno.Game.Characters;
using Varno.Game.Events;
using Varno.Game.Player.Life;
using Varno.Game.Session;

namespace Varno.Game.Player.Relay;

public sealed partial class PlayerSyncOverflow
{
    /// <summary>
    /// Counted in characters: a text of 80 is cut to its first 64, and one of 10 is kept whole.
    /// </summary>
    const int MaxKillTextLength = 64;

    PlayerReactions reactions => armature.Require<PlayerReactions>();

    /// <summary>Called on the dying player's own machine.</summary>
    public void SetPlayerDiedFromPlayerWithId(NetId killerId, string killedText)
    {
        // Offline, a mission may take the death over, and then nothing below happens. In a
        // networked game the hook is not even called.
        if (!ApplicationModel.IsNetworked && MissionHooks.TakesTheDeath())
            return;

        Send(CmdPlayerDiedFromPlayerWithId, killerId, killedText);
        var killer =
            killerId == NetId
                ? LocalPlayerDied.Yourself
                : CharacterDetails.Of(killerId).OrNull()?.FullName ?? KnownAs.NameOf(killerId);
        // The killer's name falls back from the player's own case to FullName, then KnownAs, and
        // at last to an empty string.
        reactions.playerKilledByCharacter(CharacterDetails.Of(killerId));
        GameEvents<LocalPlayerDied>.Raise(new(killer ?? "", killedText));
    }

    // The host's scoreboard counts the death and credits the kill with it.
    [Command]
    void CmdPlayerDiedFromPlayerWithId(NetId killerId, string killedText) =>
        GameEvents<PlayerDied>.Raise(
            new(Object, NetId, killerId, killedText[..Math.Min(killedText.Length, MaxKillTextLength)])
        );

    /// <summary>Called on the victim's copy. A machine may command only its own player, so the rider's carries the news.</summary>
    public void SetBikeRagdollPlayer(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        // Runs even if no local rider is found, in which case nothing is sent.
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
        // This runs on the rider's relay, so NetId is the rider's and victimId picks the body. The
        // rider's own machine reacted before sending.
        if (!IsLocalPlayer)
            NetIdentity
                .Find(victimId)
                .OrNull()
                ?.Get<PlayerSyncOverflow>()
                ?.reactions.bikeRagdollPlayer(collisionPoint, forceVec, NetId);
    }
}
