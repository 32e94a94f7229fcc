/*
 * Drives the escape menu through the bools of one animator, where a set bool shows a page, a
 * warning or the mission section. Button handlers either set those bools here or pass the press to
 * GameShortcuts, which may be absent, in which case the press does nothing. No separate record of
 * the open page is kept: it is found by asking the animator for the first set flag in SubScreens.
 * That order therefore decides what a step back closes. Opening or closing the whole menu goes
 * through setEnablerShouldShow, which resets the pages.
 */
using Varno.Game.Platform.Customisation;
using Varno.Game.Session.Widgets;

namespace Varno.Game.Session.Pause;

/// <summary>The escape menu's screen: which of its pages show, and what its buttons do.</summary>
public sealed class EscapeMenuButtonInterface : Behaviour
{
    // The animator's bools, each of which shows a page or a section.
    public const string MissionFlag = "showMission";
    public const string RoninjaListFlag = "showRoninjaList";
    public const string TourismListFlag = "showWheresThatList";
    public const string AchievementsFlag = "showAchievements";
    public const string ControlsFlag = "showControls";
    public const string KeyBindingsFlag = "showCustomise";
    public const string SoundFlag = "showSound";
    public const string CheatsFlag = "showCheats";
    public const string RestartWarningFlag = "showRestartWarning";
    public const string CancelWarningFlag = "showCancelWarning";
    public const string ClearWarningFlag = "showClearWarning";

    // Innermost first.
    static readonly string[] SubScreens =
    [
        RestartWarningFlag,
        CancelWarningFlag,
        ClearWarningFlag,
        KeyBindingsFlag,
        ControlsFlag,
        SoundFlag,
        CheatsFlag,
        RoninjaListFlag,
        TourismListFlag,
        AchievementsFlag,
    ];

    public static EscapeMenuButtonInterface? shared
    {
        get => LocalSession.Current.escapeMenu;
        private set => LocalSession.Current.escapeMenu = value;
    }

    public ChildCanvasEnabler parentEnabler = null!;
    public Animator anim = null!;

    /// <summary>Whether the menu offers to restart and cancel the mission; set before it opens.</summary>
    public bool shouldShowMission;

    /// <summary>
    /// MissionFlag is not among the SubScreens, so a visible mission section still counts as the
    /// first page.
    /// </summary>
    public bool ShowsFirstPage => OpenSubScreen == null;

    static GameShortcuts? Shortcuts => GameShortcuts.shortcuts;

    /// <summary>
    /// Several flags can be set at once. With cheats and the clear warning both set, the warning is
    /// returned because it stands earlier in SubScreens.
    /// </summary>
    string? OpenSubScreen
    {
        get
        {
            foreach (var flag in SubScreens)
                if (anim.GetBool(flag))
                    return flag;
            return null;
        }
    }

    public void Flip(string flag) => anim.SetBool(flag, !anim.GetBool(flag));

    /// <summary>Closes the innermost page over the first one; false when there is none.</summary>
    public bool CloseSubScreen()
    {
        // One call closes one page, so with a warning over a page a second call is needed to reach
        // the first page.
        if (OpenSubScreen is not { } flag)
            return false;
        anim.SetBool(flag, false);
        return true;
    }

    /// <summary>
    /// Clears the pages on opening as well as on closing, so the menu starts on its first page
    /// whatever was left open. shouldShowMission is read only here; changing it while the menu is
    /// open has no effect until the next call.
    /// </summary>
    public void setEnablerShouldShow(bool shouldShow)
    {
        foreach (var flag in SubScreens)
            anim.SetBool(flag, false);
        anim.SetBool(MissionFlag, shouldShow && shouldShowMission);
        parentEnabler.setShouldShow(shouldShow);
    }

    /// <summary>Takes no more presses, while the game is being left.</summary>
    public void Lock() => Require<CanvasGroup>().Interactable = false;

    public void back() => Shortcuts.OrNull()?.toggleEscapeMenu();

    public void backToGame() => Shortcuts.OrNull()?.returnToGame();

    public void controls() => Shortcuts.OrNull()?.toggleControls();

    public void customiseInputPressed() => Shortcuts.OrNull()?.toggleKeyBindings();

    public void roninjaListToggled() => Shortcuts.OrNull()?.roninjaListToggled();

    public void tourismListToggled() => Shortcuts.OrNull()?.tourismListToggled();

    /// <summary>
    /// Sets the flag instead of flipping it, so a second press leaves the page open; CloseSubScreen
    /// or setEnablerShouldShow closes it.
    /// </summary>
    public void achievementsPressed() => anim.SetBool(AchievementsFlag, true);

    public void soundPressed() => anim.SetBool(SoundFlag, true);

    public void cheatsPressed() => anim.SetBool(CheatsFlag, true);

    public void save() => Shortcuts.OrNull()?.forceSavePressed();

    public void clearPressed() => anim.SetBool(ClearWarningFlag, true);

    /// <summary>
    /// The warning is taken down before the save is cleared, as that call is also told to quit.
    /// </summary>
    public void clear()
    {
        anim.SetBool(ClearWarningFlag, false);
        Shortcuts.OrNull()?.clearSaveData(shouldQuit: true);
    }

    public void exitToMain()
    {
        // The round end is raised before the exit begins, and only in a networked game.
        if (ApplicationModel.IsNetworked)
            V77_GameSpecific.MPEvent_OnlineGame_RoundEnd(V77_GameSpecific.EMPRoundEndReason.Quit);
        Shortcuts.OrNull()?.exitToMain();
    }

    public void exitGame() => Shortcuts.OrNull()?.exitGame();

    public void cancelButtonPressed() => anim.SetBool(CancelWarningFlag, true);

    public void cancelMissionCanceled() => anim.SetBool(CancelWarningFlag, false);

    public void cancelMissionConfirmed()
    {
        cancelMissionCanceled();
        // GiveUp returns false when there is nothing to give up, as when no mission system has
        // registered; the menu then stays open with only the warning closed.
        if (MissionUnderWay.GiveUp())
            backToGame();
    }

    public void restartButtonPressed() => anim.SetBool(RestartWarningFlag, true);

    public void restartMissionCanceled() => anim.SetBool(RestartWarningFlag, false);

    public void restartMissionConfirmed()
    {
        restartMissionCanceled();
        // As with giving up, the game resumes only if a restart really took place.
        if (MissionUnderWay.Restart())
            backToGame();
    }

    protected override void OnCreate() => shared = this;
}
