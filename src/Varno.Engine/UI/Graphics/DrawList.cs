using System.Runtime.InteropServices;

namespace Varno.Engine.UI.Graphics;

/// <summary>The graphics of all canvases in drawing order, flattened to screen space.</summary>
public sealed class DrawList
{
    const int WorldSortOffset = -1_000_000;

    readonly List<DrawItem> items = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    internal void Clear() => items.Clear();

    internal void Sort() => items.Sort(static (a, b) => (a.SortOrder, a.Sequence).CompareTo((b.SortOrder, b.Sequence)));

    internal void Add(Canvas canvas)
    {
        var root = new DrawItem
        {
            Rect = canvas.Object.Get<UiRect>()!.Rect,
            ToScreen = Matrix3x2.CreateScale(canvas.Scale) * Matrix3x2.CreateTranslation(Screen.Size / 2),
            Clip = new(Vector2.Zero, Screen.Size),
            Alpha = 1,
            CanvasScale = canvas.Scale,
            BlocksPointer = !canvas.WorldSpace,
            SortOrder = canvas.SortOrder + (canvas.WorldSpace ? WorldSortOffset : 0),
        };
        if (!canvas.WorldSpace || Project(canvas.Object, out root.ToScreen))
            AddBranch(canvas.Object, root);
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

    void AddBranch(SceneObject owner, DrawItem item)
    {
        var group = owner.Get<CanvasGroup>();
        if (group != null && group.Enabled)
        {
            if (group.Alpha <= 0)
                return;
            item.Alpha *= Math.Min(1, group.Alpha);
            item.BlocksPointer &= group.BlocksPointer;
        }

        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true } graphic)
                items.Add(item with { Graphic = graphic, Sequence = items.Count });
        if (owner.Get<Mask>() is { Enabled: true })
            item.Clip = Overlap(item.Clip, item.Rect, item.ToScreen);

        var children = owner.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].IsActiveSelf)
                AddChild(children[i], item);
    }

    void AddChild(SceneObject child, DrawItem item)
    {
        if (child.Get<Canvas>() is { } nested)
        {
            if (!nested.Enabled)
                return;
            if (nested.SortOrder != 0)
                item.SortOrder = nested.SortOrder;
        }

        var pose = FlatPose(child);
        if (child.Get<UiRect>() is { } rect)
        {
            item.Rect = rect.RectIn(item.Rect);
            item.Alpha *= 1 - rect.Fade;
            item.Shift += Vector2.TransformNormal(rect.Shift, item.ToScreen);
            pose.Translation += rect.Shift;
        }
        item.ToScreen = pose * item.ToScreen;
        AddBranch(child, item);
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
