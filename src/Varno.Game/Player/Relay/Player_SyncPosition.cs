using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Session.Network;

namespace Varno.Game.Player.Relay;

/// <summary>Carries the local player's position to its copies on the other machines.</summary>
public class Player_SyncPosition : NetBehaviour
{
    public SceneObject myTransform = null!;
    public float normalLerpRate = 7;
    public float threshold = 0.15f; // metres moved before the owner sends
    public bool useCustomLerping;

    /// <summary>The position last sent, or on a copy the one received before the latest.</summary>
    protected Vector3 lastPos;

    [SyncHook(nameof(SyncPositionValues))]
    readonly Synced<Vector3> syncPos = new(Vector3.Zero);

    PlayerMovement? playerMov;
    float lerpRate;

    protected override void OnCreate() => playerMov = Object.Find("Armature")?.Get<PlayerMovement>();

    protected override void OnFirstRun() => lerpRate = normalLerpRate;

    protected override void OnFixedStep()
    {
        if (NetClient.Active)
            TransmitPosition();
    }

    protected override void OnFrame() => LerpPosition();

    protected virtual void TransmitPosition()
    {
        if (IsLocalPlayer)
            SendPositionIfMoved();
    }

    protected virtual void LerpPosition()
    {
        var isHeld = playerMov != null && (playerMov.isTeleporting || playerMov.isRagdolling);
        if (!IsLocalPlayer && !isHeld)
            FollowSyncedPosition();
    }

    protected void SendPositionIfMoved()
    {
        // One that is not finite is the physics' to put back and report, before the next step sends it.
        var position = myTransform.Position;
        if (!position.IsAllFinite || Vector3.Distance(lastPos, position) <= threshold)
            return;
        Send(CmdProvidePositionToServer, position);
        lastPos = position;
    }

    protected void FollowSyncedPosition()
    {
        if (useCustomLerping)
            CustomLerping();
        else
            OrdinaryLerping();
    }

    void OrdinaryLerping() => SyncMotion.MoveToward(myTransform, syncPos, lerpRate);

    // Aims one step beyond the latest position, to make up for the delay.
    void CustomLerping()
    {
        var step = lastPos.IsNearZero ? Vector3.Zero : syncPos.Value - lastPos;
        SyncMotion.MoveToward(myTransform, syncPos.Value + step, lerpRate);
    }

    [Command]
    void CmdProvidePositionToServer(Vector3 pos) => syncPos.Value = pos;

    void SyncPositionValues(Vector3 latest)
    {
        lastPos = syncPos;
        syncPos.Value = latest;
    }
}
