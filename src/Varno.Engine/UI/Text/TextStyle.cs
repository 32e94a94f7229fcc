/*
 * Gathers a label's settings and the shared metrics and word list into one value, which TextLayout
 * compares with its last to decide whether to parse again.
 */
namespace Varno.Engine.UI.Text;

/// <summary>Everything about a label that its layout depends on; the layout is redone when this changes.</summary>
readonly record struct TextStyle(
    string Text,
    float Size,
    Typeface Font,
    bool Capitals,
    float Tracking,
    float LineHeight,
    Vector2 Align,
    bool Wrap,
    bool ShrinkToFit,
    bool RichText,
    GlyphSheet? Glyphs,
    int GlyphsVersion,
    IFontMetrics Metrics,
    WordList Words
)
{
    /// <summary>
    /// A null text becomes empty, which differs from the null in a new TextLayout's default style,
    /// so the first call parses.
    /// </summary>
    public static TextStyle Of(Label label) =>
        new(
            label.Text ?? "",
            label.Size,
            new(label.Weight, label.Italic),
            label.Capitals,
            label.Tracking,
            label.LineHeight,
            label.Align,
            label.Wrap,
            label.ShrinkToFit,
            label.RichText,
            label.Glyphs,
            label.Glyphs?.Version ?? 0,
            Typeface.Metrics,
            LineBreaking.Words
        );
}
