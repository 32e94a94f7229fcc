/*
 * Hands the landmark to PlayerRotation for a set time and, if asked, also swivels the main camera
 * to a chosen view.
 */
using Varno.Game.Player.Movement;

namespace Varno.Game.Player.Cameras;

/// <summary>Turns the camera to a landmark the first time the player walks in.</summary>
public sealed class MoveCameraOnTrigger : Behaviour
{
    public SceneObject? objectToLookAt;
    public float timeToLookAtObject; // seconds
    public bool shouldRotateCamera;
    public int cameraRotationInt = 1;

    bool stopTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            stopTrigger
            || !PlayerMovement.IsLocalBody(other)
            || objectToLookAt == null
            || PlayerRotation.current == null
        )
            return;
        // Set only after the checks pass, so walking in before PlayerRotation exists leaves the
        // trigger armed.
        stopTrigger = true;
        PlayerRotation.current.temporarilyUseCinematicCameraObject(objectToLookAt, timeToLookAtObject);
        if (shouldRotateCamera)
            MainCameraController.controller.OrNull()?.autoSwivelToCorrectRotation(cameraRotationInt);
    }
}
