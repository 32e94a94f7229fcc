/*
 * Builds the escape menu: a first page with the commands and the progress panel, and a set of
 * further pages paired with animator flags. One EscapeMenuButtonInterface supplies the handlers
 * for the buttons and receives the finished animator, through which the flags switch the pages.
 * The drastic commands are split in two: the button on the first page calls one handler, and the
 * warning's accept button calls another. A warning's texts come from its command, so "RESTART"
 * gives PAUSE_RESTART_TITLE, PAUSE_RESTART_MESSAGE and PAUSE_RESTART_ACCEPT.
 */
using Varno.Content.Input;
using Varno.Content.Player.Dress;
using Varno.Content.Screens.Kit;
using Varno.Content.Screens.Options;
using Varno.Game.Cheats;
using Varno.Game.Missions.Progress;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.Session.Volumes;
using Varno.Game.Session.Widgets;
using static Varno.Content.Screens.Kit.Ui;
using static Varno.Game.Session.Pause.EscapeMenuButtonInterface;

namespace Varno.Content.Screens.Pause;

/// <summary>The escape menu: its commands beside the player's progress, and the pages that open from them.</summary>
public static class EscapeMenuScreen
{
    const int SortOrder = 500;
    const float SkinsPadding = 6; // px round the skins, on their panel

    public static Template Build(CheatCodes cheats)
    {
        var menu = new EscapeMenuButtonInterface();
        var volumes = new MultiplayerAudioController();
        // Shared by three builders: the panel on the first page fills its counts, and the pages
        // for grades and sights fill its two lists.
        var progress = new AchievementsMenu();
        // Kept in a variable because it is used twice: it stands among the first page's commands,
        // and it is also paired with MissionFlag below, so it can be shown or hidden apart from
        // the page.
        var mission = MissionButtons(menu);
        var firstPage = FirstPage(menu, mission, ProgressPanel.Build(progress, menu));
        (string, Template Page)[] pages =
        [
            (RoninjaListFlag, ProgressPanel.Grades(progress, menu.back)),
            (TourismListFlag, ProgressPanel.Sights(progress, menu.back)),
            (AchievementsFlag, ProgressPanel.Achievements(menu.back)),
            (SoundFlag, SoundPanel.Build(volumes, menu.back)),
            (ControlsFlag, ControlsPage.Build(menu.controls, menu.customiseInputPressed).AsPage(menu.back)),
            (KeyBindingsFlag, KeyBindingsPage.Build(menu.customiseInputPressed).AsPage(menu.back)),
            (CheatsFlag, CheatScreens.Page(cheats, menu.back)),
            (RestartWarningFlag, Warning("RESTART", menu.restartMissionConfirmed, menu.restartMissionCanceled)),
            (CancelWarningFlag, Warning("ABANDON", menu.cancelMissionConfirmed, menu.cancelMissionCanceled)),
            (ClearWarningFlag, Warning("ERASE", menu.clear, menu.back)),
        ];
        // The first page starts inactive, so the component that refers to it is put on the canvas
        // and not on the page.
        menu.parentEnabler = new ChildCanvasEnabler { childTransform = firstPage };
        // Out follows Showing, so that the menu receives the animator with the flags for the
        // mission buttons and the pages already in it.
        return Canvas("EscapeMenu", SortOrder, firstPage.Inactive())
            .Child(pages.Select(each => each.Page))
            .Fading()
            .Showing([(MissionFlag, mission), .. pages])
            .Out(out menu.anim)
            .With(menu.parentEnabler, menu, volumes);
    }

    /// <summary>Asks the question of one of the menu's drastic commands.</summary>
    public static Template Warning(string command, Action accepted, Action declined) =>
        Menus.Warning(
            $"PAUSE_{command}_TITLE",
            $"PAUSE_{command}_MESSAGE",
            $"PAUSE_{command}_ACCEPT",
            accepted,
            declined
        );

    static Template FirstPage(EscapeMenuButtonInterface menu, Template mission, Template progress)
    {
        // Read once, while the menu is built. In a match there are no buttons to save or to see
        // achievements, and the exit and quit buttons change their words but keep their handlers.
        var isMatch = ApplicationModel.IsNetworked;
        var commands = Column(MenuButton("PAUSE_RESUME", menu.backToGame).First(), mission)
            .Child(
                isMatch
                    ? []
                    : [MenuButton("PAUSE_SAVE", menu.save), MenuButton("ACHIEVEMENTS_TITLE", menu.achievementsPressed)]
            )
            .Child(
                MenuButton("PAUSE_CONTROLS", menu.controls),
                MenuButton("MENU_SOUND", menu.soundPressed),
                CheatScreens.OnlyInCheatMode(MenuButton("PAUSE_CHEATS", menu.cheatsPressed)),
                MenuButton(isMatch ? "PAUSE_LEAVE" : "PAUSE_EXIT", menu.exitToMain),
                MenuButton(isMatch ? "MENU_QUIT" : "PAUSE_QUIT", menu.exitGame)
            );
        // The skins stand on a panel of their own, since the dimmed HUD lies beneath them.
        var skins = Panel(SkinCarousels.All()).Pad(SkinsPadding);
        var body = Row(commands.Gap(8).Wide(640).Wrapping().Cascade(), Column(progress, skins).Grow())
            .Gap(64)
            .Align(Anchor.TopLeft);
        // The first page and most of the others share menu.back, so that handler has to tell which
        // page is open. The warnings for restarting and abandoning have cancel handlers of their
        // own.
        return Page(isMatch ? "PAUSE_MATCH_TITLE" : "PAUSE_TITLE", body).Named("FirstPage").AsPage(menu.back);
    }

    /// <summary>
    /// These handlers open the way to a warning; the confirmed ones are bound to the warnings'
    /// accept buttons.
    /// </summary>
    static Template MissionButtons(EscapeMenuButtonInterface menu) =>
        Column(
                MenuButton("PAUSE_RESTART", menu.restartButtonPressed),
                MenuButton("PAUSE_ABANDON", menu.cancelButtonPressed)
            )
            .Gap(8);
}
