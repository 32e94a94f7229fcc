/*
 * Unlocks when the local player walks in, or when SpawnPointController has loaded a save that
 * names this pad. Both ways go through pop, but only walking in plays the sound, makes the pad the
 * next start and saves.
 */
namespace Varno.Game.World.SpawnPoints;

/// <summary>A pad that becomes a spawn point once the player has walked onto it.</summary>
public sealed class SpawnUnlockGroup : Behaviour
{
    /// <summary>Goes into saves; unique within a level's content.</summary>
    public string id = "";
    public bool shouldRotateCamera;
    public int cameraRotationInt;
    public bool popped;

    /// <summary>Unlocked in the save.</summary>
    public bool prePopped;

    public SpawnPoint details { get; private set; } = new();

    public void pop(bool shouldSave, bool shouldPlaySound)
    {
        // Walking onto a pad already unlocked ends here, so it does not become the next start
        // again.
        if (popped)
            return;
        // Set before saving, because saveSpawns records only popped pads and would leave this one
        // out.
        popped = true;
        Object.At("SpawnUnlockPoint").Require<Animator>().SetBool("spawnUnlocked", true);
        Object.At("SpawnUnlockPopUp").Require<Animator>().SetTrigger("pop");
        if (shouldSave && SpawnPointController.controller != null)
        {
            SpawnPointController.controller.storedStartSpawn = details.worldPosition;
            SpawnPointController.controller.saveSpawns();
        }
        if (shouldPlaySound)
            Object.At("SpawnUnlockPopUp/UnlockSoundEffect").Require<Speaker>().Play();
    }

    protected override void OnCreate()
    {
        // Taken once at creation, so moving the pad later does not move its spawn point.
        details = new()
        {
            id = id,
            worldPosition = Position,
            shouldRotateCamera = shouldRotateCamera,
            cameraRotationInt = cameraRotationInt,
        };
        SpawnPointController.Event_OnPostStart += PopIfSaved;
    }

    protected override void OnDestroy() => SpawnPointController.Event_OnPostStart -= PopIfSaved;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerBody.IsLocal(other))
            pop(shouldSave: true, shouldPlaySound: true);
    }

    void PopIfSaved()
    {
        // Saving here would make each restored pad the next start in turn, and with A and B saved,
        // popping A first would write a record of A alone.
        if (prePopped)
            pop(shouldSave: false, shouldPlaySound: false);
    }
}
