namespace Varno.Game.Events;

/// <summary>
/// News of one kind that a feature gives and others hear, within one world: the giver names no listener, and a
/// listener names no giver. A listener is a behaviour's, and stops hearing once the behaviour is destroyed.
/// </summary>
public sealed class GameEvents<T> : WorldSystem<GameEvents<T>>
{
    readonly List<(Behaviour Owner, Action<T> Hear)> listeners = [];

    public static void Listen(Behaviour owner, Action<T> hear) => Current.listeners.Add((owner, hear));

    /// <summary>Tells every living listener, in the order that they began to listen.</summary>
    public static void Raise(T news)
    {
        var listeners = Current.listeners;
        listeners.RemoveAll(static listener => listener.Owner == null);
        for (var i = 0; i < listeners.Count; i++)
            listeners[i].Hear(news);
    }
}
