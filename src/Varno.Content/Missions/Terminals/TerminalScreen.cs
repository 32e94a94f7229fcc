/*
 * Lays out the screen on which a terminal's missions are listed, read and accepted, and wires it
 * to the game's scripts. Build makes a TerminalCanvas, and the helpers create widgets while
 * storing references to them in that canvas, its list item and its details panel. Those script
 * objects must therefore exist before the widgets that fill them. Details is also used by the
 * street agent's offer, so its layout has to suit both screens.
 */
using Varno.Content.Screens.Hud;
using Varno.Content.Screens.Kit;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Terminals;
using static Varno.Content.Screens.Kit.ListPages;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Missions.Terminals;

/// <summary>The list of a terminal's missions.</summary>
public static class TerminalScreen
{
    public static Template Build()
    {
        // The row template and an empty details panel are made first; the panel's fields are
        // filled when Details runs in the ListPages.Build call below.
        var screen = new TerminalCanvas { MissionListItemTemplate = MissionRow(), detailsPanel = new() };
        var done = Chip(Caption("TERMINAL_JOBS_DONE"), Heading().Out(out screen.progress));
        var empty = Column(Icon(Icons.Terminal, 120, Theme.Muted), Text("TERMINAL_EMPTY").Centered())
            .Pad(80)
            .Centered();
        var accept = PrimaryButton("TERMINAL_ACCEPT", screen.acceptMissionPressed, Icons.Play)
            .Centered()
            .Out(out screen.acceptButton);
        var warning = Menus.Warning(
            "TERMINAL_BUSY_TITLE",
            "TERMINAL_BUSY",
            "TERMINAL_ABANDON",
            screen.confirmChangeLossPressed,
            screen.Back
        );
        var canvas = ListPages.Build(
            screen,
            "TerminalWrapper",
            default,
            done,
            Column(Details(screen.detailsPanel), empty),
            accept,
            warning
        );
        // The login starts inactive and is handed to the screen through loginGroup, as the note
        // for an empty list is through emptyNote.
        var login = Login().Inactive();
        (screen.emptyNote, screen.loginGroup) = (empty, login);
        // Child gives back the group it was called on, so the path to the title starts from
        // InterfaceGroup and not from the login. Renaming either part in the shared list page
        // breaks these lookups.
        canvas.Part("InterfaceGroup").Child(login).Part("Header/Title").Out(out screen.location);
        return canvas;
    }

    static Template MissionRow()
    {
        // The summary must be created here, because the figures and the name below are stored into
        // its fields, and storing through a null summary would throw.
        var item = new MissionListItem { summary = new() };
        var done = Icon(Icons.Check, 34, Theme.Teal);
        item.completed = done;
        var pay = Row(
                Figure(Icons.Coin, Theme.Amber, 24, out item.summary.yen),
                Figure(Icons.Star, Theme.Teal, 24, out item.summary.reputation)
            )
            .Gap(24);
        return Entry(
                item,
                Markers.ObjectiveBadge(56).Out(out item.icon),
                Column(Strong().FontSize(30).OneLine().Out(out item.summary.missionName), pay).Gap(2).Grow(),
                Awards(Row(), grade => MissionScreens.GradeDisc(grade, 36)).Gap(8).Out(out item.awards),
                RowMedals(item),
                done
            )
            .With(item.summary);
    }

    /// <summary>A challenge's medals, lit when held, and the medals it asks for before it opens.</summary>
    const float RowMedalSize = 36;
    const float UnheldMedal = 0.2f; // opacity

    static Template RowMedals(MissionListItem item)
    {
        // The spread makes the displays once and keeps them, so the ones the item holds are the
        // same ones RowMedal wires up.
        item.medalDisplays = [.. MissionScreens.MedalColors.Select(_ => new ScoreMedalDisplay())];
        // Zip is lazy, so RowMedal has not run yet. It runs when the medals are spread into the
        // row below; going through this sequence a second time would make new icons and point the
        // displays at those instead.
        var medals = item.medalDisplays.Zip(MissionScreens.MedalColors, RowMedal);
        var asks = Row(Icon(Icons.Lock, 24, Theme.Muted), Strong().FontSize(24).Out(out Label needed))
            .Gap(4)
            .Named("MedalsNeeded");
        item.medalRequirementText = needed;
        // Starts hidden, with the requirement and the medals in one group, so that a row for an
        // ordinary mission need not show either.
        var group = Row([asks, .. medals]).Gap(8).Inactive();
        item.challengeGroup = group;
        item.medalRequirementGroup = asks;
        return group;
    }

