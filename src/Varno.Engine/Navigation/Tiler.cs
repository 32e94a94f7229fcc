/*
 * Tiling runs greedily over the floors in index order: each unclaimed floor with clearance seeds a
 * rectangle that grows along neighbour 0 into a row, then along neighbour 1 row by row. Claimed
 * floors are recorded in a table shared by all steps, which keeps tiles from overlapping. Portals
 * come in a second pass, since they look up the tile across each edge and so need every floor
 * assigned first.
 */
namespace Varno.Engine.Navigation;

/// <summary>Covers the floors with rectangles, each of one kind of ground, and finds the portals between them.</summary>
sealed class Tiler(FloorGrid grid)
{
    const int None = FloorGrid.None;

    /// <summary>Cells. Longer tiles would make the search misjudge distances.</summary>
    const int MaxSide = 48;

    readonly FloorGrid.Floor[] floors = grid.Floors;
    /// <summary>
    /// Index into tiles for each floor; None until a tile claims it.
    /// </summary>
    readonly int[] tileOf = [.. Enumerable.Repeat(None, grid.Floors.Length)];
    readonly List<Tile> tiles = [];
    /// <summary>
    /// Four entries per tile, in side order, so side s of tile i is at 4 * i + s.
    /// </summary>
    readonly List<int[]> rims = [];

    public Tile[] Cover()
    {
        for (var floor = 0; floor < floors.Length; floor++)
            if (tileOf[floor] == None && floors[floor].Clearance > 0)
                AddTile(floor);
        for (var i = 0; i < tiles.Count; i++)
            tiles[i].Portals =
            [
                .. Enumerable.Range(0, 4).SelectMany(side => PortalsOn(tiles[i], side, rims[4 * i + side])),
            ];
        return [.. tiles];
    }

    bool Matches(int floor, int seed) =>
        floor != None
        && tileOf[floor] == None
        && FloorGrid.AreasOf(floors[floor]) == FloorGrid.AreasOf(floors[seed])
        && floors[floor].Volume == floors[seed].Volume;

    void AddTile(int seed)
    {
        List<int> cells = [seed];
        while (cells.Count < MaxSide && Matches(floors[cells[^1]].Neighbours[0], seed))
            cells.Add(floors[cells[^1]].Neighbours[0]);
        var width = cells.Count;
        while (cells.Count < MaxSide * width && TryAddRow(cells, width, seed)) { }

        foreach (var cell in cells)
            tileOf[cell] = tiles.Count;
        var depth = cells.Count / width;
        float[] heights = [.. cells.Select(cell => floors[cell].Height)];
        // A level tile keeps just the seed's height; otherwise there is one per cell, row by row.
        var isLevel = heights.Max() - heights.Min() < 0.01f;
        var corner = grid.Origin + new Vector2(floors[seed].X, floors[seed].Z) * HeightField.CellSize;
        tiles.Add(
            new(
                corner,
                width,
                depth,
                isLevel ? heights[..1] : heights,
                FloorGrid.AreasOf(floors[seed]),
                floors[seed].Volume
            )
        );

        int[] Column(int x) => [.. Enumerable.Range(0, depth).Select(z => cells[x + z * width])];
        // The order must match the Neighbours indexes, because PortalsOn uses the side to look
        // across.
        rims.AddRange(Column(width - 1), [.. cells[^width..]], Column(0), [.. cells[..width]]);
    }

    bool TryAddRow(List<int> cells, int width, int seed)
    {
        var start = cells.Count;
        for (var x = 0; x < width; x++)
        {
            var next = floors[cells[start - width + x]].Neighbours[1];
            // The new row must also be linked sideways, cell to cell, not just to the row before
            // it.
            if (!Matches(next, seed) || (x > 0 && floors[cells[^1]].Neighbours[0] != next))
            {
                // Drops the partial row, so the cell count stays a multiple of width.
                cells.RemoveRange(start, x);
                return false;
            }
            cells.Add(next);
        }
        return true;
    }

    IEnumerable<Portal> PortalsOn(Tile tile, int side, int[] rim)
    {
        int Across(int i) => floors[rim[i]].Neighbours[side] is var floor and not None ? tileOf[floor] : None;
        float Along(int i) => Tile.Along(side, tile.Min) + i * HeightField.CellSize;

        for (int from = 0, to = 1; from < rim.Length; to++)
        {
            // Reaching the rim's end closes the last run. Tiles 4, 4, None, 7 across give portals
            // over 0 to 2 and 3 to 4.
            if (to < rim.Length && Across(to) == Across(from))
                continue;
            if (Across(from) != None)
                yield return new(Across(from), side, Along(from), Along(to));
            from = to;
        }
    }
}
