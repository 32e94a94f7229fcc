namespace Varno.Game.Weapons.Relay;

/// <summary>
/// The relay of every armed character, the player's and the agents': the deciding copy shoots, strikes and throws, and
/// the copies on the other machines repeat it. Rockets and grenades are spawned by the server for every machine.
/// </summary>
public abstract partial class ShooterRelay : NetBehaviour
{
    /// <summary>The last answer of <see cref="isLocal"/>.</summary>
    public bool isLocalBool;
    public bool isNetworked;

    /// <summary>Whether this is the copy that decides: the local player, or an agent that this machine runs.</summary>
    public abstract bool isLocal();

    /// <summary>
    /// Whether this copy decides in a match, so that the other machines must hear of its changes; not once the match's
    /// network has stopped, in the frames before its scene gives way.
    /// </summary>
    protected bool SpeaksToOthers => isNetworked && isLocal() && NetClient.Active;

    protected abstract IShooter Shooter { get; }

    /// <summary>What the character's own projectiles pass through as they leave it.</summary>
    protected abstract Collider OwnCollider { get; }

    /// <summary>The machine given authority over what the server spawns for this character; none keeps it there.</summary>
    protected virtual NetConnection? ProjectileOwner => null;

    public void SetWeaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle)
    {
        Shooter.weaponFired(position, direction, ownerID, shouldShowMuzzle);
        if (SpeaksToOthers)
            Send(CmdWeaponFired, position, direction, ownerID, shouldShowMuzzle);
    }

    [Command]
    void CmdWeaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle)
    {
        if (SenderActsAs(ownerID))
            Broadcast(RpcWeaponFired, position, direction, ownerID, shouldShowMuzzle);
    }

    [RemoteCall]
    void RpcWeaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle)
    {
        if (!isLocal())
            Shooter.weaponFired(position, direction, ownerID, shouldShowMuzzle);
    }

    public void SetShowMuzzleFlash(Vector3 position, Vector3 direction)
    {
        Shooter.showMuzzleFlash(position, direction);
        if (SpeaksToOthers)
            Send(CmdShowMuzzleFlash, position, direction);
    }

    [Command]
    void CmdShowMuzzleFlash(Vector3 position, Vector3 direction) => Broadcast(RpcShowMuzzleFlash, position, direction);

    [RemoteCall]
    void RpcShowMuzzleFlash(Vector3 position, Vector3 direction)
    {
        if (!isLocal())
            Shooter.showMuzzleFlash(position, direction);
    }

    public void SetCreatePanicFireBubble(float radius)
    {
        Shooter.createPanicFireBubble(radius);
        if (SpeaksToOthers)
            Send(CmdCreatePanicFireBubble, radius);
    }

    [Command]
    void CmdCreatePanicFireBubble(float radius) => Broadcast(RpcCreatePanicFireBubble, radius);

    [RemoteCall]
    void RpcCreatePanicFireBubble(float radius)
    {
        if (!isLocal())
            Shooter.createPanicFireBubble(radius);
    }

    public void SetStriking()
    {
        Shooter.setStriking();
        if (SpeaksToOthers)
            Send(CmdSetStriking);
    }

    [Command]
    void CmdSetStriking() => Broadcast(RpcSetStriking);

    [RemoteCall]
    void RpcSetStriking()
    {
        if (!isLocal())
            Shooter.setStriking();
    }

    public void SetNotStriking()
    {
        Shooter.setNotStriking();
        if (SpeaksToOthers)
            Send(CmdSetNotStriking);
    }

    [Command]
    void CmdSetNotStriking() => Broadcast(RpcSetNotStriking);

    [RemoteCall]
    void RpcSetNotStriking()
    {
        if (!isLocal())
            Shooter.setNotStriking();
    }

    public void SetSwipeSword(Vector3 origin, NetId strikerId)
    {
        Shooter.swipeSword(origin, strikerId);
        if (SpeaksToOthers)
            Send(CmdSwipeSword, origin, strikerId);
    }

    [Command]
    void CmdSwipeSword(Vector3 origin, NetId strikerId)
    {
        if (SenderActsAs(strikerId))
            Broadcast(RpcSwipeSword, origin, strikerId);
    }

    [RemoteCall]
    void RpcSwipeSword(Vector3 origin, NetId strikerId)
    {
        if (!isLocal())
            Shooter.swipeSword(origin, strikerId);
    }
}
