using Varno.Engine.Storage;

namespace Varno.Engine.UI.Text;

/// <summary>
/// The words of a language written without spaces, so that a line breaks between them rather than inside one. A run of
/// characters is split into the fewest pieces the list allows, and of those into the fewest lone characters; a
/// character of no listed word stands alone.
/// </summary>
public sealed class WordList : Asset
{
    /// <summary>The longest word kept: each character looks this far back, which keeps a long paragraph quick.</summary>
    public const int LongestWord = 8;

    public static readonly WordList None = new([]);

    readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> lookup;
    readonly byte[] longestEndingIn = new byte[char.MaxValue + 1]; // most characters end no word

    WordList(HashSet<string> words)
    {
        lookup = words.GetAlternateLookup<ReadOnlySpan<char>>();
        foreach (var word in words)
            longestEndingIn[word[^1]] = (byte)Math.Max(longestEndingIn[word[^1]], word.Length);
    }

    /// <summary>One word a line; blank lines and lines that begin with '#' say nothing.</summary>
    public static WordList Parse(string text) =>
        new([
            .. text.Split('\n')
                .Select(line => line.Trim())
                .Where(line => line.Length is > 1 and <= LongestWord && line[0] != '#'),
        ]);

    /// <summary>Marks the breaks inside the run's words as cutting a word; the run holds only word characters.</summary>
    internal void MarkWords(ReadOnlySpan<int> run, Span<LineBreaking.Break> breaks)
    {
        if (lookup.Set.Count == 0 || run.Length < 2)
            return;
        var small = run.Length < 256;
        Span<char> text = small ? stackalloc char[run.Length] : new char[run.Length];
        Span<int> cost = small ? stackalloc int[run.Length + 1] : new int[run.Length + 1];
        Span<byte> piece = small ? stackalloc byte[run.Length + 1] : new byte[run.Length + 1];
        for (var i = 0; i < run.Length; i++)
            text[i] = (char)run[i];

        // A piece costs much more than the lone character it might be, so the fewest pieces win and, among those, the
        // fewest lone characters: 警察|局长 rather than 警察局|长.
        const int Piece = 16;
        cost[0] = 0;
        for (var end = 1; end <= run.Length; end++)
        {
            (cost[end], piece[end]) = (cost[end - 1] + Piece + 1, 1);
            for (var length = 2; length <= Math.Min(longestEndingIn[text[end - 1]], end); length++)
                if (cost[end - length] + Piece < cost[end] && lookup.Contains(text[(end - length)..end]))
                    (cost[end], piece[end]) = (cost[end - length] + Piece, (byte)length);
        }
        for (var end = run.Length; end > 0; end -= piece[end])
        for (var i = end - piece[end] + 1; i < end; i++)
            breaks[i] = LineBreaking.Break.InWord;
    }
}
