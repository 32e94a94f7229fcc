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
        if (!parts.IsHidden && Root(canvas, parts, out var root))
            AddBranch(canvas.Object, parts, root);
    }

    /// <summary>
    /// Where a graphic stands as the pointer sees it, worked out along its own branch alone: false where a list for
    /// the pointer would leave it out. Objects on the way are worked out once for each <paramref name="pass"/>.
    /// </summary>
    internal static bool PlaceForPointer(Graphic graphic, int pass, out DrawItem item)
    {
        item = default;
        if (!graphic.Enabled || !graphic.TakesPointer || PlaceForPointer(graphic.Object, pass) is not { } parts)
            return false;
        item = parts.Placed with { Graphic = graphic };
        return true;
    }

    /// <summary>The object's parts with where its own graphics stand for the pointer, or null if it takes none.</summary>
    static UiParts? PlaceForPointer(SceneObject node, int pass)
    {
        var parts = UiParts.Of(node);
        if (parts.PlacedIn == pass)
            return parts.Placing == Placing.Placed ? parts : null;
        parts.PlacedIn = pass;
        parts.Placing = Placing.Skipped;
        var above = node.Parent == null ? null : UiParts.Of(node.Parent);
        if (above != null && above.PlacedIn != pass)
            PlaceForPointer(node.Parent!, pass);
        var item = default(DrawItem);
        if (above == null || above.Placing == Placing.NoCanvas)
        {
            // Nothing above draws it: it is the top of a canvas tree or lies outside every one.
            if (node.Get<Canvas>().OrNull() is not { } canvas)
                parts.Placing = Placing.NoCanvas;
            else if (canvas.IsRunning && !canvas.WorldSpace && !parts.IsHidden && Root(canvas, parts, out item))
                parts.Placing = Placing.Placed;
        }
        else if (above.Placing == Placing.Placed && node.IsActiveSelf && !parts.IsHidden)
        {
            item = above.Placed;
            Leave(above, ref item);
            item = Descend(node, parts, item, pointerOnly: true);
            parts.Placing = Placing.Placed;
        }
        if (parts.Placing == Placing.Placed && !Enter(parts, ref item, pointerOnly: true))
            parts.Placing = Placing.Skipped;
        parts.Placed = item;
        return parts.Placing == Placing.Placed ? parts : null;
    }

    /// <summary>Fills the list with the objects from the outermost canvas down to this one; none if none is above it.</summary>
    internal static void Branch(SceneObject node, List<SceneObject> branch)
    {
        branch.Clear();
        var top = 0;
        for (var above = node; above != null; above = above.Parent)
        {
            branch.Add(above);
            if (above.Get<Canvas>() != null)
                top = branch.Count;
        }
        branch.RemoveRange(top, branch.Count - top);
        branch.Reverse();
    }

    static bool Root(Canvas canvas, UiParts parts, out DrawItem root)
    {
        root = new DrawItem
        {
            Rect = parts.Rect!.Rect,
            ToScreen = Matrix3x2.CreateScale(canvas.Scale) * Matrix3x2.CreateTranslation(Screen.Size / 2),
            Clip = new(Vector2.Zero, Screen.Size),
            Alpha = 1 - parts.Rect.Fade,
            CanvasScale = canvas.Scale,
            BlocksPointer = !canvas.WorldSpace,
            SortOrder = canvas.SortOrder + (canvas.WorldSpace ? WorldSortOffset : 0),
        };
        return !canvas.WorldSpace || Project(canvas.Object, out root.ToScreen);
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
        // A window cannot draw a rectangle or a turn that is not finite, nor anything inside it.
        if (
            !Enter(parts, ref item, pointerOnly)
            || !Borders.Admit(item.Rect, owner, "the rectangle")
            || !Borders.Admit(item.ToScreen, owner, "the placing on the screen")
        )
            return;
        foreach (var component in owner.Components)
            if (
                component.Kind.IsGraphic
                && component is Graphic graphic
                && graphic.Enabled
                && (graphic.TakesPointer || !pointerOnly)
            )
                items.Add(item with { Graphic = graphic, Sequence = items.Count });
        Leave(parts, ref item);
        foreach (var child in owner.Children)
            if (child.IsActiveSelf && UiParts.Of(child) is { IsHidden: false } childParts)
                AddBranch(child, childParts, Descend(child, childParts, item, pointerOnly));
    }

    /// <summary>What an object's group does to it and its branch; false if the pointer passes through them.</summary>
    static bool Enter(UiParts parts, ref DrawItem item, bool pointerOnly)
    {
        if (parts.Group != null)
        {
            item.Alpha *= Math.Min(1, parts.Group.Alpha);
            item.BlocksPointer &= parts.Group.BlocksPointer;
        }
        return !pointerOnly || item.BlocksPointer;
    }

    /// <summary>What an object's mask does to its children, and not to its own graphics.</summary>
    static void Leave(UiParts parts, ref DrawItem item)
    {
        if (parts.Masks)
            item.Clip = Overlap(item.Clip, item.Rect, item.ToScreen);
    }

    static DrawItem Descend(SceneObject child, UiParts parts, DrawItem item, bool pointerOnly)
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
