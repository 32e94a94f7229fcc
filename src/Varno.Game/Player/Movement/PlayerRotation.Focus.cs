/*
 * Moves the point that the camera follows: onto a cinematic object, back to the player, or part of
 * the way toward his aim. updateAction picks the way at each update, and FocusOn does the placing.
 * Before that, each way sets the pivot's own speed for it. A missing focal point or pivot is
 * passed over without error.
 */
using Varno.Game.Player.Aiming;
using Varno.Game.Player.Cameras;

namespace Varno.Game.Player.Movement;

public sealed partial class PlayerRotation
{
    /// <summary>Metres from the player within which aiming does not draw the camera away.</summary>
    public float focalDisplacementDeadzoneRadius;

    public SceneObject? focalPoint;
    public SceneObject? cameraPivot;
    public LerpFollowTarget? pivotLerpTarget;
    public bool cinematicCameraActive;
    public SceneObject? cinematicCameraObject;

    public void temporarilyUseCinematicCameraObject(SceneObject newObject, float timeToLook)
    {
        // The present object goes in as an argument before the lines below replace it, so the
        // coroutine still has it to put back.
        Run(switchBackToOldCinematicObjectAfterTime(cinematicCameraObject, timeToLook));
        cinematicCameraActive = true;
        cinematicCameraObject = newObject;
    }

    public void setFocalPointToCinematicObject()
    {
        if (cinematicCameraObject == null)
            return;
        pivotLerpTarget.OrNull()?.setHighlightSpeed();
        FocusOn(cinematicCameraObject.Position);
    }

    IEnumerator switchBackToOldCinematicObjectAfterTime(SceneObject? previous, float timeToLook)
    {
        yield return Wait.Seconds(timeToLook);
        cinematicCameraActive = false;
        cinematicCameraObject = previous;
    }

    void FocusDuringMenu()
    {
        if (CinematicCamera.frozenForCinematic)
            setFocalPointToCinematicObject();
        else
            FocusOnPlayer();
    }

    void FocusOnPlayer()
    {
        pivotLerpTarget.OrNull()?.setReturnSpeed();
        FocusOn(Position);
    }

    void LeanFocusTowardsAim()
    {
        var camera = MainCameraController.controller.OrNull()?.mainCam;
        if (
            camera == null
            || !Controls.isAimingOrHasIntent()
            || (Controls.UsesMouse && !Controls.isAiming()) // a click must not slide its target from under the pointer
            || Vector3.Distance(getTargetPosition(), Position) <= focalDisplacementDeadzoneRadius
        )
        {
            FocusOnPlayer();
            return;
        }
        var ray = camera.ScreenPointToRay(MouseCursorScript.controllerScreenPos);
        // A ray that misses the level plane through the player leaves the focus where it was.
        if (!ray.HitsPlane(Position, Vector3.Up, out var distance))
            return;
        // The offset from the player is scaled first and capped after: with ratios of 0.5 and a
        // limit of 4, a cursor 10 metres off asks for 5 and gets 4.
        var ratio = new Vector3(Controls.cameraDistanceRatioXZ).WithY(Controls.cameraDistanceRatioY);
        pivotLerpTarget.OrNull()?.setFollowSpeed();
        FocusOn(Position + ((ray.At(distance) - Position) * ratio).ClampLength(Controls.cameraDistanceMax));
    }

    void FocusOn(Vector3 position)
    {
        if (focalPoint != null)
            focalPoint.Position = position;
    }
}
