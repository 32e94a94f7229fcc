/*
 * Opens and closes the escape menu with its controls and key-binding pages. On each frame OnFrame
 * looks for a press that asks for the menu or, while it is shown, for the pad's mission shortcuts.
 * toggleEscapeMenu and returnToGame change the menu itself through SetMenuShown, which resets the
 * page flags, pauses a single-player game, raises EscapeMenuShown and sets the help bar. Both do
 * nothing once isLeaving is set.
 */
using Varno.Game.Events;
using Varno.Game.Platform;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Overlays;
using Varno.Game.Platform.Singletons;
using Varno.Game.Session.Pause;
using Varno.Game.Session.Volumes;

namespace Varno.Game.Session;

public sealed partial class GameShortcuts
{
    const PLUI_ButtonHelpBar.EDisplayFlags EscapeMenuHints =
        PLUI_ButtonHelpBar.EDisplayFlags.Navigation
        | PLUI_ButtonHelpBar.EDisplayFlags.Confirm
        | PLUI_ButtonHelpBar.EDisplayFlags.Back
        | PLUI_ButtonHelpBar.EDisplayFlags.UserName;

    static int menuClosedInFrame
    {
        get => LocalSession.Current.menuClosedInFrame;
        set => LocalSession.Current.menuClosedInFrame = value;
    }

    static EscapeMenuButtonInterface? Menu => EscapeMenuButtonInterface.shared;

    static IMenuControls? Controls => Singleton<IMenuControls>.Instance;

    static bool KeyBindingsShow
    {
        get => LocalSession.Current.keyBindingsShow;
        set => LocalSession.Current.keyBindingsShow = value;
    }

    static bool SceneHasAMap => ScreensShown.Include(Shown.MapAtHand);

    /// <summary>Closes the innermost open screen of the escape menu, or else opens or closes the menu.</summary>
    public void toggleEscapeMenu()
    {
        if (Menu == null || isLeaving)
            return;
        // One call closes one layer. With the key bindings open over the controls page, the first
        // call shuts the bindings, the second the controls, and the third the menu, if it has no
        // sub-screen left to close.
        if (KeyBindingsShow)
            toggleKeyBindings();
        else if (controlsShown)
            toggleControls();
        else if (!Menu.CloseSubScreen())
            SetMenuShown(!menuShown);
        MultiplayerAudioController.controller.OrNull()?.checkIfChangedAndSave();
    }

    public void returnToGame()
    {
        if (Menu == null || isLeaving)
            return;
        SetMenuShown(false);
        MultiplayerAudioController.controller.OrNull()?.checkIfChangedAndSave();
    }

    public void roninjaListToggled() => Menu.OrNull()?.Flip(EscapeMenuButtonInterface.RoninjaListFlag);

    public void tourismListToggled() => Menu.OrNull()?.Flip(EscapeMenuButtonInterface.TourismListFlag);

    public void toggleControls()
    {
        controlsShown = !controlsShown;
        Menu.OrNull()?.anim.SetBool(EscapeMenuButtonInterface.ControlsFlag, controlsShown);
        // Opening the page writes nothing; the difficulty and the control preferences are saved as
        // it closes.
        if (controlsShown)
            return;
        GameDifficultyController.shared.OrNull()?.saveStatus();
        Controls?.savePreferences();
    }

    public void toggleKeyBindings()
    {
        // While a key waits to be bound, the call only ends the binding and leaves the page open;
        // another call closes the page.
        if (LocalPlatform.Current.keyBindingEdited)
        {
            Controls?.cancelKeyBinding();
            return;
        }
        KeyBindingsShow = !KeyBindingsShow;
        Menu.OrNull()?.anim.SetBool(EscapeMenuButtonInterface.KeyBindingsFlag, KeyBindingsShow);
    }

    public void ButtonHelpBar_ShowOrHide(bool bShouldTurnOn)
    {
        if (bShouldTurnOn)
            PLUI_ButtonHelpBar.Instance.OrNull()?.ShowIfNotAlreadyShowingFor(this, EscapeMenuHints);
        else
            PLUI_ButtonHelpBar.Instance.OrNull()?.HideAllInStackShownBy(this);
    }

    // The menu's pages answer cancel themselves, innermost first.
    protected override void OnFrame()
    {
        // AnswerPadShortcuts and SetMenuShown use Menu without a check of their own, so this one
        // must come before them.
        if (Controls is not { } controls || Menu == null || isLoading())
            return;
        if (menuShown)
            AnswerPadShortcuts(controls);
        else if (AsksForMenu(controls) && canToggleEscapeMenu() && !MenuInput.CancelWasTaken)
            toggleEscapeMenu();
    }

    // A pad reaches the menu from the map, or with the map's own button where there is none.
    static bool AsksForMenu(IMenuControls controls) =>
        controls.escapeKeyPressed() || (MapShows && controls.pauseMenuKeyPressed()) || StartStandsInForMap(controls);

    /// <summary>
    /// Holds for a pad only, and only in a scene without a map; elsewhere the map key keeps its own
    /// use.
    /// </summary>
    static bool StartStandsInForMap(IMenuControls controls) =>
        !SceneHasAMap && !controls.UsesMouse && controls.mapKeyPressed();

    void AnswerPadShortcuts(IMenuControls controls)
    {
        if (controls.UsesMouse || !Menu!.ShowsFirstPage)
            return;
        // The button that opened the menu in a scene without a map closes it again, but from the
        // first page only. An interact press that also counts as a confirm does not restart the
        // mission, or one press would do two things.
        if (StartStandsInForMap(controls))
            toggleEscapeMenu();
        else if (Menu.shouldShowMission && controls.interactKeyPressed(gameplay: false) && !MenuInput.ConfirmPressed)
            Menu.restartButtonPressed();
        else if (Menu.shouldShowMission && controls.begunCrouch())
            Menu.cancelButtonPressed();
    }

    void SetMenuShown(bool shown)
    {
        (menuShown, controlsShown, KeyBindingsShow) = (shown, false, false);
        if (!shown)
            menuClosedInFrame = Clock.Frame;
        if (!shown && MenuInput.Pad.buttonB)
            Controls?.lockSkinChange();
        // A match runs on behind the menu. PauseForMenu also sets shouldShowMission, so in a match
        // the menu keeps the value it had.
        if (!ApplicationModel.IsNetworked)
            PauseForMenu(shown);
        GameEvents<EscapeMenuShown>.Raise(new(shown));
        Menu!.setEnablerShouldShow(shown);
        ButtonHelpBar_ShowOrHide(shown);
    }

    void PauseForMenu(bool shown)
    {
        // Menu is touched only when showing, so Leave can pass false where there is no menu. The
        // mission's buttons are offered only if it may be left and neither its result nor the
        // death screen shows.
        if (shown)
            Menu!.shouldShowMission = MissionUnderWay.MayBeLeft() && !MissionResultShows && !DeathScreenShows;
        if (shown)
            GamePauseController.controller.OrNull()?.pauseForObserver(this);
        else
            GamePauseController.controller.OrNull()?.resumeForObserver(this);
    }
}
