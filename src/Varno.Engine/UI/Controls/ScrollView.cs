namespace Varno.Engine.UI.Controls;

/// <summary>A window onto taller content, moved by the wheel, by dragging, and to keep a new selection in sight.</summary>
public sealed class ScrollView : Behaviour, IDragHandler, IScrollHandler
{
    const float UnitsPerNotch = 110;
    const float GlideRate = 18; // per second
    const float ShortestThumb = 0.08f; // of the window's height

    /// <summary>A child pinned to the top edge.</summary>
    public UiRect? Content;

    /// <summary>Stretched down its parent to show what part is in view, and hidden while everything is.</summary>
    public UiRect? Thumb;

    public bool FollowsSelection = true;

    [Transient]
    float? glideTo;

    [Transient]
    SceneObject? followed;

    [Transient]
    bool draggingThumb;

    public UiRect UiRect => Require<UiRect>();

    /// <summary>Units of content above the window.</summary>
    public float Offset
    {
        get => Content != null ? Content.AnchoredPosition.Y : 0;
        set
        {
            glideTo = null;
            MoveTo(value);
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Range > 0 ? 1 - Offset / Range : 1;
        set
        {
            UiRect.LayOut();
            Offset = (1 - value) * Range;
        }
    }

    float Range => Content != null ? Math.Max(0, Content.Height - UiRect.Height) : 0;

    /// <summary>Glides just far enough to show an item and a little of what follows it.</summary>
    public void Reveal(UiRect item)
    {
        var (window, rect) = (UiRect.Rect, item.Rect);
        var margin = Math.Clamp((window.Height - rect.Height) / 2, 0, rect.Height / 2);
        var above = UiRect.ScreenToLocal(item.LocalToScreen(rect.Max)).Y + margin - window.Max.Y;
        var below = window.Min.Y - UiRect.ScreenToLocal(item.LocalToScreen(rect.Min)).Y + margin;
        glideTo = Offset + (above > 0 ? -above : Math.Max(0, below));
    }

    public void OnScroll(Pointer pointer) => glideTo = (glideTo ?? Offset) - pointer.Scroll * UnitsPerNotch;

    public void OnBeginDrag(Pointer pointer) => draggingThumb = Thumb != null && Thumb.Contains(pointer.PressPosition);

    public void OnDrag(Pointer pointer)
    {
        var moved = UiRect.ScreenToLocal(pointer.Position).Y - UiRect.ScreenToLocal(pointer.Position - pointer.Delta).Y;
        Offset += draggingThumb ? -moved * (1 + Range / UiRect.Height) : moved;
    }

    public void OnEndDrag(Pointer pointer) => draggingThumb = false;

    protected override void OnLateFrame()
    {
        if (FollowsSelection)
            FollowSelection();
        if (glideTo is { } wanted)
        {
            var target = Math.Clamp(wanted, 0, Range);
            var arrived = Math.Abs(target - Offset) < 0.5f;
            MoveTo(arrived ? target : float.Lerp(target, Offset, MathF.Exp(-GlideRate * Clock.RealDelta)));
            glideTo = arrived ? null : target;
        }
        MoveTo(Offset);
        PlaceThumb();
    }

    void FollowSelection()
    {
        if (UiEvents.Current.OrNull() is not { } events || events.Selected == followed)
            return;
        followed = events.Selected;
        if (followed == null || followed.GetInParents<ScrollView>() != this || followed.Get<UiRect>() is not { } item)
            return;
        // What the pointer pressed must stay under it.
        if (events.Module != null && events.Module.Pointer.Pressed == followed)
            return;
        UiRect.LayOut();
        Reveal(item);
    }

    void MoveTo(float offset)
    {
        if (Content != null)
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(offset, 0, Range) };
    }

    void PlaceThumb()
    {
        if (Thumb == null)
            return;
        Thumb.Object.SetActive(Range > 0);
        if (Range <= 0)
            return;
        var length = Math.Max(ShortestThumb, UiRect.Height / (UiRect.Height + Range));
        var bottom = VerticalPosition * (1 - length);
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = bottom };
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = bottom + length };
    }
}
