namespace Varno.Game.World.Scenery;

/// <summary>Goes for good once its eye is out of every camera's sight.</summary>
public sealed class FollowerEye : Behaviour
{
    public MeshRenderer? eyeRenderer;

    protected override void OnFrame()
    {
        if (eyeRenderer != null && !eyeRenderer.IsVisible)
            Object.Destroy();
    }
}
