/*
 * Runs play scripts in a chosen language and inspects the text that results. One test samples the
 * labels during a long script, one compares the screen areas of two widgets, and one formats times
 * directly. The script runner sets up the game with its language and owns it, so it is created
 * first and disposed at the end.
 */
using Varno.Dev.Playing;
using Varno.Dev.Scripts;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Tests.Platform;

/// <summary>The first minutes played in a translation, watching every label on screen for English or a raw id.</summary>
public sealed class LanguagePlayTests
{
    /// <summary>
    /// Looking through the labels every 15 frames instead of on each one saves work; a text shown
    /// for less time may be missed.
    /// </summary>
    const int FramesBetweenLooks = 15;

    [Theory]
    [InlineData(ESupportedLanguages.Japanese)]
    [InlineData(ESupportedLanguages.German)]
    public void TheFirstMinutesPlayInTheLanguageWithNoEnglishOrRawIdOnScreen(ESupportedLanguages language)
    {
        // A set, so a label that stays up over many looks is reported once, and sorted, so the
        // failure text has the same order each time.
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        using var script = new ScriptRunner(language: language);
        script.Game.FrameRan += () =>
        {
            if (Clock.Frame % FramesBetweenLooks == 0)
                faults.UnionWith(ShownTexts.UntranslatedLabels());
        };

        script.RunFile("playtests/first-minutes.play");

        Assert.Equal(language, PLManager.Current.LocalisationManager.CurrentLanguage);
        // Proves that the script got as far as this mission. One that stopped early would have
        // shown few labels and so few faults.
        Assert.Equal(39, MissionManager.activeMissionDetails!.missionId);
        // Joined into one text and compared with an empty one, so that a failure prints the labels
        // themselves.
        Assert.Equal("", string.Join("\n", faults));
    }

    [Theory]
    [InlineData(ESupportedLanguages.Spanish)]
    [InlineData(ESupportedLanguages.Italian)]
    public void ACastleTerminalsLongTitleStaysClearOfItsJobsCount(ESupportedLanguages language)
    {
        using var script = new ScriptRunner(language: language);
        script.Run("start DLC_01_Challenge\ncall TerminalCanvas.shared.showTerminal 10 false\nwait 1");

        var terminal = TerminalCanvas.shared!;
        var title = terminal.interfaceGroup.Object.At("Header/Title");
        // Checks that the title has its text before measuring; the overlap test says little about
        // a label not yet filled in.
        Assert.StartsWith("Terminal", title.Require<Label>().Text);
        Assert.False(OnScreen(title).Overlaps(OnScreen(terminal.progress.Object.Parent!)));
    }

    /// <summary>A minute and a half reads as such, its hundredths after the language's own decimal mark.</summary>
    [Theory]
    [InlineData(ESupportedLanguages.English, "01:31.00 min", "09.50 s")]
    [InlineData(ESupportedLanguages.German, "01:31,00 min", "09,50 s")]
    [InlineData(ESupportedLanguages.Russian, "01:31,00 мин", "09,50 с")]
    [InlineData(ESupportedLanguages.Japanese, "01:31.00 分", "09.50 秒")]
    public void AChallengeTimeReadsWithTheLanguagesDecimalMarkAndUnit(
        ESupportedLanguages language,
        string minuteAndAHalf,
        string underTen
    )
    {
        using var script = new ScriptRunner(language: language);
        // The challenge is started before any time is formatted.
        script.Run("start DLC_01_Challenge");

        // 91 seconds is one minute and 31, so the minutes form is used. 9.5 stays under a minute
        // and is shown in seconds alone, padded to two digits.
        Assert.Equal(
            (minuteAndAHalf, underTen),
            (
                ScoreMetricDisplay.ValueText(ScoreMetricType.time, 91),
                ScoreMetricDisplay.ValueText(ScoreMetricType.time, 9.5f)
            )
        );
    }

    /// <summary>
    /// Takes two opposite corners from the widget's own space to the screen, so that widgets with
    /// different parents can be compared.
    /// </summary>
    static Rect OnScreen(SceneObject widget)
    {
        var rect = widget.Require<UiRect>();
        return Rect.Between(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
    }
}
