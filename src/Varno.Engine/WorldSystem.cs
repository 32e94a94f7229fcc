using System.Runtime.CompilerServices;

namespace Varno.Engine;

/// <summary>State that belongs to the running world: made on first use and dropped when the world ends.</summary>
public abstract class WorldSystem<T> : IDisposable
    where T : WorldSystem<T>, new()
{
    static readonly int slot = RunningWorld.GiveSlot();

    /// <summary>The one of the world in force.</summary>
    public static T Current =>
        RunningWorld.Current.SystemAt(slot) is { } system
            ? Unsafe.As<T>(system)
            : RunningWorld.Current.Adopt(slot, new T());

    /// <summary>Releases what the garbage collector would not, such as sockets.</summary>
    protected virtual void OnWorldEnd() { }

    void IDisposable.Dispose()
    {
        OnWorldEnd();
        GC.SuppressFinalize(this);
    }
}
