using Varno.Content.Screens.Kit;
using Varno.Content.Texts;
using Varno.Dev.Playing;
using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using Varno.Game.Session.Start;
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Tests.Platform;

public sealed class LocalisationTests
{
    [Fact]
    public void EveryLanguageGivesEachEnglishIdOneText()
    {
        using var game = new Playtest();
        foreach (var language in AvailableLanguages)
        {
            var texts = TextResources.Read(language).ToList();
            Assert.Empty(texts.GroupBy(text => text.Id).Where(same => same.Count() > 1).SelectMany(same => same));
            Assert.Empty(
                TextResources.English.Keys.Except(texts.Where(text => text.Text != "").Select(text => text.Id))
            );
        }
        Assert.Contains(ESupportedLanguages.English, AvailableLanguages);
    }

    [Theory]
    [InlineData("fr-CA", null, "D'accord")]
    [InlineData("fr-CA", 0, "OK")]
    [InlineData("en", 1, "D'accord")]
    [InlineData("ja", null, "OK")]
    [InlineData("fr", 99, "OK")]
    public void TheStoredLanguageBeatsTheSystemsAndOneWithoutTextsGivesEnglish(string system, int? stored, string ok)
    {
        using var game = WithFrenchPlatformTexts();
        Host.Language = system;
        if (stored is { } language)
            Prefs.Set(SelectedLanguageKey, language);

        game.BootInto();

        Assert.Equal(ok, LocalizableStrings.Get("ID_OK"));
        Assert.Equal("V77_NO_SUCH_TEXT", LocalizableStrings.Get("V77_NO_SUCH_TEXT"));
    }

    [Fact]
    public void ChoosingALanguageChangesLabelsAndFallsBackToEnglishGameTexts()
    {
        using var game = WithFrenchPlatformTexts().BootInto();
        var screen = Ui.Canvas("Screen", 0, Ui.Text("ID_OK"), Ui.Text("ID_OK"))
            .With<LanguageSelectionScreen>()
            .Instantiate();
        game.RunFrames(1);
        screen.Children[1].SetActive(false);

        screen.Add(new LanguageSelectionButton { language = ESupportedLanguages.French }).Callback_ButtonPressed();

        Assert.All(
            screen.GetAllInChildren<Label>(includeInactive: true),
            label => Assert.Equal("D'accord", label.Text)
        );
        Assert.Equal(1, Prefs.GetInt(SelectedLanguageKey));
        Assert.True(game.HasLogged("V77_Strings has no French texts"));
        int gameTexts = TextResources.English.Keys.Count(id => !id.StartsWith("ID"));
        Assert.Equal(1 + gameTexts, (int)PLManager.Current.LocalisationManager.GetLocalisedStringCount());
    }

    [Theory]
    [InlineData("fr-CA", ESupportedLanguages.French)]
    [InlineData("de-AT", ESupportedLanguages.German)]
    [InlineData("it", ESupportedLanguages.Italian)]
    [InlineData("ja-JP", ESupportedLanguages.Japanese)]
    [InlineData("pt-PT", ESupportedLanguages.Portuguese_Br)]
    [InlineData("ru-RU", ESupportedLanguages.Russian)]
    [InlineData("es-MX", ESupportedLanguages.Spanish)]
    [InlineData("zh-Hans-CN", ESupportedLanguages.Chinese_Simp)]
    [InlineData("zh-Hant-TW", ESupportedLanguages.Chinese_Simp)]
    [InlineData("ZH_tw", ESupportedLanguages.Chinese_Simp)]
    [InlineData("nl-NL", ESupportedLanguages.English)]
    [InlineData("", ESupportedLanguages.English)]
    public void TheSystemsLanguageIsOneOfOurs(string system, ESupportedLanguages language)
    {
        using var game = new Playtest();
        Host.Language = system;
        Assert.Equal(language, GetSystemLanguage());
    }

    [Theory]
    [InlineData("French", "ID_OK", "D'accord")]
    [InlineData("french", "ID_OK", "ID_OK")]
    [InlineData("French", "ID_BACK", "ID_BACK")]
    [InlineData("French", "V77_SHARED", "Plateforme")]
    [InlineData("french", "V77_SHARED", "Jeu")]
    [InlineData("French", "V77_EMPTY", "V77_EMPTY")]
    public void AChunkMustNameItsLanguageExactlyAndTheFirstNonEmptyTextOfAnIdWins(
        string chunkLanguage,
        string id,
        string text
    )
    {
        var table = new PLL_TextIDToLanguageDictionary(ESupportedLanguages.French);
        var platform = new PLL_SerialisedTextIDToLanguageDictionaryChunk
        {
            m_strSupportedLanguageEnumAsString = chunkLanguage,
            m_astrKeys_ChunkTextIDs = ["ID_OK", "V77_SHARED", "ID_OK", "V77_EMPTY"],
            m_astrValues_ChunkLanguageStrings = ["D'accord", "Plateforme", "Oui", ""],
        };
        var game = new PLL_SerialisedTextIDToLanguageDictionaryChunk
        {
            m_strSupportedLanguageEnumAsString = "French",
            m_astrKeys_ChunkTextIDs = ["V77_SHARED"],
            m_astrValues_ChunkLanguageStrings = ["Jeu"],
        };
        var uneven = new PLL_SerialisedTextIDToLanguageDictionaryChunk
        {
            m_strSupportedLanguageEnumAsString = "French",
            m_astrKeys_ChunkTextIDs = ["ID_BACK", "ID_OK"],
            m_astrValues_ChunkLanguageStrings = ["Retour"],
        };
        using (
            new Playtest()
                .ExpectError("Chunk language is French, expected is French")
                .ExpectError($"Chunk language is {chunkLanguage}, expected is French")
        )
        {
            table.AddNewChunkToLanguageDictionary(platform);
            table.AddNewChunkToLanguageDictionary(game);
            table.AddNewChunkToLanguageDictionary(uneven);
        }
        Assert.Equal(text, table.GetLanguageStringFromID(id));
        Assert.Equal(chunkLanguage == "French" ? 3u : 1u, table.GetLocalisedStringCount());
    }

    static Playtest WithFrenchPlatformTexts()
    {
        var game = new Playtest();
        const string chunk = """
            {"m_strSupportedLanguageEnumAsString":"French","m_astrKeys_ChunkTextIDs":["ID_OK","ID_OK"],
             "m_astrValues_ChunkLanguageStrings":["D'accord","Oui"]}
            """;
        Catalogue.Current.AddAsset("PL_Strings/French", () => new TextAsset(chunk));
        return game;
    }
}
