namespace Varno.Engine.UI.Text;

/// <summary>
/// Wrapped text. It understands the tags b, i, color=name or #hex, size=units, and quad class="name" for a sprite of
/// its <see cref="Glyphs"/>.
/// </summary>
public sealed class Label : Graphic, ILayoutContent
{
    public string Text
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = "";

    public float Size
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = 28;

    public FontWeight Weight
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    public bool Italic
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    public bool Capitals
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    /// <summary>Extra room between letters, in ems.</summary>
    public float Tracking
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    /// <summary>In ems.</summary>
    public float LineHeight
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = 1.3f;

    public Vector2 Align
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = Anchor.Left;

    public bool Wrap
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = true;

    /// <summary>Text too big for its rectangle gets smaller, down to half its size.</summary>
    public bool ShrinkToFit
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    /// <summary>Off for what players type, so that tags show as written.</summary>
    public bool RichText
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = true;

    /// <summary>A rim that keeps the letters legible over the scene.</summary>
    public Color? Outline;

    public GlyphSheet? Glyphs
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    [Transient]
    TextLayout? layout;

    TextLayout Layout => (layout ??= new()).Of(this);

    public float PreferredWidth() => Layout.NaturalWidth;

    public float PreferredHeight(float width) => Layout.HeightAt(width);

    public ReadOnlySpan<TextGlyph> GlyphsIn(Rect rect) => Layout.Place(rect);

    /// <summary>Whether the text stays inside the rectangle with every word whole, as a long translation may not.</summary>
    public bool FitsIn(Rect rect) => Layout.FitsIn(rect);
}
