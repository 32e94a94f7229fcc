using System.Text.RegularExpressions;
using Varno.Content.Texts;
using Varno.Desktop.UI;
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Dev.Checking;

/// <summary>
/// Every language folder says all that English says, in the same files, with the same markup: rich-text tags, glyph
/// tags such as &lt;quad class="action_use"&gt; and placeholders such as &lt;Player&gt; or {0}, which the game
/// fills in or draws and a translation must keep as they stand, in any order.
/// </summary>
public static partial class TextRules
{
    /// <summary>One text as it stands in the files: which file, which id, what it says.</summary>
    public readonly record struct Entry(string File, string Id, string Text);

    [CheckRule]
    static void EveryLanguageSaysWhatEnglishSays(Inspection inspection)
    {
        var english = TextResources.Read(ESupportedLanguages.English).Select(Of).ToList();
        foreach (var language in Enum.GetValues<ESupportedLanguages>().Where(language => language != default))
        {
            var texts = TextResources.Read(language).Select(Of).ToList();
            if (texts.Count > 0)
                foreach (var fault in Faults(english, texts))
                    inspection.Require(false, language, fault);
        }
    }

    [CheckRule]
    static void EveryFolderIsALanguage(Inspection inspection)
    {
        foreach (var folder in Directory.GetDirectories(Path.Combine(Repository.Root, "src", "Varno.Content", "Texts")))
            inspection.Require(
                Enum.TryParse<ESupportedLanguages>(Path.GetFileName(folder), ignoreCase: false, out _),
                $"Texts/{Path.GetFileName(folder)}",
                $"is not the name of a language: {string.Join(", ", Enum.GetNames<ESupportedLanguages>())}"
            );
    }

    [CheckRule]
    static void FontsDrawEveryCharacter(Inspection inspection)
    {
        var fonts = new SystemFonts();
        if (OperatingSystem.IsLinux())
            foreach (var family in fonts.Missing(["Inter", "Noto Sans CJK JP", "Noto Sans CJK SC", "DejaVu Sans"]))
                inspection.Require(false, family, "is not installed: scripts/prepare installs it");
        foreach (var language in Enum.GetValues<ESupportedLanguages>())
        foreach (
            var (codePoint, text) in TextResources
                .Read(language)
                .SelectMany(text => fonts.Lacking(text.Text, Tag(language)).Select(codePoint => (codePoint, text)))
                .DistinctBy(lacking => lacking.codePoint)
        )
            inspection.Require(
                false,
                language,
                $"{text.File}: {text.Id} has {char.ConvertFromUtf32(codePoint)} (U+{codePoint:X4}), which no font of ours draws"
            );
    }

    [CheckRule]
    static void AWordListHoldsTheWordsOfItsTexts(Inspection inspection)
    {
        foreach (var language in Enum.GetValues<ESupportedLanguages>())
        {
            var path = Path.Combine(Repository.Root, "src", "Varno.Content", "Texts", language.ToString(), "words.txt");
            if (File.Exists(path))
                foreach (
                    var fault in WordFaults(
                        File.ReadAllLines(path),
                        TextResources.Read(language).Select(text => text.Text)
                    )
                )
                    inspection.Require(false, language, $"words.txt: {fault}");
        }
    }

    /// <summary>
    /// What is wrong with the lines of a word list: a word must be two to eight ideographs, be listed once and stand in
    /// one of the language's texts, since the list is made from them.
    /// </summary>
    public static IEnumerable<string> WordFaults(IReadOnlyList<string> lines, IEnumerable<string> texts)
    {
        var all = string.Join('\n', texts);
        var seen = new HashSet<string>();
        for (var i = 0; i < lines.Count; i++)
        {
            var word = lines[i].Trim();
            if (word.Length == 0 || word[0] == '#')
                continue;
            if (
                word.Length is < 2 or > WordList.LongestWord
                || !word.All(letter => LineBreaking.IsIdeographic(letter) && char.IsLetter(letter))
            )
                yield return $"line {i + 1}: \"{word}\" is not a word of two to {WordList.LongestWord} ideographs";
            else if (!seen.Add(word))
                yield return $"line {i + 1}: \"{word}\" is listed twice";
            else if (!all.Contains(word, StringComparison.Ordinal))
                yield return $"line {i + 1}: \"{word}\" stands in none of the language's texts";
        }
    }

    /// <summary>What a translation lacks, has over, or says differently from English, one line each.</summary>
    public static IEnumerable<string> Faults(IReadOnlyList<Entry> english, IReadOnlyList<Entry> translation)
    {
        var theirs = translation.GroupBy(entry => entry.Id).ToDictionary(same => same.Key, same => same.ToList());
        var ours = english.DistinctBy(entry => entry.Id).ToDictionary(entry => entry.Id);
        foreach (var entry in english.DistinctBy(entry => entry.Id))
        {
            if (!theirs.TryGetValue(entry.Id, out var found))
            {
                yield return $"{entry.File} lacks {entry.Id}";
                continue;
            }
            var text = found[0];
            if (text.File != entry.File)
                yield return $"{entry.Id} is in {text.File}, not in {entry.File} as in English";
            if (text.Text.Length == 0 && entry.Text.Length > 0)
                yield return $"{text.File}: {entry.Id} is empty, and would show as its id";
            else if (Markup(text.Text) != Markup(entry.Text))
                yield return $"{text.File}: {entry.Id} has the markup {Show(text.Text)} where English has {Show(entry.Text)}";
        }
        foreach (var (id, found) in theirs)
        {
            if (!ours.ContainsKey(id))
                yield return $"{found[0].File}: {id} is not an English id";
            if (found.Count > 1)
                yield return $"{found[1].File}: {id} is given twice";
        }
    }

    static Entry Of((string File, string Id, string Text) text) => new(text.File, text.Id, text.Text);

    // Tags and placeholders, sorted, since a translation may need them in another order.
    static string Markup(string text) =>
        string.Join(" ", Tags().Matches(text).Select(tag => tag.Value).Order(StringComparer.Ordinal));

    static string Show(string text) => Markup(text) is { Length: > 0 } markup ? markup : "(none)";

    [GeneratedRegex(@"<[^<>]+>|\{[^{}]*\}")]
    private static partial Regex Tags();
}
