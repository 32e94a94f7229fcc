namespace Varno.Engine.UI;

public sealed partial class UiRect
{
    // Measurements hold for one pass, so that nested groups do not measure their descendants over and over.
    static int pass;

    [Transient]
    (int Pass, float Value) measuredWidth;

    [Transient]
    (int Pass, float ForWidth, float Value) measuredHeight;

    [Transient]
    Vector2 fitted;

    [Transient]
    Vector2? assigned;

    [Transient]
    bool wasLaidOut;

    /// <summary>Whether a row that is too full may narrow it, so that its text wraps or shrinks.</summary>
    internal bool Yields => Size.X <= 0 && Grow == 0 && Content is not Image;

    bool IsRoot => Get<Canvas>() is { IsRoot: true };
    bool FitsWidth => Size.X == 0 && AnchorMin.X == AnchorMax.X;
    bool FitsHeight => Size.Y == 0 && AnchorMin.Y == AnchorMax.Y;

    /// <summary>Lays this object and all below it out now, rather than at the end of the frame.</summary>
    public void LayOut()
    {
        pass++;
        LayOut(ParentRect, UiParts.Of(Object).Layout);
    }

    internal float PreferredWidth()
    {
        if (Size.X > 0)
            return Size.X;
        if (measuredWidth.Pass != pass)
            measuredWidth = (pass, Content?.PreferredWidth() ?? 0);
        return measuredWidth.Value;
    }

    internal float PreferredHeight(float width)
    {
        if (Size.Y > 0)
            return Size.Y;
        if (measuredHeight.Pass != pass || measuredHeight.ForWidth != width)
            measuredHeight = (pass, width, Content?.PreferredHeight(width) ?? 0);
        return measuredHeight.Value;
    }

    /// <summary>Takes the place a layout group gives it, in the group's own space.</summary>
    internal void Assign(Rect slot, Rect parent)
    {
        assigned = slot.Size;
        position = slot.Min + slot.Size * Pivot - AnchorPoint(parent);
        MoveObject(parent);
    }

    ILayoutContent? Content
    {
        get
        {
            ILayoutContent? graphic = null;
            foreach (var component in Object.Components)
                if (component is LayoutGroup group)
                    return group;
                else if (component is Label label)
                    graphic = label;
                else if (component is Image image)
                    graphic ??= image;
            return graphic;
        }
    }

    void LayOut(Rect parent, LayoutGroup? group)
    {
        if (assigned == null)
        {
            if (FitsWidth)
                fitted.X = PreferredWidth();
            if (FitsHeight)
                fitted.Y = PreferredHeight(AnchoredSize(parent).X);
            Place(parent);
        }
        wasLaidOut = true;
        // Rows and columns would share it out among all the children.
        var area = RectIn(parent);
        if (Borders.Admit(area, Object, "the rectangle"))
            LayOutChildren(Object, area, group);
    }

    static void LayOutChildren(SceneObject owner, Rect area, LayoutGroup? group)
    {
        if (group != null)
            group.Arrange(area);
        foreach (var child in owner.Children)
        {
            if (!child.IsActiveSelf)
                continue;
            var parts = UiParts.Of(child);
            if (parts.Rect == null)
                LayOutChildren(child, area, parts.Layout);
            else if (!parts.IsHidden || !parts.Rect.wasLaidOut)
            {
                if (group == null || parts.Rect.IgnoreLayout)
                    parts.Rect.assigned = null;
                parts.Rect.LayOut(area, parts.Layout);
            }
        }
    }
}
