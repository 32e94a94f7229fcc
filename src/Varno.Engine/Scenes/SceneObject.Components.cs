using System.Diagnostics.CodeAnalysis;

namespace Varno.Engine.Scenes;

// Searches match subclasses and interfaces, and go depth first, starting with the object itself.
public partial class SceneObject
{
    readonly List<Component> components = [];

    // What the UI's walks and the physics' events found among its components, forgotten whenever those change.
    internal UiParts? uiParts;
    internal Physics.Simulation.Callbacks? physicsListeners;

    public ListView<Component> Components => new(components);

    /// <summary>Adds a component. On an active object its creation and enable steps run inside the call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        component.Refresh();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T GetOrAdd<T>()
        where T : Component, new() => TryGet<T>(out var found) ? found : Add<T>();

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) != null;

    public bool Has<T>()
        where T : class => Get<T>() != null;

    /// <summary>A component that the content must have put here.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. components.Where(component => !component.IsDestroyed).OfType<T>()];

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? (Parent == null ? null : Parent.GetInParents<T>());

    /// <summary>Children that are switched off are passed over unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.IsActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to the caller's list, for searches made every frame.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        foreach (var child in children)
            if (includeInactive || child.IsActiveSelf)
                child.CollectInChildren(found, includeInactive);
    }

    internal void Attach(Component component)
    {
        component.AttachTo(this);
        components.Add(component);
        hasPoseWatcher |= component.Kind.WatchesPose;
        ForgetWhatComponentsTold();
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        ForgetWhatComponentsTold();
    }

    void ForgetWhatComponentsTold() => (uiParts, physicsListeners) = (null, null);
}
