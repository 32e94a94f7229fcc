namespace Varno.Engine.Navigation;

/// <summary>The baked tiles with this world's obstacles and links, and the queries that stay near one place.</summary>
sealed partial class NavGraph
{
    const float BucketSize = 8;
    const float LinkReach = 2;

    /// <summary>Metres by which a walk may miss a portal and still pass, to forgive rounding.</summary>
    const float Slack = 1e-3f;

    /// <summary>The baked tiles, as some of them are now, and after them the parts of those that are cut.</summary>
    Tile[] tiles;
    int tileCount;
    readonly List<NavVolume> volumes;
    readonly Dictionary<(int X, int Z), List<int>> buckets = [];

    /// <summary>Each tile's areas as things stand: none while an obstacle closes it.</summary>
    NavAreas[] openAreas;
    float[] costs;

    /// <summary>Each tile's own area: the index of the highest of its areas' bits.</summary>
    byte[] areaOf;

    /// <summary>The leaps from each tile. The lists are kept and refilled at each refresh, which a door brings.</summary>
    List<Leap>?[] leapsFrom;

    /// <summary>What a metre of each area counts as for the agent now searching; none counts every area as 1.</summary>
    float[]? areaCosts;

    /// <summary>A bit for each area that some tile or link has as its own.</summary>
    uint areasInUse;
    readonly uint tileAreas;

    public NavGraph(Tile[] tiles, List<NavVolume> volumes)
    {
        (baked, this.tiles, tileCount, this.volumes) = (tiles, [.. tiles], tiles.Length, volumes);
        bakedVolumes = [.. volumes];
        openAreas = new NavAreas[tiles.Length];
        costs = [.. tiles.Select(GroundCost)];
        areaOf = [.. tiles.Select(tile => (byte)AreaIndex(tile.Areas))];
        tileAreas = areaOf.Aggregate(0u, (areas, area) => areas | 1u << area);
        areasInUse = tileAreas;
        leapsFrom = new List<Leap>?[tiles.Length];
        visits = new Visit[tiles.Length];
        foreach (var (index, tile) in tiles.Index())
            AddToBuckets(index, tile);
    }

    public int TileCount => tileCount;

    public void Refresh(List<NavLink> links)
    {
        for (var i = 0; i < tileCount; i++)
            openAreas[i] =
                tiles[i].Volume >= 0 && volumes[tiles[i].Volume] is NavObstacle obstacle && obstacle.IsRunning
                    ? NavAreas.None
                    : tiles[i].Areas;
        foreach (var cut in partsOf.Keys)
            openAreas[cut] = NavAreas.None;
        foreach (var leaps in leapsFrom)
            leaps?.Clear();
        areasInUse = tileAreas;
        foreach (var link in links)
        {
            AddLeaps(link);
            areasInUse |= 1u << AreaIndex(link.Areas);
        }
        ForgetIslands();
    }

    public bool Admits(int tile, NavAreas areas) => (openAreas[tile] & areas) != 0;

    public Spot? Nearest(Vector3 point, float within, NavAreas areas)
    {
        const float farthest = 200;
        Spot? best = null;
        var bestDistance = MathF.Min(within, farthest);
        var (centreX, centreZ) = (Bucket(point.X), Bucket(point.Z));
        for (var ring = 0; (ring - 1) * BucketSize < bestDistance && point.IsAllFinite; ring++)
        for (var z = -ring; z <= ring; z++)
        for (var x = -ring; x <= ring; x += Math.Abs(z) == ring ? 1 : 2 * ring)
        {
            var bucketMin = new Vector2(centreX + x, centreZ + z) * BucketSize;
            var gap = Vector2.Distance(
                point.XZ,
                Vector2.Clamp(point.XZ, bucketMin, bucketMin + new Vector2(BucketSize))
            );
            if (gap > bestDistance || !buckets.TryGetValue((centreX + x, centreZ + z), out var candidates))
                continue;
            foreach (var tile in candidates)
                if (Admits(tile, areas))
                    KeepIfNearer(tile, point, ref best, ref bestDistance);
        }
        return best;
    }

