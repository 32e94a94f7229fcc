namespace Varno.Engine.Scenes;

/// <summary>A loaded set of root objects.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;
    public ListView<SceneObject> Roots => new(RootList);

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => Name;
}

/// <summary>The loaded scenes: loading them, and searching them. A search walks every object, so keep its result.</summary>
public static class Stage
{
    /// <summary>A scene's objects are in place, but none has been created yet.</summary>
    public static event Action<Scene> Placed
    {
        add => SceneLoader.Current.Placed += value;
        remove => SceneLoader.Current.Placed -= value;
    }

    /// <summary>A scene's objects have been created, but none has had its first run.</summary>
    public static event Action<Scene> Loaded
    {
        add => SceneLoader.Current.Loaded += value;
        remove => SceneLoader.Current.Loaded -= value;
    }

    /// <summary>The scene last loaded on its own, where new objects go.</summary>
    public static Scene Active => SceneLoader.Current.Active;

    /// <summary>Holds the objects that are kept across scene loads.</summary>
    public static Scene Persistent => SceneLoader.Current.Persistent;

    public static ListView<Scene> Scenes => new(SceneLoader.Current.Scenes);
    public static bool IsLoading => SceneLoader.Current.IsBusy;

    public static bool Exists(string scene) => Catalogue.Current.Scenes.ContainsKey(scene);

    public static Scene? FindScene(string name) => SceneLoader.Current.Scenes.Find(scene => scene.Name == name);

    /// <summary>Loads a scene at the start of the next frame, in place of the others unless additive.</summary>
    public static void Load(string scene, bool additive = false) =>
        SceneLoader.Current.Enqueue(scene, additive, isSpread: false);

    /// <summary>Loads a scene over several frames. An unknown name is logged and gives null.</summary>
    public static SceneLoad? LoadAsync(string scene, bool additive = false) =>
        SceneLoader.Current.Enqueue(scene, additive, isSpread: true);

    /// <summary>Destroys an additively loaded scene's objects at the end of the frame.</summary>
    public static void Unload(string scene) => SceneLoader.Current.Unload(FindScene(scene));

    /// <summary>The first active object of that name. A path such as "Hud/Compass" goes on from such an object.</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.Split('/', 2);
        SceneObject? Resolve(SceneObject start) => names.Length == 1 ? start : start.Find(names[1]);
        var start = First(node => node.Name == names[0] && Resolve(node).OrNull()?.IsActive == true);
        return start == null ? null : Resolve(start);
    }

    /// <summary>Every active object at the path, where several share its names.</summary>
    public static List<SceneObject> FindAll(string path)
    {
        var names = path.Split('/', 2);
        List<SceneObject> found = [];
        First(node =>
        {
            if (
                node.Name == names[0]
                && (names.Length == 1 ? node : node.Find(names[1])).OrNull() is { IsActive: true } end
            )
                found.Add(end);
            return false;
        });
        return found;
    }

    public static SceneObject? Find(Tag tag) => First(node => node.HasTag(tag));

    public static List<SceneObject> FindAll(Tag tag)
    {
        List<SceneObject> found = [];
        First(node =>
        {
            if (node.HasTag(tag))
                found.Add(node);
            return false;
        });
        return found;
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        Roots(includeInactive)
            .Select(root => root.GetInChildren<T>(includeInactive))
            .FirstOrDefault(found => found != null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in Roots(includeInactive))
            root.CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The top-level objects of every scene, the persistent ones first.</summary>
    public static IEnumerable<SceneObject> Roots(bool includeInactive = false) =>
        Scenes.SelectMany(scene => scene.RootList).Where(root => includeInactive || root.IsActive);

    static SceneObject? First(Predicate<SceneObject> matches) =>
        Scenes.Select(scene => First(scene.Roots, matches)).FirstOrDefault(found => found != null);

    static SceneObject? First(ListView<SceneObject> nodes, Predicate<SceneObject> matches)
    {
        foreach (var node in nodes)
        {
            if (!node.IsActive)
                continue;
            var found = matches(node) ? node : First(node.Children, matches);
            if (found != null)
                return found;
        }
        return null;
    }
}
