namespace Varno.Game.Weapons.Pads;

/// <summary>Repeats on the clients what happens to a pad on the server.</summary>
public abstract class SpawnPadTracker : NetBehaviour
{
    /// <summary>An item lies on the pad. It is there for those who join late.</summary>
    protected readonly Synced<bool> isActive = new(false);

    SpawnPad pad = null!;
    bool isInStep;

    public void SetSpawn()
    {
        isActive.Value = true;
        Broadcast(RpcSpawn);
    }

    public void SetPickedUp()
    {
        isActive.Value = false;
        Broadcast(RpcPickUp);
    }

    /// <summary>On a client that has missed the spawn of the item that is on the pad.</summary>
    protected virtual void CatchUp() => RpcSpawn();

    protected override void OnCreate() => pad = Require<SpawnPad>();

    protected override void OnFrame()
    {
        if (!isInStep && isActive && !IsServer)
            CatchUp();
    }

    [RemoteCall]
    protected void RpcSpawn()
    {
        isInStep = true;
        if (!IsServer)
            pad.Stock();
    }

    [RemoteCall]
    protected void RpcPickUp()
    {
        isInStep = true;
        if (!IsServer)
            pad.Clear();
    }
}
