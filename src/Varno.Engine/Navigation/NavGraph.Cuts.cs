namespace Varno.Engine.Navigation;

// An obstacle that the mesh was baked without, such as a job's crate put out in the street, closes the same cells as
// it would have at the bake: each baked tile that it covers in part is shut, and its open cells are covered afresh by
// parts that come after the baked tiles. Every cut starts again from the baked tiles, so that ground an obstacle has
// left is open again.
sealed partial class NavGraph
{
    const int Closed = -1;
    const int Unassigned = -2;

    readonly Tile[] baked;
    readonly HashSet<NavVolume> bakedVolumes;

    /// <summary>For each baked tile that is cut, the part that each of its cells went to, or <see cref="Closed"/>.</summary>
    readonly Dictionary<int, int[]> partsOf = [];

    /// <summary>The parts of the cut tiles, in the order they came, with the cut tile and its cells that each covers.</summary>
    readonly List<(int Index, int Of, int X, int Z)> parts = [];

    /// <summary>Baked tiles beside cut ones, whose portals into those now lead into the parts.</summary>
    readonly List<int> bordering = [];
    readonly List<List<int>> bucketsWithParts = [];
    readonly List<Portal> portals = [];

    /// <summary>Goes up with every cut, after which a tile's index may stand for other ground.</summary>
    public int Cuts { get; private set; }

    public bool IsBaked(NavObstacle obstacle) => bakedVolumes.Contains(obstacle);

    /// <summary>Cuts the floors of the running obstacles that the mesh was baked without out of the baked tiles.</summary>
    public void Cut(List<NavObstacle> obstacles)
    {
        Uncut();
        foreach (var obstacle in obstacles)
            if (obstacle.IsRunning && !bakedVolumes.Contains(obstacle))
                Close(obstacle);
        if (partsOf.Count > 0)
        {
            int[] cut = [.. partsOf.Keys.Order()];
            foreach (var tile in cut)
                Divide(tile);
            foreach (var part in parts)
                tiles[part.Index].Portals = PortalsOf(part);
            foreach (var tile in cut)
                ReachInto(tile);
        }
        Cuts++;
    }

    void Uncut()
    {
        foreach (var tile in bordering)
            tiles[tile] = baked[tile];
        foreach (var list in bucketsWithParts)
            while (list.Count > 0 && list[^1] >= baked.Length)
                list.RemoveAt(list.Count - 1);
        tileCount = baked.Length;
        bordering.Clear();
        bucketsWithParts.Clear();
        partsOf.Clear();
        parts.Clear();
    }

    /// <summary>Marks the cells of the baked tiles that the obstacle is in the way of, as the bake marks floors.</summary>
    void Close(NavObstacle obstacle)
    {
        var reach = obstacle.Reach;
        for (var z = Bucket(reach.Min.Z); z <= Bucket(reach.Max.Z); z++)
        for (var x = Bucket(reach.Min.X); x <= Bucket(reach.Max.X); x++)
        {
            if (!buckets.TryGetValue((x, z), out var candidates))
                continue;
            foreach (var index in candidates)
            {
                var tile = baked[index];
                if (tile.Min.X > reach.Max.X || tile.Max.X < reach.Min.X)
                    continue;
                if (tile.Min.Y > reach.Max.Z || tile.Max.Y < reach.Min.Z)
                    continue;
                // A cell a little beyond the box's reach is looked at too, so that the test alone decides.
                var (west, south) = tile.CellAt(reach.Min.XZ);
                var (east, north) = tile.CellAt(reach.Max.XZ);
                for (var cellZ = Math.Max(0, south - 1); cellZ <= Math.Min(tile.Depth - 1, north + 1); cellZ++)
                for (var cellX = Math.Max(0, west - 1); cellX <= Math.Min(tile.Width - 1, east + 1); cellX++)
                {
                    if (!obstacle.IsInTheWay(tile.CentreOf(cellX, cellZ)))
                        continue;
                    if (!partsOf.TryGetValue(index, out var cells))
                    {
                        partsOf[index] = cells = new int[tile.Width * tile.Depth];
                        Array.Fill(cells, Unassigned);
                    }
                    cells[cellX + cellZ * tile.Width] = Closed;
                }
            }
        }
    }

    /// <summary>Covers the open cells of a cut tile with rectangles, row by row, each as wide and then as deep as it goes.</summary>
    void Divide(int index)
    {
        var (tile, cells) = (tiles[index], partsOf[index]);
        for (var z = 0; z < tile.Depth; z++)
        for (var x = 0; x < tile.Width; x++)
        {
            if (cells[x + z * tile.Width] != Unassigned)
                continue;
            var width = 1;
            while (x + width < tile.Width && cells[x + width + z * tile.Width] == Unassigned)
                width++;
            var depth = 1;
            while (
                z + depth < tile.Depth
                && cells.AsSpan(x + (z + depth) * tile.Width, width).IndexOfAnyExcept(Unassigned) < 0
            )
                depth++;
            var part = AddTile(tile.Part(x, z, width, depth), index);
            for (var row = z; row < z + depth; row++)
                cells.AsSpan(x + row * tile.Width, width).Fill(part);
            parts.Add((part, index, x, z));
        }
    }

