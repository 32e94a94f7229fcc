namespace Varno.Game.Player.Cameras;

/// <summary>Names the object that a place wants the camera to look at.</summary>
public sealed class CameraTrigger : Behaviour
{
    public SceneObject? focusObject;
}
