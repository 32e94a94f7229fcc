using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking.Peers;

/// <summary>This machine's networked objects by id. A host's server and client share them.</summary>
sealed class NetObjects(Action<NetId> sharedObjectDestroyed)
{
    // The id of a placed object: this bit, 15 bits from its scene's name, then its number within that scene.
    const uint PlacedBit = 1u << 31;
    const int NumberBits = 16;

    readonly Dictionary<NetId, NetIdentity> byId = [];
    readonly HashSet<NetId> destroyedPlacedIds = [];
    uint lastId;

    /// <summary>The objects that clients hold copies of, oldest first.</summary>
    public List<NetIdentity> Shared { get; } = [];

    /// <summary>What a client must remove from a scene that it has only just loaded.</summary>
    public IEnumerable<NetId> DestroyedPlacedIds => destroyedPlacedIds;

    public static bool IsPlaced(NetId id) => (id.Value & PlacedBit) != 0;

    public NetIdentity? Find(NetId id) => byId.TryGetValue(id, out var identity) && identity != null ? identity : null;

    public void GiveId(NetIdentity identity) => List(identity, new(++lastId));

    public void Share(NetIdentity identity, NetId id)
    {
        List(identity, id);
        identity.IsSpawned = true;
        Shared.Add(identity);
    }

    /// <summary>Numbers the identities of a scene as built, before anything has run that could differ by machine.</summary>
    public void Place(string scene, IEnumerable<NetIdentity> identities)
    {
        ForgetDestroyed();
        var next = PlacedBit | NameHash.Of(scene) << NumberBits;
        foreach (var identity in identities)
        {
            // A persistent object from an earlier load of the scene may still hold the id.
            var id = new NetId(next++);
            destroyedPlacedIds.Remove(id);
            if (Find(id) == null)
                Share(identity, id);
        }
    }

    public void Unlist(NetId id, NetIdentity identity)
    {
        if (byId.TryGetValue(id, out var listed) && ReferenceEquals(listed, identity))
            byId.Remove(id);
    }

    /// <summary>Polled rather than told, because an object that was never active gets no destruction step.</summary>
    public void ForgetDestroyed()
    {
        for (var i = Shared.Count - 1; i >= 0; i--)
        {
            if (Shared[i] != null)
                continue;
            var id = Shared[i].NetId;
            Unlist(id, Shared[i]);
            Shared.RemoveAt(i);
            if (IsPlaced(id))
                destroyedPlacedIds.Add(id);
            sharedObjectDestroyed(id);
        }
    }

    /// <summary>Destroys what was spawned for one client, or with null everything that was spawned.</summary>
    public void DestroySpawned(NetConnection? owner = null)
    {
        foreach (var identity in Shared)
            if (identity != null && !identity.IsPlaced && (owner == null || identity.Owner == owner))
                identity.Object.Destroy();
    }

    void List(NetIdentity identity, NetId id)
    {
        identity.NetId = id;
        byId[id] = identity;
    }
}
