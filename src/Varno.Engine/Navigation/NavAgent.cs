namespace Varno.Engine.Navigation;

/// <summary>
/// Walks its object over the mesh to a destination, round other agents. It snaps to the mesh when it is enabled or
/// its object is moved. Orders to one that is switched off or off the mesh are ignored.
/// </summary>
public sealed partial class NavAgent : Component
{
    /// <summary>How far from the mesh an agent may be put and still snap to it, in metres.</summary>
    const float SnapReach = 5;

    /// <summary>A destination that moves less than this keeps its path.</summary>
    const float SameDestination = 0.05f;
    const float SameUnreachableDestination = 1;

    /// <summary>Areas are numbered by the bits of <see cref="NavAreas"/>, from 0.</summary>
    public const int AreaCount = 32;

    [Transient]
    readonly NavPath path = new();

    [Transient]
    NavGraph? graph;

    [Transient]
    Spot spot;

    /// <summary>Where the agent last left its object; anywhere else means that something has moved it.</summary>
    [Transient]
    Vector3 placedAt;

    [Transient]
    int nextCorner;

    /// <summary>The graph's count of cuts when the spot was found: after another, its tile may stand for other ground.</summary>
    [Transient]
    int cutsSeen;

    /// <summary>Whether its object is walking out of ground that closed under it, to the spot.</summary>
    [Transient]
    bool isSteppingOut;

    /// <summary>
    /// Counts the agents of its world in the order they came, from 1. The object's own id counts every object ever
    /// made, those of the screens too, so that one display more would change when each agent looks ahead.
    /// </summary>
    internal int Serial => serial;

    [Transient]
    int serial;

    [Transient]
    int pathVersion;

    [Transient]
    Vector3 askedFor;

    /// <summary>Metres per second. At 0 it stands but keeps its path.</summary>
    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 30;

    /// <summary>Degrees per second at which it turns its object the way it goes; 0 leaves the turning to others.</summary>
    public float TurnSpeed { get; set; }
    public float Radius { get; set; } = 0.6f;

    /// <summary>Metres by which its object rides above the mesh.</summary>
    public float BaseOffset { get; set; }
    public float StoppingDistance { get; set; }

    /// <summary>Whether it slows down to arrive, rather than running in at full speed.</summary>
    public bool Brakes { get; set; } = true;

    /// <summary>From 0, for whom all make way, to 99, who makes way for all.</summary>
    public int Priority { get; set; } = 50;
    public bool Avoids { get; set; } = true;
    public NavAreas Areas { get; set; } = NavAreas.All;

    /// <summary>What a metre of each area counts as for this agent alone, on top of the ground's own cost.</summary>
    readonly float[] areaCosts = [.. Enumerable.Repeat(1f, AreaCount)];

    /// <summary>A tile's area is the highest of its areas (so open ground is "Large"), a link's that of its own.</summary>
    public float GetAreaCost(int area) => areaCosts[area];

