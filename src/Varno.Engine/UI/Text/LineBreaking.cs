namespace Varno.Engine.UI.Text;

/// <summary>
/// Where a line may end. Words break at spaces and after hyphens; Japanese and Chinese, written without spaces, break
/// between any two characters, except that closing marks and small kana never start a line and opening marks never
/// end one. Some of those breaks read worse than others: see <see cref="Rate"/>.
/// </summary>
public static class LineBreaking
{
    /// <summary>The words of the texts' language, where it has a list: Chinese does, Japanese has its kana.</summary>
    public static WordList Words
    {
        get => RunningWorld.Current.words;
        set => UiSystem.Change(ref RunningWorld.Current.words, value);
    }

    /// <summary>How well a line reads that ends at a break between two ideographic characters.</summary>
    public enum Break : byte
    {
        Good,

        /// <summary>Leaves one character alone at the end of its sentence, such as "す。" on a line of its own.</summary>
        Lonely,

        /// <summary>
        /// Cuts a word: inside a katakana run, inside a short run such as a Chinese word in a button, inside a word of
        /// the language's list, or between a number and its counter.
        /// </summary>
        InWord,
    }

    /// <summary>A run of ideographs this long or shorter, with a mark or a space on each side, reads as one word.</summary>
    public const int ShortRun = 4;

    // The marks after which a character left alone on a line reads as cut off from its word.
    const string SentenceEnds = "。．！？、，」』）\n ";

    /// <summary>From here up, scripts have no spaces and a line may break beside any character.</summary>
    public const int FirstIdeograph = 0x2E80;

    // Closing brackets and quotes, stops and commas, the marks that lengthen or repeat, and the small kana.
    const string NeverStarts =
        "、。，．・：；？！）」』】〉》〕］｝〙〗〟’”"
        + "ー…‥々ゝゞヽヾ〻゠〜～"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ"
        + "ｧｨｩｪｫｯｬｭｮ｡､｣ﾞﾟ"
        + ")]},.!?:;%»";

    const string NeverEnds = "（「『【〈《〔［｛〘〖〝‘“｢([{«";

    /// <summary>Whether the character belongs to a script written without spaces.</summary>
    public static bool IsIdeographic(int codePoint) => codePoint >= FirstIdeograph;

    public static bool MayStartLine(int codePoint) => !Contains(NeverStarts, codePoint);

    public static bool MayEndLine(int codePoint) => !Contains(NeverEnds, codePoint);

    /// <summary>Whether a line may break between two characters that touch, with no space between them.</summary>
    public static bool MayBreakBetween(int before, int after) =>
        (before == '-' || IsIdeographic(before) || IsIdeographic(after))
        && before != ' '
        && after != ' '
        && MayEndLine(before)
        && MayStartLine(after);

    /// <summary>Whether a line may break at a space between two characters, the space going with the break.</summary>
    public static bool MayBreakAtSpace(int before, int after) => MayEndLine(before) && MayStartLine(after);

    /// <summary>
    /// Rates the break before each character (the first has none): the layout takes a good break where the line has
    /// one, and shrinks a label rather than cut a word. A run longer than a short word is split by the word list.
    /// </summary>
    public static void Rate(ReadOnlySpan<int> codePoints, Span<Break> breaks, WordList words)
    {
        breaks.Clear();
        // A number keeps its counter: 2人, 3个.
        for (var i = 1; i < codePoints.Length; i++)
            if (char.IsAsciiDigit((char)Math.Min(codePoints[i - 1], char.MaxValue)) && IsWordCharacter(codePoints[i]))
                breaks[i] = Break.InWord;
        for (var start = 0; start < codePoints.Length; )
        {
            if (!IsWordCharacter(codePoints[start]))
            {
                start++;
                continue;
            }
            var end = start + 1;
            while (end < codePoints.Length && IsWordCharacter(codePoints[end]))
                end++;
            for (var i = start + 1; i < end; i++)
            {
                var inKatakana = IsKatakana(codePoints[i - 1]) && IsKatakana(codePoints[i]);
                if (inKatakana || end - start <= ShortRun)
                    breaks[i] = Break.InWord;
                else if (i + 1 == codePoints.Length || Contains(SentenceEnds, codePoints[i + 1]))
                    breaks[i] = Break.Lonely;
            }
            if (end - start > ShortRun)
                words.MarkWords(codePoints[start..end], breaks[start..end]);
            start = end;
        }
    }

    /// <summary>An ideograph or kana that belongs to a word, as no punctuation mark does.</summary>
    static bool IsWordCharacter(int codePoint) =>
        IsIdeographic(codePoint) && !IsMark(codePoint) && codePoint <= char.MaxValue;

    static bool IsMark(int codePoint) =>
        codePoint is (>= 0x3000 and <= 0x303F and not 0x3005 and not 0x3006 and not 0x303B) or 0x30FB
        || (codePoint is >= 0xFF00 and <= 0xFF65 && !char.IsLetterOrDigit((char)codePoint));

    static bool IsKatakana(int codePoint) =>
        codePoint is (>= 0x30A1 and <= 0x30FC and not 0x30FB) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    static bool Contains(string marks, int codePoint) =>
        codePoint is > 0 and <= char.MaxValue && marks.Contains((char)codePoint, StringComparison.Ordinal);
}
