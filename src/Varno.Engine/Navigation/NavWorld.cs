namespace Varno.Engine.Navigation;

/// <summary>The world's mesh, its links and its agents.</summary>
sealed class NavWorld : WorldSystem<NavWorld>
{
    readonly List<NavLink> links = [];

    /// <summary>The obstacles switched on, in the order they came.</summary>
    readonly List<NavObstacle> obstacles = [];
    readonly Avoidance avoidance = new();
    NavSurface? surface;
    NavGraph? graph;
    int graphVersion;

    /// <summary>Whether an obstacle that the mesh was baked without has come, gone or moved since the last cut.</summary>
    bool isCutStale;

    /// <summary>Whether an obstacle that is cut in has had its pose or box written since the last look.</summary>
    bool mayHaveMoved;

    /// <summary>The frame of the last cut: a dozen crates put out at once are cut together, on the frame after the first.</summary>
    int cutOn = -1;

    int agentsCome;

    public List<NavAgent> Agents { get; } = [];

    public int NextSerial() => ++agentsCome;

    /// <summary>Goes up whenever paths found earlier may no longer hold.</summary>
    public int Version { get; private set; }

    public NavGraph? Graph
    {
        get
        {
            var isTimeToCut = isCutStale && cutOn != Clock.Frame;
            if (graphVersion == Version && !isTimeToCut)
                return graph;
            if (graph == null && surface != null)
            {
                graph = MeshBaker.Bake(surface);
                isTimeToCut = true;
            }
            if (graph != null && isTimeToCut)
            {
                graph.Cut(obstacles);
                foreach (var obstacle in obstacles)
                    obstacle.IsCut = !graph.IsBaked(obstacle);
                (isCutStale, cutOn) = (false, Clock.Frame);
                Version++;
            }
            graphVersion = Version;
            graph?.Refresh(links);
            return graph;
        }
    }

    public void NoteChange() => Version++;

    public void Add(NavObstacle obstacle)
    {
        obstacles.Add(obstacle);
        NoteObstacle(obstacle);
    }

    public void Remove(NavObstacle obstacle)
    {
        obstacles.Remove(obstacle);
        obstacle.IsCut = false;
        NoteObstacle(obstacle);
    }

    public void NoteMaybeMoved() => mayHaveMoved = true;

    /// <summary>One the mesh was baked with opens or closes its own tiles at once; any other is cut in.</summary>
    void NoteObstacle(NavObstacle obstacle)
    {
        if (graph != null && !graph.IsBaked(obstacle))
            isCutStale = true;
        else
            NoteChange();
    }

    public void Use(NavSurface? next)
    {
        (surface, graph, isCutStale) = (next, null, false);
        NoteChange();
    }

    public void Drop(NavSurface old)
    {
        if (surface == old)
            Use(null);
    }

    public void Add(NavLink link)
    {
        links.Add(link);
        NoteChange();
    }

    public void Remove(NavLink link)
    {
        links.Remove(link);
        NoteChange();
    }

    public void Step()
    {
        if (mayHaveMoved && graph != null)
        {
            foreach (var obstacle in obstacles)
                isCutStale |= obstacle.HasMovedSinceCut;
            mayHaveMoved = false;
        }
        if (Agents.Count == 0 || Clock.Delta == 0 || Graph == null)
            return;
        foreach (var agent in Agents)
            agent.Steer();
        avoidance.Resolve(Agents);
        foreach (var agent in Agents)
            agent.Advance(Clock.Delta);
    }
}
