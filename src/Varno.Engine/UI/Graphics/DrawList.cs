using System.Runtime.InteropServices;

namespace Varno.Engine.UI.Graphics;

/// <summary>The graphics of all canvases in drawing order, flattened to screen space.</summary>
/// <param name="pointerOnly">Lists just what can take the pointer, where it rests.</param>
public sealed class DrawList(bool pointerOnly = false)
{
    const int WorldSortOffset = -1_000_000;

    readonly List<DrawItem> items = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    internal void Clear() => items.Clear();

    internal void Sort() => items.Sort(static (a, b) => (a.SortOrder, a.Sequence).CompareTo((b.SortOrder, b.Sequence)));

    internal void Add(Canvas canvas)
    {
        var parts = UiParts.Of(canvas.Object);
        if (parts.IsHidden)
            return;
        var root = new DrawItem
        {
            Rect = parts.Rect!.Rect,
            ToScreen = Matrix3x2.CreateScale(canvas.Scale) * Matrix3x2.CreateTranslation(Screen.Size / 2),
            Clip = new(Vector2.Zero, Screen.Size),
            Alpha = 1 - parts.Rect.Fade,
            CanvasScale = canvas.Scale,
            BlocksPointer = !canvas.WorldSpace,
            SortOrder = canvas.SortOrder + (canvas.WorldSpace ? WorldSortOffset : 0),
        };
        if (!canvas.WorldSpace || Project(canvas.Object, out root.ToScreen))
            AddBranch(canvas.Object, parts, root);
    }

    // A canvas is small against its distance from the camera, so perspective across it is left out.
    static bool Project(SceneObject canvas, out Matrix3x2 toScreen)
    {
        const float Reach = 100; // units; a longer lever keeps the axes clear of rounding
        toScreen = default;
        var camera = Camera.Main;
        if (camera == null)
            return false;
        var origin = camera.WorldToScreenPoint(canvas.Position);
        var right = (camera.WorldToScreenPoint(canvas.PointToWorld(Vector3.UnitX * Reach)) - origin) / Reach;
        var up = (camera.WorldToScreenPoint(canvas.PointToWorld(Vector3.UnitY * Reach)) - origin) / Reach;
        toScreen = new(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
        return origin.Z > 0;
    }

    void AddBranch(SceneObject owner, UiParts parts, DrawItem item)
    {
        if (parts.Group != null)
        {
            item.Alpha *= Math.Min(1, parts.Group.Alpha);
            item.BlocksPointer &= parts.Group.BlocksPointer;
        }
        if (pointerOnly && !item.BlocksPointer)
            return;
        foreach (var component in owner.Components)
            if (
                component.Kind.IsGraphic
                && component is Graphic graphic
                && graphic.Enabled
                && (graphic.TakesPointer || !pointerOnly)
            )
                items.Add(item with { Graphic = graphic, Sequence = items.Count });
        if (parts.Masks)
            item.Clip = Overlap(item.Clip, item.Rect, item.ToScreen);
        foreach (var child in owner.Children)
            if (child.IsActiveSelf && UiParts.Of(child) is { IsHidden: false } childParts)
                AddBranch(child, childParts, Descend(child, childParts, item));
    }

    DrawItem Descend(SceneObject child, UiParts parts, DrawItem item)
    {
        if (parts.Canvas != null && parts.Canvas.SortOrder != 0)
            item.SortOrder = parts.Canvas.SortOrder;
        var pose = FlatPose(child);
        if (parts.Rect != null)
        {
            item.Rect = parts.Rect.RectIn(item.Rect);
            item.Alpha *= 1 - parts.Rect.Fade;
            pose.Translation += pointerOnly ? default : parts.Rect.Shift;
        }
        item.ToScreen = pose * item.ToScreen;
        return item;
    }

    static Matrix3x2 FlatPose(SceneObject child)
    {
        var right = Vector3.Transform(Vector3.UnitX, child.LocalRotation) * child.LocalScale.X;
        var up = Vector3.Transform(Vector3.UnitY, child.LocalRotation) * child.LocalScale.Y;
        return new(right.X, right.Y, up.X, up.Y, child.LocalPosition.X, child.LocalPosition.Y);
    }

    static Rect Overlap(Rect clip, Rect local, Matrix3x2 toScreen)
    {
        var (a, b) = (Vector2.Transform(local.Min, toScreen), Vector2.Transform(local.Max, toScreen));
        return clip.Intersection(Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b)));
    }
}
