namespace Varno.Engine.Navigation;

/// <summary>The world's mesh, its links and its agents.</summary>
sealed class NavWorld : WorldSystem<NavWorld>
{
    readonly List<NavLink> links = [];
    readonly Avoidance avoidance = new();
    NavSurface? surface;
    NavGraph? graph;
    int graphVersion;

    int agentsCome;

    public List<NavAgent> Agents { get; } = [];

    public int NextSerial() => ++agentsCome;

    /// <summary>Goes up whenever paths found earlier may no longer hold.</summary>
    public int Version { get; private set; }

    public NavGraph? Graph
    {
        get
        {
            if (graphVersion == Version)
                return graph;
            graphVersion = Version;
            graph ??= surface == null ? null : MeshBaker.Bake(surface);
            graph?.Refresh(links);
            return graph;
        }
    }

    public void NoteChange() => Version++;

    public void Use(NavSurface? next)
    {
        (surface, graph) = (next, null);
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
        if (Agents.Count == 0 || Clock.Delta == 0 || Graph == null)
            return;
        foreach (var agent in Agents)
            agent.Steer();
        avoidance.Resolve(Agents);
        foreach (var agent in Agents)
            agent.Advance(Clock.Delta);
    }
}
