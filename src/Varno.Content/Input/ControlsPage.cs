/*
 * Lays out the control options in three tabs and wires them to one ControlsScreen. Each option is
 * tied to it twice: the widget calls a method of the screen when the player changes it, and the
 * screen keeps the widget in a field so that it can show the present value. A new option therefore
 * needs both a handler and a field. Leaving the page and opening the key bindings are left to the
 * caller's actions.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Input.Options;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Input;

/// <summary>The page of control options, for a menu to put on its canvas. Activating it shows the present options.</summary>
public static class ControlsPage
{
    /// <param name="back">Closes the page and saves the preferences.</param>
    /// <param name="keys">Opens the <see cref="KeyBindingsPage"/>.</param>
    public static Template Build(Action back, Action keys)
    {
        // Has to exist before any widget, because the handlers are bound to this instance and the
        // out arguments fill its fields. The same instance goes on the page at the end; another
        // one would have empty fields.
        var screen = new ControlsScreen();
        // All three tabs are built here, whichever is showing, so the screen's fields are filled
        // for every tab before it is attached.
        var tabs = Tabs(
            ("CONTROLS_TAB_GAME", Game(screen)),
            ("CONTROLS_TAB_AIMING", Aiming(screen)),
            ("CONTROLS_TAB_PAD", Pad(screen))
        );
        // Reset goes to the screen itself, which holds the widgets, while Back and Keys run what
        // the caller passed in.
        return Page(
                "CONTROLS_TITLE",
                tabs.Out(out screen.firstSelected).Grow(),
                ButtonRow(
                    Button("CONTROLS_BACK", back, Icons.Back).Named("Back"),
                    Button("CONTROLS_RESET", screen.resetDefaultsPressed, Icons.Refresh).Named("Reset"),
                    Button("CONTROLS_KEYS", keys, Icons.Keyboard).Named("Keys")
                )
            )
            .Named("Controls")
            .With(screen);
    }

    /// <summary>
    /// Options that exclude one another, such as the difficulties, are grouped in Choices, with a
    /// handler and a field for each choice. An option that is simply on or off takes one Toggle.
    /// </summary>
    static Template Game(ControlsScreen s) =>
        Halves(
            "Game",
            [
                Caption("CONTROLS_DIFFICULTY"),
                Choices(
                    Choice("CONTROLS_EASY", changed: s.easyModeToggled).Out(out s.easyModeToggle),
                    Choice("CONTROLS_NORMAL", changed: s.normalModeToggled).Out(out s.normalModeToggle),
                    Choice("CONTROLS_HARD", changed: s.hardModeToggled).Out(out s.hardModeToggle)
                ),
                Space(8),
                Caption("CONTROLS_RUN"),
                Choices(
                    Choice("CONTROLS_RUN_TOGGLE", changed: s.runToggleOn).Out(out s.runToggleOnToggle),
                    Choice("CONTROLS_RUN_HOLD", changed: s.runToggleOff).Out(out s.runToggleOffToggle)
                ),
                Toggle("CONTROLS_CROUCH_SWAP", changed: s.crouchRunSwapOn).Out(out s.crouchRunSwapToggle),
            ],
            [
                Caption("CONTROLS_VIEW"),
                Slider("CONTROLS_ZOOM", 4, 10, 7, s.zoomLevelSet).Out(out s.zoomLevelSlider),
                Toggle("CONTROLS_WHEEL", changed: s.mouseWheelRotate).Out(out s.mouseWheelRotateToggle),
                Toggle("CONTROLS_LOCATOR", changed: s.locatorToggleOn).Out(out s.locatorToggle),
            ]
        );

    /// <summary>
    /// Each toggle here has a single handler, passed as changed, so switching an option off goes
    /// through the same method as switching it on, though the names end in "On".
    /// </summary>
    static Template Aiming(ControlsScreen s) =>
        Halves(
            "Aiming",
            [
                Caption("CONTROLS_SIGHTS"),
                Toggle("CONTROLS_LASER", changed: s.laserToggleOn).Out(out s.laserToggle),
                Toggle("CONTROLS_DOWN_LINES", changed: s.aimDownLinesOn).Out(out s.aimDownLinesToggle),
                Toggle("CONTROLS_HEIGHT_ARROWS", changed: s.aimHeightArrowsOn).Out(out s.aimHeightArrowToggle),
                Toggle("CONTROLS_PLANAR", changed: s.planarAimOn).Out(out s.planarAimToggle),
            ],
            [
                Caption("CONTROLS_SHOTS"),
                Toggle("CONTROLS_AT_GROUND", changed: s.aimAtGroundToggleOn).Out(out s.aimAtGroundToggle),
                Toggle("CONTROLS_WORLD_LOCK", changed: s.aimWorldLockOn).Out(out s.aimWorldLockToggle),
                Toggle("CONTROLS_FAST_GRENADE", changed: s.fastAimGrenadeToggleOn).Out(out s.fastAimGrenadeToggle),
                Toggle("CONTROLS_FIXED_ARC", changed: s.fastAimFixedArcToggleOn).Out(out s.fastAimFixedArcToggle),
            ]
        );

    /// <summary>
    /// The names faata and faat differ by one letter and belong to different options: the distance
    /// slider and the tilt toggle use the first, the height toggle the second. Keep each handler
    /// with the field of the same name. The sensitivity slider counts in percent, from 20 to 220,
    /// and the distance in metres, from 5 to 30, so range, unit and handler have to change
    /// together.
    /// </summary>
    static Template Pad(ControlsScreen s) =>
        Halves(
            "Pad",
            [
                Caption("CONTROLS_AIM_BUTTON"),
                Choices(
                    Choice("CONTROLS_AIM_TOGGLE", changed: s.aimToggleOn).Out(out s.aimToggleOnToggle),
                    Choice("CONTROLS_AIM_HOLD", changed: s.aimToggleOff).Out(out s.aimToggleOffToggle)
                ),
                Toggle("CONTROLS_AIM_SWAP", changed: s.aimNadeSwapToggleOn).Out(out s.aimNadeSwapToggle),
                Slider("CONTROLS_SENSITIVITY", 20, 220, 100, s.setAimSensitivityGamePad, unit: "UNIT_PERCENT")
                    .Out(out s.aimSensitivitySlider),
            ],
            [
                Caption("CONTROLS_STICKS"),
                Slider("CONTROLS_FAST_DISTANCE", 5, 30, 15, s.faataDistanceSet, unit: "UNIT_METRES")
                    .Out(out s.faataDistanceSlider),
                Toggle("CONTROLS_FAST_TILT", changed: s.faataToggleOn).Out(out s.faataToggle),
                Toggle("CONTROLS_FAST_HEIGHT", changed: s.faatToggleOn).Out(out s.faatToggle),
                Toggle("CONTROLS_PAD_LOCK", changed: s.gamepadLockOn).Out(out s.gamepadLockToggle),
            ]
        );

    /// <summary>
    /// The arrays fill their columns from top to bottom, 8 apart, and the wider gap of 40 keeps the
    /// two columns distinct. The name goes on the grid, which is the tab's content.
    /// </summary>
    static Template Halves(string name, Template[] left, Template[] right) =>
        Grid(2, Column(left).Gap(8), Column(right).Gap(8)).Named(name).Gap(40);
}
