namespace Varno.Engine.UI.Layout;

/// <summary>A column, top to bottom, or a row, left to right.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool Horizontal
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    /// <summary>Children without a size of their own across the stack span it.</summary>
    public bool Stretch
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = true;

    /// <summary>
    /// A row that shares its width equally asks for as much as its widest child in each share, so that a long label in
    /// one of them, as a translation may bring, widens the row rather than squeezing that one.
    /// </summary>
    public bool EqualShares
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    protected override float ContentWidth(List<UiRect> children)
    {
        if (Horizontal && EqualShares && children.Count > 0)
            return children.Count * children.Max(child => child.PreferredWidth()) + Gaps(children.Count);
        var width = Horizontal ? Gaps(children.Count) : 0;
        foreach (var child in children)
            width = Horizontal ? width + child.PreferredWidth() : Math.Max(width, child.PreferredWidth());
        return width;
    }

    protected override float ContentHeight(List<UiRect> children, float width)
    {
        var height = Horizontal ? 0 : Gaps(children.Count);
        var share = Horizontal ? Share(children, width, width, out _) : 0;
        foreach (var child in children)
            height = Horizontal
                ? Math.Max(height, child.PreferredHeight(Length(child, width, share)))
                : height + child.PreferredHeight(WidthInColumn(child, width));
        return height;
    }

    protected override void Arrange(List<UiRect> children, Rect inner, Rect area)
    {
        var share = Share(children, Horizontal ? inner.Width : inner.Height, inner.Width, out var spare);
        var cursor = Horizontal ? inner.Min.X + spare * Align.X : inner.Max.Y - spare * (1 - Align.Y);
        foreach (var child in children)
        {
            var length = Length(child, inner.Width, share);
            child.Assign(
                Horizontal ? InRow(child, inner, cursor, length) : InColumn(child, inner, cursor, length),
                area
            );
            cursor += Horizontal ? length + Gap : -length - Gap;
        }
    }

    Rect InRow(UiRect child, Rect inner, float left, float width)
    {
        var height = Stretch && child.Size.Y <= 0 ? inner.Height : child.PreferredHeight(width);
        return new(left, inner.Min.Y + (inner.Height - height) * Align.Y, width, height);
    }

    Rect InColumn(UiRect child, Rect inner, float top, float height)
    {
        var width = WidthInColumn(child, inner.Width);
        return new(inner.Min.X + (inner.Width - width) * Align.X, top - height, width, height);
    }

    float WidthInColumn(UiRect child, float room) =>
        child.Size.X > 0 ? child.Size.X
        : Stretch ? room
        : Math.Min(room, child.PreferredWidth());

    float Length(UiRect child, float width, float share)
    {
        if (child.Grow > 0)
            return Math.Max(0, Horizontal ? child.Size.X : child.Size.Y) + child.Grow * Math.Max(0, share);
        if (!Horizontal)
            return child.PreferredHeight(WidthInColumn(child, width));
        return child.PreferredWidth() * (share < 0 && child.Yields ? 1 + share : 1);
    }

    /// <summary>
    /// The length that one unit of growth gets, or below 0 the fraction that the yielding children of an overfull row
    /// give up. <paramref name="spare"/> is what nobody claims.
    /// </summary>
    float Share(List<UiRect> children, float room, float width, out float spare)
    {
        spare = room - Gaps(children.Count);
        var growth = 0f;
        foreach (var child in children)
        {
            spare -= Length(child, width, 0);
            growth += child.Grow;
        }
        if (spare < 0 && Horizontal)
            return Squeeze(children, ref spare);
        if (growth == 0 || spare < 0)
            return 0;
        var share = spare / growth;
        spare = 0;
        return share;
    }

    static float Squeeze(List<UiRect> children, ref float spare)
    {
        var yielding = 0f;
        foreach (var child in children)
            yielding += child.Yields ? child.PreferredWidth() : 0;
        if (yielding == 0)
            return 0;
        var fraction = Math.Max(-1, spare / yielding);
        spare -= fraction * yielding;
        return fraction;
    }
}
