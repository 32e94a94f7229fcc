namespace Varno.Game.World.Traffic;

/// <summary>The bus at its stop: every machine sees the doors open and close, and then it leaves.</summary>
public sealed class BusController : NetBehaviour
{
    // Seconds.
    const float DoorsOpenFor = 5;
    const float LeavesAfter = 2;

    /// <summary>The route's clip calls this at the stop.</summary>
    public void openDoors()
    {
        if (HasAuthority)
            Run(waitBeforeClosingBusDoors());
    }

    IEnumerator waitBeforeClosingBusDoors()
    {
        Send(CmdTriggerDoorsOpen);
        yield return Wait.Seconds(DoorsOpenFor);
        Send(CmdTriggerDoorsClose);
        yield return Wait.Seconds(LeavesAfter);
        Require<Animator>().SetTrigger("busLeaving");
    }

    [Command(HostOnly = true)]
    void CmdTriggerDoorsOpen() => Broadcast(RpcTriggerDoorsOpen);

    [RemoteCall]
    void RpcTriggerDoorsOpen() => ShowDoors(open: true);

    [Command(HostOnly = true)]
    void CmdTriggerDoorsClose() => Broadcast(RpcTriggerDoorsClose);

    [RemoteCall]
    void RpcTriggerDoorsClose() => ShowDoors(open: false);

    void ShowDoors(bool open)
    {
        Stage.Find("BusDoor_NavObstacles")!.Require<Animator>().SetBool("busDoorsOpen", open);
        Object.At("BusDoors").Require<Animator>().SetTrigger(open ? "actualBusDoorsOpen" : "actualBusDoorsClose");
    }
}
