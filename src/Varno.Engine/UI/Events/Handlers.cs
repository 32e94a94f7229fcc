namespace Varno.Engine.UI.Events;

/// <summary>Delivers UI events to the enabled components of an active object.</summary>
static class Handlers
{
    public static void Send<T, TArgument>(SceneObject? target, TArgument argument, Action<T, TArgument> call)
    {
        for (var i = 0; target != null && target.IsActive && i < target.Components.Count; i++)
            if (target.Components[i].OrNull() is { Enabled: true } and T handler)
                call(handler, argument);
    }

    /// <summary>The object itself or its nearest parent that handles <typeparamref name="T"/>.</summary>
    public static SceneObject? Nearest<T>(SceneObject? target)
    {
        for (; target != null; target = target.Parent)
        for (var i = 0; i < target.Components.Count; i++)
            if (target.Components[i].OrNull() is { Enabled: true } and T)
                return target;
        return null;
    }
}
