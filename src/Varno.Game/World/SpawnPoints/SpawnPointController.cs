/*
 * Gathers the level's pads on its first run, marks those named in the save record, then raises
 * Event_OnPostStart, at which the marked pads pop themselves. From then on a pad's popped flag
 * decides whether it counts as unlocked, and saveSpawns builds the record afresh from those flags.
 * The unlocked pads are handed out as SpawnPoint objects: all together, the nearest, or one at
 * random.
 */
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.World.Levels;

namespace Varno.Game.World.SpawnPoints;

/// <summary>Keeps the level's spawn pads, which of them are unlocked, and where the player starts next time.</summary>
public sealed class SpawnPointController : Behaviour
{
    public static SpawnPointController? controller
    {
        get => LocalWorld.Current.spawnPoints;
        private set => LocalWorld.Current.spawnPoints = value;
    }

    public List<SpawnUnlockGroup> spawnPoints = [];
    public string[] unlockedSpawnIds = [];
    public Vector3 storedStartSpawn; // zero means none

    /// <summary>The record has been loaded and the pads collected.</summary>
    public static event Action? Event_OnPostStart
    {
        add => LocalWorld.Current.spawnPointsStarted += value;
        remove => LocalWorld.Current.spawnPointsStarted -= value;
    }

    static SpawnPointsStatus Record
    {
        get => GameSaveManager.Instance.GetSpawnPointsStatusForDLC(Level.getCurrentAssociatedDLC());
        set => GameSaveManager.Instance.SetSpawnPointsStatusForDLC(value, Level.getCurrentAssociatedDLC());
    }

    IEnumerable<SpawnUnlockGroup> Unlocked => spawnPoints.Where(group => group.popped);

    public SpawnPoint[] spawnPointObjects() => [.. Unlocked.Select(group => group.details)];

    /// <summary>None while no pad is unlocked.</summary>
    public SpawnPoint? getSpawnPointClosestToPosition(Vector3 pos) =>
        Unlocked.MinBy(group => Vector3.Distance(pos, group.Position)).OrNull()?.details;

    public SpawnPoint getRandomSpawnPoint()
    {
        // A match with spawns of its own passes over the pads, and the point made here leaves the
        // camera alone. Without such spawns the choice falls to the unlocked pads, then to the
        // level's start.
        if (ApplicationModel.IsNetworked && MatchLevels.Spawns is { Count: > 0 } spawns)
            return new() { worldPosition = Rng.Pick(spawns).Position };
        var unlocked = spawnPointObjects();
        return unlocked.Length > 0 ? Rng.Pick(unlocked) : SpawnPoint.AtLevelStart();
    }

    public void saveSpawns() => Save(Unlocked);

    /// <summary>Records every pad as unlocked, without unlocking those in the scene.</summary>
    public void saveCompletedSpawns() => Save(spawnPoints);

    /// <summary>
    /// The start and the flags are reset before saveSpawns, which reads both, so the record gets no
    /// ids and a zero start. The pads' animators are not touched.
    /// </summary>
    public void clearSpawnsButDontSave()
    {
        storedStartSpawn = Vector3.Zero;
        foreach (var group in spawnPoints)
            group.popped = false;
        saveSpawns();
    }

    /// <summary>Does not mark the slot as changed.</summary>
    public void updateSpawnStatusWithStartingSpawn() => Record.startSpawn = storedStartSpawn;

    protected override void OnCreate() => controller = this;

    protected override void OnFirstRun()
    {
        (unlockedSpawnIds, storedStartSpawn) = (Record.unlockedIds, Record.startSpawn);
        foreach (var pad in Stage.FindAll(Tag.CheckPoint))
        {
            // Passes over a tagged object that has no group, and a group already listed, so that
            // no pad is listed twice.
            if (!pad.TryGet<SpawnUnlockGroup>(out var group) || spawnPoints.Contains(group))
                continue;
            // Must be set before the event below is raised, because PopIfSaved reads it then.
            group.prePopped = unlockedSpawnIds.Contains(group.id);
            spawnPoints.Add(group);
        }
        LocalWorld.Current.spawnPointsStarted?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(controller, this))
            controller = null;
    }

    void Save(IEnumerable<SpawnUnlockGroup> groups)
    {
        // Replaces the ids rather than adding to them, so the groups must include each pad that is
        // to stay unlocked. With A and C popped out of A, B and C, saveSpawns writes A and C,
        // while saveCompletedSpawns writes all three.
        unlockedSpawnIds = [.. groups.Select(group => group.id)];
        Record = new() { unlockedIds = unlockedSpawnIds, startSpawn = storedStartSpawn };
    }
}
