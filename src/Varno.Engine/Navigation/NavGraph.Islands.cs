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
        var reachable = islands.ReachableFrom(start.Tile);
        if (reachable.Contains(islands.Of(goal.Tile)))
            return goal;

        Spot? best = start;
        var bestDistance = Vector3.Distance(start.Position, goal.Position);
        foreach (var island in reachable)
        foreach (var tile in island)
            KeepIfNearer(tile, goal.Position, ref best, ref bestDistance);
        return best!.Value;
    }

    /// <summary>The groups of tiles that are joined by walking alone.</summary>
    sealed class Islands(NavGraph graph, NavAreas areas)
    {
        readonly List<int>?[] islandOf = new List<int>?[graph.tileCount];
        readonly Dictionary<List<int>, List<List<int>>> reachable = [];

        public List<int> Of(int tile) => islandOf[tile] ?? Flood(tile);

        public List<List<int>> ReachableFrom(int tile)
        {
            if (reachable.TryGetValue(Of(tile), out var found))
                return found;
            reachable[Of(tile)] = found = [Of(tile)];
            for (var i = 0; i < found.Count; i++)
                foreach (var member in found[i])
                    if (graph.leapsFrom[member] is { } leaps)
                        foreach (var leap in leaps)
                            if (graph.Admits(leap, areas) && !found.Contains(Of(leap.To.Tile)))
                                found.Add(Of(leap.To.Tile));
            return found;
        }

        List<int> Flood(int seed)
        {
            var island = islandOf[seed] = [seed];
            for (var i = 0; i < island.Count; i++)
                foreach (var portal in graph.tiles[island[i]].Portals)
                {
                    if (islandOf[portal.Tile] != null || !graph.Admits(portal.Tile, areas))
                        continue;
                    islandOf[portal.Tile] = island;
                    island.Add(portal.Tile);
                }
            return island;
        }
    }
}
