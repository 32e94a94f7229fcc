/*
 * Loads a scene's crowd, then runs it by timers and culling reports. The first run gathers
 * waypoints and spawners by tag, sets the number of slots, and starts coroutines that add the
 * bodies and place the slots a few steps a frame. The arrays spheres and civSpheres share one
 * index, which the culling reports carry too, so slot 7 is entry 7 in both. Reports queue these
 * indices, and two serving coroutines lend or take back bodies from the queues. Markers that have
 * prepared their paths report here, and when both countdowns have run out shouldUseCachedPaths
 * turns on.
 */
using Varno.Game.Input;
using Varno.Game.Platform.Loading;
using Varno.Game.Session;

namespace Varno.Game.Crowd.Virtual;

/// <summary>
/// The virtual crowd. Every civilian is a slot, a sphere and a small record, and only the slots on screen are lent a
/// body from a pool. Each machine of a match runs its own.
/// </summary>
public sealed partial class CivilianRegister : Behaviour
{
    public const string BodiesPath = "01_Characters/Agents/Agents_People";

    const float SphereRadius = 2;
    const int StepsAFrame = 5;
    const int ExtraSpawnerDraws = 10;

    public static CivilianRegister? shared
    {
        get => LocalCrowd.Current.civilians;
        private set => LocalCrowd.Current.civilians = value;
    }

    public Template civilianTemplate = null!;

    /// <summary>Where free bodies and retired slots are parked. It must never come on screen.</summary>
    public SceneObject? hiddenGatherPointObject;
    public SceneObject[] civilianSpawnPositions = [];
    public SceneObject[] pathTargets = [];
    /// <summary>
    /// Overwritten at the first run by the total for the active scene, and later the length of both
    /// slot arrays.
    /// </summary>
    public int numberOfCiviliansToSpawn;
    public BoundingSphere[] spheres = [];

    /// <summary>None for a slot that found no waypoint.</summary>
    public CivSphereDetails?[] civSpheres = [];
    public bool shouldUseCachedPaths;

    SceneObject? civilianParent;
    Dictionary<int, SceneObject[]> areaPathTargets = [];
    CivilianSpawner[] spawners = [];
    /// <summary>
    /// Must be set before the first marker reports, since counting down from zero would end the
    /// loading at a single report.
    /// </summary>
    int numberOfWayPointsToFinishLoading;
    int numberOfSpawnersToFinishLoading;
    bool finishedLoadingWayPoints;
    bool finisedLoadingSpawnSpheres;

    [Transient]
    CullingGroup? civilianCullGroup;

    [Transient]
    CullingGroup? spawnCullGroup;

    /// <summary>
    /// With no gather point set, bodies are parked at the register's own object, which then has to
    /// stay out of view itself.
    /// </summary>
    Vector3 GatherPoint => (hiddenGatherPointObject.OrNull() ?? Object).Position;

    static int BodyLimit => ApplicationModel.Current.maximumOnScreenCivilians;

    protected override void OnCreate() => shared = this;

    protected override void OnFirstRun()
    {
        pathTargets = [.. Stage.FindAll(Tag.CivilianWaypoint)];
        civilianSpawnPositions = [.. Stage.FindAll(Tag.AgentSpawner)];
        spawners = [.. civilianSpawnPositions.Select(spawner => spawner.Require<CivilianSpawner>())];
        civilianParent = Stage.Find(BodiesPath);
        numberOfCiviliansToSpawn = Stage.Active.Name switch
        {
            GameShortcuts.k_strSceneName_SinglePlayer => ApplicationModel.Current.singlePlayerCivilianTotal,
            GameShortcuts.k_strSceneName_DLCSinglePlayer => ApplicationModel
                .Current
                .singlePlayerBrovantisCastlesCivilianTotal,
            _ => ApplicationModel.Current.multiplayerCivilianCount,
        };
        Every(0, 0.2f, updateMixerBlend);
        Every(0, BikeWatchInterval, WatchForTheBike);
        // Announces one tick for each waypoint object, body and spawner. The two loading
        // coroutines give these and one more each.
        ScenePostLoadInitManager
            .Instance.OrNull()
            ?.addBehaviourToWaitFor(this, pathTargets.Length + BodyLimit + spawners.Length);
        Run(asynchronouslyLoadWayPointData());
        Run(asynchronouslySpawnSphereData());
        // Each queue has its own coroutine, so a slot that leaves and one that arrives can both be
        // served in the same frame.
        Run(Serve(indiciesBeingRemoved, becameVisible: false));
        Run(Serve(indiciesBeingAdded, becameVisible: true));
    }

    protected override void OnDestroy()
    {
        // If another register has taken the place meanwhile, the end of this one must not clear
        // it.
        if (shared == this)
            shared = null;
        // Both groups are still null if the register goes before its loading is done.
        civilianCullGroup?.Dispose();
        spawnCullGroup?.Dispose();
    }

    /// <summary>
    /// Waypoints outside closed areas share key 0 whatever their areaId, and a missing spawner is
    /// treated as an open one. Gives null if the key has no waypoint, or before the waypoints have
    /// been grouped.
    /// </summary>
    public SceneObject[]? getPathTargetsForSpawner(CivilianSpawner? spawner) =>
        areaPathTargets.GetValueOrDefault(spawner != null && spawner.inClosedArea ? spawner.areaId : 0);

    /// <summary>A spawner on screen, but never the newest of several; with none, the one nearest the player.</summary>
    public SceneObject? randomVisibleSpawnPoint() =>
        visibleSpawners.Count > 0
            ? visibleSpawners[Rng.Range(0, visibleSpawners.Count - 1)].Object
            : getClosestDespawnToPoint(PlayState.Player.OrNull()?.Position ?? Vector3.Zero);

