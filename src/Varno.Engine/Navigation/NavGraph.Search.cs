namespace Varno.Engine.Navigation;

// A* from tile to tile, then a funnel through the portals it chose, then short cuts across the tiles it did not.
sealed partial class NavGraph
{
    /// <summary>Overrates the distance still to go: paths may be a little long, but the search is many times smaller.</summary>
    const float Haste = 1.3f;

    /// <summary>Metres by which a path keeps off the ends of a portal.</summary>
    const float CornerMargin = 0.15f;
    const int MaxCornersSkipped = 6;

    Visit[] visits;
    readonly PriorityQueue<int, float> frontier = new();
    readonly List<int> corridor = [];
    readonly List<Gate> gates = [];
    readonly List<Spot> corners = [];
    int search;

    /// <summary>The least a metre counts as in this search: the guess at the distance still to go is reckoned in the same coin.</summary>
    float cheapest = 1;

    /// <param name="areaCosts">What a metre of each area counts as for the agent; none counts every area as 1.</param>
    public void FindPath(Spot start, Vector3 to, NavAreas areas, NavPath path, float[]? areaCosts = null)
    {
        (this.areaCosts, cheapest) = (areaCosts, areaCosts == null ? 1 : Cheapest(areaCosts));
        FindPath(start, to, areas, path);
        (this.areaCosts, cheapest) = (null, 1);
    }

    void FindPath(Spot start, Vector3 to, NavAreas areas, NavPath path)
    {
        path.Clear();
        if (Nearest(to, Nav.Reach, areas) is not { } wanted)
            return;
        var goal = NearestReachable(start, wanted, areas);
        if (!Search(start, goal, areas))
            return;
        path.Status = goal == wanted ? PathStatus.Complete : PathStatus.Partial;

        corridor.Clear();
        for (var tile = goal.Tile; tile != start.Tile; tile = visits[tile].Previous)
            corridor.Add(tile);
        corridor.Reverse();

        var legStart = start;
        gates.Clear();
        foreach (var tile in corridor)
        {
            ref var visit = ref visits[tile];
            if (!visit.IsLeap)
            {
                gates.Add(GateOf(visit.Previous, tiles[visit.Previous].Portals[visit.Way]));
                continue;
            }
            var leap = leapsFrom[visit.Previous]![visit.Way];
            AddWalk(legStart, leap.From, areas, path);
            path.Links[^1] = leap.Link;
            legStart = leap.To;
        }
        AddWalk(legStart, goal, areas, path);
    }

    static float Cross(Vector2 origin, Vector2 a, Vector2 b) =>
        (a.X - origin.X) * (b.Y - origin.Y) - (a.Y - origin.Y) * (b.X - origin.X);

    bool Admits(Leap leap, NavAreas areas) => (leap.Link.Areas & areas) != 0 && Admits(leap.To.Tile, areas);

    void BeginSearch(Spot start)
    {
        frontier.Clear();
        visits[start.Tile] = new Visit { Search = ++search, Entry = start.Position.XZ };
        frontier.Enqueue(start.Tile, 0);
    }

    bool Search(Spot start, Spot goal, NavAreas areas)
    {
        var target = goal.Position.XZ;
        BeginSearch(start);
        while (frontier.TryDequeue(out var index, out _))
        {
            ref var visit = ref visits[index];
            if (index == goal.Tile)
                return true;
            if (visit.IsClosed)
                continue;
            visit.IsClosed = true;

            var tile = tiles[index];
            for (var i = 0; i < tile.Portals.Length; i++)
            {
                var portal = tile.Portals[i];
                if (
                    !Admits(portal.Tile, areas)
                    || (visits[portal.Tile].Search == search && visits[portal.Tile].IsClosed)
                )
                    continue;
                var entry = Crossing(tile, portal, visit.Entry, target);
                Offer(
                    portal.Tile,
                    entry,
                    visit.Cost + Vector2.Distance(visit.Entry, entry) * CostOf(index),
                    index,
                    i,
                    isLeap: false,
                    target
                );
            }
            if (leapsFrom[index] is not { } leaps)
                continue;
            for (var i = 0; i < leaps.Count; i++)
            {
                var leap = leaps[i];
                var cost =
                    Vector2.Distance(visit.Entry, leap.From.Position.XZ) * CostOf(index)
                    + Vector3.Distance(leap.From.Position, leap.To.Position) * CostOf(leap.Link);
                if (Admits(leap, areas))
                    Offer(leap.To.Tile, leap.To.Position.XZ, visit.Cost + cost, index, i, isLeap: true, target);
            }
        }
        return false;
    }

