using System.Text;

namespace Varno.Game.Multiplayer.Lobby;

/// <summary>The limits on what a member may call itself and say, applied by the host to whatever arrives.</summary>
public static class LobbyText
{
    public const int MaxNameLength = 32; // characters
    public const int MaxChatLength = 200; // characters
    public const int MaxChatLines = 3;
    const string Unnamed = "Player";

    /// <summary>One line, no control characters, at most <see cref="MaxNameLength"/> characters, never empty.</summary>
    public static string Name(string? name)
    {
        var line = Cut(Flatten(name ?? "", ' ').Trim(), MaxNameLength);
        return line == "" ? Unnamed : line;
    }

    /// <summary>At most <see cref="MaxChatLines"/> lines and <see cref="MaxChatLength"/> characters; empty says nothing.</summary>
    public static string Chat(string? body)
    {
        var lines = (body ?? "")
            .Split('\n')
            .Select(line => Flatten(line, ' ').Trim())
            .Where(line => line != "")
            .Take(MaxChatLines);
        return Cut(string.Join('\n', lines), MaxChatLength);
    }

    static string Flatten(string text, char replacement)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var character in text)
            builder.Append(char.IsControl(character) ? replacement : character);
        return builder.ToString();
    }

    // Never between the halves of a pair, which would leave half a character.
    static string Cut(string text, int length) =>
        text.Length <= length ? text
        : char.IsHighSurrogate(text[length - 1]) ? text[..(length - 1)]
        : text[..length];
}
