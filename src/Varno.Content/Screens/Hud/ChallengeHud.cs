using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions.Challenges;
using static Varno.Content.Screens.Kit.Ui;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Screens.Hud;

/// <summary>
/// A challenge's overlay: three, two, one and go in the middle of the screen, then the running time and one line per
/// judged metric in a banner at the top.
/// </summary>
public static class ChallengeHud
{
    const float Beat = 0.8f; // seconds between the numbers of the countdown
    const float GoShown = 0.7f; // seconds

    static readonly string[] Steps = ["Three", "Two", "One"];

    /// <summary>One beep a beat, and a higher one as the run begins.</summary>
    static readonly Sound Countdown = Synth.Effect(
        "ChallengeCountdown",
        0.3f,
        [
            Blip.Play(Synth.Hertz("A4"), 0.12f),
            Blip.Play(Synth.Hertz("A4"), 0.12f, Beat),
            Blip.Play(Synth.Hertz("A4"), 0.12f, 2 * Beat),
            Bell.Play(Synth.Hertz("D5"), 0.5f, 3 * Beat),
        ]
    );

    public static Template Canvas()
    {
        var canvas = new ScoreMetricCanvas { statTemplate = MetricLine(new(), 420, target: true) };
        ScoreMetricDisplay.metricSprites =
        [
            Icons.Clock,
            Icons.Skull,
            Icons.Crosshair,
            Icons.Flag,
            Icons.Diamond,
            Icons.Eye,
            Icons.Target,
        ];
        return Ui.Canvas("ScoreMetricCanvas", sortOrder: 5, Stats(canvas), CountdownGroup(canvas))
            .Fading()
            .With<HiddenUnderScreens>()
            .With(new Animator(Graph()), canvas);
    }

    static StateGraph Graph()
    {
        var counting = new Clip("Countdown", 3 * Beat)
            .Show("StatsGroup", (0, true))
            .Show("CountdownGroup", (0, true))
            .Show("CountdownGroup/Go", (0, false))
            .WithEndEvent(nameof(ScoreMetricCanvas.countDownFinishedCallBack));
        foreach (var (index, step) in Steps.Index())
            counting.Show($"CountdownGroup/{step}", (0, false), (index * Beat, true), ((index + 1) * Beat, false));
        var go = new Clip("Go", GoShown)
            .Show("StatsGroup", (0, true))
            .Show("CountdownGroup/Go", (0, true), (GoShown, false));
        var stats = new Clip("Stats", 0.1f).Show("StatsGroup", (0, true)).Show("CountdownGroup", (0, false));
        var hidden = new Clip("Hidden", 0.1f).Show("StatsGroup", (0, false)).Show("CountdownGroup", (0, false));
        return new StateGraph()
            .State("Hidden", hidden)
            .Triggered("countdown", counting)
            .State("Go", go)
            .Then("countdown", "Go")
            .Triggered("showJustStats", stats)
            .Then("Go", "showJustStats")
            .Triggered("hide", hidden);
    }

    static Template Stats(ScoreMetricCanvas canvas)
    {
        var timeTarget = new MedalTarget();
        canvas.timeTarget = timeTarget;
        var time = Chip(
                Icon(Icons.Clock, 40, Theme.Amber),
                Heading(Plain(ScoreMetricCanvas.NotStarted))
                    .FontSize(46)
                    .Wide(190)
                    .OneLine()
                    .Align(Anchor.Right)
                    .Named("TimeNumber")
                    .Out(out canvas.timeTextLabel),
                Unit(30, out canvas.timeUnitLabel),
                Target(timeTarget, 30)
            )
            .Named("TimeStat")
            .Pad((22, 8))
            .Gap(10);
        var lines = Column().Named("Stats_Layout").Gap(6);
        canvas.statParent = lines;
        return Column(time, lines)
            .Gap(8)
            .Named("StatsGroup")
            .Pin(Anchor.Top, 0, -24)
            .With<TopLane>()
            .With<MarkerShelter>()
            .Inactive();
    }

    /// <summary>
    /// The metric's icon, its name unless the line is narrow, and a value with a time's unit, on a chip of the kit;
    /// on the run's overlay also the medal played for.
    /// </summary>
    public static Template MetricLine(ScoreMetricDisplay display, float width, bool named = true, bool target = false)
    {
        var name = Strong().FontSize(24).OneLine();
        display.target = target ? new MedalTarget() : null;
        // A narrow line gives its name's room to the value, which would otherwise shrink a two-minute time away.
        var line = Chip([
                Icon(null, 30, Theme.Teal).Out(out Image icon),
                .. named ? new[] { name } : [],
                Spacer(),
                Heading().FontSize(30).OneLine().Out(out Label value),
                Unit(20, out display.unit),
                .. display.target == null ? [] : new[] { Target(display.target, 24) },
            ])
            .Named("Stat")
            .Pad((16, 6))
            .Gap(named ? 16 : 8)
            .Wide(width)
            .With(display);
        (display.scoreIcon, display.typeName, display.score) = (icon, named ? name.Require<Label>() : null, value);
        return line;
    }

    /// <summary>What a time's first field counts, small beside it; empty for every other metric.</summary>
    static Template Unit(float size, out Label? label)
    {
        var unit = Strong().FontSize(size).Colored(Theme.Muted).OneLine();
        label = unit.Require<Label>();
        return unit;
    }

    /// <summary>A medal in its colour and what it asks, after a hairline that sets it off from the run's value.</summary>
    static Template Target(MedalTarget target, float size)
    {
        target.colors = MissionScreens.MedalColors;
        return Row(
                Block(Theme.Hairline).Sized(2, size * 1.2f),
                Icon(Icons.Medal, size * 1.2f).Out(out target.medal),
                Strong().FontSize(size).OneLine().Out(out target.threshold)
            )
            .Named("Target")
            .Gap(8)
            .With(target);
    }

    /// <summary>As many as the most metrics a challenge judges.</summary>
    public const int MetricLines = 3;

    /// <summary>A medal with a tick beside it when it is won, and under it what it asks of every judged metric.</summary>
    /// <param name="under">A line under the medal, above its thresholds.</param>
    public static Template MedalColumn(
        ScoreMedalDisplay display,
        Template medal,
        float lineWidth,
        Template? under = null
    )
    {
        display.scoresToDisplay = [.. Enumerable.Range(0, MetricLines).Select(_ => new ScoreMetricDisplay())];
        var tick = Icon(Icons.Check, 26, Theme.Teal);
        display.medalImage = tick;
        return Column([
                Row(medal, tick).Gap(6),
                .. under == null ? [] : new[] { under },
                .. display.scoresToDisplay.Select(line => MetricLine(line, lineWidth, named: false)),
            ])
            .Gap(6)
            .With(display);
    }

    static Template CountdownGroup(ScoreMetricCanvas canvas)
    {
        var speaker = Speakers.Interface(Countdown);
        canvas.countDownAudio = speaker;
        var numbers = Steps.Select((step, index) => Big(Plain($"{Steps.Length - index}"), Theme.Cream).Named(step));
        return Group("CountdownGroup", [.. numbers, Big("V77_DLC1_UI_COUNTDOWN_GO", Theme.Teal).Named("Go")])
            .With(speaker)
            .Inactive();
    }

    static Template Big(Words text, Color color) =>
        Chip(Ui.Title(text).FontSize(150).Colored(color).OneLine().Centered())
            .Pad((48, 8))
            .Pin(Anchor.Center, 0, -150)
            .Inactive();
}
