/*
 * Gathers the children that take part in a layout and handles the padding, while subclasses
 * measure and place what lies inside it. Children are gathered afresh for each measuring or
 * placing.
 */
namespace Varno.Engine.UI.Layout;

/// <summary>Places the active children of its object, in sibling order.</summary>
public abstract class LayoutGroup : Component, ILayoutContent
{
    public Edges Padding
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    public float Gap
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    /// <summary>Where the children go when they leave room.</summary>
    public Vector2 Align
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = Anchor.TopLeft;

    [Transient]
    List<UiRect>? items;

    protected override void OnEnable() => UiSystem.Changed(Object);

    protected override void OnDisable() => UiSystem.Changed(Object);

    public float PreferredWidth() => ContentWidth(Items()) + Padding.Total.X;

    /// <summary>
    /// At 200 wide with a padding of 10 on all sides, children are measured at 180 and 20 is added
    /// to their height.
    /// </summary>
    public float PreferredHeight(float width) => ContentHeight(Items(), width - Padding.Total.X) + Padding.Total.Y;

    internal void Arrange(Rect area) => Arrange(Items(), Padding.Shrink(area), area);

    protected abstract float ContentWidth(List<UiRect> children);
    protected abstract float ContentHeight(List<UiRect> children, float width);
    protected abstract void Arrange(List<UiRect> children, Rect inner, Rect area);

    protected float Gaps(int count) => Gap * Math.Max(0, count - 1);

    List<UiRect> Items()
    {
        // The one list is reused, so a subclass must not call its own PreferredWidth or
        // PreferredHeight while looping over children: that would refill the list under the loop.
        items ??= [];
        items.Clear();
        foreach (var child in Object.Children)
            if (child.IsActiveSelf && child.Get<UiRect>() is { IgnoreLayout: false } rect)
                items.Add(rect);
        return items;
    }
}
