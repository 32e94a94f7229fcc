/*
 * Keeps a spawner's cap on slots and the paths, waypoints and escape points that civilians
 * starting here can use. Preparation comes in three forms: all paths at once, paths spread over
 * frames, or only the lists of the area. The spread form ends with a report to the register, which
 * counts one for each spawner. A capped spawner also sweeps its slot list at intervals, since
 * slots leave without telling it.
 */
using Varno.Game.Characters;

namespace Varno.Game.Crowd.Virtual;

/// <summary>A door of the crowd: new civilians come out here in its faction's dress, and frightened ones run in.</summary>
public sealed class CivilianSpawner : CrowdMarker
{
    const string NoOrigin = "DESPAWNCALC:originInvalid";

    public bool shouldStopAtMax;
    public int maxAgentsToSpawn;
    public readonly List<SceneObject> civiliansUsingSpawner = [];

    /// <summary>The slots that count against its cap. One may stand here twice.</summary>
    public readonly List<CivSphereDetails> civSpheresUsingSpawner = [];
    public readonly List<CivilianWaypoint> availableWayPoints = [];
    public readonly List<NavPath> availableStartingPaths = [];

    /// <summary>The spawners of its area, to flee to. Empty until its paths have been prepared.</summary>
    public readonly List<SceneObject> availableDespawns = [];
    public bool firstLoaded;

    public FactionDetails? faction { get; private set; }

    public Faction Faction => faction.OrNull()?.faction ?? Faction.Civilian;

    /// <summary>
    /// Without shouldStopAtMax the spawner is never full, however many slots it holds.
    /// </summary>
    public bool IsFull => shouldStopAtMax && civSpheresUsingSpawner.Count >= maxAgentsToSpawn;

    protected override void OnCreate() => faction = Get<FactionDetails>();

    protected override void OnFirstRun()
    {
        if (shouldStopAtMax)
            Every(5, 10, performMaintenanceOnList);
    }

    /// <summary>Forgets the slots that have been retired or have gone to another spawner.</summary>
    public void performMaintenanceOnList()
    {
        // Runs backwards, so that a removal does not shift a slot that is still to be checked.
        for (int i = civSpheresUsingSpawner.Count - 1; i >= 0; i--)
        {
            var slot = civSpheresUsingSpawner[i];
            // A pending link keeps its place, because the balancer has sent that slot here and its
            // body has yet to pop in.
            if ((slot.civSphere == null && slot.pendingCivSphere == null) || slot.civSpawner != this)
                civSpheresUsingSpawner.RemoveAt(i);
        }
    }

    public override void populatePossiblePaths()
    {
        if (FindOrigin(NoOrigin, out var origin))
        {
            // Searches the mesh within 10 of each waypoint, twice the reach of the slow form.
            foreach (var waypoint in OtherWayPoints)
                StorePath(origin, waypoint, 2 * MeshWithin);
            ListArea();
        }
        // Set even if no origin was found, so that whoever waits for the flags is not held up by a
        // spawner off the mesh.
        loadingReady = firstLoaded = true;
    }

    public override void populatePossiblePathsAsync() => Run(calculatePossiblePaths());

    /// <summary>
    /// Stores no path and leaves loadingReady alone; it only fills the lists, which is enough for
    /// fleeing.
    /// </summary>
    public override void calculateFirstPath()
    {
        if (!FindOrigin(NoOrigin, out _))
            return;
        ListArea();
        firstLoaded = true;
    }

    IEnumerator calculatePossiblePaths()
    {
        if (FindOrigin(NoOrigin, out var origin))
        {
            yield return Slowly(waypoint => StorePath(origin, waypoint, MeshWithin));
            ListArea();
        }
        loadingReady = true;
        // Reports after a failure too, or the register's countdown would stay above zero.
        CivilianRegister.shared.OrNull()?.spawnerFinishedLoadingPaths();
    }

    void StorePath(Vector3 origin, SceneObject waypoint, float within) =>
        Store(
            availableStartingPaths,
            origin,
            waypoint,
            within,
            ("INITPath:invalidDest for", "INITPathCALC:invalid path - not adding:")
        );

    /// <summary>
    /// Appends without clearing, so a repeated preparation lists the same markers again. The
    /// despawns can include this spawner itself.
    /// </summary>
    void ListArea()
    {
        availableWayPoints.AddRange(
            OtherWayPoints.Select(waypoint => waypoint.Get<CivilianWaypoint>()).OfType<CivilianWaypoint>()
        );
        availableDespawns.AddRange(WayPointRegistry.registry.OrNull()?.getSpawnersForArea(areaId) ?? []);
    }
}