    /// <summary>Takes effect with the next path it finds. Below 1 counts as 1.</summary>
    public void SetAreaCost(int area, float cost)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(area);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(area, AreaCount);
        if (Borders.Admit(cost, this, "an area's cost"))
            areaCosts[area] = MathF.Max(1, cost);
    }

    /// <summary>Holds it where it is without dropping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>When false it waits at the start of a link until a script has moved it across and calls <see cref="CompleteLink"/>.</summary>
    public bool CrossesLinks { get; set; } = true;

    /// <summary>Exactly zero at rest.</summary>
    [field: Transient]
    public Vector3 Velocity { get; set; }

    /// <summary>The link it is on.</summary>
    [field: Transient]
    public LinkCrossing? Link { get; private set; }

    /// <summary>How the last search for a path went; complete before there was any.</summary>
    [field: Transient]
    public PathStatus PathStatus { get; private set; }

    public bool IsOnLink => Link != null;
    public bool IsOnMesh => IsRunning && Place();

    /// <summary>False again once it has arrived.</summary>
    public bool HasPath => nextCorner < path.Points.Count;

    /// <summary>
    /// Whether an obstacle or a link has changed since the path was found. As it next looks ahead it finds another,
    /// unless the path is complete and still runs over open ground all the way.
    /// </summary>
    public bool IsPathStale => HasPath && pathVersion != NavWorld.Current.Version;

    /// <summary>The end of its last path, or where it stands if it has had none.</summary>
    public Vector3 Destination => path.Points.Count > 0 ? path.Points[^1] : Position;

    /// <summary>The corner it is heading for.</summary>
    public Vector3 SteeringTarget => HasPath ? path.Points[nextCorner] : Position;

    /// <summary>Metres along the path; 0 without one.</summary>
    public float RemainingDistance =>
        HasPath ? Vector3.Distance(spot.Position, SteeringTarget) + path.LengthFrom(nextCorner) : 0;

    /// <summary>Finds a path at once; false if there is none. Cheap enough to call every frame.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!IsOnMesh || !Borders.Admit(destination, this, "the destination"))
            return false;
        var tolerance = PathStatus == PathStatus.Partial ? SameUnreachableDestination : SameDestination;
        if (HasPath && Vector3.Distance(destination, askedFor) < tolerance)
            return true;
        askedFor = destination;
        Replan();
        return PathStatus != PathStatus.Invalid;
    }

    /// <summary>Follows a copy of a stored path, joining it by a new one if its first leg is out of reach.</summary>
    public bool SetPath(NavPath stored)
    {
        if (!IsOnMesh || stored.Points.Count == 0)
            return false;
        path.CopyFrom(stored);
        askedFor = Destination;
        BeginPath();
        if (HasPath && !graph!.CanWalk(spot, SteeringTarget, Areas, areaCosts))
            Replan();
        return true;
    }

    /// <summary>Writes what is left of its path over another, which may be kept for the next time.</summary>
    public void CopyPathTo(NavPath rest)
    {
        rest.Clear();
        rest.Status = HasPath ? PathStatus : PathStatus.Invalid;
        if (HasPath)
            rest.Add(spot.Position);
        for (var i = nextCorner; i < path.Points.Count; i++)
            rest.Add(path.Points[i], path.Links[i]);
    }

    public void ResetPath()
    {
        path.Clear();
        PathStatus = PathStatus.Complete;
    }

    /// <summary>Puts it somewhere else, at rest and without a path; false if there is no mesh there.</summary>
    public bool Warp(Vector3 position)
    {
        Forget();
        Position = position;
        return IsOnMesh;
    }

    public void CompleteLink()
    {
        if (Link is not { } crossed)
            return;
        (Link, graph) = (null, null);
        Position = crossed.End + Vector3.Up * BaseOffset;
        Place();
    }

    protected override void OnEnable()
    {
        if (serial == 0)
            serial = NavWorld.Current.NextSerial();
        NavWorld.Current.Agents.Add(this);
        Place();
    }

    protected override void OnDisable()
    {
        NavWorld.Current.Agents.Remove(this);
        Forget();
    }

    void Forget()
    {
        ResetPath();
        (graph, Link, Velocity, isSteppingOut) = (null, null, default, false);
    }

    /// <summary>Makes sure that the spot is where the object is; false if that is off the mesh.</summary>
    bool Place()
    {
        var current = NavWorld.Current.Graph;
        if (!Borders.Admit(Position, this, "the position"))
            current = null;
        var isOnCurrent = current != null && graph == current;
        var moved = Vector3.Distance(Position, placedAt);
        if (IsOnLink)
            return true;
        if (isOnCurrent && moved < 1e-3f)
            return cutsSeen == current!.Cuts && current.Admits(spot.Tile, Areas) || StepOutIfClosed(current);

        var nearest = current?.Nearest(Position - Vector3.Up * BaseOffset, SnapReach, Areas);
        graph = nearest == null ? null : current;
        if (nearest == null)
            return false;
        (spot, cutsSeen, isSteppingOut) = (nearest.Value, current!.Cuts, false);
        MoveObject();
        if (HasPath && (!isOnCurrent || moved > Radius))
            Replan();
        return true;
    }

    /// <summary>
    /// Finds its spot again after a cut, and if the ground under it has closed, as when a crate is put out where it
    /// stands, has it walk out to the nearest open ground rather than stand inside for good.
    /// </summary>
    bool StepOutIfClosed(NavGraph current)
    {
        const float same = 1e-3f;
        var nearest = current.Nearest(spot.Position, SnapReach, Areas);
        if (nearest == null)
        {
            graph = null;
            return false;
        }
        var isClosed = Vector3.Distance(nearest.Value.Position, spot.Position) > same;
        (spot, cutsSeen) = (nearest.Value, current.Cuts);
        if (isClosed)
        {
            isSteppingOut = true;
            if (HasPath)
                Replan();
        }
        return true;
    }

    void MoveObject()
    {
        Position = spot.Position + Vector3.Up * BaseOffset;
        placedAt = Position;
    }

    void Replan()
    {
        var from = Link is { } link ? graph!.Nearest(link.End, SnapReach, Areas) : spot;
        graph!.FindPath(from ?? spot, askedFor, Areas, path, areaCosts);
        BeginPath();
    }

    void BeginPath() => (PathStatus, nextCorner, pathVersion) = (path.Status, 1, NavWorld.Current.Version);
}