    /// <summary>A spot on every tile over or under a point, lowest first: a ledge and the open ground below it are two.</summary>
    public void FloorsOver(Vector2 point, NavAreas areas, List<Spot> floors)
    {
        floors.Clear();
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y))
            return;
        if (!buckets.TryGetValue((Bucket(point.X), Bucket(point.Y)), out var candidates))
            return;
        foreach (var index in candidates)
        {
            var tile = tiles[index];
            // The far sides are left to the next tile, so that a point on a seam between two is over one of them.
            if (
                Admits(index, areas)
                && point.X >= tile.Min.X
                && point.Y >= tile.Min.Y
                && point.X < tile.Max.X
                && point.Y < tile.Max.Y
            )
                floors.Add(new(index, tile.Nearest(point)));
        }
        floors.Sort((a, b) => a.Position.Y.CompareTo(b.Position.Y));
    }

    /// <summary>Walks straight toward a point, stopping at the rim; true if it got there.</summary>
    /// <param name="maxCost">Ground that is dearer than this stops it too.</param>
    public bool Walk(ref Spot spot, Vector2 to, NavAreas areas, float maxCost = float.MaxValue)
    {
        var (index, from) = (spot.Tile, spot.Position.XZ);
        var line = to - from;
        while (true)
        {
            var tile = tiles[index];
            var exitX = line.X == 0 ? float.MaxValue : ((line.X > 0 ? tile.Max.X : tile.Min.X) - from.X) / line.X;
            var exitZ = line.Y == 0 ? float.MaxValue : ((line.Y > 0 ? tile.Max.Y : tile.Min.Y) - from.Y) / line.Y;
            var share = MathF.Min(1, MathF.Min(exitX, exitZ));
            var point = from + line * share;
            var side = exitX < exitZ ? (line.X > 0 ? 0 : 2) : (line.Y > 0 ? 1 : 3);
            var next = share < 1 ? Through(tile, side, Tile.Along(side, point), areas) : -1;
            if (next < 0 || CostOf(next) > maxCost)
            {
                spot = new(index, tile.Nearest(point));
                return Vector2.DistanceSquared(point, to) <= Slack * Slack;
            }
            index = next;
        }
    }

    /// <summary>Moves as far as it can, sliding along whatever is in the way; true if nothing was.</summary>
    public bool Slide(ref Spot spot, Vector2 move, NavAreas areas)
    {
        var to = spot.Position.XZ + move;
        if (Walk(ref spot, to, areas))
            return true;
        Walk(ref spot, new(to.X, spot.Position.Z), areas);
        Walk(ref spot, new(spot.Position.X, to.Y), areas);
        Walk(ref spot, new(to.X, spot.Position.Z), areas);
        return false;
    }

    /// <summary>Spreads out from the spot, nearest tile first, until no tile can hold a nearer piece of rim.</summary>
    public bool ClosestEdge(Spot from, NavAreas areas, out Vector3 edge, out Vector3 inward)
    {
        (edge, inward) = (default, default);
        var (point, best) = (from.Position.XZ, float.MaxValue);
        BeginSearch(from);
        while (frontier.TryDequeue(out var index, out var distance) && distance < best)
        {
            var tile = tiles[index];
            for (var side = 0; side < 4; side++)
            {
                if (NearestWall(tile, side, Tile.Along(side, point), areas) is not { } along)
                    continue;
                var onWall = tile.OnSide(side, along);
                if (Vector2.Distance(onWall, point) >= best)
                    continue;
                best = Vector2.Distance(onWall, point);
                (edge, inward) = (
                    tile.Nearest(onWall),
                    -new Vector3(FloorGrid.Step(side).X, 0, FloorGrid.Step(side).Z)
                );
            }
            foreach (var portal in tile.Portals)
            {
                if (!Admits(portal.Tile, areas) || visits[portal.Tile].Search == search)
                    continue;
                visits[portal.Tile].Search = search;
                frontier.Enqueue(portal.Tile, Vector2.Distance(tiles[portal.Tile].Nearest(point).XZ, point));
            }
        }
        return best < float.MaxValue;
    }

    static int Bucket(float coordinate) => Scalar.FloorToInt(coordinate / BucketSize);

    float GroundCost(Tile tile) => tile.Volume >= 0 && volumes[tile.Volume] is NavCost dear ? dear.Cost : 1;

    void AddToBuckets(int index, Tile tile)
    {
        for (var z = Bucket(tile.Min.Y); z <= Bucket(tile.Max.Y); z++)
        for (var x = Bucket(tile.Min.X); x <= Bucket(tile.Max.X); x++)
            if (!buckets.TryAdd((x, z), [index]))
                buckets[(x, z)].Add(index);
    }

    static int AreaIndex(NavAreas areas) =>
        areas == NavAreas.None ? 0 : 31 - BitOperations.LeadingZeroCount((uint)areas);

    /// <summary>What a metre of the tile counts as: its ground's cost times that of its area.</summary>
    float CostOf(int tile) => costs[tile] * (areaCosts is { } table ? table[areaOf[tile]] : 1);

    /// <summary>The least a metre of any area in use counts as.</summary>
    float Cheapest(float[] table)
    {
        var cheapest = float.MaxValue;
        for (var area = 0; area < table.Length; area++)
            if ((areasInUse & 1u << area) != 0)
                cheapest = MathF.Min(cheapest, table[area]);
        return cheapest == float.MaxValue ? 1 : cheapest;
    }

    float CostOf(NavLink link) => link.Cost * (areaCosts is { } table ? table[AreaIndex(link.Areas)] : 1);

    void KeepIfNearer(int tile, Vector3 point, ref Spot? best, ref float bestDistance)
    {
        if (
            Vector2.DistanceSquared(point.XZ, Vector2.Clamp(point.XZ, tiles[tile].Min, tiles[tile].Max))
            > bestDistance * bestDistance
        )
            return;
        var nearest = tiles[tile].Nearest(point.XZ);
        var distance = Vector3.Distance(nearest, point);
        if (distance <= bestDistance)
            (best, bestDistance) = (new(tile, nearest), distance);
    }

    int Through(Tile tile, int side, float along, NavAreas areas)
    {
        foreach (var portal in tile.Portals)
            if (
                portal.Side == side
                && along >= portal.From - Slack
                && along <= portal.To + Slack
                && Admits(portal.Tile, areas)
            )
                return portal.Tile;
        return -1;
    }

    /// <summary>The coordinate along a side, nearest to the one given, at which there is no way through.</summary>
    float? NearestWall(Tile tile, int side, float wanted, NavAreas areas)
    {
        float? nearest = null;
        var wallFrom = Tile.Along(side, tile.Min);
        foreach (var portal in tile.Portals)
        {
            if (portal.Side != side || !Admits(portal.Tile, areas))
                continue;
            Consider(wallFrom, portal.From);
            wallFrom = portal.To;
        }
        Consider(wallFrom, Tile.Along(side, tile.Max));
        return nearest;

        void Consider(float from, float to)
        {
            var along = Scalar.Clamp(wanted, from, to);
            if (to - from > Slack && (nearest == null || MathF.Abs(along - wanted) < MathF.Abs(nearest.Value - wanted)))
                nearest = along;
        }
    }

    void AddLeaps(NavLink link)
    {
        if (
            Nearest(link.Object.PointToWorld(link.Start), LinkReach, NavAreas.All) is not { } start
            || Nearest(link.Object.PointToWorld(link.End), LinkReach, NavAreas.All) is not { } end
        )
            return;
        (leapsFrom[start.Tile] ??= []).Add(new(link, start, end));
        if (link.IsTwoWay)
            (leapsFrom[end.Tile] ??= []).Add(new(link, end, start));
    }

    readonly record struct Leap(NavLink Link, Spot From, Spot To);
}
