using System.Text.Json;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Localisation;
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Content.Texts;

/// <summary>
/// Turns the files <c>Texts/Language/topic.json</c>, each a flat object from id to text, into the game's text
/// resources. Ids that begin with "ID" are the platform layer's. A language exists once it has a file. A language
/// written without spaces may keep the words its lines break between in <c>Texts/Language/words.txt</c>, one a line.
/// </summary>
public static class TextResources
{
    const string PlatformPrefix = "ID";
    const string WordsFile = "words.txt";

    public static IReadOnlyDictionary<string, string> English =>
        field ??= Read(ESupportedLanguages.English)
            .DistinctBy(text => text.Id)
            .ToDictionary(text => text.Id, text => text.Text);

    /// <summary>Every text of a language with the name of the file it stands in ("hud.json"), repeated ids included.</summary>
    public static IEnumerable<(string File, string Id, string Text)> Read(ESupportedLanguages language)
    {
        foreach (string resource in Files(language))
        {
            using var stream = typeof(TextResources).Assembly.GetManifestResourceStream(resource)!;
            using var topic = JsonDocument.Parse(stream);
            string file = resource[Prefix(language).Length..];
            foreach (var entry in topic.RootElement.EnumerateObject())
                yield return (file, entry.Name, entry.Value.GetString() ?? "");
        }
    }

    static string Prefix(ESupportedLanguages language) => $"Varno.Content.Texts.{language}.";

    [CatalogueEntries]
    static void AddTo(Catalogue catalogue)
    {
        foreach (var language in Enum.GetValues<ESupportedLanguages>().Where(language => Files(language).Any()))
        foreach (string folder in (string[])[k_strPlatformLayerLanguageResourceFolder, V77_GameSpecific.TextFolder])
        {
            var chunk = new Lazy<TextAsset>(() => Chunk(language, forPlatform: folder != V77_GameSpecific.TextFolder));
            catalogue.AddAsset(GenerateExpectedFilePathOfLanguageResourceFile(folder, language), () => chunk.Value);
        }
        foreach (var language in Enum.GetValues<ESupportedLanguages>())
        {
            string resource = Prefix(language) + WordsFile;
            if (typeof(TextResources).Assembly.GetManifestResourceInfo(resource) != null)
                catalogue.AddAsset(
                    GenerateExpectedFilePathOfLanguageResourceFile(WordListFolder, language),
                    () => WordList.Parse(ReadAll(resource))
                );
        }
    }

    static string ReadAll(string resource)
    {
        using var reader = new StreamReader(typeof(TextResources).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }

    static IEnumerable<string> Files(ESupportedLanguages language) =>
        typeof(TextResources)
            .Assembly.GetManifestResourceNames()
            .Where(name =>
                name.StartsWith(Prefix(language), StringComparison.Ordinal)
                && name.EndsWith(".json", StringComparison.Ordinal)
            )
            .Order(StringComparer.Ordinal);

    static TextAsset Chunk(ESupportedLanguages language, bool forPlatform)
    {
        var texts = Read(language)
            .Where(text => text.Id.StartsWith(PlatformPrefix, StringComparison.Ordinal) == forPlatform)
            .ToList();
        var chunk = new PLL_SerialisedTextIDToLanguageDictionaryChunk
        {
            m_strSupportedLanguageEnumAsString = language.ToString(),
            m_astrKeys_ChunkTextIDs = [.. texts.Select(text => text.Id)],
            m_astrValues_ChunkLanguageStrings = [.. texts.Select(text => text.Text)],
        };
        return new(SaveJson.Write(chunk));
    }
}
