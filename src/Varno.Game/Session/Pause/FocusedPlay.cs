using Varno.Game.Platform.Focus;

namespace Varno.Game.Session.Pause;

/// <summary>The game in play as the platform's focus handling sees it: the shortcuts, the pause and the pause menu.</summary>
public sealed class FocusedPlay : IFocusedPlay
{
    [WorldSetup]
    static void TellThePlatform() => PlayFocus.Tell(new FocusedPlay());

    public bool IsInSinglePlay =>
        GameShortcuts.shortcuts != null
        && GameShortcuts.isInActiveGamePlay()
        && !GameShortcuts.DeathScreenShows
        && !ApplicationModel.IsNetworked;

    public void PauseFor(Behaviour observer) => GamePauseController.controller.OrNull()?.pauseForObserver(observer);

    public void ResumeFor(Behaviour observer) => GamePauseController.controller.OrNull()?.resumeForObserver(observer);

    public void ShowPauseMenu()
    {
        if (!GameShortcuts.menuShown && GameShortcuts.canToggleEscapeMenu())
            GameShortcuts.shortcuts.OrNull()?.toggleEscapeMenu();
    }
}
