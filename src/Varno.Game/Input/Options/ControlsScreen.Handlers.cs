/*
 * Carries each change of a toggle or slider on the options screen to the setter behind it. Toggles
 * that are one choice of a group go through Choose, which acts only for the one that comes on;
 * single switches pass their state straight through. Difficulty goes to the screen's Difficulty
 * property, the rest to the controls.
 */
using Varno.Game.Input;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Input.Options;

public sealed partial class ControlsScreen
{
    /// <summary>
    /// Picking this while its partner is on also brings runToggleOff(false); were that not dropped,
    /// it would set the mode back to false.
    /// </summary>
    public void runToggleOn(bool chosen) => Choose(chosen, Controls.setRunToggle, true);

    public void runToggleOff(bool chosen) => Choose(chosen, Controls.setRunToggle, false);

    public void aimToggleOn(bool chosen) => Choose(chosen, Controls.setAimToggle, true);

    public void aimToggleOff(bool chosen) => Choose(chosen, Controls.setAimToggle, false);

    public void easyModeToggled(bool chosen) => Choose(chosen, SetDifficulty, GameDifficulty.easy);

    public void normalModeToggled(bool chosen) => Choose(chosen, SetDifficulty, GameDifficulty.normal);

    public void hardModeToggled(bool chosen) => Choose(chosen, SetDifficulty, GameDifficulty.hard);

    public void zoomLevelSet(float degrees) => Controls.setZoomLevel(degrees);

    public void setAimSensitivityGamePad(float value) => Controls.setAimSensitivityGamePad(value);

    /// <summary>
    /// Choose serves as a guard here: 2.5 is set, while 0 or less is dropped and the earlier
    /// distance stays.
    /// </summary>
    public void faataDistanceSet(float metres) => Choose(metres > 0, Controls.setFaataDistance, metres);

    public void laserToggleOn(bool on)
    {
        // The setting changes first; the sight is then taken off whichever way the switch went.
        Controls.setLaserToggle(on);
        PlayerAtTheControls.HideLaserSight();
    }

    public void aimDownLinesOn(bool on)
    {
        Controls.setAimDownLinesToggle(on);
        PlayerAtTheControls.HideDownLines();
    }

    public void locatorToggleOn(bool on) => Controls.setLocatorToggle(on);

    public void aimNadeSwapToggleOn(bool on) => Controls.setAimNadeSwapToggle(on);

    public void aimAtGroundToggleOn(bool on) => Controls.setAimAtGround(on);

    public void faatToggleOn(bool on) => Controls.setFaatToggle(on);

    public void faataToggleOn(bool on) => Controls.setFaataToggle(on);

    public void planarAimOn(bool on) => Controls.setPlanarVisualisationToggle(on);

    public void gamepadLockOn(bool on) => Controls.setGamepadLockToggle(on);

    public void mouseWheelRotate(bool on) => Controls.setMouseWheelRotateToggle(on);

    public void crouchRunSwapOn(bool on) => Controls.setCrouchRunSwapToggle(on);

    public void aimHeightArrowsOn(bool on) => Controls.setAimHeightArrowsToggle(on);

    public void aimWorldLockOn(bool on) => Controls.setAimWorldLockToggle(on);

    public void fastAimGrenadeToggleOn(bool on) => Controls.setFastAimGrenadeToggle(on);

    public void fastAimFixedArcToggleOn(bool on) => Controls.setFastAimFixedArcToggle(on);

    /// <summary>
    /// Choose needs an Action, and a property's setter cannot be passed as one.
    /// </summary>
    static void SetDifficulty(GameDifficulty difficulty) => Difficulty = difficulty;

    // Of a group of choices, the one that goes off is heard too.
    static void Choose<T>(bool chosen, Action<T> set, T value)
    {
        if (chosen)
            set(value);
    }
}
