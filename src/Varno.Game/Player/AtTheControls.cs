/*
 * Hands the controls, at world setup, the delegates through which they read the local player's
 * state and act on his weapon, camera and laser sight.
 */
using Varno.Game.Input;
using Varno.Game.Player.Aiming;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;

namespace Varno.Game.Player;

/// <summary>What the controls read of the local player and set on him.</summary>
static class AtTheControls
{
    /// <summary>
    /// The lookups run when a delegate is called, not at setup, so a player created later is found.
    /// With no player, mayAim is false, as null fails the pattern; an action whose object is
    /// missing does nothing.
    /// </summary>
    [WorldSetup]
    static void TellTheControls() =>
        PlayerAtTheControls.Tell(
            body: () => PlayerMovement.current.OrNull()?.Object,
            mayAim: () => PlayerMovement.current.OrNull() is { onFirstMission: false, frozenInAnim: false },
            cameraTurning: () => MainCameraStatus.busyAnimating,
            belt: () => PlayerWeaponInventory.current.OrNull(),
            putWeaponAway: () => PlayerWeaponSwitch.current.OrNull()?.makeSureWeaponIsPutAway(),
            hideLocator: hidden => PlayerMovement.current.OrNull()?.setLocatorHidden(hidden),
            fieldOfView: zoom => MainCameraController.controller.OrNull()?.setCameraFieldOfView(zoom),
            hideLaserSight: () => MouseCursorScript.shared.OrNull()?.hideLaserSight(),
            hideDownLines: () => MouseCursorScript.shared.OrNull()?.hideDownLines()
        );
}
