namespace Varno.Engine;

/// <summary>State that belongs to the running world: made on first use and dropped when the world ends.</summary>
public abstract class WorldSystem<T> : IDisposable
    where T : WorldSystem<T>, new()
{
    static T? current;

    public static T Current => current ??= World.Adopt(new T());

    /// <summary>Releases what the garbage collector would not, such as sockets.</summary>
    protected virtual void OnWorldEnd() { }

    void IDisposable.Dispose()
    {
        OnWorldEnd();
        current = null;
        GC.SuppressFinalize(this);
    }
}
