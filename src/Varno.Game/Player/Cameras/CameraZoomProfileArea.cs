/*
 * Gives the main camera another zoom and far plane while the player is inside a box. Entry comes
 * from the trigger, but leaving is found by a repeating timer that tests the player's position
 * against the box.
 */
using Varno.Game.Player.Movement;

namespace Varno.Game.Player.Cameras;

/// <summary>A trigger box in which the camera stands nearer or farther.</summary>
public sealed class CameraZoomProfileArea : Behaviour
{
    const float CheckPeriod = 3; // seconds

    public float zoomLevelForArea = 1;
    public float farClipPlaneForArea = MainCameraController.NormalFarPlane;
    public float timeToChangeOver = 2; // seconds

    bool playerInZone;

    protected override void OnTriggerEnter(Collider other)
    {
        var player = PlayerMovement.current;
        if (playerInZone || player == null || other.Object != player.Object || player.zoomLocked)
            return;
        playerInZone = true;
        player.currentZoomProfile = this;
        MainCameraController
            .controller.OrNull()
            ?.setCameraZoomFarPlaneProfileOverTime(zoomLevelForArea, farClipPlaneForArea, timeToChangeOver);
        // Leaving can go unnoticed for up to three seconds; until then playerInZone turns repeated
        // entries away, so a second timer is not started.
        Every(CheckPeriod, CheckPeriod, checkPlayerPosition);
    }

    void checkPlayerPosition()
    {
        var player = PlayerMovement.current;
        if (player == null || Require<BoxCollider>().Bounds.Contains(player.Position))
            return;
        playerInZone = false;
        CancelTimers();
        // An area entered since then has put itself in currentZoomProfile, and going back to
        // normal here would undo its zoom.
        if (player.currentZoomProfile != this)
            return;
        player.currentZoomProfile = null;
        MainCameraController.controller.OrNull()?.setCameraZoomFarPlaneProfileToNormalOverTime(timeToChangeOver);
    }
}
