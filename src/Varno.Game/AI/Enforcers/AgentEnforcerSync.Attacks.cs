namespace Varno.Game.AI.Enforcers;

// Weapons, shots and strikes.
public sealed partial class AgentEnforcerSync
{
    public void SetChangeToWeapon(int newWeapon)
    {
        weaponSwitch.changeToWeapon(newWeapon);
        if (Relays)
            Send(CmdChangeToWeapon, newWeapon);
    }

    [Command]
    void CmdChangeToWeapon(int newWeapon) => Broadcast(RpcChangeToWeapon, newWeapon);

    [RemoteCall]
    void RpcChangeToWeapon(int newWeapon)
    {
        if (!isLocalBool)
            weaponSwitch.changeToWeapon(newWeapon);
    }

    public void SetWeaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle)
    {
        ballistics.weaponFired(position, direction, ownerID, shouldShowMuzzle);
        if (Relays)
            Send(CmdWeaponFired, position, direction, ownerID, shouldShowMuzzle);
    }

    [Command]
    void CmdWeaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle)
    {
        if (MayActAs(ownerID))
            Broadcast(RpcWeaponFired, position, direction, ownerID, shouldShowMuzzle);
    }

    [RemoteCall]
    void RpcWeaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle)
    {
        if (!isLocalBool)
            ballistics.weaponFired(position, direction, ownerID, shouldShowMuzzle);
    }

    public void SetShowMuzzleFlash(Vector3 position, Vector3 direction)
    {
        ballistics.showMuzzleFlash(position, direction);
        if (Relays)
            Send(CmdShowMuzzleFlash, position, direction);
    }

    [Command]
    void CmdShowMuzzleFlash(Vector3 position, Vector3 direction) => Broadcast(RpcShowMuzzleFlash, position, direction);

    [RemoteCall]
    void RpcShowMuzzleFlash(Vector3 position, Vector3 direction)
    {
        if (!isLocalBool)
            ballistics.showMuzzleFlash(position, direction);
    }

    public void SetCreatePanicFireBubble(float radius)
    {
        ballistics.createPanicFireBubble(radius);
        if (Relays)
            Send(CmdCreatePanicFireBubble, radius);
    }

    [Command]
    void CmdCreatePanicFireBubble(float radius) => Broadcast(RpcCreatePanicFireBubble, radius);

    [RemoteCall]
    void RpcCreatePanicFireBubble(float radius)
    {
        if (!isLocalBool)
            ballistics.createPanicFireBubble(radius);
    }

    public void SetStriking()
    {
        ballistics.setStriking();
        if (Relays)
            Send(CmdStriking);
    }

    [Command]
    void CmdStriking() => Broadcast(RpcStriking);

    [RemoteCall]
    void RpcStriking()
    {
        if (!isLocalBool)
            ballistics.setStriking();
    }

    public void SetNotStriking()
    {
        ballistics.setNotStriking();
        if (Relays)
            Send(CmdNotStriking);
    }

    [Command]
    void CmdNotStriking() => Broadcast(RpcNotStriking);

    [RemoteCall]
    void RpcNotStriking()
    {
        if (!isLocalBool)
            ballistics.setNotStriking();
    }

    public void SetSwipeSword(Vector3 origin, NetId strikerId)
    {
        ballistics.swipeSword(origin, strikerId);
        if (Relays)
            Send(CmdSwipeSword, origin, strikerId);
    }

    [Command]
    void CmdSwipeSword(Vector3 origin, NetId strikerId) => Broadcast(RpcSwipeSword, origin, strikerId);

    [RemoteCall]
    void RpcSwipeSword(Vector3 origin, NetId strikerId)
    {
        if (!isLocalBool)
            ballistics.swipeSword(origin, strikerId);
    }
}
