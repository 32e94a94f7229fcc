namespace Varno.Engine.UI;

/// <summary>
/// The rectangle of a UI object, in canvas units with y up. It drives the object's local position, and follows when
/// the object is moved directly. An object without one shares its parent's rectangle.
/// </summary>
public sealed partial class UiRect : Component
{
    static readonly Vector2 Middle = new(0.5f);

    /// <summary>The bottom left corner of the anchor box, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = Middle;

    /// <summary>Its top right corner.</summary>
    public Vector2 AnchorMax
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = Middle;

    /// <summary>The point of this rectangle, in fractions, that the object's position stands for.</summary>
    public Vector2 Pivot
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = Middle;

    /// <summary>Added to the size of the anchor box. On an axis whose anchors coincide, 0 fits the content.</summary>
    public Vector2 Size
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    /// <summary>In a <see cref="StackLayout"/>: its share of the room left over, starting from <see cref="Size"/>.</summary>
    public float Grow
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    /// <summary>Keeps its own anchors inside a layout group.</summary>
    public bool IgnoreLayout
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    /// <summary>Moves the picture only; layout and the pointer do not see it.</summary>
    [Transient]
    public Vector2 Shift;

    /// <summary>Fades the picture only: 0 is solid, 1 is gone.</summary>
    [Transient]
    public float Fade;

    Vector2 position;

    [Transient]
    Vector2? lastPlaced;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowObject();
            return position;
        }
        set
        {
            position = value;
            if (lastPlaced != null)
                MoveObject(ParentRect);
            if (IsRunning)
                UiSystem.Changed(Object);
        }
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => RectIn(ParentRect);

    public float Width => Rect.Width;
    public float Height => Rect.Height;
    public Vector2 ScreenCenter => LocalToScreen(Rect.Center);

    Rect ParentRect
    {
        get
        {
            for (var parent = Object.Parent; parent != null; parent = parent.Parent)
                if (parent.Get<UiRect>() is { } rect)
                    return rect.Rect;
            return default;
        }
    }

    /// <summary>Covers the parent, less a margin.</summary>
    public static UiRect Fill(Edges margin = default) => new UiRect().Stretch(margin);

    /// <summary>Holds the same point of itself and of the parent together, for example the top left corner.</summary>
    public static UiRect At(Vector2 anchor, Vector2 offset = default, Vector2 size = default) =>
        new UiRect { Size = size }.Pin(anchor, offset);

    public UiRect Pin(Vector2 anchor, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = offset;
        return this;
    }

    public UiRect Stretch(Edges margin = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = -margin.Total;
        AnchoredPosition = new Vector2(margin.Left, margin.Bottom) - margin.Total * Pivot;
        return this;
    }

    /// <summary>Converts screen pixels into the object's own space. For screen canvases only.</summary>
    public Vector2 ScreenToLocal(Vector2 point)
    {
        var local = Object.PointToLocal(new Vector3(point, 0));
        return new(local.X, local.Y);
    }

    public Vector2 LocalToScreen(Vector2 point)
    {
        var world = Object.PointToWorld(new Vector3(point, 0));
        return new(world.X, world.Y);
    }

    public bool Contains(Vector2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    protected override void OnCreate() => Place(ParentRect);

    protected override void OnEnable() => UiSystem.Changed(Object);

    protected override void OnDisable() => UiSystem.Changed(Object);

    protected override void OnHierarchyChanged() => UiSystem.ChangedEverywhere();

    internal Rect RectIn(Rect parent)
    {
        var size = assigned ?? AnchoredSize(parent);
        return new(-size * Pivot, size);
    }

    Vector2 AnchoredSize(Rect parent)
    {
        var size = parent.Size * (AnchorMax - AnchorMin) + Size;
        return new(FitsWidth ? fitted.X : size.X, FitsHeight ? fitted.Y : size.Y);
    }

    Vector2 AnchorPoint(Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    Vector2 ObjectPosition => new(Object.LocalPosition.X, Object.LocalPosition.Y);

    void Place(Rect parent)
    {
        FollowObject();
        MoveObject(parent);
    }

    void FollowObject()
    {
        if (lastPlaced == null || lastPlaced == ObjectPosition)
            return;
        lastPlaced = ObjectPosition;
        position = ObjectPosition - AnchorPoint(ParentRect);
    }

    void MoveObject(Rect parent)
    {
        // A root has nothing to be anchored to: its canvas or its owner places it.
        var target = AnchorPoint(parent) + position;
        if ((target != ObjectPosition && IsRoot) || !Borders.Admit(target, Object, "the position"))
            target = ObjectPosition;
        lastPlaced = target;
        if (target != ObjectPosition)
            Object.LocalPosition = new(target, Object.LocalPosition.Z);
    }
}
