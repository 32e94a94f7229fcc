namespace Varno.Engine.UI;

/// <summary>A margin or padding. A number stands for all four sides, a pair for (sides, top and bottom).</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static implicit operator Edges((float X, float Y) pair) => new(pair.X, pair.Y, pair.X, pair.Y);

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}
