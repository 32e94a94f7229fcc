/*
 * Measures and places children in a grid whose cells all share one size. CellSize splits the width
 * among the columns and takes the height of the tallest child; ContentHeight and Arrange both
 * build on it, so measuring and placing agree.
 */
namespace Varno.Engine.UI.Layout;

/// <summary>Rows of equally wide cells, filled left to right.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    } = 2;

    protected override float ContentWidth(List<UiRect> children)
    {
        var widest = 0f;
        foreach (var child in children)
            widest = Math.Max(widest, child.PreferredWidth());
        return widest * Columns + Gaps(Columns);
    }

    protected override float ContentHeight(List<UiRect> children, float width)
    {
        // Rounds up: 7 children in 3 columns make (7 + 2) / 3 = 3 rows, and no children make 0.
        var rows = (children.Count + Columns - 1) / Columns;
        return rows * CellSize(children, width).Y + Gaps(rows);
    }

    protected override void Arrange(List<UiRect> children, Rect inner, Rect area)
    {
        var cell = CellSize(children, inner.Width);
        // Y points up: Align.Y of 1 keeps the rows at the top edge, 0 lowers them by all the spare
        // height.
        var top = inner.Max.Y - (inner.Height - ContentHeight(children, inner.Width)) * (1 - Align.Y);
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var corner = new Vector2(inner.Min.X + column * (cell.X + Gap), top - row * (cell.Y + Gap) - cell.Y);
            children[i].Assign(new(corner, cell), area);
        }
    }

    Vector2 CellSize(List<UiRect> children, float width)
    {
        var cell = new Vector2((width - Gaps(Columns)) / Columns, 0);
        foreach (var child in children)
            cell.Y = Math.Max(cell.Y, child.PreferredHeight(cell.X));
        return cell;
    }
}
