/*
 * Searches the game's source as text for string literals that name content, and reports those that
 * lead nowhere. Each rule passes its own pattern to Literals, which yields the file name and the
 * pattern's first group. The rule then looks that name up in the texts, the animators or the
 * object trees.
 */
using System.Text.RegularExpressions;
using Varno.Game.Platform.Localisation;

namespace Varno.Dev.Checking;

/// <summary>The names by which the rules reach into the content, read from their source, must all lead somewhere.</summary>
static partial class NameRules
{
    // The camera pans have no caller and no animation.
    static readonly string[] Unused = ["pan1", "pan2", "1"];

    /// <summary>
    /// Get hands back the id itself when it has no text. The pattern takes "V77_ABC" but passes
    /// over an interpolated string, or a literal followed by " +".
    /// </summary>
    [CheckRule]
    static void TextIdsHaveTexts(Inspection inspection)
    {
        inspection.Game.Restart().BootInto();
        var labelled = inspection
            .All<PLL_UITextLocaliser>()
            .Select(label => ((object)label, label.m_LocalisedStringID));
        foreach (var (where, id) in Literals(TextId()).Concat(labelled))
            inspection.Require(LocalizableStrings.Get(id) != id, where, $"{id} has no text");
    }

    [CheckRule]
    static void AnimatorParametersExist(Inspection inspection)
    {
        // Pooled over all animators: a name passes if any one has it, not necessarily the one the
        // call addresses.
        var known = inspection
            .All<Animator>()
            .SelectMany(animator => animator.Parameters)
            .Select(parameter => parameter.Name)
            .ToHashSet();
        foreach (var (where, name) in Literals(ParameterName()))
            inspection.Require(known.Contains(name), where, $"no animator has a parameter \"{name}\"");
    }

    [CheckRule]
    static void ChildPathsExist(Inspection inspection)
    {
        foreach (var (where, path) in Literals(RequiredPath()))
            inspection.Require(
                inspection.Objects.Exists(node => node.Find(path) != null),
                where,
                $"no object has a child \"{path}\""
            );
    }

    /// <summary>
    /// Matches line by line, so a call and its literal must share a line. Repeats within one file
    /// merge in Problems.
    /// </summary>
    static IEnumerable<(object Where, string Literal)> Literals(Regex pattern) =>
        from file in Directory.EnumerateFiles(
            Path.Combine(Repository.Root, "src", "Varno.Game"),
            "*.cs",
            SearchOption.AllDirectories
        )
        from line in File.ReadLines(file)
        where !line.TrimStart().StartsWith("//")
        from match in pattern.Matches(line)
        where !Unused.Contains(match.Groups[1].Value)
        select ((object)Path.GetFileName(file), match.Groups[1].Value);

    // An id that ends in an underscore is only the start of one.
    [GeneratedRegex("""(?<![$])"((?:V77|IDMSG|IDTITLE|ID)_[A-Z][A-Z0-9]\w*[A-Za-z0-9])"(?! \+)""")]
    private static partial Regex TextId();

    [GeneratedRegex(@"\.(?:SetBool|SetTrigger|SetFloat|SetInt|GetBool|ClearTrigger)\(""(\w+)""")]
    private static partial Regex ParameterName();

    /// <summary>
    /// The bracket must close right after the literal, so .At("a/b") gives a/b.
    /// </summary>
    [GeneratedRegex(@"\.At\(""([^""]+)""\)")]
    private static partial Regex RequiredPath();
}
