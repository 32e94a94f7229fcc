namespace Varno.Engine.UI.Layout;

/// <summary>Places the active children of its object, in sibling order.</summary>
public abstract class LayoutGroup : Component, ILayoutContent
{
    public Edges Padding;
    public float Gap;

    /// <summary>Where the children go when they leave room.</summary>
    public Vector2 Align = Anchor.TopLeft;

    [Transient]
    List<UiRect>? items;

    public float PreferredWidth() => ContentWidth(Items()) + Padding.Total.X;

    public float PreferredHeight(float width) => ContentHeight(Items(), width - Padding.Total.X) + Padding.Total.Y;

    internal void Arrange(Rect area) => Arrange(Items(), Padding.Shrink(area), area);

    protected abstract float ContentWidth(List<UiRect> children);
    protected abstract float ContentHeight(List<UiRect> children, float width);
    protected abstract void Arrange(List<UiRect> children, Rect inner, Rect area);

    protected float Gaps(int count) => Gap * Math.Max(0, count - 1);

    List<UiRect> Items()
    {
        items ??= [];
        items.Clear();
        foreach (var child in Object.Children)
            if (child.IsActiveSelf && child.Get<UiRect>() is { IgnoreLayout: false } rect)
                items.Add(rect);
        return items;
    }
}
