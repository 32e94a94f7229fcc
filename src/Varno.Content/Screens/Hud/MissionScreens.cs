/*
 * Builds the template trees for the cards that open and close a mission: job accepted, success and
 * failure. While building, each method writes references to the labels, buttons and groups into a
 * game-side object, so the tree and the object that drives it are tied together here. Accepted
 * makes its own MissionAcceptedScreen, while Success and Failed fill the MissionUpdate handed in,
 * which MissionHud shares with the objective line and pop-up. Each card is returned hidden, and
 * Result, Pay and Grade hold the layout that the cards have in common.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Screens;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Hud;

/// <summary>The cards with which a mission begins and ends.</summary>
public static class MissionScreens
{
    /// <summary>
    /// A grade is known by its position here: Accepted takes 0 and 1 by number, and GradeDisc and
    /// GradeName index straight into the array, so reordering changes what they show and an index
    /// outside 0 to 2 throws. Id is the text of the heading and also the stem of the explanation's
    /// id.
    /// </summary>
    static readonly (string Id, Sprite Picture, Color Color)[] Grades =
    [
        ("HUD_GRADE_NINJA", Icons.Eye, Theme.Teal),
        ("HUD_GRADE_RONIN", Icons.Skull, Theme.Red),
        ("HUD_GRADE_RONINJA", Icons.Star, Theme.Amber),
    ];

    /// <summary>Bronze, silver and gold.</summary>
    public static readonly Color[] MedalColors = [Color.Hex(0xD08A4E), Color.Hex(0xD5DEE8), Theme.Amber];

    /// <summary>
    /// Only the Ninja and Ronin rows are offered here; the third grade appears on the success page
    /// alone.
    /// </summary>
    public static Template Accepted()
    {
        // The summary has to exist before the card is built, because the Out calls below and Pay
        // write labels into its fields.
        var screen = new MissionAcceptedScreen { summary = new() };
        var (ninja, ronin) = (Grade(0, 44), Grade(1, 44));
        // The accepted sound plays on enable and the card starts inactive, so showing the card is
        // also what sounds it.
        var card = Panel(
                Caption("HUD_MISSION_ACCEPTED"),
                Heading().Out(out screen.summary.missionName),
                Text().FontSize(26).Out(out screen.description),
                Divider(),
                ninja,
                ronin,
                Pay(screen.summary, 34),
                PrimaryButton("HUD_GET_TO_WORK", screen.continuePressed)
                    .Centered()
                    .Set<Selectable>(button => button.Navigable = false)
            )
            .Gap(16)
            .Wide(580)
            .Pin(Anchor.BottomRight, -Theme.ScreenMargin, MissionHud.AboveTheWeapon)
            .Fading()
            .Enter(60, 0)
            .With(
                screen.summary,
                Speakers.Interface(HudSounds.Accepted).PlayingOnEnable(),
                new KeepsUnderTheLane { lowest = Theme.ScreenMargin },
                // The talk with which a job begins stepped over its left edge and hid its name.
                new MarkerShelter { staysSolid = true }
            );
        (screen.card, screen.ninjaOffer, screen.roninOffer) = (card.Inactive(), ninja, ronin);
        // The screen component goes on the group, which stays active, and only the card inside is
        // hidden. Put on the card, it would be switched off together with it.
        return Group("MissionAccepted", card).With(screen);
    }

    /// <summary>
    /// Fills update.success as it builds, so it has to run before anything reads that view.
    /// </summary>
    public static Template Success(MissionUpdate update)
    {
        // The view and update.success are one object, so whatever is bound to the view below is
        // also reached through the update.
        var view = update.success = new()
        {
            summary = new(),
            successSource = Speakers.Interface(),
            gradeSounds = HudSounds.Grades,
            medalSounds = HudSounds.Medals,
        };
        // One row for each entry of Grades, in the same order, so that view.grades[1] is the Ronin
        // row. They enter half a second late, after the banner and the panel have begun to move.
        Template[] grades = [.. Grades.Select((_, index) => Inset(Grade(index, 76)).Enter(0, -20, delay: 0.5f))];
        var medals = Medals(view);
        (view.grades, view.medalsGroup) = ([.. grades], medals);
        // The title is left at its default and bound to view.title instead, unlike the fixed one
        // of the failed page. Going back raises the same event as the continue button, so both
        // leave the page alike.
        return Result(
                "MissionSuccess",
                default,
                Theme.Teal,
                [
                    Heading().Centered().Out(out view.summary.missionName),
                    Pay(view.summary, 52),
                    .. grades,
                    medals,
                    ButtonRow(
                        PrimaryButton("HUD_CONTINUE", update.missionCompleteScreenPassed, Icons.Play),
                        Button("HUD_REPLAY", update.restartCompletedMissionPressed, Icons.Refresh)
                    ),
                ]
            )
            .Out(out view.title)
            .AsPage(update.missionCompleteScreenPassed)
            .With(view, view.summary, view.successSource)
            .Inactive();
    }

    /// <summary>
    /// The three medals, lit and ticked when this run won them, dimmed and labelled when only an earlier run did, each
    /// with its thresholds, and the run's own scores below.
    /// </summary>
    static Template Medals(MissionSuccessView view)
    {
        // The lists here are made into arrays because they are walked more than once. A lazy
        // Select would make new icons on each walk, and the view would hold the canvas groups of
        // icons that are not on the page. Position i means the same medal in all of them, 0 being
        // bronze.
        Template[] medals = [.. MedalColors.Select(color => Icon(Icons.Medal, 96, color).Fading())];
        view.medals = [.. medals.Select(medal => medal.Require<CanvasGroup>())];
        view.medalDisplays = [.. medals.Select(_ => new ScoreMedalDisplay())];
        view.scoreLines = [.. Enumerable.Range(0, ChallengeHud.MetricLines).Select(_ => new ScoreMetricDisplay())];
        Template[] wonBefore = [.. medals.Select(_ => Caption("HUD_MEDAL_WON_BEFORE").Centered().Fading())];
        view.wonBefore = [.. wonBefore.Select(label => label.Require<CanvasGroup>())];
        // Joins display, icon and "won before" label by their index, which relies on the three
        // arrays having equal length.
        var columns = view
            .medalDisplays.Index()
            .Select(each => ChallengeHud.MedalColumn(each.Item, medals[each.Index], 250, wonBefore[each.Index]));
        return Column(
                Row(columns).Gap(30).Centered(),
                Caption("HUD_THIS_RUN").Centered(),
                Row(view.scoreLines.Select(line => ChallengeHud.MetricLine(line, 280))).Gap(16).Centered(),
                Strong().Colored(Theme.Amber).Centered().Out(out view.verdict)
            )
            .Gap(12);
    }

    /// <summary>
    /// With no back action, the page offers two ways out, retry and give up, each raising its own
    /// event on the update.
    /// </summary>
    public static Template Failed(MissionUpdate update)
    {
        // Kept in a variable because the update needs the button itself as well as its place in
        // the row.
        var giveUp = Button("HUD_GIVE_UP", update.missionFailedScreenPassedCancel, Icons.Cross);
        var screen = Result(
                "MissionFailed",
                "HUD_MISSION_FAILED",
                Theme.Red,
                Heading().Centered().Out(out update.failedName),
                Inset(Text().Centered().Out(out update.failedReason)),
                ButtonRow(PrimaryButton("HUD_RETRY", update.missionFailedScreenPassedRetry, Icons.Refresh), giveUp)
            )
            .AsPage(back: null)
            .With(Speakers.Interface(HudSounds.Failed).PlayingOnEnable());
        (update.failedScreen, update.giveUpButton) = (screen, giveUp);
        return screen.Inactive();
    }

    /// <summary>A big title between two strokes of a colour.</summary>
    public static Template Banner(Words title, Color color) =>
        Row(Slash(66).Colored(color), Ui.Title(title).OneLine(), Slash(66).Colored(color))
            .Gap(24)
            .Centered()
            .Enter(0, 30);

    /// <param name="index">Ninja, Ronin or Roninja.</param>
    public static Template GradeDisc(int index, float size) =>
        Markers.Disc(Grades[index].Picture, Grades[index].Color, size);

    public static string GradeName(int index) => Grades[index].Id;

    /// <summary>
    /// The banner stands above the panel, and the panel follows it in a tenth of a second later.
    /// </summary>
    static Template Result(string name, Words title, Color color, params IEnumerable<Template> content) =>
        Group(
            name,
            Scrim(),
            Column(Banner(title, color), Panel(content).Gap(24).Enter(0, -36, delay: 0.1f)).Gap(28).Wide(920)
        );

    /// <summary>
    /// Overwrites the summary's yen and reputation labels, so a summary can serve only one such
    /// row.
    /// </summary>
    public static Template Pay(MissionSummary summary, float size) =>
        Row(
            Sum("HUD_YEN", Icons.Coin, Theme.Amber, size, out summary.yen),
            Sum("HUD_REPUTATION_EARNED", Icons.Star, Theme.Teal, size, out summary.reputation)
        );

    /// <summary>
    /// Everything scales with the size of the figure: at 52 the icon is 44.2 and the padding 20.8,
    /// at 34 they are 28.9 and 13.6.
    /// </summary>
    static Template Sum(Words caption, Sprite picture, Color color, float size, out Label amount) =>
        Inset(
                Caption(caption).Colored(color).Centered(),
                Row(Icon(picture, size * 0.85f, color), Heading().FontSize(size).Out(out amount)).Gap(10).Centered()
            )
            .Gap(4)
            .Pad(size * 0.4f)
            .Grow();

    static Template Grade(int index, float size)
    {
        // Index 1 gives "HUD_GRADE_RONIN" for the heading and "HUD_GRADE_RONIN_HOW" for the note,
        // so a new grade needs both texts.
        var id = GradeName(index);
        return Row(GradeDisc(index, size), Column(Heading(id).FontSize(size * 0.55f), Note($"{id}_HOW")).Gap(0).Grow());
    }
}
