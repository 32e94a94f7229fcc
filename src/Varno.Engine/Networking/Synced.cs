using Varno.Engine.Networking.Wire;

namespace Varno.Engine.Networking;

/// <summary>
/// A field of a <see cref="NetBehaviour"/> whose value on the server is copied to every client: in full when the object
/// arrives, then whenever it changes. See also <see cref="SyncHookAttribute"/>.
/// </summary>
public sealed class Synced<T>(T initial) : ISynced
{
    T value = initial;
    NetBehaviour? owner;
    int index;
    bool isInHook;
    bool isDirty;

    /// <summary>Setting it on a client changes only that client's copy.</summary>
    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
                return;
            if (!isInHook && Hook != null && NetServer.Active && NetClient.Active)
                RunHook(value);
            else
                (this.value, isDirty) = (value, true);
        }
    }

    bool ISynced.IsDirty
    {
        get => isDirty;
        set => isDirty = value;
    }

    Action<NetBehaviour, T>? Hook =>
        owner != null && owner.IsCreated ? (Action<NetBehaviour, T>?)owner.Contract.HookAt(index) : null;

    public static implicit operator T(Synced<T> synced) => synced.value;

    public override string? ToString() => value?.ToString();

    void ISynced.Bind(NetBehaviour behaviour, int place) => (owner, index) = (behaviour, place);

    void ISynced.Write(NetWriter writer) => Codec<T>.Write(writer, value);

    void ISynced.Read(NetReader reader, bool isInitial)
    {
        var received = Codec<T>.Read(reader);
        if (Hook == null || isInitial)
            value = received;
        else
            RunHook(received);
    }

    void RunHook(T latest)
    {
        isInHook = true;
        try
        {
            Hook!(owner!, latest);
        }
        finally
        {
            isInHook = false;
        }
    }
}
