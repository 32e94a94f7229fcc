namespace Varno.Game.Player.Relay;

// Attacks that every copy of the player repeats for itself.
public sealed partial class PlayerSync
{
    public void SetWeaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle)
    {
        Ballistics.weaponFired(position, direction, ownerID, shouldShowMuzzle);
        if (SpeaksToOthers)
            Send(CmdWeaponFired, position, direction, ownerID, shouldShowMuzzle);
    }

    [Command]
    void CmdWeaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle)
    {
        if (SenderSpeaksFor(ownerID))
            Broadcast(RpcWeaponFired, position, direction, ownerID, shouldShowMuzzle);
    }

    [RemoteCall]
    void RpcWeaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle)
    {
        if (!IsLocalPlayer)
            Ballistics.weaponFired(position, direction, ownerID, shouldShowMuzzle);
    }

    public void SetShowMuzzleFlash(Vector3 position, Vector3 direction)
    {
        Ballistics.showMuzzleFlash(position, direction);
        if (SpeaksToOthers)
            Send(CmdShowMuzzleFlash, position, direction);
    }

    [Command]
    void CmdShowMuzzleFlash(Vector3 position, Vector3 direction) => Broadcast(RpcShowMuzzleFlash, position, direction);

    [RemoteCall]
    void RpcShowMuzzleFlash(Vector3 position, Vector3 direction)
    {
        if (!IsLocalPlayer)
            Ballistics.showMuzzleFlash(position, direction);
    }

    public void SetCreatePanicFireBubble(float radius)
    {
        Ballistics.createPanicFireBubble(radius);
        if (SpeaksToOthers)
            Send(CmdCreatePanicFireBubble, radius);
    }

    [Command]
    void CmdCreatePanicFireBubble(float radius) => Broadcast(RpcCreatePanicFireBubble, radius);

    [RemoteCall]
    void RpcCreatePanicFireBubble(float radius)
    {
        if (!IsLocalPlayer)
            Ballistics.createPanicFireBubble(radius);
    }

    public void SetWeaponAnimBools(string[] boolNames, bool[] values)
    {
        Ballistics.setWeaponAnimBools(boolNames, values);
        if (SpeaksToOthers)
            Send(CmdWeaponAnimBools, boolNames, values);
    }

    [Command]
    void CmdWeaponAnimBools(string[] boolNames, bool[] values) => Broadcast(RpcWeaponAnimBools, boolNames, values);

    [RemoteCall]
    void RpcWeaponAnimBools(string[] boolNames, bool[] values)
    {
        if (!IsLocalPlayer)
            Ballistics.setWeaponAnimBools(boolNames, values);
    }

    public void SetBeamLine(Vector3 origin, Vector3 dest, bool isOn)
    {
        Ballistics.setBeamLine(origin, dest, isOn);
        if (SpeaksToOthers)
            Send(CmdSetBeamLine, origin, dest, isOn);
    }

    [Command]
    void CmdSetBeamLine(Vector3 origin, Vector3 dest, bool isOn) => Broadcast(RpcSetBeamLine, origin, dest, isOn);

    [RemoteCall]
    void RpcSetBeamLine(Vector3 origin, Vector3 dest, bool isOn)
    {
        if (!IsLocalPlayer)
            Ballistics.setBeamLine(origin, dest, isOn);
    }

    public void SetStriking()
    {
        Ballistics.setStriking();
        if (SpeaksToOthers)
            Send(CmdSetStriking);
    }

    [Command]
    void CmdSetStriking() => Broadcast(RpcSetStriking);

    [RemoteCall]
    void RpcSetStriking()
    {
        if (!IsLocalPlayer)
            Ballistics.setStriking();
    }

    public void SetNotStriking()
    {
        Ballistics.setNotStriking();
        if (SpeaksToOthers)
            Send(CmdSetNotStriking);
    }

    [Command]
    void CmdSetNotStriking() => Broadcast(RpcSetNotStriking);

    [RemoteCall]
    void RpcSetNotStriking()
    {
        if (!IsLocalPlayer)
            Ballistics.setNotStriking();
    }

    public void SetSwipeSword(Vector3 origin, NetId strikerId)
    {
        Ballistics.swipeSword(origin, strikerId);
        if (SpeaksToOthers)
            Send(CmdSwipeSword, origin, strikerId);
    }

    [Command]
    void CmdSwipeSword(Vector3 origin, NetId strikerId)
    {
        if (SenderSpeaksFor(strikerId))
            Broadcast(RpcSwipeSword, origin, strikerId);
    }

    [RemoteCall]
    void RpcSwipeSword(Vector3 origin, NetId strikerId)
    {
        if (!IsLocalPlayer)
            Ballistics.swipeSword(origin, strikerId);
    }
}
