using Varno.Game.Session.Network;

namespace Varno.Game.Weapons.Bullets;

/// <summary>Carries a projectile's position from the machine with authority over it to the others.</summary>
public sealed class ProjectileSync : NetBehaviour
{
    const int LongQueue = 10;

    public Body myRigidBody = null!;
    public float normalLerpRate = 5;

    /// <summary>The rate while a long queue of positions is waiting.</summary>
    public float fasterLerpRate = 5;
    public float threshold = 0.5f; // metres moved before the owner sends
    public float closeEnough = 0.11f; // metres
    public bool pauseTransmission;

    /// <summary>Copies pass through every position received rather than straight to the latest.</summary>
    public bool useHistoricalLerping;

    [SyncHook(nameof(SyncPositionValues))]
    readonly Synced<Vector3> syncPos = new(Vector3.Zero);

    readonly Queue<Vector3> syncPosList = [];
    float lerpRate;
    Vector3 lastPos;

    // Until the first update a copy stays where it was made, rather than drifting toward the origin.
    protected override void OnCreate() => syncPos.Value = myRigidBody.Position;

    protected override void OnFirstRun() => lerpRate = normalLerpRate;

    protected override void OnFixedStep()
    {
        if (pauseTransmission || !NetClient.Active || !HasAuthority)
            return;
        var position = myRigidBody.Position;
        if (Vector3.Distance(lastPos, position) <= threshold)
            return;
        Send(CmdProvidePositionToServer, position);
        lastPos = position;
    }

    protected override void OnFrame()
    {
        // Every machine flies its own copy of a networked projectile.
        if (HasAuthority || pauseTransmission || Get<ProjectileDetails>()?.isNetworked == true)
            return;
        if (useHistoricalLerping)
            FollowQueue();
        else
            SyncMotion.MoveToward(myRigidBody.Object, syncPos, lerpRate);
    }

    void FollowQueue()
    {
        if (!syncPosList.TryPeek(out var next))
            return;
        SyncMotion.MoveToward(myRigidBody.Object, next, lerpRate);
        if (Vector3.Distance(myRigidBody.Position, next) < closeEnough)
            syncPosList.Dequeue();
        lerpRate = syncPosList.Count > LongQueue ? fasterLerpRate : normalLerpRate;
    }

    [Command]
    void CmdProvidePositionToServer(Vector3 pos) => syncPos.Value = pos;

    void SyncPositionValues(Vector3 latest)
    {
        syncPos.Value = latest;
        if (useHistoricalLerping)
            syncPosList.Enqueue(latest);
    }
}
