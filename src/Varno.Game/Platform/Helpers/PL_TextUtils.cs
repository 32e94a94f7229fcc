namespace Varno.Game.Platform.Helpers;

/// <summary>Fits texts into the room a screen has for them.</summary>
public static class PL_TextUtils
{
    public const string k_strEllipsis = "…";

    public static string LimitStringToSpecificLengthWithEllipsis(string? text, int maximumLength)
    {
        if (string.IsNullOrEmpty(text))
            return k_strEllipsis;
        return text.Length <= maximumLength ? text : text[..Math.Max(0, maximumLength - 1)] + k_strEllipsis;
    }
}
