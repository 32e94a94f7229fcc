using System.Diagnostics.CodeAnalysis;
using Varno.Engine.Networking.Peers;
using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking;

/// <summary>
/// Makes its object known by one id on every machine. An object placed in a scene has its id from the start; any other
/// gets one on the server, and reaches the clients through <see cref="NetServer.Spawn"/>.
/// Clients find its template by name, so give each networked template a name of its own. Destroying the identity
/// destroys the object.
/// </summary>
public sealed class NetIdentity : Component
{
    [Transient]
    NetId id;

    [Transient]
    Ownership? ownership;

    [Transient]
    NetBehaviour[]? behaviours;

    [Transient]
    string? templateName;

    /// <summary>None for an object that a client made for itself, and while no server runs.</summary>
    public NetId NetId
    {
        get
        {
            if (id.IsNone && IsServer && Object.IsLive && !IsDestroyed)
                NetSystem.Current.Objects.GiveId(this);
            return id;
        }
        internal set => id = value;
    }

    public bool IsServer => NetServer.Active;
    public bool IsLocalPlayer => ownership == Ownership.OwnPlayer;

    /// <summary>This machine decides for the object: it is the owner, or the server of an object that has none.</summary>
    public bool HasAuthority => ownership == null ? IsServer : ownership != Ownership.NotOwned;

    /// <summary>On the server: the client that the object was spawned for.</summary>
    [field: Transient]
    public NetConnection? Owner { get; internal set; }

    /// <summary>Clients hold copies of the object: it was placed in a scene or spawned.</summary>
    [field: Transient]
    public bool IsSpawned { get; internal set; }

    internal bool IsPlaced => NetObjects.IsPlaced(id);

    internal string TemplateName => templateName ??= Object.Name.Replace(SceneObject.CopySuffix, "");

    /// <summary>Listed on first use: a networked behaviour has to be part of the template.</summary>
    internal NetBehaviour[] Behaviours =>
        behaviours ??= [.. Object.GetAllInChildren<NetBehaviour>(includeInactive: true).Where(b => b.Identity == this)];

    /// <summary>This machine's copy of the object with that id, if it has one.</summary>
    public static NetIdentity? Find(NetId id) => NetSystem.Current.Objects.Find(id);

    /// <inheritdoc cref="Find"/>
    public static SceneObject? FindObject(NetId id)
    {
        var identity = Find(id);
        return identity == null ? null : identity.Object;
    }

    internal void SetOwnership(Ownership value)
    {
        var isNews = ownership != value;
        ownership = value;
        if (IsLocalPlayer)
            NetClient.Connection!.Player = this;
        if (!isNews || !HasAuthority)
            return;
        foreach (var behaviour in Behaviours)
            Guarded(behaviour, static behaviour => behaviour.OnGainAuthority());
    }

    internal bool TryFindMethod(
        uint methodId,
        MessageType kind,
        [NotNullWhen(true)] out NetBehaviour? target,
        [NotNullWhen(true)] out RemoteMethod? method
    )
    {
        foreach (var behaviour in Behaviours)
        {
            (target, method) = (behaviour, behaviour.Contract.Find(methodId, kind));
            if (method != null && target != null)
                return true;
        }
        (target, method) = (null, null);
        return false;
    }

    private protected override void OnAttached()
    {
        if (Object is Template)
            NetSystem.Current.Templates.Add(Object);
    }

    protected override void OnCreate()
    {
        // Taken now, because game code is free to rename the object before it spawns it.
        _ = TemplateName;
    }

    protected override void OnDestroy()
    {
        NetSystem.Current.Objects.Unlist(id, this);
        Object.Destroy();
    }
}
