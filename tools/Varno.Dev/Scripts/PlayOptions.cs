namespace Varno.Dev.Scripts;

/// <summary>How `scripts/dev play` runs its script: in the window or not, following it, recording what is heard.</summary>
sealed record PlayOptions(bool InWindow = false, bool Follows = false, string? Sound = null)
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
                default:
                    return null;
            }
        }
        return options;
    }
}
