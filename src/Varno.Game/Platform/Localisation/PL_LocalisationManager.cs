using Varno.Game.Platform.Frame;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Localisation;

/// <summary>Chooses the language at start-up and turns text ids into its texts.</summary>
public sealed class PL_LocalisationManager : SingletonBehaviour<PL_LocalisationManager>
{
    /// <summary>The number is the stored preference; the name is that of the language's text resources.</summary>
    public enum ESupportedLanguages
    {
        English,
        French,
        Italian,
        German,
        Spanish,
        Spanish_Mex,
        Portuguese_Br,
        Russian,
        Japanese,
        Chinese_Simp,
    }

    public const string k_strPlatformLayerLanguageResourceFolder = "PL_Strings";
    public const string SelectedLanguageKey = "SelectedLanguage";

    /// <summary>Where a language written without spaces keeps the words its lines break between.</summary>
    public const string WordListFolder = "Words";

    PLL_TextIDToLanguageDictionary m_cTextIDToStringDictionary = new(ESupportedLanguages.English);

    public ESupportedLanguages CurrentLanguage => m_cTextIDToStringDictionary.GetLanguage();

    /// <summary>The languages to offer the player: those whose texts exist.</summary>
    public static IEnumerable<ESupportedLanguages> AvailableLanguages =>
        Enum.GetValues<ESupportedLanguages>()
            .Where(language =>
                FolderContainsLanguageResourceFilefForLanguage(k_strPlatformLayerLanguageResourceFolder, language)
            );

    public static string GenerateExpectedFilePathOfLanguageResourceFile(string folder, ESupportedLanguages language) =>
        $"{folder}/{language}";

    public static bool FolderContainsLanguageResourceFilefForLanguage(string folder, ESupportedLanguages language) =>
        Assets.Load<TextAsset>(GenerateExpectedFilePathOfLanguageResourceFile(folder, language)) is not null;

    public static ESupportedLanguages GetSystemLanguage() => Platform_GetSystemLanguage();

    /// <summary>
    /// The system's language among ours: any Portuguese is Brazil's, any Chinese, Traditional too, the Simplified, and
    /// any Spanish that of Spain, since Mexico's is only ever chosen by the player.
    /// </summary>
    public static ESupportedLanguages Platform_GetSystemLanguage() =>
        Host.Language.Split('-', '_')[0].ToLowerInvariant() switch
        {
            "fr" => ESupportedLanguages.French,
            "de" => ESupportedLanguages.German,
            "it" => ESupportedLanguages.Italian,
            "ja" => ESupportedLanguages.Japanese,
            "pt" => ESupportedLanguages.Portuguese_Br,
            "ru" => ESupportedLanguages.Russian,
            "es" => ESupportedLanguages.Spanish,
            "zh" => ESupportedLanguages.Chinese_Simp,
            _ => ESupportedLanguages.English,
        };

    /// <summary>The language's IETF tag, by which the fonts choose how to draw its characters.</summary>
    public static string Tag(ESupportedLanguages language) =>
        language switch
        {
            ESupportedLanguages.French => "fr",
            ESupportedLanguages.Italian => "it",
            ESupportedLanguages.German => "de",
            ESupportedLanguages.Spanish => "es-ES",
            ESupportedLanguages.Spanish_Mex => "es-MX",
            ESupportedLanguages.Portuguese_Br => "pt-BR",
            ESupportedLanguages.Russian => "ru",
            ESupportedLanguages.Japanese => "ja",
            ESupportedLanguages.Chinese_Simp => "zh-Hans",
            _ => "en",
        };

    /// <summary>An id without a text gives the id itself.</summary>
    public string GetLocalisedStringForStringID(string id) => m_cTextIDToStringDictionary.GetLanguageStringFromID(id);

    public uint GetLocalisedStringCount() => m_cTextIDToStringDictionary.GetLocalisedStringCount();

    /// <summary>Starts a new table with the platform layer's texts only; the game adds its own again afterwards.</summary>
    public void InitialiseForLanguageWithFallbackTo(ESupportedLanguages language, ESupportedLanguages fallback)
    {
        if (!FolderContainsLanguageResourceFilefForLanguage(k_strPlatformLayerLanguageResourceFolder, language))
        {
            Log.Warning(
                $"<color=red>Localisation Text Resource Not Found:</color> System language is <color=yellow>{language}</color> defaulting to <color=yellow>{fallback}</color>"
            );
            language = fallback;
        }
        m_cTextIDToStringDictionary = new(language);
        Typeface.Language = Tag(language);
        LineBreaking.Words =
            Assets.Load<WordList>(GenerateExpectedFilePathOfLanguageResourceFile(WordListFolder, language))
            ?? WordList.None;
        LoadAdditionalLanguageResourceFileFromFolder(k_strPlatformLayerLanguageResourceFolder);
    }

    public void LoadAdditionalLanguageResourceFileFromFolder(string folder)
    {
        var language = CurrentLanguage;
        if (!FolderContainsLanguageResourceFilefForLanguage(folder, language))
        {
            Log.Warning($"{folder} has no {language} texts; using the English ones");
            language = ESupportedLanguages.English;
        }
        string json = Assets.Load<TextAsset>(GenerateExpectedFilePathOfLanguageResourceFile(folder, language))!.Text;
        var chunk = SaveJson.Read<PLL_SerialisedTextIDToLanguageDictionaryChunk>(json);
        m_cTextIDToStringDictionary.AddNewChunkToLanguageDictionary(chunk, language);
    }

    protected override void OnSingletonCreated() => PL_UpdateFirst.Event_OnPreStart += ChooseLanguage;

    void ChooseLanguage()
    {
        PL_UpdateFirst.Event_OnPreStart -= ChooseLanguage;
        var language = (ESupportedLanguages)Prefs.GetInt(SelectedLanguageKey, (int)GetSystemLanguage());
        InitialiseForLanguageWithFallbackTo(language, ESupportedLanguages.English);
    }
}
