/*
 * Writes a preferences file by hand, restarts the game on it and compares the settings it comes up
 * with. The static volume and cheat properties and the current language show what was read, and a
 * copy with an added suffix shows whether the file was set aside. The file must be written before
 * the restart, because that is when it is read.
 */
using Varno.Dev.Playing;
using Varno.Game.Platform;
using Varno.Game.Platform.Service;
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Tests.Platform;

/// <summary>A preferences file edited by hand, or damaged, keeps whatever the game can read of it.</summary>
public sealed class PreferenceFileTests
{
    const string Music = "nb.volume.music";
    const string Effects = "nb.volume.soundfx";
    const float DefaultMusic = 0.7f;

    /// <summary>
    /// Numbers count whether bare or quoted, and are held to 0 to 1: "1e30" gives 1 and -1 gives 0.
    /// "NaN" gives the default without setting the file aside, but an object, an array or broken
    /// JSON does set it aside.
    /// </summary>
    [Theory]
    [InlineData($$"""{"{{Music}}":0.25,"{{Effects}}":"0.5"}""", 0.25f, 0.5f, false)]
    [InlineData($$"""{"{{Music}}":"NaN","{{Effects}}":"0.5"}""", DefaultMusic, 0.5f, false)]
    [InlineData($$"""{"{{Music}}":"1e30","{{Effects}}":-1}""", 1, 0, false)]
    [InlineData($$"""{"{{Music}}":{"deep":1},"{{Effects}}":"0.5","SelectedLanguage":null}""", DefaultMusic, 0.5f, true)]
    [InlineData($$"""{"{{Music}}":[0.25],"{{Effects}}":true}""", DefaultMusic, 1, true)]
    [InlineData($$"""{"{{Effects}}":"0.5",""", DefaultMusic, 1, true)]
    [InlineData("[0.25]", DefaultMusic, 1, true)]
    public void EveryValueThatCanBeReadIsKeptAndAFileThatCannotIsSetAside(
        string file,
        float music,
        float effects,
        bool setAside
    )
    {
        using var game = new Playtest();
        File.WriteAllText(PreferencesPath(game), file);

        game.Restart();

        Assert.Equal((music, effects), (Nimbrook.GameMusicVolume, Nimbrook.GameSoundFxVolume));
        string kept = PreferencesPath(game) + ".unread-1";
        Assert.Equal(setAside, File.Exists(kept));
        if (setAside)
            Assert.Equal(file, File.ReadAllText(kept));
    }

    [Fact]
    public void AChangeAfterADamagedValueKeepsTheOthers()
    {
        using var game = new Playtest();
        // The damaged value stands between two good ones, so reading has to go on past it to find
        // the cheat mode.
        File.WriteAllText(
            PreferencesPath(game),
            $$"""{"{{Effects}}":"0.5","{{Music}}":{},"{{LocalNimbrookService.CheatModeKey}}":true}"""
        );
        game.Restart();

        Nimbrook.GameMusicVolume = 0.3f;
        // This second restart reads what the volume change wrote, which must include the values
        // that were not touched.
        game.Restart().BootInto();

        Assert.Equal((0.3f, 0.5f), (Nimbrook.GameMusicVolume, Nimbrook.GameSoundFxVolume));
        Assert.True(Nimbrook.CheatMode);
    }

    [Theory]
    [InlineData("999")]
    [InlineData("-1")]
    [InlineData("French")]
    public void ALanguageThatIsNoneOfTheGamesFallsBackToEnglish(string language)
    {
        using var game = new Playtest();
        File.WriteAllText(PreferencesPath(game), $$"""{"SelectedLanguage":"{{language}}"}""");

        game.Restart().BootInto();

        Assert.Equal(ESupportedLanguages.English, PLManager.Current.LocalisationManager.CurrentLanguage);
    }

    static string PreferencesPath(Playtest game) => Path.Combine(game.DataFolder, Prefs.FileName);
}
