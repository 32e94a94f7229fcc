using Varno.Dev.Playing;
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Dev.Scripts;

/// <summary>
/// How `scripts/dev play` runs its script: in the window or not, following it, recording what is heard, in which
/// language.
/// </summary>
public sealed record PlayOptions(
    bool InWindow = false,
    bool Follows = false,
    string? Sound = null,
    ESupportedLanguages? Language = null
)
{
    /// <summary>The options in any order, or null when one of them is not an option.</summary>
    public static PlayOptions? Read(string[] words)
    {
        var options = new PlayOptions();
        for (var i = 0; i < words.Length; i++)
        {
            switch (words[i])
            {
                case "--window":
                    options = options with { InWindow = true };
                    break;
                case "--follow":
                    options = options with { Follows = true };
                    break;
                case "--sound" when i + 1 < words.Length:
                    options = options with { Sound = Path.GetFullPath(words[++i]) };
                    break;
                case "--language" when i + 1 < words.Length:
                    options = options with { Language = LanguageNamed(words[++i]) };
                    break;
                default:
                    return null;
            }
        }
        return options;
    }

    /// <summary>A language by the name of its texts' folder, such as "German" or "Spanish_Mex".</summary>
    public static ESupportedLanguages LanguageNamed(string name) =>
        Enum.GetNames<ESupportedLanguages>()
            .FirstOrDefault(known => known.Equals(name, StringComparison.OrdinalIgnoreCase))
            is { } known
            ? Enum.Parse<ESupportedLanguages>(known)
            : throw new PlaytestException(
                $"There is no language \"{name}\": {string.Join(", ", Enum.GetNames<ESupportedLanguages>())}"
            );

    /// <summary>The words of `scripts/dev shots` with its language taken out of them.</summary>
    public static (string[] Names, ESupportedLanguages? Language) ShotsOptions(string[] words)
    {
        int at = Array.IndexOf(words, "--language");
        if (at < 0)
            return (words, null);
        if (at + 1 >= words.Length)
            throw new PlaytestException("--language needs the name of a language");
        return ([.. words[..at], .. words[(at + 2)..]], LanguageNamed(words[at + 1]));
    }
}
