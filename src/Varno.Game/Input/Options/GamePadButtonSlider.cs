/*
 * Lets a pad edit a slider that sits inside a button. Pressing the button moves the selection to
 * the slider, and Face_Right or a change away from the pad moves it back. OnFrame watches for
 * both, and SetEditing keeps the flag, the selection and the help bar in step.
 */
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Overlays;
using Varno.Game.Platform.Pads;
using static Varno.Game.Platform.Overlays.PLUI_ButtonHelpBar;
using static Varno.Game.Platform.Pads.PL_InputManager;

namespace Varno.Game.Input.Options;

/// <summary>A slider inside a button, for rows in which left and right are needed to move on: confirm goes in, cancel comes out.</summary>
public class GamePadButtonSlider : Behaviour
{
    bool inGamePadMode;

    public bool editingSlider { get; private set; }

    protected Button thisButton => Require<Button>();
    protected Slider thisSlider => GetInChildren<Slider>()!;

    public void wrapperButtonPressed() => SetEditing(true);

    public virtual void backOutOfSliderEditing() => SetEditing(false);

    public void switchControlMode(bool gamePadMode)
    {
        thisButton.Interactable = inGamePadMode = gamePadMode;
        // Without this an edit would outlast the pad mode that it belongs to.
        if (!gamePadMode && editingSlider)
            backOutOfSliderEditing();
    }

    protected override void OnCreate()
    {
        // Keeps moves between rows on the button, so a pad gets to the slider through SetEditing.
        thisSlider.Navigable = false;
        switchControlMode(false);
    }

    protected override void OnDisable()
    {
        // Does not go through SetEditing, which would select this object as it is being disabled.
        editingSlider = false;
        ShowButtonHelpBarForEditMode(false);
    }

    protected override void OnFrame()
    {
        var input = PL_InputManager.Instance!;
        if (editingSlider && input.ButtonHasJustBeenPressed(EJoyPadButtons.Face_Right))
            backOutOfSliderEditing();
        // The two differ here, so the negation is the new mode.
        if (inGamePadMode != input.UINavigation.ModeIs(PLUI_NavigationMode.EMode.Controller))
            switchControlMode(!inGamePadMode);
    }

    void SetEditing(bool editing)
    {
        editingSlider = editing;
        PLUI_InputModule.ManuallySelectWithFallback(editing ? thisSlider.Object : Object);
        ShowButtonHelpBarForEditMode(editing);
    }

    void ShowButtonHelpBarForEditMode(bool show)
    {
        var bar = PLUI_ButtonHelpBar.Instance;
        // Builds on the bar already displayed: its other flags stay, Confirm goes and Back is
        // added.
        if (bar != null && show)
            bar.Show(this, (bar.GetDisplayFlagsOfDisplayedBar() & ~EDisplayFlags.Confirm) | EDisplayFlags.Back);
        else if (bar != null)
            bar.HideAllInStackShownBy(this);
    }
}
