using Varno.Game.Session.Pause;

namespace Varno.Game.Player.Wardrobe;

/// <summary>Lays out something to wear, and another some time after it is taken.</summary>
public abstract class WardrobePad : Behaviour
{
    public float timeToSpawn; // seconds
    public Template spawnTemplate = null!;

    bool shouldSpawnNew;

    public SceneObject? spawnedObject { get; private set; }

    /// <summary>Makes a new pickup the thing that this pad offers.</summary>
    protected abstract void Fit(SceneObject pickup);

    protected override void OnFirstRun() => SpawnAfter(0);

    protected override void OnFrame()
    {
        // TODO(Collectible): a pad that carries one is not refilled: collected() on it.
        if (!GamePauseController.paused && spawnedObject == null && !shouldSpawnNew)
            SpawnAfter(timeToSpawn);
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
