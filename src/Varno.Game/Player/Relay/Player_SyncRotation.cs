using Varno.Game.Session;
using Varno.Game.Session.Network;

namespace Varno.Game.Player.Relay;

/// <summary>Carries the local player's heading to its copies on the other machines. Angles are degrees.</summary>
public class Player_SyncRotation : NetBehaviour
{
    public SceneObject playerTransform = null!;
    public float lerpRate = 5;
    public float threshold = 0.3f;
    public float closeEnough = 0.4f;

    /// <summary>Copies turn through every heading received rather than straight to the latest.</summary>
    public bool useHistoricalInterpolation;

    [SyncHook(nameof(OnPlayerRotSynced))]
    readonly Synced<float> syncPlayerRotation = new(0);

    readonly Queue<float> syncPlayerRotList = [];
    float lastPlayerRot;

    protected override void OnFixedStep()
    {
        if (NetClient.Active)
            TransmitRotations();
    }

    protected override void OnFrame() => LerpRotations();

    protected virtual void TransmitRotations()
    {
        if (IsLocalPlayer)
            SendYawIfTurned();
    }

    protected void SendYawIfTurned()
    {
        var yaw = playerTransform.LocalAngles.Y;
        if (!CheckIfBeyondThreshold(yaw, lastPlayerRot))
            return;
        lastPlayerRot = yaw;
        Send(CmdProvideRotationsToServer, yaw);
    }

    bool CheckIfBeyondThreshold(float rot1, float rot2) => MathF.Abs(rot1 - rot2) > threshold;

    void LerpRotations()
    {
        if (IsLocalPlayer)
            return;
        if (!useHistoricalInterpolation)
            SyncMotion.TurnToward(playerTransform, syncPlayerRotation, lerpRate);
        else if (syncPlayerRotList.TryPeek(out var yaw))
        {
            SyncMotion.TurnToward(playerTransform, yaw, lerpRate);
            if (MathF.Abs(playerTransform.LocalAngles.Y - yaw) < closeEnough)
                syncPlayerRotList.Dequeue();
        }
    }

    [Command]
    void CmdProvideRotationsToServer(float playerRot) => syncPlayerRotation.Value = playerRot;

    void OnPlayerRotSynced(float latest)
    {
        syncPlayerRotation.Value = latest;
        // The local player never works through the queue, so there it would only grow.
        if (useHistoricalInterpolation && !IsLocalPlayer)
            syncPlayerRotList.Enqueue(latest);
    }
}
