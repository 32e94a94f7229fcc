namespace Varno.Engine.UI.Graphics;

/// <summary>One graphic as it stands on the screen.</summary>
public struct DrawItem
{
    public Graphic Graphic;

    /// <summary>In the graphic's own space.</summary>
    public Rect Rect;

    /// <summary>From the graphic's own space to pixels from the bottom left.</summary>
    public Matrix3x2 ToScreen;

    /// <summary>In pixels.</summary>
    public Rect Clip;

    public float Alpha;

    /// <summary>Pixels per unit of its canvas: the scale at which most things rest.</summary>
    public float CanvasScale;

    internal bool BlocksPointer;
    internal int SortOrder;
    internal int Sequence;

    internal readonly bool Covers(Vector2 point) =>
        Clip.Contains(point)
        && Matrix3x2.Invert(ToScreen, out var toLocal)
        && Rect.Contains(Vector2.Transform(point, toLocal));
}