    static Template RowMedal(ScoreMedalDisplay display, Color color)
    {
        // The bright icon lies exactly over a copy of itself at 0.2 opacity. The display refers
        // only to the bright one, so hiding it leaves the faint medal in place.
        var lit = Icon(Icons.Medal, RowMedalSize, color).Pin(Anchor.Center);
        display.medalImage = lit;
        return Icon(Icons.Medal, RowMedalSize, color.WithAlpha(UnheldMedal)).Child(lit).With(display);
    }

    /// <summary>
    /// Fills the panel it is given and returns the widgets with both the panel and its summary
    /// attached. The caller makes the panel and keeps it; this method replaces its summary.
    /// </summary>
    internal static Template Details(TerminalMissionDetailsPanel panel)
    {
        panel.summary = new();
        // A pattern for one objective's row, held by the panel and not placed in the layout, where
        // the objectives column starts empty.
        panel.mainObjectiveTemplate = Row(Markers.ObjectiveBadge(32), Text().FontSize(26).Grow());
        var objectives = Column().Gap(8).Pad((4, 0));
        var briefing = Column(Caption("TERMINAL_OBJECTIVES"), objectives).Gap(16);
        // The whole block is handed over, caption included, so hiding the group leaves no heading
        // above an empty list.
        panel.objectivesGroup = briefing;
        return Column(
                Row(
                    Icon(null, 96, Color.White).Out(out panel.missionImage),
                    Heading().Out(out panel.summary.missionName).Grow()
                ),
                Text().FontSize(26).Out(out panel.missionDescriptionText),
                MissionScreens.Pay(panel.summary, 34),
                briefing,
                Medals(panel),
                Awards(
                        Row(),
                        grade =>
                            Row(MissionScreens.GradeDisc(grade, 40), Strong(MissionScreens.GradeName(grade))).Gap(10)
                    )
                    .Gap(36)
                    .Pad((4, 12))
                    .Out(out panel.awards)
            )
            .Gap(16)
            .With(panel, panel.summary);
    }

    /// <summary>Each medal with what it asks of every judged metric, and the best run so far.</summary>
    static Template Medals(TerminalMissionDetailsPanel panel)
    {
        // ToArray matters: the panel and the row below must share the same displays, and a lazy
        // query would make fresh ones each time it was read.
        var columns = MissionScreens.MedalColors.Select(_ => new ScoreMedalDisplay()).ToArray();
        panel.medalDisplays = columns;
        var row = Row(
                columns.Zip(
                    MissionScreens.MedalColors,
                    (display, color) => ChallengeHud.MedalColumn(display, Icon(Icons.Medal, 44, color), 230)
                )
            )
            .Gap(20);
        panel.bestLines = [.. Enumerable.Range(0, ChallengeHud.MetricLines).Select(_ => new ScoreMetricDisplay())];
        var best = Column([
                Caption("TERMINAL_BEST"),
                .. panel.bestLines.Select(line => ChallengeHud.MetricLine(line, 380)),
            ])
            .Gap(6);
        // This group sits inside the challenge group, which starts inactive, so the best run shows
        // only when both are on.
        panel.bestGroup = best;
        var group = Column(Caption("TERMINAL_MEDALS"), row, best).Gap(12).Inactive();
        panel.challengeGroup = group;
        return group;
    }

    /// <summary>
    /// Adds the three grade awards to the holder, in the fixed order 0 ninja, 1 ronin, 2 roninja.
    /// The callback decides how a grade looks, which lets the list show bare discs while the
    /// details add the grade's name. The awards script goes on the holder itself, so callers can
    /// take it from what is returned.
    /// </summary>
    static Template Awards(Template holder, Func<int, Template> grade)
    {
        var awards = new MissionAwards();
        return holder
            .With(awards)
            .Child(
                grade(0).Fading().Out(out awards.ninjaItem),
                grade(1).Fading().Out(out awards.roninItem),
                grade(2).Fading().Out(out awards.roninjaItem)
            );
    }

    static Template Login()
    {
        var login = new TerminalLoginAnimation();
        var welcome = Heading("TERMINAL_WELCOME").Colored(Theme.Teal).Centered().Enter(0, -12);
        login.welcome = welcome;
        // The fixed heights of the two input lines and of the welcome's column keep the form the
        // same size while the text is missing or the welcome is not yet shown.
        var form = Panel(
            Header("TERMINAL_LOGIN", Icon(Icons.Terminal, 52, Theme.Teal)),
            Caption("TERMINAL_USER"),
            Inset(Strong().Tall(38).Out(out login.userName)),
            Caption("TERMINAL_PASSWORD"),
            Inset(Strong().Tall(38).Out(out login.password)),
            Column(welcome).Tall(70).Centered()
        );
        // The backdrop comes first so that it lies behind the form, and it fills the group to
        // cover the list beneath.
        return Group("LoginGroup", Block(Theme.Dusk).Fill(), form.Wide(720)).With(login);
    }
}
