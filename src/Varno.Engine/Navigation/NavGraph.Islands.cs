using System.Runtime.InteropServices;

namespace Varno.Engine.Navigation;

// Knowing beforehand what can be reached spares a hopeless search from flooding the whole mesh.
sealed partial class NavGraph
{
    readonly Dictionary<NavAreas, Islands> islandsByAreas = [];

    /// <summary>The goal itself if it can be reached from the start, otherwise the nearest spot that can.</summary>
    Spot NearestReachable(Spot start, Spot goal, NavAreas areas)
    {
        if (!islandsByAreas.TryGetValue(areas, out var islands))
            islandsByAreas[areas] = islands = new Islands(this, areas);
        var goalIsland = islands.Of(goal.Tile);
        var reachable = islands.ReachableFrom(start.Tile);
        foreach (var island in reachable)
            if (island == goalIsland)
                return goal;

        Spot? best = start;
        var bestDistance = Vector3.Distance(start.Position, goal.Position);
        foreach (var island in reachable)
        foreach (var tile in islands.TilesOf(island))
            KeepIfNearer(tile, goal.Position, ref best, ref bestDistance);
        return best!.Value;
    }

    /// <summary>Has the islands found again when next asked, since a cut, an obstacle or a link may have changed them.</summary>
    void ForgetIslands()
    {
        foreach (var islands in islandsByAreas.Values)
            islands.Forget();
    }

    /// <summary>
    /// The groups of tiles that are joined by walking alone, found one at a time as searches ask. Obstacles and doors
    /// come and go all through a mission, so the storage is kept from one finding to the next rather than made anew
    /// for the whole city each time.
    /// </summary>
    sealed class Islands(NavGraph graph, NavAreas areas)
    {
        const int NotFound = -1;

        /// <summary>Each tile's island, or <see cref="NotFound"/>.</summary>
        int[] islandOf = [];

        /// <summary>The tiles of every island found, one island after another: the flood's queue as well.</summary>
        int[] tiles = [];
        int tileCount;

        /// <summary>Where each island's tiles start and how many they are, and the same of the islands reached from it.</summary>
        readonly List<(int First, int Count, int FirstReached, int Reached)> islands = [];

        /// <summary>The islands reached from each island whose reach is known, one island's after another.</summary>
        readonly List<int> reached = [];

        /// <summary>For each island, the last island whose reach was looked for that came to it.</summary>
        readonly List<int> reachedFrom = [];

        bool isStale = true;

        public void Forget() => isStale = true;

        public int Of(int tile)
        {
            Renew();
            return islandOf[tile] == NotFound ? Flood(tile) : islandOf[tile];
        }

        public ReadOnlySpan<int> TilesOf(int island) => tiles.AsSpan(islands[island].First, islands[island].Count);

        /// <summary>The islands that the tile's can reach by walking and leaping, its own first.</summary>
        public ReadOnlySpan<int> ReachableFrom(int tile)
        {
            var from = Of(tile);
            if (islands[from].Reached == 0)
                FindReach(from);
            return CollectionsMarshal.AsSpan(reached).Slice(islands[from].FirstReached, islands[from].Reached);
        }

        void Renew()
        {
            if (!isStale)
                return;
            // As long as the graph's own arrays, which grow by steps as cuts add parts, not at every cut.
            if (islandOf.Length < graph.tileCount)
                (islandOf, tiles) = (new int[graph.tiles.Length], new int[graph.tiles.Length]);
            Array.Fill(islandOf, NotFound, 0, graph.tileCount);
            (tileCount, isStale) = (0, false);
            islands.Clear();
            reached.Clear();
            reachedFrom.Clear();
        }

        // Leaps may go one way only, so each island's reach is its own. A flood for an island met on the way only adds
        // islands and tiles, so the reach found here stays one unbroken run of the list.
        void FindReach(int from)
        {
            var first = reached.Count;
            reached.Add(from);
            reachedFrom[from] = from;
            for (var i = first; i < reached.Count; i++)
            {
                var (start, count, _, _) = islands[reached[i]];
                for (var member = start; member < start + count; member++)
                {
                    if (graph.leapsFrom[tiles[member]] is not { } leaps)
                        continue;
                    foreach (var leap in leaps)
                    {
                        if (!graph.Admits(leap, areas))
                            continue;
                        var island = Of(leap.To.Tile);
                        if (reachedFrom[island] == from)
                            continue;
                        reachedFrom[island] = from;
                        reached.Add(island);
                    }
                }
            }
            islands[from] = islands[from] with { FirstReached = first, Reached = reached.Count - first };
        }

        int Flood(int seed)
        {
            var (island, first) = (islands.Count, tileCount);
            islandOf[seed] = island;
            tiles[tileCount++] = seed;
            for (var i = first; i < tileCount; i++)
                foreach (var portal in graph.tiles[tiles[i]].Portals)
                {
                    if (islandOf[portal.Tile] != NotFound || !graph.Admits(portal.Tile, areas))
                        continue;
                    islandOf[portal.Tile] = island;
                    tiles[tileCount++] = portal.Tile;
                }
            islands.Add((first, tileCount - first, 0, 0));
            reachedFrom.Add(NotFound);
            return island;
        }
    }
}
