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

    readonly DrawList underPointer = new(pointerOnly: true);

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
        Collect(underPointer);
        for (var i = underPointer.Items.Length - 1; i >= 0; i--)
            if (underPointer.Items[i].Covers(point))
                return underPointer.Items[i].Graphic.Object;
        return null;
    }
}
