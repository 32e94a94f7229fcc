namespace Varno.Engine.UI.Text;

/// <summary>
/// Where a line may end. Words break at spaces and after hyphens; Japanese and Chinese, written without spaces, break
/// between any two characters, except that closing marks and small kana never start a line and opening marks never
/// end one.
/// </summary>
public static class LineBreaking
{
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

    static bool Contains(string marks, int codePoint) =>
        codePoint is > 0 and <= char.MaxValue && marks.Contains((char)codePoint, StringComparison.Ordinal);
}
