using Varno.Content.Screens.Kit;
using Varno.Content.Sounds.Music;
using Varno.Game.Missions.Ending;
using Varno.Game.Session.Widgets;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Story;

/// <summary>
/// The end of the story: letterbox bars close in while the camera rises off the cathedral over the city, the screen
/// settles to navy, and the credits roll up between the bars for as long as the closing music plays.
/// </summary>
public static class EndCredits
{
    const int SortOrder = 140; // over the HUD and the fade, under the menus
    const string Screen = "EndAnimCanvas";

    // Seconds from "endPlay".
    public const float CityShotSeconds = 14;
    const float CoverSeconds = 3;
    const float TrackDelay = 0.5f;
    const float LastCardSeconds = 7;
    const float FadeSeconds = 1.2f;
    static float TrackStart => CityShotSeconds + TrackDelay;
    static float RollEnd => TrackStart + Cues.CreditsSeconds;
    public static float Length => RollEnd + LastCardSeconds;

    // Reference pixels.
    const float ScreenHeight = 1080;
    const float BarHeight = 120;
    const float RowHeight = 56;
    const float HeadingHeight = 90;
    const float TitleHeight = 200;
    const float SectionGap = 110;
    const float RollWidth = 1100;

    /// <summary>Who made what, each heading over its lines: text ids, or plain text that is no id.</summary>
    static readonly (string Heading, string[] Lines)[] Sections =
    [
        ("CREDITS_MADE_BY", ["CREDITS_TEAM"]),
        ("CREDITS_DESIGN", ["CREDITS_TEAM"]),
        ("CREDITS_CITY", ["CREDITS_TEAM"]),
        ("CREDITS_PEOPLE", ["CREDITS_TEAM"]),
        ("CREDITS_MUSIC", ["CREDITS_TEAM"]),
        ("CREDITS_WORDS", ["CREDITS_TEAM"]),
        ("CREDITS_CAST", [.. CastLines()]),
        ("CREDITS_PLAYTESTING", ["CREDITS_TEAM", "CREDITS_PLAYERS"]),
    ];

    public static Template Build()
    {
        var animation = Group("EndAnimation", Backing(), Roll(), LastCard(), Bars())
            .Fading()
            .With(new Animator(Graph()), new EndAnimCallbacks());
        var screen = Group(Screen, animation).With(new EndAnimCanvas());
        return Canvas("EndAnimCanvasWrapper", SortOrder, screen)
            .With(new ChildCanvasEnabler { childTransform = screen });
    }

    static IEnumerable<string> CastLines() =>
        new[]
        {
            StoryCast.Tycho,
            StoryCast.NuBaba,
            StoryCast.Reza,
            StoryCast.Sasha,
            StoryCast.Bart,
            StoryCast.Tiffany,
            StoryCast.Wing,
            StoryCast.Wallace,
            StoryCast.Marie,
            StoryCast.Brovanti,
        }.Select(member => $"V77_SPEAKERNAME_{member.id}");

    static float RollHeight =>
        TitleHeight
        + Sections.Sum(section => SectionGap + HeadingHeight + section.Lines.Length * RowHeight)
        + SectionGap
        + TitleHeight;

    static StateGraph Graph() =>
        new StateGraph()
            .State("Idle", Idle())
            .State("EndPlay", Play())
            .Go("Idle", "EndPlay", 0, When.Trigger("endPlay"));

    static Clip Idle() => new Clip("Idle", 0.01f).Key("", (CanvasGroup group) => group.Alpha, (0, 0));

    static Clip Play()
    {
        // The roll rises from behind the bottom bar as soon as the flight is covered, so the screen is never an empty field.
        var rollFrom = new Vector2(0, -ScreenHeight / 2 - RollHeight / 2 + BarHeight);
        var rollTo = new Vector2(0, ScreenHeight / 2 + RollHeight / 2);
        return new Clip("EndPlay", Length)
            .Key("", (CanvasGroup group) => group.Alpha, (0, 1))
            .Key("Bars/TopBar", (UiRect bar) => bar.Shift, (0, new(0, BarHeight)), (2, Vector2.Zero))
            .Key("Bars/BottomBar", (UiRect bar) => bar.Shift, (0, new(0, -BarHeight)), (2, Vector2.Zero))
            .Key(
                "Backing",
                (CanvasGroup group) => group.Alpha,
                (0, 0),
                (CityShotSeconds - CoverSeconds, 0),
                (CityShotSeconds, 1)
            )
            .Show("Roll", (0, false), (CityShotSeconds, true))
            // At one pace: eased, it stood almost still for its first seconds, an empty field after the flight.
            .Eased(Ease.Linear)
            .Key("Roll", (UiRect roll) => roll.Shift, (CityShotSeconds, rollFrom), (RollEnd, rollTo))
            .Eased(Ease.Smooth)
            .Key(
                "LastCard",
                (CanvasGroup group) => group.Alpha,
                (0, 0),
                (RollEnd - FadeSeconds, 0),
                (RollEnd, 1),
                (Length - FadeSeconds, 1),
                (Length, 0)
            )
            .WithEvent(0, nameof(EndAnimCallbacks.startCinematicCamera))
            .WithEvent(CityShotSeconds, nameof(EndAnimCallbacks.creditsTextStarted))
            .WithEvent(TrackStart, nameof(EndAnimCallbacks.startEndTrack))
            .WithEvent(RollEnd, nameof(EndAnimCallbacks.startAmbientMusic))
            .WithEndEvent(nameof(EndAnimCallbacks.endSequenceFinished));
    }

    static Template Backing() => Block(Theme.Navy).Fill().Fading(shown: false).Named("Backing");

    static Template Bars() =>
        Group(
            "Bars",
            Block(Theme.Ink).Across(Anchor.Top).Tall(BarHeight).Named("TopBar"),
            Block(Theme.Ink).Across(Anchor.Bottom).Tall(BarHeight).Named("BottomBar")
        );

    static Template Roll()
    {
        var rows = new List<Template> { Title("CREDITS_TITLE").FontSize(120).Centered().Tall(TitleHeight) };
        foreach (var (heading, lines) in Sections)
        {
            rows.Add(Space(SectionGap));
            // Each row is as tall as one line, so a long translation shrinks rather than wrap over its neighbour.
            rows.Add(Caption(heading).Colored(Theme.Amber).FontSize(34).Centered().OneLine().Tall(HeadingHeight));
            rows.AddRange(lines.Select(line => Heading(line).FontSize(40).Centered().OneLine().Tall(RowHeight)));
        }
        rows.Add(Space(SectionGap));
        rows.Add(Text("CREDITS_CLOSING").FontSize(36).Colored(Theme.Muted).Centered().Tall(TitleHeight));
        return Column(rows).Gap(0).Wide(RollWidth).Tall(RollHeight).Pin(Anchor.Center).Named("Roll").Inactive();
    }

    static Template LastCard() =>
        Column(
                Title("CREDITS_THANKS").FontSize(72).Centered(),
                Text("CREDITS_THANKS_LINE").Colored(Theme.Cream).Centered()
            )
            .Gap(16)
            .Pin(Anchor.Center)
            .Wide(RollWidth)
            .Fading(shown: false)
            .Named("LastCard");
}
