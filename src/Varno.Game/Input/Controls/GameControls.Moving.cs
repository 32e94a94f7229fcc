/*
 * Answers how the player moves, with each question read from the keys while the mouse is in use
 * and from the pad otherwise. Running is the exception: key, button and latch all count, whichever
 * device is in use. The latch changes in UpdateRunToggle, which OnFrame calls before firing and
 * aiming are updated.
 */
using Varno.Game.Platform.Pads;
using Varno.Game.Platform.Saving.Records;
using static Varno.Game.Platform.Pads.PL_InputManager;
using static Varno.Game.Platform.Pads.PL_InputManager.EJoyPadButtons;
using static Varno.Game.Platform.Saving.Records.V77_KeyAction;

namespace Varno.Game.Input.Controls;

public sealed partial class GameControls
{
    public bool runToggle;

    V77_KeyAction RunKey => crouchRunSwapOn ? eCrouch : eRun;
    EJoyPadButtons RunButton => crouchRunSwapOn ? Face_Left : Face_Top;

    // Held together with interact, the top face button zooms instead.
    bool RunButtonIsFree => crouchRunSwapOn || !interactKeyDown(true);

    public float getHorizontalAxis() => UsesMouse ? boundHorizAxis() : MoveAxis(EJoyPadAxes.Primary_LeftRight);

    public float getVerticalAxis() => UsesMouse ? boundVertAxis() : MoveAxis(EJoyPadAxes.Primary_DownUp);

    public float boundHorizAxis() => KeyAxis(eLeft, eRight);

    public float boundVertAxis() => KeyAxis(eDown, eUp);

    public bool isRunning() => Held(RunKey) || (Held(RunButton) && RunButtonIsFree) || runToggle;

    public bool getBikeThrottle() => UsesMouse ? getVerticalAxis() > 0 : Held(Shoulder_Right_Bottom);

    public bool getBikeBrake() => UsesMouse ? getVerticalAxis() < 0 : Held(Shoulder_Left_Bottom);

    /// <summary>
    /// With toggle mode on this switches running on, whereas resetAimToggle switches aiming off.
    /// With the mode off it changes nothing.
    /// </summary>
    public void resetRunToggle() => runToggle |= runToggleModeOn;

    public void resetAimAndRunToggles()
    {
        resetRunToggle();
        resetAimToggle();
    }

    void UpdateRunToggle()
    {
        if (PlayState.AScreenHasTheControls)
            return;
        // With toggle mode off, a press clears the latch, and running then lasts only while the
        // control is held.
        if (Pressed(RunKey) || (Pressed(RunButton) && RunButtonIsFree))
            runToggle = runToggleModeOn && !runToggle;
    }

    float MoveAxis(EJoyPadAxes axis)
    {
        float value = Manager.GetAxis(axis);
        // The lock snaps the stick to steps of a half: 0.3 doubles to 0.6, rounds to 1 and gives
        // 0.5, while 0.2 gives 0.
        return gamepadLockOn ? Scalar.RoundToInt(2 * value) / 2f : value;
    }

    /// <summary>
    /// Opposite keys held together cancel out to 0.
    /// </summary>
    float KeyAxis(V77_KeyAction negative, V77_KeyAction positive) =>
        (Held(positive) ? 1 : 0) - (Held(negative) ? 1 : 0);
}
