namespace Varno.Game.Platform.Localisation;

/// <summary>The content of one text resource: ids and their texts, side by side.</summary>
public sealed class PLL_SerialisedTextIDToLanguageDictionaryChunk
{
    public string m_strSupportedLanguageEnumAsString = "";
    public string[] m_astrKeys_ChunkTextIDs = [];
    public string[] m_astrValues_ChunkLanguageStrings = [];

    public bool Validate(PL_LocalisationManager.ESupportedLanguages expected) =>
        m_strSupportedLanguageEnumAsString == expected.ToString()
        && m_astrKeys_ChunkTextIDs.Length == m_astrValues_ChunkLanguageStrings.Length;
}
