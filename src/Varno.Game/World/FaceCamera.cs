namespace Varno.Game.World;

/// <summary>Keeps a flat thing that faces -z square to the screen.</summary>
public sealed class FaceCamera : Behaviour
{
    protected override void OnLateFrame()
    {
        if (Camera.Main.OrNull() is { } camera)
            Rotation = camera.Rotation;
    }
}
