/*
 * Checks which language the game speaks and what it then says: how the stored choice ranks against
 * the system's language, how a lookup falls back to English or to the id itself, and how numbers,
 * line breaks and key caps follow the language. A test opens a Playtest, sets Host.Language or the
 * SelectedLanguageKey preference, and only then calls BootInto, because the boot turns those
 * settings into a language. Results are read through static entry points such as
 * LocalizableStrings and Glyphs. As that state is shared, the test that plays two games disposes
 * of the first before it opens the second.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Texts;
using Varno.Dev.Playing;
using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using Varno.Game.Session.Start;
using Varno.Tests.Game.Session;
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
            // Groups with more than one member are flattened back to their texts, so a failure
            // prints the clashing entries themselves and not just a count.
            Assert.Empty(texts.GroupBy(text => text.Id).Where(same => same.Count() > 1).SelectMany(same => same));
            // An entry with an empty text counts as absent here, so a language has to give words
            // for an English id, not merely list it. Ids that English lacks are not reported by
            // this check.
            Assert.Empty(
                TextResources.English.Keys.Except(texts.Where(text => text.Text != "").Select(text => text.Id))
            );
        }
        Assert.Contains(ESupportedLanguages.English, AvailableLanguages);
    }

    /// <summary>
    /// A null stored value leaves the preference unset, so the system decides: "fr-CA" gives
    /// "Retour". Stored 0 beats the same system with "Back", and stored 1 beats "en" with "Retour".
    /// "nl" and the stored 99 have no texts and both end in English.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", null, "Retour")]
    [InlineData("fr-CA", 0, "Back")]
    [InlineData("en", 1, "Retour")]
    [InlineData("nl", null, "Back")]
    [InlineData("fr", 99, "Back")]
    public void TheStoredLanguageBeatsTheSystemsAndOneWithoutTextsGivesEnglish(string system, int? stored, string back)
    {
        using var game = new Playtest();
        Host.Language = system;
        if (stored is { } language)
            Prefs.Set(SelectedLanguageKey, language);

        game.BootInto();

        Assert.Equal(back, LocalizableStrings.Get("ID_BACK"));
        // An id that no language knows comes back unchanged, so a lookup has something to show
        // even after the English fallback fails.
        Assert.Equal("V77_NO_SUCH_TEXT", LocalizableStrings.Get("V77_NO_SUCH_TEXT"));
    }

    /// <summary>
    /// Percent takes a value that is already a percentage: 57.3333 with "0.##" gives 57.33, not
    /// 5733. German and French put a no-break space before the sign and Brazilian Portuguese does
    /// not; French also groups thousands with one. "N2" pads 1234.5 to two decimals.
    /// </summary>
    [Theory]
    [InlineData(ESupportedLanguages.English, "12,500", "57.33%", "1,234.50")]
    [InlineData(ESupportedLanguages.German, "12.500", "57,33\u00a0%", "1.234,50")]
    [InlineData(ESupportedLanguages.French, "12\u00a0500", "57,33\u00a0%", "1\u00a0234,50")]
    [InlineData(ESupportedLanguages.Spanish_Mex, "12,500", "57.33%", "1,234.50")]
    [InlineData(ESupportedLanguages.Portuguese_Br, "12.500", "57,33%", "1.234,50")]
    public void NumbersAreWrittenAsTheLanguageWritesThem(
        ESupportedLanguages language,
        string grouped,
        string percent,
        string decimals
    )
    {
        using var game = new Playtest();
        Prefs.Set(SelectedLanguageKey, (int)language);
        game.BootInto();

        Assert.Equal(grouped, LocalizableStrings.Grouped(12500));
        Assert.Equal(percent, LocalizableStrings.Percent(57.3333, "0.##"));
        Assert.Equal(decimals, LocalizableStrings.Number(1234.5, "N2"));
    }

    [Fact]
    public void ChineseLinesBreakBetweenTheWordsOfItsListAndOtherLanguagesHaveNone()
    {
        using var game = new Playtest();
        Prefs.Set(SelectedLanguageKey, (int)ESupportedLanguages.Chinese_Simp);
        game.BootInto();
        const string Sentence = "你去找警察吧";

        // The bar marks where a line ends. Four characters fit on a line, as the Japanese case
        // below shows, but a break there would split the word 警察, so the Chinese word list moves
        // the break one character forward.
        Assert.Equal("你去找|警察吧", Engine.UI.UiLayoutTests.Lines(Sentence));

        // Switches the language of the running game, so the same sentence is laid out again
        // without the Chinese word list and breaks after the fourth character.
        PLManager.Current.LocalisationManager.InitialiseForLanguageWithFallbackTo(
            ESupportedLanguages.Japanese,
            ESupportedLanguages.English
        );
        Assert.Equal("你去找警|察吧", Engine.UI.UiLayoutTests.Lines(Sentence));
    }

    [Fact]
    public void ChoosingALanguageChangesLabelsAndFallsBackToEnglishGameTexts()
    {
        using var game = WithPlatformTextsOnly().BootInto();
        var screen = Ui.Canvas("Screen", 0, Ui.Text("ID_OK"), Ui.Text("ID_OK"))
            .With<LanguageSelectionScreen>()
            .Instantiate();
        game.RunFrames(1);
        // One label is hidden before the switch, to show that inactive labels are rewritten too
        // and do not keep the old language until they are next shown.
        screen.Children[1].SetActive(false);

        screen.Add(new LanguageSelectionButton { language = Unwritten }).Callback_ButtonPressed();

        Assert.All(
            screen.GetAllInChildren<Label>(includeInactive: true),
            label => Assert.Equal("D'accord", label.Text)
        );
        Assert.Equal((int)Unwritten, Prefs.GetInt(SelectedLanguageKey));
        Assert.True(game.HasLogged($"V77_Strings has no {Unwritten} texts"));
        // Game texts are the English ids that do not start with "ID". The chosen language has none
        // of its own, so they are filled in from English. The platform chunk adds just one more to
        // the count, because its two ID_OK entries share an id.
        int gameTexts = TextResources.English.Keys.Count(id => !id.StartsWith("ID"));
        Assert.Equal(1 + gameTexts, (int)PLManager.Current.LocalisationManager.GetLocalisedStringCount());
    }

    [Fact]
    public void ChoosingALanguageRedrawsTheKeyCapsOfEveryPromptAndHint()
    {
        using var game = new Playtest().AtMainMenu();
        // Taken before the switch, so the last assertion looks at a text that was already on
        // screen in English and had to be redrawn.
        var confirm = PLManager.Current.UIButtonHelpBar!.m_ConfirmText;
        Assert.Equal(("SPACE", "ESC"), (Legend(Glyphs.Of(Key.Space)), Legend(Glyphs.Of("action_pause"))));

        game.Click("Language").Click("Deutsch").RunFrames(2);

        Assert.Equal(("LEERTASTE", "ESC"), (Legend(Glyphs.Of(Key.Space)), Legend(Glyphs.Of("action_pause"))));
        Assert.Equal("STRG R", Legend(Glyphs.Of(Key.RightControl)));
        // A key and the action bound to it yield the same sprite object, not two equal ones, and
        // this still holds after the caps were redrawn.
        Assert.Same(Glyphs.Of(Key.Escape), Glyphs.Of("action_pause"));
        Assert.Contains(
            "EINGABE",
            confirm.GlyphsIn(confirm.UiRect.Rect).ToArray().Select(shown => Legend(shown.Sprite))
        );
    }

    /// <summary>
    /// Compares two ways to the same menu: booting in German, and booting in the default language
    /// and then choosing Deutsch. A label that keeps its old words after the switch shows up as a
    /// difference.
    /// </summary>
    [Fact]
    public void AMainMenuSwitchedToALanguageSaysWhatOneStartedInItSays()
    {
        Dictionary<string, string> started;
        using (var fresh = new Playtest())
        {
            Prefs.Set(SelectedLanguageKey, (int)ESupportedLanguages.German);
            // This game opens the language screen and leaves it again, so that both games have
            // visited that screen before their labels are collected.
            fresh.AtMainMenu().Click("Sprache").Tap(Key.Escape).RunFrames(2);
            started = Labels();
        }
        using var game = new Playtest().AtMainMenu().Click("Language").Click("Deutsch").RunFrames(2);

        var switched = Labels();

        // Only labels of the freshly started menu are looked up. One whose path is absent after
        // the switch yields null, which differs from its text and is therefore reported as stale.
        var stale = started
            .Where(label => switched.GetValueOrDefault(label.Key) != label.Value)
            .Select(label => $"{label.Key}: \"{switched.GetValueOrDefault(label.Key)}\" for \"{label.Value}\"")
            .ToList();
        Assert.Empty(stale);
    }

    /// <summary>
    /// Objects can share a path, so each label's index within its path is added to the key: two
    /// labels at "Menu/Text" become "Menu/Text 0" and "Menu/Text 1". Without it ToDictionary would
    /// throw on the second.
    /// </summary>
    static Dictionary<string, string> Labels() =>
        Stage
            .FindAll<Label>(includeInactive: true)
            .GroupBy(label => label.Object.Path)
            .SelectMany(same => same.Select((label, index) => (Path: $"{same.Key} {index}", label.Text)))
            .ToDictionary(label => label.Path, label => label.Text);

    [Fact]
    public void EveryKeysCapSaysAWordOrAMarkInTheLanguageAndIsAsWideAsItsLegend()
    {
        using var game = new Playtest();
        Prefs.Set(SelectedLanguageKey, (int)ESupportedLanguages.Japanese);
        game.BootInto();

        // Keys whose cap has no captioned layer are left out, which is why the null-forgiving
        // operator on Legend holds for the rest.
        var legends = Enum.GetValues<Key>()
            .Where(key => key != Key.None && Glyphs.Of(key).Layers.Any(layer => layer.Caption != null))
            .ToDictionary(key => key, key => Legend(Glyphs.Of(key))!);

        // A legend containing "KEY_" would be a text id that was shown because its lookup found
        // nothing.
        Assert.DoesNotContain(legends, cap => cap.Value.Contains("KEY_"));
        Assert.Equal(
            ["スペース", "テンキー5", "テンキー.", "マウス4", "F12", "Q", "7", "!"],
            [
                legends[Key.Space],
                legends[Key.Keypad5],
                legends[Key.KeypadPeriod],
                legends[Key.Mouse3],
                legends[Key.F12],
                legends[Key.Q],
                legends[Key.Digit7],
                legends[Key.Exclaim],
            ]
        );
        Assert.True(Glyphs.Of(Key.Space).Size.X > Glyphs.Of(Key.Tab).Size.X + 20);
    }

    /// <summary>
    /// Gives null for no sprite and for one without a caption. SingleOrDefault throws if two layers
    /// carry captions, so callers also rely on a cap having one legend at most.
    /// </summary>
    static string? Legend(Sprite? cap) => cap?.Layers.Select(layer => layer.Caption).OfType<string>().SingleOrDefault();

    /// <summary>
    /// The region does not select a variant: "es-MX" gives Spanish and not Spanish_Mex, and both
    /// Chinese scripts give Chinese_Simp. "ZH_tw" shows that letter case and an underscore
    /// separator do not matter. An unsupported or empty name gives English.
    /// </summary>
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

    /// <summary>
    /// With "French" the platform chunk is accepted and, being added first, keeps "Plateforme" for
    /// the shared id. With "french" it is refused whole, so the later chunk's "Jeu" is found and
    /// ID_OK comes back as its own id.
    /// </summary>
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
        // Two ids but one text. The chunk is refused as a whole, so even ID_BACK, which does have
        // a partner, stays unknown.
        var uneven = new PLL_SerialisedTextIDToLanguageDictionaryChunk
        {
            m_strSupportedLanguageEnumAsString = "French",
            m_astrKeys_ChunkTextIDs = ["ID_BACK", "ID_OK"],
            m_astrValues_ChunkLanguageStrings = ["Retour"],
        };
        // The uneven chunk is refused with the same language message, hence the expectation that
        // names French twice. In the "French" rows both expectations are the same text.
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
        // Three are ID_OK, V77_SHARED and V77_EMPTY: an id with an empty text is counted although
        // its lookup returns the id. With "french" only V77_SHARED is left.
        Assert.Equal(chunkLanguage == "French" ? 3u : 1u, table.GetLocalisedStringCount());
    }

    /// <summary>A language that no folder of ours writes, so that it can be given a platform chunk alone.</summary>
    const ESupportedLanguages Unwritten = (ESupportedLanguages)99;

    /// <summary>
    /// Returns the game before it boots, so the caller can boot it with the extra asset in place.
    /// An enum value without a name prints as its number, so both the asset's path and the chunk's
    /// language must say "99" to match.
    /// </summary>
    static Playtest WithPlatformTextsOnly()
    {
        var game = new Playtest();
        const string chunk = """
            {"m_strSupportedLanguageEnumAsString":"99","m_astrKeys_ChunkTextIDs":["ID_OK","ID_OK"],
             "m_astrValues_ChunkLanguageStrings":["D'accord","Oui"]}
            """;
        Catalogue.Current.AddAsset($"PL_Strings/{Unwritten}", () => new TextAsset(chunk));
        return game;
    }
}
