namespace Varno.Game.Events;

/// <summary>
/// News of one kind that a feature gives and others hear, within one world: the giver names no listener, and a
/// listener names no giver. A listener is a behaviour's, and stops hearing once the behaviour is destroyed.
/// </summary>
public sealed class GameEvents<T> : WorldSystem<GameEvents<T>>
{
    readonly List<(Behaviour Owner, Action<T> Hear)> listeners = [];

    /// <summary>Also lets go of those whose behaviour has gone, whose news may never come.</summary>
    public static void Listen(Behaviour owner, Action<T> hear)
    {
        var listeners = Current.listeners;
        LetGoOfTheDead(listeners);
        listeners.Add((owner, hear));
    }

    /// <summary>Tells every living listener, in the order that they began to listen.</summary>
    public static void Raise(T news)
    {
        var listeners = Current.listeners;
        LetGoOfTheDead(listeners);
        for (var i = 0; i < listeners.Count; i++)
            listeners[i].Hear(news);
    }

    static void LetGoOfTheDead(List<(Behaviour Owner, Action<T> Hear)> listeners) =>
        listeners.RemoveAll(static listener => listener.Owner == null);
}
