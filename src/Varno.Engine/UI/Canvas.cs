namespace Varno.Engine.UI;

/// <summary>
/// The root of a piece of UI. On a screen canvas an object's world position is its place in screen pixels. A canvas
/// inside another only switches its branch on and off, and may give it a sort order.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher is in front. On a nested canvas, 0 keeps the parent's.</summary>
    public int SortOrder;

    /// <summary>Stands in the scene at its object's pose, is drawn over the scene, and ignores the pointer.</summary>
    public bool WorldSpace
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    /// <summary>The screen size at which one unit is one pixel.</summary>
    public Vector2 ReferenceSize
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = new(1920, 1080);

    /// <summary>0 scales with the screen's width, 1 with its height; unset keeps the whole reference in view.</summary>
    public float? Match
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    [Transient]
    internal bool mustLayOut = true;

    [Transient]
    int laidOutAfter = -1; // changes everywhere

    internal bool MustLayOut => mustLayOut || laidOutAfter != UiSystem.ChangesEverywhere;

    public bool IsRoot => Object.Parent == null || Object.Parent.GetInParents<Canvas>() == null;

    /// <summary>Pixels per unit of a screen canvas.</summary>
    public float Scale
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return Match is { } match
                ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match)
                : Math.Min(ratio.X, ratio.Y);
        }
    }

    protected override void OnCreate()
    {
        if (Get<UiRect>() == null)
            Object.Add(IsRoot ? new UiRect() : UiRect.Fill());
    }

    protected override void OnEnable()
    {
        UiSystem.Current.Canvases.Add(this);
        if (IsRoot)
            LayOut();
        else
            UiSystem.Changed(Object);
    }

    protected override void OnDisable()
    {
        UiSystem.Current.Canvases.Remove(this);
        UiSystem.Changed(Object);
    }

    internal void LayOut()
    {
        (mustLayOut, laidOutAfter) = (false, UiSystem.ChangesEverywhere);
        FitScreen();
        Require<UiRect>().LayOut();
    }

    internal void FitScreen()
    {
        if (WorldSpace)
            return;
        var rect = Require<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.Center;
        rect.Size = Screen.Size / Scale;
        var (position, scale) = (new Vector3(Screen.Size / 2, 0), new Vector3(Scale));
        // Asked every frame. Set again unchanged, the pose would have every object of the branch work its own out anew.
        if (
            Object.Position.Equals(position)
            && Object.Rotation.Equals(Quaternion.Identity)
            && Object.LocalScale.Equals(scale)
        )
            return;
        Object.Position = position;
        Object.Rotation = Quaternion.Identity;
        Object.LocalScale = scale;
    }
}
