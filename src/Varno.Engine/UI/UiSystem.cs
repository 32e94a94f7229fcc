namespace Varno.Engine.UI;

/// <summary>Lays a world's canvases out once a frame, and says what is on them and what lies under a point.</summary>
public sealed class UiSystem : WorldSystem<UiSystem>
{
    readonly DrawList underPointer = new(pointerOnly: true);

    internal List<Canvas> Canvases { get; } = [];
    internal List<Selectable> Selectables { get; } = [];
    internal List<UiEvents> Events { get; } = [];

    public void LayOut()
    {
        foreach (var canvas in Canvases)
            if (canvas.IsRoot && !UiParts.Of(canvas.Object).IsHidden)
                canvas.LayOut();
            else if (canvas.IsRoot)
                canvas.FitScreen();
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
        Collect(underPointer);
        for (var i = underPointer.Items.Length - 1; i >= 0; i--)
            if (underPointer.Items[i].Covers(point))
                return underPointer.Items[i].Graphic.Object;
        return null;
    }
}