    int AddTile(Tile tile, int cutFrom)
    {
        if (tileCount == tiles.Length)
        {
            var capacity = tiles.Length + Math.Max(256, tiles.Length / 8);
            Array.Resize(ref tiles, capacity);
            Array.Resize(ref openAreas, capacity);
            Array.Resize(ref costs, capacity);
            Array.Resize(ref areaOf, capacity);
            Array.Resize(ref leapsFrom, capacity);
            Array.Resize(ref visits, capacity);
        }
        var index = tileCount++;
        (tiles[index], costs[index], areaOf[index]) = (tile, costs[cutFrom], areaOf[cutFrom]);
        for (var z = Bucket(tile.Min.Y); z <= Bucket(tile.Max.Y); z++)
        for (var x = Bucket(tile.Min.X); x <= Bucket(tile.Max.X); x++)
        {
            var list = buckets[(x, z)];
            if (list[^1] < baked.Length)
                bucketsWithParts.Add(list);
            list.Add(index);
        }
        return index;
    }

    /// <summary>
    /// The portals of a part, found cell by cell along each side: into the next part of its tile, or where its side is
    /// the cut tile's, through the cut tile's portal there, into the tile beyond or the part of it there.
    /// </summary>
    Portal[] PortalsOf((int Index, int Of, int X, int Z) part)
    {
        var (tile, whole, cells) = (tiles[part.Index], baked[part.Of], partsOf[part.Of]);
        portals.Clear();
        for (var side = 0; side < 4; side++)
        {
            var (stepX, stepZ) = FloorGrid.Step(side);
            var length = side % 2 == 0 ? tile.Depth : tile.Width;
            var (run, runFrom) = (Closed, 0);
            for (var i = 0; i <= length; i++)
            {
                var across = Closed;
                if (i < length)
                {
                    var x = part.X + (side % 2 == 0 ? (side == 0 ? tile.Width - 1 : 0) : i) + stepX;
                    var z = part.Z + (side % 2 == 1 ? (side == 1 ? tile.Depth - 1 : 0) : i) + stepZ;
                    across =
                        x >= 0 && z >= 0 && x < whole.Width && z < whole.Depth
                            ? cells[x + z * whole.Width]
                            : Beyond(whole, side, whole.Min + new Vector2(x + 0.5f, z + 0.5f) * HeightField.CellSize);
                }
                if (across == run)
                    continue;
                AddPortal(run, side, tile, runFrom, i);
                (run, runFrom) = (across, i);
            }
        }
        return [.. portals];
    }

    /// <summary>The tile or part that a baked tile's portal on a side leads to at a point beyond that side.</summary>
    int Beyond(Tile whole, int side, Vector2 point)
    {
        var along = Tile.Along(side, point);
        foreach (var portal in whole.Portals)
            if (portal.Side == side && along > portal.From && along < portal.To)
                return In(portal.Tile, point);
        return Closed;
    }

    /// <summary>The tile that holds a point of a baked tile: itself, or if it is cut, its part there.</summary>
    int In(int bakedTile, Vector2 point)
    {
        if (!partsOf.TryGetValue(bakedTile, out var cells))
            return bakedTile;
        var tile = baked[bakedTile];
        var (x, z) = tile.CellAt(point);
        return cells[Math.Clamp(x, 0, tile.Width - 1) + Math.Clamp(z, 0, tile.Depth - 1) * tile.Width];
    }

    void AddPortal(int into, int side, Tile tile, int from, int to)
    {
        if (into == Closed)
            return;
        var start = Tile.Along(side, tile.Min);
        portals.Add(new(into, side, start + from * HeightField.CellSize, start + to * HeightField.CellSize));
    }

    /// <summary>Leads the portals of the baked tiles beside a cut one into its parts.</summary>
    void ReachInto(int cutTile)
    {
        var whole = baked[cutTile];
        for (var z = Bucket(whole.Min.Y - HeightField.CellSize); z <= Bucket(whole.Max.Y + HeightField.CellSize); z++)
        for (var x = Bucket(whole.Min.X - HeightField.CellSize); x <= Bucket(whole.Max.X + HeightField.CellSize); x++)
        {
            if (!buckets.TryGetValue((x, z), out var candidates))
                continue;
            foreach (var index in candidates)
                if (index < baked.Length && !partsOf.ContainsKey(index) && !bordering.Contains(index))
                    foreach (var portal in baked[index].Portals)
                        if (portal.Tile == cutTile)
                        {
                            tiles[index] = baked[index].With(Redirected(baked[index]));
                            bordering.Add(index);
                            break;
                        }
        }
    }

    /// <summary>A baked tile's portals, with those into cut tiles split among the parts beyond them.</summary>
    Portal[] Redirected(Tile tile)
    {
        portals.Clear();
        foreach (var portal in tile.Portals)
        {
            if (!partsOf.ContainsKey(portal.Tile))
            {
                portals.Add(portal);
                continue;
            }
            var (stepX, stepZ) = FloorGrid.Step(portal.Side);
            var outward = new Vector2(stepX, stepZ) * (HeightField.CellSize / 2);
            var cellsAlong = Scalar.RoundToInt((portal.To - portal.From) / HeightField.CellSize);
            var (run, runFrom) = (Closed, 0);
            for (var i = 0; i <= cellsAlong; i++)
            {
                var across =
                    i < cellsAlong
                        ? In(
                            portal.Tile,
                            tile.OnSide(portal.Side, portal.From + (i + 0.5f) * HeightField.CellSize) + outward
                        )
                        : Closed;
                if (across == run)
                    continue;
                if (run != Closed)
                    portals.Add(
                        new(
                            run,
                            portal.Side,
                            portal.From + runFrom * HeightField.CellSize,
                            portal.From + i * HeightField.CellSize
                        )
                    );
                (run, runFrom) = (across, i);
            }
        }
        return [.. portals];
    }
}
