/*
 * Takes scene loads from request to running scene. Enqueue lists a load, and each Advance builds
 * the listed ones further and activates those that are ready. Activate puts the roots in place,
 * raises Placed, wakes the components and then raises Loaded, so listeners to Placed run before
 * this load's creation steps. A load that is not additive first destroys every scene but the
 * persistent one.
 */
namespace Varno.Engine.Scenes;

/// <summary>Carries out queued scene loads at the start of a frame.</summary>
sealed class SceneLoader : WorldSystem<SceneLoader>
{
    readonly List<SceneLoad> queue = [];

    public SceneLoader() => Scenes = [Persistent, Active];

    public event Action<Scene>? Placed;
    public event Action<Scene>? Loaded;

    public Scene Persistent { get; } = new("Persistent");
    public Scene Active { get; private set; } = new("");
    public List<Scene> Scenes { get; }
    public bool IsBusy => queue.Count > 0;

    public SceneLoad? Enqueue(string name, bool isAdditive, bool isSpread)
    {
        if (!Catalogue.Current.Scenes.TryGetValue(name, out var definition))
        {
            Log.Error($"There is no scene \"{name}\".");
            return null;
        }
        queue.Add(new SceneLoad(definition, isAdditive, isSpread));
        return queue[^1];
    }

    public void Cancel(SceneLoad load) => queue.Remove(load);

    public void Unload(Scene? scene)
    {
        if (scene == null || scene == Active || scene == Persistent)
            return;
        Scenes.Remove(scene);
        foreach (var root in scene.Roots)
            root.Destroy();
    }

    public void Advance()
    {
        if (!IsBusy)
            return;

        // Loads that the new objects ask for wait for the next frame.
        foreach (var load in queue.ToArray())
        {
            // Activating an earlier load runs listeners and creation steps, which may have
            // cancelled this one since the copy was made.
            if (!queue.Contains(load))
                continue;
            load.Build();
            // A load that is held back does not block those behind it.
            if (!load.IsReady)
                continue;
            queue.Remove(load);
            Activate(load);
        }
    }

    void Activate(SceneLoad load)
    {
        var scene = new Scene(load.SceneName);
        if (!load.IsAdditive)
        {
            // Must come before the new scene is listed, since it drops every scene but the
            // persistent one.
            ClearStage();
            Active = scene;
            Clock.MarkSceneLoad();
        }
        Scenes.Add(scene);

        foreach (var root in load.Roots)
            root.Link(null, scene);
        Raise(Placed, scene);

        // One list for all roots, so that every behaviour in the scene is created before any is
        // enabled.
        List<Component> components = [];
        foreach (var root in load.Roots)
            root.UpdateActivity(components);
        LifeCycle.Refresh(components);
        // Empties the load's roots and ends the wait of routines that yielded it, so it has to
        // follow the creation steps.
        load.Finish();
        Raise(Loaded, scene);
    }

    /// <summary>
    /// Walks a copy, because destroying roots changes the list, and skips a root that has left the
    /// scene before its turn.
    /// </summary>
    void ClearStage()
    {
        // A loop, since an object may leave another behind as it is destroyed.
        while (Scenes.Find(scene => scene != Persistent && scene.Roots.Count > 0) is { } leaving)
            foreach (var root in leaving.RootList.ToArray())
                if (root.Scene == leaving)
                    root.DestroyAtOnce();
        Scenes.RemoveAll(scene => scene != Persistent);
    }

    static void Raise(Action<Scene>? listeners, Scene scene)
    {
        // Calls listeners one by one, so that one that throws does not keep the rest from hearing;
        // with no listeners the loop is empty.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(scene);
            }
            catch (Exception e)
            {
                Log.Error(e, listener.Target);
            }
        }
    }
}
