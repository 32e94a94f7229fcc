using Varno.Game.Session.Pause;
using Varno.Game.World.Collectibles;

namespace Varno.Game.World.Pickups;

/// <summary>Lays out something to take, and another some time after it is taken.</summary>
public abstract class PickupPad : Behaviour
{
    public float timeToSpawn; // seconds
    public Template spawnTemplate = null!;

    bool shouldSpawnNew;

    public SceneObject? spawnedObject { get; private set; }

    protected virtual bool Refills => !Object.Has<Collectible>();

    /// <summary>Makes a new pickup the thing that this pad offers.</summary>
    protected abstract void Fit(SceneObject pickup);

    protected override void OnFirstRun() => SpawnAfter(0);

    protected override void OnFrame()
    {
        if (GamePauseController.paused || spawnedObject != null || shouldSpawnNew)
            return;
        if (Refills)
            SpawnAfter(timeToSpawn);
        else
            Get<Collectible>()?.collected();
    }

    // A timer rather than a routine, which would end for good if the pad's part of the city were switched off.
    void SpawnAfter(float seconds)
    {
        shouldSpawnNew = true;
        After(seconds, Spawn);
    }

    void Spawn()
    {
        shouldSpawnNew = false;
        Fit(spawnedObject = spawnTemplate.Instantiate(Position, Quaternion.Identity, Object));
    }
}
