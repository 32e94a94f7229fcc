namespace Varno.Engine.Scenes;

/// <summary>
/// An object or component. Once destroyed it equals null, which only <c>==</c> and <c>!=</c> can see; use
/// <see cref="EngineObjects.OrNull"/> where <c>?.</c> or <c>??</c> would read better.
/// </summary>
public abstract class EngineObject
{
    private protected EngineObject() { }

    /// <summary>Unique in the world and the same on every run, so fit to break ties with.</summary>
    public int Id { get; } = Interlocked.Increment(ref RunningWorld.Current.lastId);

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Whether it will be destroyed at the end of this frame.</summary>
    public bool IsDoomed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b) =>
        ReferenceEquals(a, b)
        || (ReferenceEquals(a, null) ? b!.IsDestroyed : ReferenceEquals(b, null) && a.IsDestroyed);

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj == null && IsDestroyed);

    public sealed override int GetHashCode() => Id;

    internal abstract void DestroyAtOnce();
}

public static class EngineObjects
{
    /// <summary>A real null in place of a destroyed object: <c>target.OrNull()?.Hit()</c>.</summary>
    public static T? OrNull<T>(this T? item)
        where T : EngineObject => item == null ? null : item;

    public static int RemoveDestroyed<T>(this List<T> items)
        where T : EngineObject? => items.RemoveAll(static item => item == null);
}
