namespace Varno.Content.City.Building;

/// <summary>The land as a grid of level cells. Walls, parapets, paving and ground colliders all follow from it.</summary>
sealed class Terrain
{
    public const int CellSize = 2;
    public static readonly int Span = (int)Places.Map.Size.X / CellSize;

    readonly Cell[] cells = new Cell[Span * Span];

    public delegate void Change(ref Cell cell);

    /// <summary>Beyond the map all is water.</summary>
    public Cell this[int x, int z] => x < 0 || z < 0 || x >= Span || z >= Span ? default : cells[z * Span + x];

    public Cell this[Vector2 point] => this[IndexOf(point.X), IndexOf(point.Y)];

    public static Vector2 CentreOf(int x, int z) =>
        new Vector2(x + 0.5f, z + 0.5f) * CellSize + new Vector2(Places.Map.West);

    public void Edit(Lot lot, Change change)
    {
        var (west, south, east, north) = Reach(lot);
        for (var z = Math.Max(south, 0); z <= Math.Min(north, Span - 1); z++)
        for (var x = Math.Max(west, 0); x <= Math.Min(east, Span - 1); x++)
            change(ref cells[z * Span + x]);
    }

    public void Mark(Lot lot, Use use) => Edit(lot, (ref cell) => cell.Use |= use);

    /// <summary>Whether a lot is all land of one height, put to none of the given uses.</summary>
    public bool IsClear(Lot lot, Use of)
    {
        var (west, south, east, north) = Reach(lot);
        float level = this[west, south].Y;
        for (var z = south; z <= north; z++)
        for (var x = west; x <= east; x++)
            if (this[x, z] is var cell && (!cell.IsLand || cell.Y != level || (cell.Use & of) != 0))
                return false;
        return true;
    }

    static int IndexOf(float metres) => (int)MathF.Floor((metres - Places.Map.West) / CellSize);

    static (int West, int South, int East, int North) Reach(Lot lot)
    {
        var inner = lot.Grown(-0.01f);
        return (IndexOf(inner.West), IndexOf(inner.South), IndexOf(inner.East), IndexOf(inner.North));
    }
}

/// <summary>One square of the terrain. It is water until it is paved.</summary>
struct Cell
{
    public float Y;
    public Paving? Paving;
    public DistrictStyle? Style;
    public Use Use;

    public readonly bool IsLand => Paving != null;
    public readonly float Surface => IsLand ? Y : Places.SeaLevel;
}

/// <summary>What a cell has been given over to.</summary>
[Flags]
enum Use
{
    None = 0,
    Scenery = 1,
    Building = 2,
    Road = 4,

    /// <summary>Stairs and bridges, which no parapet may close off.</summary>
    Passage = 8,

    /// <summary>Left without a parapet on purpose.</summary>
    Unfenced = 16,

    /// <summary>To be left as its designer left it.</summary>
    Reserved = 32,
}
