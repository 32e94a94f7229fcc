using Varno.Game.Player.Movement;

namespace Varno.Game.Player.Cameras;

/// <summary>Turns the camera to one view whenever the local player walks in.</summary>
public sealed class SetCameraIntOnTrigger : Behaviour
{
    public int cameraIntToSet = 1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerMovement.IsLocalBody(other))
            MainCameraController.controller.OrNull()?.autoSwivelToCorrectRotation(cameraIntToSet);
    }
}
