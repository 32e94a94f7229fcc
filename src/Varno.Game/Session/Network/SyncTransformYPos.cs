namespace Varno.Game.Session.Network;

/// <summary>Carries an object's height from the machine with authority to the others.</summary>
public sealed class SyncTransformYPos : NetBehaviour
{
    public SceneObject thisTransform = null!;
    public float lerpRate = 5;

    readonly Synced<float> syncY = new(0);

    // Until the first update a copy stays where it was made, rather than sinking to height 0.
    protected override void OnCreate() => syncY.Value = thisTransform.Position.Y;

    // The owner sends every step; the clients, which only smooth toward it, hear twenty times a second.
    protected override int FramesPerUpdate => Clock.FramesPerSecond / 20;

    protected override void OnFixedStep()
    {
        if (NetClient.Active && HasAuthority)
            Send(CmdProvidePositionToServer, thisTransform.Position.Y);
    }

    protected override void OnFrame()
    {
        if (!HasAuthority)
            SyncMotion.MoveToward(thisTransform, thisTransform.Position.WithY(syncY), lerpRate);
    }

    [Command]
    void CmdProvidePositionToServer(float yPos) => syncY.Value = yPos;
}
