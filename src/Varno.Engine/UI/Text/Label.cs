namespace Varno.Engine.UI.Text;

/// <summary>
/// Wrapped text. It understands the tags b, i, color=name or #hex, size=units, and quad class="name" for a sprite of
/// its <see cref="Glyphs"/>.
/// </summary>
public sealed class Label : Graphic, ILayoutContent
{
    public string Text = "";
    public float Size = 28;
    public FontWeight Weight;
    public bool Italic;
    public bool Capitals;

    /// <summary>Extra room between letters, in ems.</summary>
    public float Tracking;

    /// <summary>In ems.</summary>
    public float LineHeight = 1.3f;

    public Vector2 Align = Anchor.Left;
    public bool Wrap = true;

    /// <summary>Text too big for its rectangle gets smaller, down to half its size.</summary>
    public bool ShrinkToFit;

    /// <summary>Off for what players type, so that tags show as written.</summary>
    public bool RichText = true;

    /// <summary>A rim that keeps the letters legible over the scene.</summary>
    public Color? Outline;

    public GlyphSheet? Glyphs;

    [Transient]
    TextLayout? layout;

    TextLayout Layout => (layout ??= new()).Of(this);

    public float PreferredWidth() => Layout.NaturalWidth;

    public float PreferredHeight(float width) => Layout.HeightAt(width);

    public ReadOnlySpan<TextGlyph> GlyphsIn(Rect rect) => Layout.Place(rect);
}