    public SceneObject? getClosestDespawnToPoint(Vector3 position) =>
        civilianSpawnPositions.MinBy(spawner => Vector3.Distance(spawner.Position, position));

    /// <summary>
    /// Moves the sphere alone. The caller sets the slot's record, as the balancer does just before
    /// it calls this.
    /// </summary>
    public void moveSphereAtIndex(int index, Vector3 position) => spheres[index].Position = position;

    public void wayPointFinishedLoadingPaths()
    {
        // With three waypoints the count goes 2, 1, 0 and the third report sets the flag, which
        // later reports leave set.
        finishedLoadingWayPoints |= --numberOfWayPointsToFinishLoading <= 0;
        // Either side may finish last, so both methods make this same test.
        shouldUseCachedPaths |= finishedLoadingWayPoints && finisedLoadingSpawnSpheres;
    }

    public void spawnerFinishedLoadingPaths()
    {
        finisedLoadingSpawnSpheres |= --numberOfSpawnersToFinishLoading <= 0;
        shouldUseCachedPaths |= finishedLoadingWayPoints && finisedLoadingSpawnSpheres;
    }

    IEnumerator asynchronouslyLoadWayPointData()
    {
        // A tagged object without the component is left out of the countdown, because it has no
        // path preparation to report.
        var waypoints = pathTargets
            .Select(target => target.Get<CivilianWaypoint>())
            .OfType<CivilianWaypoint>()
            .ToList();
        areaPathTargets = waypoints
            .GroupBy(waypoint => waypoint.inClosedArea ? waypoint.areaId : 0, waypoint => waypoint.Object)
            .ToDictionary(area => area.Key, area => area.ToArray());
        numberOfWayPointsToFinishLoading = waypoints.Count;
        yield return Paced(pathTargets.Length + 1);
    }

    IEnumerator asynchronouslySpawnSphereData()
    {
        numberOfSpawnersToFinishLoading = spawners.Length;
        // The bodies come before the slots, because a slot can be reported on screen as soon as
        // its group exists and then needs a body.
        yield return Paced(BodyLimit, AddBody);
        yield return Paced(spawners.Length + 1);
        spawnCullGroup = Watch(
            [.. spawners.Select(spawner => new BoundingSphere(spawner.Position, SphereRadius))],
            spawnerSphereStateChanged
        );
        beginCivLoop();
    }

    IEnumerator Paced(int steps, Action? step = null)
    {
        for (var done = 0; done < steps; done++)
        {
            step?.Invoke();
            ScenePostLoadInitManager.Instance.OrNull()?.setTickForBehaviour(this);
            // Twelve steps run as six, five and one: 0 to 5, 6 to 10, then 11.
            if (done > 0 && done % StepsAFrame == 0)
                yield return null;
        }
    }

    /// <summary>
    /// The index in a report is a place in the array given here, so that array must keep the order
    /// of the list which the handler looks up.
    /// </summary>
    static CullingGroup Watch(BoundingSphere[] watched, Action<CullingEvent> report)
    {
        var group = new CullingGroup { Camera = Camera.Main, StateChanged = report };
        group.SetSpheres(watched);
        return group;
    }

    void beginCivLoop()
    {
        Every(0, 0.1f, updateNumberOfVisibleCivs);
        Every(2, 0.3f, checkOnScreenCountAndBalance);
        Every(0, GroundCheckInterval, KeepTheGroundClear);
        spheres = new BoundingSphere[numberOfCiviliansToSpawn];
        civSpheres = new CivSphereDetails[numberOfCiviliansToSpawn];
        if (spawners.Length == 0)
            Log.Debug("The crowd has no spawner to be placed at");
        else
            for (var index = 0; index < spheres.Length; index++)
                spawnPlaceHolderAtRandomWaypoint(index);
        // Created after the slots are placed, so that no report comes for one still waiting for
        // its record.
        civilianCullGroup = Watch(spheres, sphereStateChanged);
    }

    /// <summary>
    /// Places a slot at a waypoint of the spawner's area, not at the spawner. If none is found the
    /// record stays null, and whoever reads civSpheres has to pass over it.
    /// </summary>
    void spawnPlaceHolderAtRandomWaypoint(int index)
    {
        var spawner = DrawSpawner();
        var spot = WayPointRegistry.registry.OrNull()?.getRandomWayPointForArea(spawner.areaId);
        if (spot == null || !spot.TryGet(out CivilianWaypoint? waypoint))
            return;
        // The spawner's Faction falls back to Civilian, so hasFaction is what tells a faction of
        // its own from the fallback.
        civSpheres[index] = new()
        {
            hasFaction = spawner.faction != null,
            civFaction = spawner.Faction,
            civSpawner = spawner,
            startingWaypoint = waypoint,
        };
        spheres[index] = new(spot.Position, SphereRadius);
    }

    /// <summary>
    /// Draws at most eleven times and may hit the same full spawner again. With half of them free,
    /// all draws miss about once in 2048.
    /// </summary>
    CivilianSpawner DrawSpawner()
    {
        var spawner = Rng.Pick(spawners);
        for (var draw = 0; draw < ExtraSpawnerDraws && spawner.IsFull; draw++)
            spawner = Rng.Pick(spawners);
        if (spawner.IsFull)
        {
            // A cap of 5 with five slots becomes 6, which makes room for this one. Nothing here
            // lowers it again.
            spawner.maxAgentsToSpawn++;
            Log.Debug("force the wors");
        }
        return spawner;
    }
}
