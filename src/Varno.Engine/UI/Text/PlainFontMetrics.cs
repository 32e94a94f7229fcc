namespace Varno.Engine.UI.Text;

/// <summary>Typical letter widths of a sans-serif face, the same on every machine.</summary>
public sealed class PlainFontMetrics : IFontMetrics
{
    public float Advance(int codePoint, Typeface font) =>
        codePoint switch
        {
            ' ' or 'i' or 'j' or 'l' or 'I' or '.' or ',' or ':' or '!' or '\'' => 0.27f,
            >= 'A' and <= 'Z' => 0.68f,
            >= LineBreaking.FirstIdeograph => 1,
            _ => 0.57f,
        };
}
