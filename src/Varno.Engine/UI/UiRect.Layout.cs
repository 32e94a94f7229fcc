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

    bool IsRoot => Get<Canvas>() is { IsRoot: true };
    bool FitsWidth => Size.X == 0 && AnchorMin.X == AnchorMax.X;
    bool FitsHeight => Size.Y == 0 && AnchorMin.Y == AnchorMax.Y;

    /// <summary>Lays this object and all below it out now, rather than at the end of the frame.</summary>
    public void LayOut()
    {
        pass++;
        LayOut(ParentRect);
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

    ILayoutContent? Content => TryGet<LayoutGroup>(out var group) ? group : Get<ILayoutContent>();

    void LayOut(Rect parent)
    {
        if (assigned == null)
        {
            if (FitsWidth)
                fitted.X = PreferredWidth();
            if (FitsHeight)
                fitted.Y = PreferredHeight(AnchoredSize(parent).X);
            Place(parent);
        }
        LayOutChildren(Object, RectIn(parent));
    }

    static void LayOutChildren(SceneObject owner, Rect area)
    {
        var children = owner.Children;
        if (children.Count == 0)
            return;
        var group = owner.Get<LayoutGroup>();
        var arranged = group != null && group.Enabled;
        if (arranged)
            group!.Arrange(area);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.IsActiveSelf)
                continue;
            var rect = child.Get<UiRect>();
            if (rect == null)
            {
                LayOutChildren(child, area);
                continue;
            }
            if (!arranged || rect.IgnoreLayout)
                rect.assigned = null;
            rect.LayOut(area);
        }
    }
}
