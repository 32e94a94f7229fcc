using Varno.Dev.Playing;
using Varno.Dev.Scripts;
using Varno.Game.Missions;
using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Tests.Platform;

/// <summary>The first minutes played in a translation, watching every label on screen for English or a raw id.</summary>
public sealed class LanguagePlayTests
{
    const int FramesBetweenLooks = 15;

    [Theory]
    [InlineData(ESupportedLanguages.Japanese)]
    [InlineData(ESupportedLanguages.German)]
    public void TheFirstMinutesPlayInTheLanguageWithNoEnglishOrRawIdOnScreen(ESupportedLanguages language)
    {
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        using var script = new ScriptRunner(language: language);
        script.Game.FrameRan += () =>
        {
            if (Clock.Frame % FramesBetweenLooks == 0)
                faults.UnionWith(ShownTexts.UntranslatedLabels());
        };

        script.RunFile("playtests/first-minutes.play");

        Assert.Equal(language, PLManager.Current.LocalisationManager.CurrentLanguage);
        Assert.Equal(39, MissionManager.activeMissionDetails!.missionId);
        Assert.Equal("", string.Join("\n", faults));
    }
}
