namespace Varno.Engine.Navigation;

/// <summary>A stretch of one side of a tile through which another is entered. Sides count as in <see cref="FloorGrid.Step"/>.</summary>
readonly record struct Portal(int Tile, int Side, float From, float To);

/// <summary>A place on the mesh.</summary>
readonly record struct Spot(int Tile, Vector3 Position);

/// <summary>A rectangle of the mesh along the world's axes, with a height for each of its cells.</summary>
sealed class Tile(Vector2 min, int width, int depth, float[] heights, NavAreas areas, int volume)
{
    public Vector2 Min { get; } = min;
    public Vector2 Max { get; } = min + new Vector2(width, depth) * HeightField.CellSize;
    public NavAreas Areas => areas;

    /// <summary>Cells from west to east.</summary>
    public int Width => width;

    /// <summary>Cells from south to north.</summary>
    public int Depth => depth;

    /// <summary>The index of the <see cref="NavVolume"/> it lies in, if not negative.</summary>
    public int Volume => volume;

    /// <summary>By side, and along each side from low to high.</summary>
    public Portal[] Portals { get; set; } = [];

    public Vector3 Nearest(Vector2 point)
    {
        point = Vector2.Clamp(point, Min, Max);
        return point.AtHeight(heights.Length == 1 ? heights[0] : HeightAt(point));
    }

    /// <summary>The middle of a cell, counted from the south-west one, at the height of its floor.</summary>
    public Vector3 CentreOf(int x, int z) =>
        (Min + new Vector2(x + 0.5f, z + 0.5f) * HeightField.CellSize).AtHeight(
            heights.Length == 1 ? heights[0] : heights[x + z * width]
        );

    /// <summary>The cell that holds a point, which may lie outside the tile.</summary>
    public (int X, int Z) CellAt(Vector2 point)
    {
        var cell = (point - Min) / HeightField.CellSize;
        return (Scalar.FloorToInt(cell.X), Scalar.FloorToInt(cell.Y));
    }

    /// <summary>A rectangle of its cells as a tile of its own, without portals.</summary>
    public Tile Part(int x, int z, int partWidth, int partDepth)
    {
        var corner = Min + new Vector2(x, z) * HeightField.CellSize;
        if (heights.Length == 1)
            return new(corner, partWidth, partDepth, heights, areas, volume);
        var part = new float[partWidth * partDepth];
        for (var row = 0; row < partDepth; row++)
            heights.AsSpan((z + row) * width + x, partWidth).CopyTo(part.AsSpan(row * partWidth));
        var isLevel = part.Max() - part.Min() < 0.01f;
        return new(corner, partWidth, partDepth, isLevel ? part[..1] : part, areas, volume);
    }

    /// <summary>The same ground with other portals.</summary>
    public Tile With(Portal[] portals) => new(Min, width, depth, heights, areas, volume) { Portals = portals };

    /// <summary>The point of a side at a world coordinate along it.</summary>
    public Vector2 OnSide(int side, float along) =>
        side switch
        {
            0 => new(Max.X, along),
            1 => new(along, Max.Y),
            2 => new(Min.X, along),
            _ => new(along, Min.Y),
        };

    public static float Along(int side, Vector2 point) => side % 2 == 0 ? point.Y : point.X;

    float HeightAt(Vector2 point)
    {
        var cell = (point - Min) / HeightField.CellSize - new Vector2(0.5f);
        var x = Math.Clamp((int)cell.X, 0, Math.Max(0, width - 2));
        var z = Math.Clamp((int)cell.Y, 0, Math.Max(0, depth - 2));
        var (index, east, north) = (x + z * width, width > 1 ? 1 : 0, depth > 1 ? width : 0);
        var southern = float.Lerp(heights[index], heights[index + east], cell.X - x);
        var northern = float.Lerp(heights[index + north], heights[index + north + east], cell.X - x);
        return float.Lerp(southern, northern, cell.Y - z);
    }
}
