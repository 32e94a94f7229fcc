/*
 * Keeps the hunting state and walking pace alike on all copies. Each Set method changes the
 * calling copy at once and, if SpeaksToOthers, sends a command whose broadcast makes the same
 * change on the copies that do not decide. Unlike the hits, Set does not check isLocal, so the
 * caller must see to it that the deciding copy is the one calling.
 */
namespace Varno.Game.AI.Enforcers;

// The state of the hunt, and the pace that goes with it.
public sealed partial class AgentEnforcerSync
{
    public void SetHuntingStatus()
    {
        ballistics.setHuntingStatus();
        if (SpeaksToOthers)
            Send(CmdHuntingStatus);
    }

    [Command]
    void CmdHuntingStatus() => Broadcast(RpcHuntingStatus);

    [RemoteCall]
    void RpcHuntingStatus()
    {
        // A deciding copy made the change in its own Set, so it skips the call.
        if (!isLocal())
            ballistics.setHuntingStatus();
    }

    public void SetCalmStatus()
    {
        ballistics.setCalmStatus();
        if (SpeaksToOthers)
            Send(CmdCalmStatus);
    }

    [Command]
    void CmdCalmStatus() => Broadcast(RpcCalmStatus);

    [RemoteCall]
    void RpcCalmStatus()
    {
        if (!isLocal())
            ballistics.setCalmStatus();
    }

    public void SetSearching()
    {
        ballistics.setSearching();
        if (SpeaksToOthers)
            Send(CmdSearching);
    }

    [Command]
    void CmdSearching() => Broadcast(RpcSearching);

    [RemoteCall]
    void RpcSearching()
    {
        if (!isLocal())
            ballistics.setSearching();
    }

    public void SetSlowToAim()
    {
        // No speed is sent: each copy takes walkSpeed for a shield agent or slowAimSpeed for
        // another, by its own inventory.
        pathing.slowToAim();
        if (SpeaksToOthers)
            Send(CmdSlowToAim);
    }

    [Command]
    void CmdSlowToAim() => Broadcast(RpcSlowToAim);

    [RemoteCall]
    void RpcSlowToAim()
    {
        if (!isLocal())
            pathing.slowToAim();
    }

    public void SetBeginToHunt()
    {
        // The pace is runSpeed, which pathingStart has raised to huntingSpeed: 8 by default, not
        // 6.
        pathing.beginToHunt();
        if (SpeaksToOthers)
            Send(CmdBeginToHunt);
    }

    [Command]
    void CmdBeginToHunt() => Broadcast(RpcBeginToHunt);

    [RemoteCall]
    void RpcBeginToHunt()
    {
        if (!isLocal())
            pathing.beginToHunt();
    }

    public void SetEndHunt()
    {
        // Changes pace and animation only; choosing somewhere new to walk is left to the pathing's
        // setEndHunt, which calls this first.
        pathing.endHunt();
        if (SpeaksToOthers)
            Send(CmdEndHunt);
    }

    [Command]
    void CmdEndHunt() => Broadcast(RpcEndHunt);

    [RemoteCall]
    void RpcEndHunt()
    {
        if (!isLocal())
            pathing.endHunt();
    }

    public void SetFallingStatus(string falling)
    {
        // The text is handed on as it came, so every copy must understand the same values.
        pathing.setFallingStatus(falling);
        if (SpeaksToOthers)
            Send(CmdFallingStatus, falling);
    }

    [Command]
    void CmdFallingStatus(string falling) => Broadcast(RpcFallingStatus, falling);

    [RemoteCall]
    void RpcFallingStatus(string falling)
    {
        if (!isLocal())
            pathing.setFallingStatus(falling);
    }
}
