/*
 * Stores complete paths from this waypoint to the others of its area and hands agents one at
 * random. The paths are found all at once, spread over frames, or only until the first success.
 * The spread form reports to the register at its end, even without an origin, so that the
 * register's countdown can finish.
 */
namespace Varno.Game.Crowd.Virtual;

/// <summary>Where slots are placed and civilians walk to. Whoever enters its trigger picks the next one.</summary>
public sealed class CivilianWaypoint : CrowdMarker
{
    const string NoOrigin = "originInvalid";

    public readonly List<NavPath> availablePaths = [];
    public bool firstAdded;

    public void getRandomPathForAgent(NavAgent agent)
    {
        if (availablePaths.Count == 0)
            Log.Debug("No Paths to give");
        else if (Rng.Pick(availablePaths) is { Status: PathStatus.Complete } path)
            agent.SetPath(path);
    }

    public override void populatePossiblePaths()
    {
        if (FindOrigin(NoOrigin, out var origin))
            foreach (var waypoint in OtherWayPoints)
                StorePath(origin, waypoint);
        loadingReady = true;
    }

    public override void populatePossiblePathsAsync() => Run(calculatePossiblePathsAsync());

    /// <summary>
    /// Any stops at the first path stored. The search runs on every call, even with firstAdded
    /// already true, and may then store that path again.
    /// </summary>
    public override void calculateFirstPath() =>
        firstAdded |=
            FindOrigin(NoOrigin, out var origin) && OtherWayPoints.Any(waypoint => StorePath(origin, waypoint));

    IEnumerator calculatePossiblePathsAsync()
    {
        if (FindOrigin(NoOrigin, out var origin))
            yield return Slowly(waypoint => StorePath(origin, waypoint));
        loadingReady = true;
        CivilianRegister.shared.OrNull()?.wayPointFinishedLoadingPaths();
    }

    bool StorePath(Vector3 origin, SceneObject waypoint) =>
        Store(availablePaths, origin, waypoint, MeshWithin, ("invalidDest for", "invalid path - not adding:"));
}
