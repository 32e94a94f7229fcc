namespace Varno.Game.Weapons.Explosives;

/// <summary>A thrown grenade with a fuse, which burns on the machine that has authority over it.</summary>
public class GrenadeLife : Explosive
{
    public const float BlastRadius = 5;

    public float countDownTime; // seconds

    /// <summary>If the fuse ends in the air, it waits up to <see cref="maxFreeArcTime"/> seconds to land.</summary>
    public bool shouldExtendArcPastFuse;
    public float maxFreeArcTime = 10;

    /// <summary>1 for a thrown grenade, and one more for each cluster that it has come out of.</summary>
    public int numberOfIterations = 1;

    bool hasHitSomething;

    public virtual void startCountDown(float time) => Run(waitToExplode(time));

    /// <summary>Passes the velocity of the throw on to any loose parts.</summary>
    public virtual void setVelocityOfComponents(Vector3 velocity) { }

    protected override void OnFirstRun()
    {
        if (HasAuthority || !details.isNetworked)
            startCountDown(countDownTime);
    }

    protected override void OnContactEnter(Contact contact) => hasHitSomething = true;

    [RemoteCall]
    protected void RpcExplodeAndDestroyGrenade(NetId ownerId)
    {
        Explode(new(BlastKind.Grenade, Position, BlastRadius, ownerId) { GrenadeId = details.grenadeId });
        Object.Destroy();
    }

    [Command]
    protected void CmdExplodeAndDestroyGrenade(NetId ownerId)
    {
        if (AcceptReport(ownerId))
            Broadcast(RpcExplodeAndDestroyGrenade, ownerId);
    }

    IEnumerator waitToExplode(float time)
    {
        yield return Wait.Seconds(time);
        for (float left = maxFreeArcTime; shouldExtendArcPastFuse && !hasHitSomething && left > 0; left -= Clock.Delta)
            yield return null;
        if (Decides)
            Send(CmdExplodeAndDestroyGrenade, details.ownerNetworkViewID);
    }
}
