/*
 * Holds one language's table, filled chunk by chunk and read by id. PL_LocalisationManager makes a
 * new one for each language it initialises, adds the platform layer's chunk first and further
 * folders after it.
 */
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Game.Platform.Localisation;

/// <summary>All the texts of one language, by id.</summary>
public sealed class PLL_TextIDToLanguageDictionary(ESupportedLanguages language)
{
    readonly Dictionary<string, string> m_dicTextIDToLanguageString = [];

    public ESupportedLanguages GetLanguage() => language;

    public string GetLanguageName() => language.ToString();

    public uint GetLocalisedStringCount() => (uint)m_dicTextIDToLanguageString.Count;

    /// <summary>
    /// A missing text and an empty one both give the id back, so a gap shows up on screen as its
    /// id.
    /// </summary>
    public string GetLanguageStringFromID(string id) =>
        m_dicTextIDToLanguageString.GetValueOrDefault(id) is { Length: > 0 } text ? text : id;

    /// <summary>The first text of an id wins. The chunk must be in <paramref name="expected"/>, by default this table's language.</summary>
    public void AddNewChunkToLanguageDictionary(
        PLL_SerialisedTextIDToLanguageDictionaryChunk chunk,
        ESupportedLanguages? expected = null
    )
    {
        // A caller passes another language when a folder lacks this one: English texts can then
        // fill gaps in a German table, which still reports German.
        expected ??= language;
        // Validation also compares the array lengths, since Zip would silently drop the unpaired
        // tail of the longer one.
        if (!chunk.Validate(expected.Value))
        {
            Log.Error(
                $"{nameof(PLL_TextIDToLanguageDictionary)}.{nameof(AddNewChunkToLanguageDictionary)} - attempting to add an "
                    + $"invalid {nameof(PLL_SerialisedTextIDToLanguageDictionaryChunk)}, please check the source file. "
                    + $"Chunk language is {chunk.m_strSupportedLanguageEnumAsString}, expected is {expected}"
            );
            return;
        }
        // Because earlier chunks win, a later folder can't override a platform layer text, not
        // even one that is empty.
        foreach (var (id, text) in chunk.m_astrKeys_ChunkTextIDs.Zip(chunk.m_astrValues_ChunkLanguageStrings))
            m_dicTextIDToLanguageString.TryAdd(id, text);
    }
}
