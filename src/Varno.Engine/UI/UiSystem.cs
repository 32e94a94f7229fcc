namespace Varno.Engine.UI;

/// <summary>
/// Lays out, at the end of each frame, the canvases in which something has changed since, and says what is on them and
/// what lies under a point.
/// </summary>
public sealed class UiSystem : WorldSystem<UiSystem>
{
    // Counts the changes that may reach every canvas: a new parent, which leaves the old canvas without telling it,
    // and other fonts or glyphs.
    static int everywhere;

    // Running graphics that take the pointer: few, against the many objects of every canvas.
    readonly List<Graphic> pointerTargets = [];
    readonly List<SceneObject> branch = [];
    readonly List<SceneObject> otherBranch = [];
    int pointerPass;

    internal List<Canvas> Canvases { get; } = [];
    internal List<Selectable> Selectables { get; } = [];
    internal List<UiEvents> Events { get; } = [];

    internal static int ChangesEverywhere => everywhere;

    public void LayOut()
    {
        foreach (var canvas in Canvases)
        {
            if (!canvas.IsRoot)
                continue;
            // A new screen size shows here, as a change to the canvas.
            canvas.FitScreen();
            if (canvas.MustLayOut && !UiParts.Of(canvas.Object).IsHidden)
                canvas.LayOut();
        }
    }

    /// <summary>Sets something that the layout depends on, and has the canvas laid out again if it changed.</summary>
    internal static void Set<T>(Component owner, ref T value, T to)
    {
        if (EqualityComparer<T>.Default.Equals(value, to))
            return;
        value = to;
        if (owner.IsRunning)
            Changed(owner.Object);
    }

    /// <summary>Has the canvas that holds the object laid out again: the outermost, so each on the way is told.</summary>
    internal static void Changed(SceneObject where)
    {
        for (var above = where; above != null; above = above.Parent)
            if (above.Get<Canvas>() is { } canvas)
                canvas.mustLayOut = true;
    }

    internal static void ChangedEverywhere() => Interlocked.Increment(ref everywhere);

    /// <summary>Sets a setting that every layout depends on, laying everything out again if it changed.</summary>
    internal static void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        ChangedEverywhere();
    }

    /// <summary>Fills the list with everything visible, back to front.</summary>
    public void Collect(DrawList list)
    {
        list.Clear();
        foreach (var canvas in Canvases)
            if (canvas.IsRoot)
                list.Add(canvas);
        list.Sort();
    }

    /// <summary>The frontmost object that takes the pointer at a screen point.</summary>
    public SceneObject? ObjectAt(Vector2 point)
    {
        (Graphic? Graphic, int SortOrder) front = (null, 0);
        pointerPass++;
        foreach (var graphic in pointerTargets)
            if (
                DrawList.PlaceForPointer(graphic, pointerPass, out var item)
                && item.Covers(point)
                && (
                    front.Graphic == null
                    || (
                        item.SortOrder != front.SortOrder
                            ? item.SortOrder > front.SortOrder
                            : IsDrawnAfter(graphic, front.Graphic)
                    )
                )
            )
                front = (graphic, item.SortOrder);
        return front.Graphic == null ? null : front.Graphic.Object;
    }

    internal void WatchPointer(Graphic graphic, bool watch)
    {
        if (watch == graphic.pointerIndex >= 0)
            return;
        if (watch)
        {
            graphic.pointerIndex = pointerTargets.Count;
            pointerTargets.Add(graphic);
            return;
        }
        var last = pointerTargets[^1];
        last.pointerIndex = graphic.pointerIndex;
        pointerTargets[last.pointerIndex] = last;
        pointerTargets.RemoveAt(pointerTargets.Count - 1);
        graphic.pointerIndex = -1;
    }

    /// <summary>Whether the first comes later in the drawing order, given the same sort order.</summary>
    bool IsDrawnAfter(Graphic graphic, Graphic other)
    {
        DrawList.Branch(graphic.Object, branch);
        DrawList.Branch(other.Object, otherBranch);
        if (branch[0] != otherBranch[0])
            return IndexOfCanvas(branch[0]) > IndexOfCanvas(otherBranch[0]);
        var depth = 1;
        while (depth < branch.Count && depth < otherBranch.Count && branch[depth] == otherBranch[depth])
            depth++;
        if (depth == branch.Count && depth == otherBranch.Count)
            return IndexOf(graphic.Object.Components, graphic) > IndexOf(other.Object.Components, other);
        // An object's own graphics come before its children's.
        if (depth == branch.Count || depth == otherBranch.Count)
            return depth == otherBranch.Count;
        var siblings = branch[depth - 1].Children;
        return IndexOf(siblings, branch[depth]) > IndexOf(siblings, otherBranch[depth]);
    }

    int IndexOfCanvas(SceneObject root)
    {
        for (var i = 0; i < Canvases.Count; i++)
            if (Canvases[i].Object == root)
                return i;
        return -1;
    }

    static int IndexOf<T>(ListView<T> list, T item)
        where T : class
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == item)
                return i;
        return -1;
    }
}
