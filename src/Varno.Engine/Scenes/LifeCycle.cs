namespace Varno.Engine.Scenes;

/// <summary>Runs the creation, enable and disable steps of components whose objects changed together.</summary>
static class LifeCycle
{
    /// <summary>
    /// The engine's own components come first, so that a behaviour finds its colliders and agents working. Then every
    /// behaviour is created before any is enabled.
    /// </summary>
    public static void Refresh(List<Component> affected)
    {
        using var behaviours = Scratch<Behaviour>.Rent();
        foreach (var component in affected)
        {
            if (component is Behaviour behaviour)
                behaviours.List.Add(behaviour);
            else
                component.CreateIfDue();
        }
        foreach (var component in affected)
            if (component is not Behaviour)
                component.UpdateRunning();

        SortByExecutionOrder(behaviours.List);
        foreach (var behaviour in behaviours.List)
            behaviour.CreateIfDue();
        foreach (var behaviour in behaviours.List)
            behaviour.UpdateRunning();
    }

    /// <summary>Stable. An insertion sort, since nearly every behaviour has the default order.</summary>
    public static void SortByExecutionOrder(List<Behaviour> behaviours)
    {
        for (var i = 1; i < behaviours.Count; i++)
        {
            var moving = behaviours[i];
            var place = i;
            for (; place > 0 && behaviours[place - 1].Kind.Order > moving.Kind.Order; place--)
                behaviours[place] = behaviours[place - 1];
            behaviours[place] = moving;
        }
    }
}
