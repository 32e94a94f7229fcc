namespace Varno.Game.Session.Network;

/// <summary>Carries an object's position and heading from the machine with authority to the others.</summary>
public sealed class SyncRotationPosition : NetBehaviour
{
    public SceneObject thisTransform = null!;
    public float lerpRate = 5;
    public float threshold = 0.3f; // degrees turned before the owner sends

    readonly Synced<Vector3> syncPos = new(Vector3.Zero);
    readonly Synced<float> syncPlayerRotation = new(0);
    float lastPlayerRot;

    // Until the first update a copy stays where it was made, rather than drifting toward the origin.
    protected override void OnCreate() => syncPos.Value = thisTransform.Position;

    // The owner sends every step; the clients, which only smooth toward it, hear twenty times a second.
    protected override int FramesPerUpdate => Clock.FramesPerSecond / 20;

    protected override void OnFixedStep()
    {
        if (!NetClient.Active || !HasAuthority)
            return;
        Send(CmdProvidePositionToServer, thisTransform.Position);

        var yaw = thisTransform.LocalAngles.Y;
        if (MathF.Abs(yaw - lastPlayerRot) <= threshold)
            return;
        lastPlayerRot = yaw;
        Send(CmdProvideRotationsToServer, yaw);
    }

    protected override void OnFrame()
    {
        if (HasAuthority)
            return;
        SyncMotion.MoveToward(thisTransform, syncPos, lerpRate);
        SyncMotion.TurnToward(thisTransform, syncPlayerRotation, lerpRate);
    }

    [Command]
    void CmdProvidePositionToServer(Vector3 pos) => syncPos.Value = pos;

    [Command]
    void CmdProvideRotationsToServer(float playerRot) => syncPlayerRotation.Value = playerRot;
}
