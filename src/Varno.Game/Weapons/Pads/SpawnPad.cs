using Varno.Game.World.Collectibles;

namespace Varno.Game.Weapons.Pads;

/// <summary>A place where an item lies ready and comes back after it is taken. In a match, the server decides when.</summary>
public abstract class SpawnPad : Behaviour
{
    const float FirstDelay = 2; // seconds

    /// <summary>It has a <see cref="SpawnPadTracker"/> beside it.</summary>
    public bool isMultiplayer;
    public float timeToSpawn; // seconds

    SpawnPadTracker? tracker;

    /// <summary>The item on the pad, or on its way into whoever took it.</summary>
    public SceneObject? Item { get; private set; }

    public bool waitingToSpawn { get; private set; } = true;

    /// <summary>Called on every machine where a player is seen to take the item.</summary>
    public void ItemTaken()
    {
        if (waitingToSpawn)
            return;
        waitingToSpawn = true;
        if (tracker != null && !tracker.IsServer)
            return;
        tracker.OrNull()?.SetPickedUp();
        if (TryGet<Collectible>(out var find))
        {
            find.collected();
            OnCollected();
        }
        else
            Refill(timeToSpawn);
    }

    /// <summary>Puts an item on the pad, unless one is lying there.</summary>
    public void Stock()
    {
        if (!waitingToSpawn || MakeItem().OrNull() is not { } pickup)
            return;
        waitingToSpawn = false;
        pickup.parentPad = this;
        Item = pickup.Object.Parent;
    }

    /// <summary>Removes the item on the server's word.</summary>
    public void Clear()
    {
        if (!waitingToSpawn)
            Item.OrNull()?.Destroy();
        waitingToSpawn = true;
    }

    /// <summary>None when the pad offers something that the tables lack.</summary>
    protected abstract BeltPickup? MakeItem();

    /// <summary>On the server of a match, just before each item is laid out.</summary>
    protected virtual void ChooseItem() { }

    /// <summary>The item of a one-time pad has been taken.</summary>
    protected virtual void OnCollected() { }

    protected T LayOut<T>(Template template)
        where T : BeltPickup => template.Instantiate(Position, Quaternion.Identity, Object).GetInChildren<T>(true)!;

    protected override void OnCreate() => tracker = isMultiplayer ? Require<SpawnPadTracker>() : null;

    protected override void OnFirstRun()
    {
        if (tracker == null || NetServer.Active)
            Refill(tracker == null ? FirstDelay : 0);
    }

    // A timer rather than a routine, which would end for good if the pad's part of the city were switched off.
    void Refill(float seconds) => After(seconds, Spawn);

    void Spawn()
    {
        // The server stopped since; what lies on a match's pads is no longer this machine's to say.
        if (tracker != null && !tracker.IsServer)
            return;
        if (tracker != null)
            ChooseItem();
        Stock();
        tracker.OrNull()?.SetSpawn();
    }
}
