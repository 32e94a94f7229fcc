namespace Varno.Game.Session.Popups;

/// <summary>A speech bubble, which keeps over its speaker on the screen.</summary>
[ExecutionOrder(100)] // after the camera has moved
public sealed class DialoguePopup : Behaviour
{
    public Label dialogTitle = null!;
    public Label dialogText = null!;
    public SceneObject? transformToFollow;
    public Vector3 bubbleOffset; // metres

    protected override void OnLateFrame()
    {
        if (transformToFollow != null && Camera.Main != null)
            Position = Camera.Main.WorldToScreenPoint(transformToFollow.Position + bubbleOffset) with { Z = 0 };
    }
}
