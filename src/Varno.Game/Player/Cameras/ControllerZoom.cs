/*
 * Flips zoomedIn on a pad or wheel input and runs one routine that eases the zoom held by
 * GameControls toward the matching field of view. OnLateFrame polls both inputs and, on a toggle,
 * replaces the running routine with one that starts from the zoom reached so far. Since
 * GameControls keeps that zoom, OnFirstRun works out zoomedIn from it.
 */
using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Pads;
using Varno.Game.Player.Movement;
using Varno.Game.Session.Pause;

namespace Varno.Game.Player.Cameras;

/// <summary>Eases the lens between its two fields of view, by the mouse wheel or a chord on the pad.</summary>
public sealed class ControllerZoom : Behaviour
{
    const float TunedAspect = 16f / 9;
    const float EaseRate = 3.5f; // a second
    /// <summary>
    /// Easing nears its goal by ever smaller steps, so zoomToLevel snaps to the goal within this
    /// distance; its loop ends only on exact equality.
    /// </summary>
    const float CloseEnough = 0.01f; // degrees

    public float zoomDefault = 7; // degrees, on a 16:9 screen
    public float zoomedInDefault = 5;
    public bool zoomedIn;

    Routine? zoomRoutine;

    // The controls keep their zoom from scene to scene.
    protected override void OnFirstRun()
    {
        var controls = GameControls.controls;
        if (controls == null)
            return;
        // The midpoint splits the two states: with 7 and 5 on a 16:9 screen, a level below 6
        // counts as zoomed in.
        zoomedIn = controls.zoomLevel < FitToScreen((zoomDefault + zoomedInDefault) / 2);
        controls.setZoomLevel(controls.zoomLevel);
    }

    protected override void OnLateFrame()
    {
        var controls = GameControls.controls;
        if (GamePauseController.paused || controls == null || !(IsPadToggle(controls) || IsWheelToggle(controls)))
            return;
        zoomedIn = !zoomedIn;
        zoomRoutine?.Stop();
        // FitToScreen scales the tangent of the half angle by 16:9 over the real aspect: at 32:9 a
        // view of 7 degrees becomes about 3.5.
        zoomRoutine = Run(zoomToLevel(controls, FitToScreen(zoomedIn ? zoomedInDefault : zoomDefault)));
    }

    static bool IsPadToggle(GameControls controls)
    {
        if (
            controls.GetInputState() != InputState.Controller
            || !GameControls.Manager.ButtonHasJustBeenPressed(PL_InputManager.EJoyPadButtons.Face_Top)
        )
            return false;
        return (PlayerMovement.current != null && PlayerMovement.current.onBike)
            || (!KeyLocking.shared.interactLocked && controls.interactKeyDown(true) && !controls.isAimingOrHasIntent());
    }

    bool IsWheelToggle(GameControls controls)
    {
        var wheel = GameControls.Manager.GetMouseWheel();
        // Only the direction that leaves the present state counts, so scrolling on the same way
        // toggles once, not every frame.
        return !controls.mouseWheelRotateOn && (zoomedIn ? wheel < 0 : wheel > 0);
    }

    // A wider screen shows no more from side to side than one of 16:9.
    static float FitToScreen(float fieldOfView) =>
        Screen.Aspect <= TunedAspect
            ? fieldOfView
            : 2 * Scalar.Atan2(Scalar.Sin(fieldOfView / 2) * TunedAspect, Scalar.Cos(fieldOfView / 2) * Screen.Aspect);

    static IEnumerator zoomToLevel(GameControls controls, float desiredZoomLevel)
    {
        for (var level = controls.zoomLevel; level != desiredZoomLevel; )
        {
            level = ExpEase.Out(level, desiredZoomLevel, -EaseRate);
            if (MathF.Abs(desiredZoomLevel - level) <= CloseEnough)
                level = desiredZoomLevel;
            controls.setZoomLevel(level);
            yield return null;
        }
    }
}
