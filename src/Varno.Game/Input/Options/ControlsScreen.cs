/*
 * Shows the control options and the difficulty in toggles and sliders, and puts the defaults back
 * on request. The screen keeps no copy of a setting: Fill reads them all from GameControls and
 * GameDifficultyController, and the widgets' handlers write changes back there. Fill runs when the
 * screen is enabled and after a reset, so a setting changed elsewhere in between is not seen until
 * then.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;

namespace Varno.Game.Input.Options;

/// <summary>The screen of control options. A change takes effect at once; whoever closes the screen saves.</summary>
public sealed partial class ControlsScreen : Behaviour
{
    /// <summary>
    /// Run and aim have a pair of toggles each, filled from one flag and its negation, so exactly
    /// one of a pair comes up on.
    /// </summary>
    public Toggle runToggleOnToggle = null!;
    public Toggle runToggleOffToggle = null!;
    public Toggle aimToggleOnToggle = null!;
    public Toggle aimToggleOffToggle = null!;
    public Toggle easyModeToggle = null!;
    public Toggle normalModeToggle = null!;
    public Toggle hardModeToggle = null!;
    public Toggle laserToggle = null!;
    public Toggle locatorToggle = null!;
    public Toggle aimDownLinesToggle = null!;
    public Toggle aimNadeSwapToggle = null!;
    public Toggle aimAtGroundToggle = null!;
    public Toggle faatToggle = null!;
    public Toggle faataToggle = null!;
    public Toggle planarAimToggle = null!;
    public Toggle gamepadLockToggle = null!;
    public Toggle mouseWheelRotateToggle = null!;
    public Toggle crouchRunSwapToggle = null!;
    public Toggle aimHeightArrowToggle = null!;
    public Toggle aimWorldLockToggle = null!;
    public Toggle fastAimGrenadeToggle = null!;
    public Toggle fastAimFixedArcToggle = null!;
    public Slider zoomLevelSlider = null!;
    public Slider aimSensitivitySlider = null!;
    public Slider faataDistanceSlider = null!;
    public Selectable firstSelected = null!;

    static GameControls Controls => GameControls.controls;

    /// <summary>
    /// Kept apart from the other options, in GameDifficultyController, so reads and writes here do
    /// not touch GameControls.
    /// </summary>
    static GameDifficulty Difficulty
    {
        get => GameDifficultyController.Chosen;
        set => GameDifficultyController.Chosen = value;
    }

    public void resetDefaultsPressed()
    {
        // Must come before Fill, which would otherwise show the old values.
        Controls.resetPreferences();
        Fill();
        // Fill is silent and so runs no handler; these three settings are put through their
        // setters here, with the values they hold after the reset.
        Controls.setZoomLevel(Controls.zoomLevel);
        Controls.setRunToggle(Controls.runToggleModeOn);
        // The setter takes "on" while the controls hold "off", hence the negation: a
        // locatorToggleOff of false passes true.
        Controls.setLocatorToggle(!Controls.locatorToggleOff);
    }

    protected override void OnEnable()
    {
        // With no save loaded the widgets stay unfilled and nothing is selected until the screen
        // is next enabled.
        if (!GameSaveManager.IsLoaded)
            return;
        Fill();
        PLUI_InputModule.ManuallySelectWithFallback(firstSelected.Object);
    }

    void Fill()
    {
        // Set silently, so that filling the screen does not run the handlers and write settings
        // while others are still being read.
        runToggleOnToggle.SetSilently(Controls.runToggleModeOn);
        runToggleOffToggle.SetSilently(!Controls.runToggleModeOn);
        aimToggleOnToggle.SetSilently(Controls.aimToggleModeOn);
        aimToggleOffToggle.SetSilently(!Controls.aimToggleModeOn);
        easyModeToggle.SetSilently(Difficulty == GameDifficulty.easy);
        normalModeToggle.SetSilently(Difficulty == GameDifficulty.normal);
        hardModeToggle.SetSilently(Difficulty == GameDifficulty.hard);
        // Laser and locator are held as "off" flags and are negated; the switches after them are
        // shown as they are held.
        laserToggle.SetSilently(!Controls.laserToggleOff);
        locatorToggle.SetSilently(!Controls.locatorToggleOff);
        aimDownLinesToggle.SetSilently(Controls.aimDownLinesOn);
        aimNadeSwapToggle.SetSilently(Controls.aimAndGrenadeSwapped);
        aimAtGroundToggle.SetSilently(Controls.alwaysAimAtGround);
        faatToggle.SetSilently(Controls.faatToggleOn);
        faataToggle.SetSilently(Controls.faataToggleOn);
        planarAimToggle.SetSilently(Controls.planarVisualisationOn);
        gamepadLockToggle.SetSilently(Controls.gamepadLockOn);
        mouseWheelRotateToggle.SetSilently(Controls.mouseWheelRotateOn);
        crouchRunSwapToggle.SetSilently(Controls.crouchRunSwapOn);
        aimHeightArrowToggle.SetSilently(Controls.aimHeightArrowsOn);
        aimWorldLockToggle.SetSilently(Controls.aimWorldLockOn);
        fastAimGrenadeToggle.SetSilently(Controls.fastAimGrenadeOn);
        fastAimFixedArcToggle.SetSilently(Controls.fastAimFixedArcOn);
        // The sliders take the settings unscaled and their handlers pass values back unscaled, so
        // a slider's range must be in the setting's own unit.
        zoomLevelSlider.SetSilently(Controls.zoomLevel);
        aimSensitivitySlider.SetSilently(Controls.aimSensitivityGamePad);
        faataDistanceSlider.SetSilently(Controls.faataDistance);
    }
}
