namespace Varno.Engine.UI;

/// <summary>
/// An object's UI components, for the walks that visit every object each frame. Found once, and again only after the
/// object's components change.
/// </summary>
sealed class UiParts
{
    public readonly UiRect? Rect;
    public readonly Canvas? Canvas;
    public readonly LayoutGroup? Layout;
    public readonly CanvasGroup? Group;
    public readonly bool Masks;

    // Where the pointer finds the object's own graphics, worked out once a pass by DrawList.PlaceForPointer.
    public int PlacedIn;
    public Placing Placing;
    public DrawItem Placed;

    UiParts(SceneObject owner)
    {
        foreach (var component in owner.Components)
            if (!component.Kind.ShapesUi)
                continue;
            else if (component is UiRect rect)
                Rect = rect;
            else if (component is Canvas canvas)
                Canvas = canvas;
            else if (!component.Enabled)
                continue;
            else if (component is CanvasGroup group)
                Group = group;
            else if (component is Mask)
                Masks = true;
            else if (component is LayoutGroup layout)
                Layout = layout;
    }

    public static UiParts Of(SceneObject owner) => owner.uiParts ??= new(owner);

    public bool IsHidden => (Group != null && Group.Alpha <= 0) || (Canvas != null && !Canvas.Enabled);
}

enum Placing
{
    /// <summary>Neither it nor anything above it has a canvas.</summary>
    NoCanvas,

    /// <summary>Not drawn, or passed through by the pointer.</summary>
    Skipped,
    Placed,
}