    /// <summary>Where a walk from one point to another would best cross a portal.</summary>
    static Vector2 Crossing(Tile tile, Portal portal, Vector2 from, Vector2 to)
    {
        var across = portal.Side + 1;
        var line = Tile.Along(across, tile.OnSide(portal.Side, 0));
        var (before, after) = (MathF.Abs(Tile.Along(across, from) - line), MathF.Abs(Tile.Along(across, to) - line));
        var along = float.Lerp(
            Tile.Along(portal.Side, from),
            Tile.Along(portal.Side, to),
            before / (before + after + Slack)
        );
        return tile.OnSide(portal.Side, Scalar.Clamp(along, portal.From, portal.To));
    }

    /// <param name="way">The index of the portal or leap of the previous tile that it came by.</param>
    void Offer(int tile, Vector2 entry, float cost, int previous, int way, bool isLeap, Vector2 target)
    {
        ref var visit = ref visits[tile];
        var remaining = Vector2.Distance(entry, target) * cheapest;
        if (
            visit.Search == search
            && (visit.IsClosed || visit.Cost + Vector2.Distance(visit.Entry, target) * cheapest <= cost + remaining)
        )
            return;
        visit = new Visit
        {
            Search = search,
            Entry = entry,
            Cost = cost,
            Previous = previous,
            Way = way,
            IsLeap = isLeap,
        };
        frontier.Enqueue(tile, cost + remaining * Haste);
    }

    Gate GateOf(int tile, Portal portal)
    {
        var (low, high) = (
            tiles[tile].OnSide(portal.Side, portal.From + CornerMargin),
            tiles[tile].OnSide(portal.Side, portal.To - CornerMargin)
        );
        return portal.Side is 0 or 3 ? new(portal.Tile, high, low) : new(portal.Tile, low, high);
    }

    /// <summary>Adds the corners of a walk through the gates gathered so far, and clears them.</summary>
    void AddWalk(Spot from, Spot to, NavAreas areas, NavPath path)
    {
        gates.Add(new(to.Tile, to.Position.XZ, to.Position.XZ));
        PullString(from);
        corners.Add(to);
        gates.Clear();

        for (var i = 0; i < corners.Count; i = NextCorner(i, areas))
            path.Add(corners[i].Position);
    }

    void PullString(Spot from)
    {
        corners.Clear();
        corners.Add(from);
        var apex = from.Position.XZ;
        var (left, right, leftGate, rightGate) = (apex, apex, -1, -1);
        for (var i = 0; i < gates.Count; i++)
        {
            var gate = gates[i];
            var turnsLeft = Cross(apex, left, gate.Right) > 0 && left != apex;
            if (turnsLeft || (Cross(apex, right, gate.Left) < 0 && right != apex))
            {
                (apex, i) = turnsLeft ? (left, leftGate) : (right, rightGate);
                corners.Add(new(gates[i].Tile, tiles[gates[i].Tile].Nearest(apex)));
                (left, right) = (apex, apex);
                continue;
            }
            if (Cross(apex, right, gate.Right) >= 0)
                (right, rightGate) = (gate.Right, i);
            if (Cross(apex, left, gate.Left) <= 0)
                (left, leftGate) = (gate.Left, i);
        }
    }

    int NextCorner(int corner, NavAreas areas)
    {
        for (var next = Math.Min(corners.Count - 1, corner + 1 + MaxCornersSkipped); next > corner + 1; next--)
            if (CanWalk(corners[corner], corners[next].Position, areas))
                return next;
        return corner + 1;
    }

    /// <summary>Whether a straight walk ends at that very point, not on another storey, and crosses no dearer ground.</summary>
    public bool CanWalk(Spot from, Vector3 to, NavAreas areas) =>
        Walk(ref from, to.XZ, areas, CostOf(from.Tile)) && MathF.Abs(from.Position.Y - to.Y) < 1;

    /// <inheritdoc cref="CanWalk(Spot, Vector3, NavAreas)"/>
    public bool CanWalk(Spot from, Vector3 to, NavAreas areas, float[] areaCosts)
    {
        this.areaCosts = areaCosts;
        var canWalk = CanWalk(from, to, areas);
        this.areaCosts = null;
        return canWalk;
    }

    /// <summary>A portal into a tile, with its ends as seen on the way in.</summary>
    readonly record struct Gate(int Tile, Vector2 Left, Vector2 Right);

    struct Visit
    {
        public int Search;
        public bool IsClosed;
        public Vector2 Entry;
        public float Cost;
        public int Previous;

        /// <summary>Of the previous tile's portals, or of its leaps if <see cref="IsLeap"/>.</summary>
        public int Way;
        public bool IsLeap;
    }
}
