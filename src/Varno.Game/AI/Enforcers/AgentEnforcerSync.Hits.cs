/*
 * Carries bullet, grenade, melee and bike hits from a deciding copy to the others. Each kind has
 * three steps: the Set method applies the hit here and sends it, the command broadcasts it, and
 * the remote call applies it where AppliesHit allows. The values travel unchanged, and each copy
 * works out its own fall, blood and push in AgentEnforcerReactions. Set must apply before it
 * sends, because being down is what makes a deciding copy ignore the returning call.
 */
namespace Varno.Game.AI.Enforcers;

// Every machine sees its own copy of a hit, but only the deciding copy's counts.
public sealed partial class AgentEnforcerSync
{
    /// <summary>The server and a client with authority both decide, and each must hear of the other's verdict.</summary>
    bool AppliesHit => !isLocal() || !pathing.IsDown;

    public void SetBulletRagdollAgent(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId
    )
    {
        // A copy that does not decide drops its own sighting and waits for the remote call; taking
        // both would bleed and push twice.
        if (!isLocal())
            return;
        // IsDown is not checked here, so a second bullet into a body still shows and is still sent
        // on.
        reactions.bulletRagdollAgent(collisionPoint, bulletVelocity, bulletForce, bulletOwnerId);
        if (SpeaksToOthers)
            Send(CmdBulletRagdollAgent, collisionPoint, bulletVelocity, bulletForce, bulletOwnerId);
    }

    [Command]
    void CmdBulletRagdollAgent(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId
    ) => Broadcast(RpcBulletRagdollAgent, collisionPoint, bulletVelocity, bulletForce, bulletOwnerId);

    [RemoteCall]
    void RpcBulletRagdollAgent(Vector3 collisionPoint, Vector3 bulletVelocity, float bulletForce, NetId bulletOwnerId)
    {
        // A following copy applies every call, so later hits on the body show there too. A
        // deciding copy that is down skips it, and one still standing falls now on the other's
        // word.
        if (AppliesHit)
            reactions.bulletRagdollAgent(collisionPoint, bulletVelocity, bulletForce, bulletOwnerId);
    }

    public void SetGrenadeRagdollAgent(Vector3 forceVec, NetId grenadeOwnerId)
    {
        if (!isLocal())
            return;
        // RagdollLife is set before this returns, so IsDown is true at once, without waiting a
        // frame for isRagdolling.
        reactions.grenadeRagdollAgent(forceVec, grenadeOwnerId);
        if (SpeaksToOthers)
            Send(CmdGrenadeRagdollAgent, forceVec, grenadeOwnerId);
    }

    [Command]
    void CmdGrenadeRagdollAgent(Vector3 forceVec, NetId grenadeOwnerId) =>
        Broadcast(RpcGrenadeRagdollAgent, forceVec, grenadeOwnerId);

    [RemoteCall]
    void RpcGrenadeRagdollAgent(Vector3 forceVec, NetId grenadeOwnerId)
    {
        // GoDown would ignore a repeat by itself, but Shove would not: without this check the
        // deciding copy would be pushed twice by one blast.
        if (AppliesHit)
            reactions.grenadeRagdollAgent(forceVec, grenadeOwnerId);
    }

    public void SetMeleeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        if (!isLocal())
            return;
        reactions.meleeRagdollAgent(collisionPoint, forceVec, meleeOwnerId);
        // The owner travels as a NetId, from which each copy looks up the killer for its own
        // ragdoll life.
        if (SpeaksToOthers)
            Send(CmdMeleeRagdollAgent, collisionPoint, forceVec, meleeOwnerId);
    }

    [Command]
    void CmdMeleeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId) =>
        Broadcast(RpcMeleeRagdollAgent, collisionPoint, forceVec, meleeOwnerId);

    [RemoteCall]
    void RpcMeleeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        if (AppliesHit)
            reactions.meleeRagdollAgent(collisionPoint, forceVec, meleeOwnerId);
    }

    public void SetBikeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        if (!isLocal())
            return;
        reactions.bikeRagdollAgent(collisionPoint, forceVec, meleeOwnerId);
        if (SpeaksToOthers)
            Send(CmdBikeRagdollAgent, collisionPoint, forceVec, meleeOwnerId);
    }

    [Command]
    void CmdBikeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId) =>
        Broadcast(RpcBikeRagdollAgent, collisionPoint, forceVec, meleeOwnerId);

    [RemoteCall]
    void RpcBikeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        // The bike has its own call because the receiving copy must mark its ragdoll life as
        // runOver and choose the bike spray.
        if (AppliesHit)
            reactions.bikeRagdollAgent(collisionPoint, forceVec, meleeOwnerId);
    }
}
