namespace Varno.Game.Crowd.Virtual;

/// <summary>A point of an area of the crowd, which can work out its ways to that area's waypoints beforehand.</summary>
public abstract class CrowdMarker : Behaviour
{
    protected const float MeshWithin = 5;

    const int FramesBetweenPaths = 20;

    /// <summary>The area's civilians keep to its own waypoints.</summary>
    public bool inClosedArea;
    public int areaId;
    public bool loadingReady;

    protected IEnumerable<SceneObject> OtherWayPoints =>
        (WayPointRegistry.registry.OrNull()?.getWayPointsForArea(areaId) ?? []).Where(waypoint => waypoint != Object);

    /// <summary>Stores a path to each of the area's waypoints, all at once.</summary>
    public abstract void populatePossiblePaths();

    /// <summary>Stores them slowly, then tells the register; once all have, civilians walk only stored paths.</summary>
    public abstract void populatePossiblePathsAsync();

    /// <summary>The least preparation that makes the marker usable.</summary>
    public abstract void calculateFirstPath();

    protected bool FindOrigin(string failure, out Vector3 origin)
    {
        if (Nav.Nearest(Position, MeshWithin, out origin))
            return true;
        Log.Warning(failure);
        return false;
    }

    /// <summary>Adds the path to a waypoint if it is complete, and otherwise logs one of the two failures.</summary>
    protected bool Store(
        List<NavPath> paths,
        Vector3 origin,
        SceneObject waypoint,
        float within,
        (string OffMesh, string CutOff) failure
    )
    {
        if (!Nav.Nearest(waypoint.Position, within, out var end))
        {
            Log.Warning($"{failure.OffMesh}{Object.Name} -> {waypoint.Name}");
            return false;
        }
        var path = Nav.FindPath(origin, end);
        if (path.Status == PathStatus.Complete)
            paths.Add(path);
        else
            Log.Warning($"{failure.CutOff}{path.Status} Named:{waypoint.Path} :From : {Object.Path}");
        return path.Status == PathStatus.Complete;
    }

    protected IEnumerator Slowly(Action<SceneObject> visit)
    {
        foreach (var waypoint in OtherWayPoints)
        {
            visit(waypoint);
            for (var frame = 0; frame < FramesBetweenPaths; frame++)
                yield return null;
        }
    }
}
