namespace Varno.Game.AI.Enforcers;

// The state of the hunt, and the pace that goes with it.
public sealed partial class AgentEnforcerSync
{
    public void SetHuntingStatus()
    {
        ballistics.setHuntingStatus();
        if (Relays)
            Send(CmdHuntingStatus);
    }

    [Command]
    void CmdHuntingStatus() => Broadcast(RpcHuntingStatus);

    [RemoteCall]
    void RpcHuntingStatus()
    {
        if (!isLocalBool)
            ballistics.setHuntingStatus();
    }

    public void SetCalmStatus()
    {
        ballistics.setCalmStatus();
        if (Relays)
            Send(CmdCalmStatus);
    }

    [Command]
    void CmdCalmStatus() => Broadcast(RpcCalmStatus);

    [RemoteCall]
    void RpcCalmStatus()
    {
        if (!isLocalBool)
            ballistics.setCalmStatus();
    }

    public void SetSearching()
    {
        ballistics.setSearching();
        if (Relays)
            Send(CmdSearching);
    }

    [Command]
    void CmdSearching() => Broadcast(RpcSearching);

    [RemoteCall]
    void RpcSearching()
    {
        if (!isLocalBool)
            ballistics.setSearching();
    }

    public void SetSlowToAim()
    {
        pathing.slowToAim();
        if (Relays)
            Send(CmdSlowToAim);
    }

    [Command]
    void CmdSlowToAim() => Broadcast(RpcSlowToAim);

    [RemoteCall]
    void RpcSlowToAim()
    {
        if (!isLocalBool)
            pathing.slowToAim();
    }

    public void SetBeginToHunt()
    {
        pathing.beginToHunt();
        if (Relays)
            Send(CmdBeginToHunt);
    }

    [Command]
    void CmdBeginToHunt() => Broadcast(RpcBeginToHunt);

    [RemoteCall]
    void RpcBeginToHunt()
    {
        if (!isLocalBool)
            pathing.beginToHunt();
    }

    public void SetEndHunt()
    {
        pathing.endHunt();
        if (Relays)
            Send(CmdEndHunt);
    }

    [Command]
    void CmdEndHunt() => Broadcast(RpcEndHunt);

    [RemoteCall]
    void RpcEndHunt()
    {
        if (!isLocalBool)
            pathing.endHunt();
    }

    public void SetFallingStatus(string falling)
    {
        pathing.setFallingStatus(falling);
        if (Relays)
            Send(CmdFallingStatus, falling);
    }

    [Command]
    void CmdFallingStatus(string falling) => Broadcast(RpcFallingStatus, falling);

    [RemoteCall]
    void RpcFallingStatus(string falling)
    {
        if (!isLocalBool)
            pathing.setFallingStatus(falling);
    }
}
