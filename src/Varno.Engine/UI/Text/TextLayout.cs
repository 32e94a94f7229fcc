using System.Runtime.InteropServices;

namespace Varno.Engine.UI.Text;

/// <summary>Breaks a label's text into lines and places the glyphs, remembering the result until something changes.</summary>
sealed class TextLayout
{
    const float Slack = 0.05f; // units; text measured to fit must not wrap through rounding
    const float SmallestScale = 0.5f;
    const float WholeWordScale = 0.75f; // the least a wrapped label shrinks to keep a long word whole on its line
    const float ShrinkStep = 0.05f;

    readonly RichTextParser parser = new();
    readonly List<TextGlyph> parsed = [];
    readonly List<TextGlyph> placed = [];
    readonly List<Line> lines = [];
    LineBreaking.Break[] breaks = [];
    TextStyle style;
    bool splitWord;
    (float Width, float Height)? measured;
    Rect? placedIn;

    readonly record struct Line(int Start, int End, float Width, float Size);

    public float NaturalWidth { get; private set; }

    public TextLayout Of(Label label)
    {
        var current = TextStyle.Of(label);
        if (current == style)
            return this;
        (style, measured, placedIn) = (current, null, null);
        parser.Parse(style, parsed);
        RateBreaks();
        NaturalWidth = Break(float.PositiveInfinity).X;
        return this;
    }

    public float HeightAt(float width)
    {
        if (measured?.Width != width)
        {
            var scale = WordScale(width);
            measured = (width, Break(width / scale).Y * scale);
        }
        return measured.Value.Height;
    }

    public ReadOnlySpan<TextGlyph> Place(Rect rect)
    {
        if (placedIn != rect)
            PlaceLines(rect, FittingScale(rect.Size, out var size), size.Y);
        placedIn = rect;
        return CollectionsMarshal.AsSpan(placed);
    }

    /// <summary>Whether the text, as placed in the rectangle, stays inside it with every word whole.</summary>
    public bool FitsIn(Rect rect)
    {
        FittingScale(rect.Size, out var size);
        placedIn = null; // the lines are those of this look, which need not be the placed ones
        const float Tolerance = 0.5f;
        return !splitWord && size.X <= rect.Width + Tolerance && size.Y <= rect.Height + Tolerance;
    }

    float FittingScale(Vector2 room, out Vector2 size)
    {
        for (var scale = WordScale(room.X); ; scale -= ShrinkStep)
        {
            size = Break(room.X / scale) * scale;
            if (!style.ShrinkToFit || scale <= SmallestScale || (size.X <= room.X + Slack && size.Y <= room.Y + Slack))
                return scale;
        }
    }

    void PlaceLines(Rect rect, float scale, float height)
    {
        placed.Clear();
        var top = rect.Max.Y - (rect.Height - height) * (1 - style.Align.Y);
        foreach (var line in lines)
        {
            var size = line.Size * scale;
            var pen = new Vector2(
                rect.Min.X + (rect.Width - line.Width * scale) * style.Align.X,
                top - size * (style.LineHeight + Typeface.CapHeight) / 2
            );
            for (var i = line.Start; i < line.End; i++)
            {
                var glyph = parsed[i];
                placed.Add(glyph with { Position = pen, Size = glyph.Size * scale, Advance = glyph.Advance * scale });
                pen.X += glyph.Advance * scale;
            }
            top -= size * style.LineHeight;
        }
    }

    /// <summary>
    /// The scale at which no word is cut in two, as a long word in a narrow box would be, such as a German caption;
    /// past a floor that stays legible, the word is cut after all.
    /// </summary>
    float WordScale(float width)
    {
        for (var scale = 1f; ; scale -= ShrinkStep)
        {
            Break(width / scale);
            if (!splitWord || scale - ShrinkStep < WholeWordScale - 0.001f)
                return scale;
        }
    }

    /// <summary>Fills <see cref="lines"/> and returns the size of the block.</summary>
    Vector2 Break(float width)
    {
        lines.Clear();
        splitWord = false;
        var block = Vector2.Zero;
        for (var start = 0; start <= parsed.Count; )
        {
            var (end, next) = FindBreak(start, style.Wrap ? width + Slack : float.PositiveInfinity);
            var (lineWidth, size) = (0f, end == start ? style.Size : 0);
            for (var i = start; i < end; i++)
                (lineWidth, size) = (lineWidth + parsed[i].Advance, Math.Max(size, parsed[i].Size));
            lines.Add(new(start, end, lineWidth, size));
            block = new(Math.Max(block.X, lineWidth), block.Y + size * style.LineHeight);
            start = next;
        }
        return block;
    }

    void RateBreaks()
    {
        Span<int> codePoints = parsed.Count <= 256 ? stackalloc int[parsed.Count] : new int[parsed.Count];
        for (var i = 0; i < parsed.Count; i++)
            codePoints[i] = parsed[i].CodePoint;
        if (breaks.Length < parsed.Count)
            breaks = new LineBreaking.Break[Math.Max(parsed.Count, 2 * breaks.Length)];
        LineBreaking.Rate(codePoints, breaks.AsSpan(0, parsed.Count), style.Words);
    }

    /// <summary>
    /// Ends the line at the last good break that fits; past that at the last lonely one, then at one inside a word, and
    /// at worst wherever the line is full. A cut word is told to <see cref="WordScale"/>, which shrinks the label first.
    /// </summary>
    (int End, int Next) FindBreak(int start, float width)
    {
        (int End, int Next)? good = null,
            lonely = null,
            inWord = null;
        for (var i = start; i < parsed.Count; i++)
        {
            var codePoint = parsed[i].CodePoint;
            if (codePoint == '\n')
                return (i, i + 1);
            if (i > start && LineBreaking.MayBreakBetween(parsed[i - 1].CodePoint, codePoint))
            {
                switch (breaks[i])
                {
                    case LineBreaking.Break.Good:
                        good = (i, i);
                        break;
                    case LineBreaking.Break.Lonely:
                        lonely = (i, i);
                        break;
                    default:
                        inWord = (i, i);
                        break;
                }
            }
            width -= parsed[i].Advance;
            if (codePoint == ' ')
            {
                if (
                    LineBreaking.MayBreakAtSpace(i > start ? parsed[i - 1].CodePoint : 0, Following(i))
                    && !AfterSprite(start, i)
                )
                    good = (i, i + 1);
            }
            else if (width < 0 && i > start)
            {
                var chosen = good ?? lonely;
                splitWord |= chosen == null;
                return chosen ?? inWord ?? (i, i);
            }
        }
        return (parsed.Count, parsed.Count + 1);
    }

    /// <summary>
    /// Whether the spaces before this one follow an inline sprite: a key's cap goes with the words after it, which say
    /// what it does, so a line never ends on it.
    /// </summary>
    bool AfterSprite(int start, int i)
    {
        while (--i >= start && parsed[i].CodePoint == ' ') { }
        return i >= start && parsed[i].Sprite != null;
    }

    int Following(int i) => i + 1 < parsed.Count ? parsed[i + 1].CodePoint : 0;
}
