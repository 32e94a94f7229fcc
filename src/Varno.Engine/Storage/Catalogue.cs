using System.Reflection;

namespace Varno.Engine.Storage;

/// <summary>Marks a static method that yields the root objects of the named scene.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>About how many roots it yields, so that a progress bar can move.</summary>
    public int Steps { get; set; } = 1;
}

/// <summary>Marks a static method that makes the asset at a path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>Marks a static method that takes the <see cref="Catalogue"/> and adds a family of entries to it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CatalogueEntriesAttribute : Attribute;

/// <summary>Marks a static method that runs as each world begins, to set such things as the layer matrix.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WorldSetupAttribute : Attribute;

public sealed record SceneDefinition(string Name, Func<IEnumerable<Template>> Build, int Steps);

/// <summary>The recipes for every scene and asset that can be loaded by name.</summary>
public sealed class Catalogue
{
    readonly SortedDictionary<string, SceneDefinition> scenes = new(StringComparer.OrdinalIgnoreCase);
    readonly SortedDictionary<string, Func<object>> assets = new(StringComparer.OrdinalIgnoreCase);
    readonly List<Action> setups = [];

    /// <summary>The catalogue of the game in force.</summary>
    public static Catalogue Current => RunningWorld.Current.catalogue;

    public IReadOnlyDictionary<string, SceneDefinition> Scenes => scenes;
    public IReadOnlyDictionary<string, Func<object>> Assets => assets;

    public void AddScene(string name, Func<IEnumerable<Template>> build, int steps = 1) =>
        scenes.Add(name, new(name, build, steps));

    public void AddAsset(string path, Func<object> make) => assets.Add(path, make);

    /// <summary>Adds whatever the assembly's static methods declare by attribute.</summary>
    public Catalogue AddAll(Assembly assembly)
    {
        foreach (var method in MarkedMethods.In(assembly))
        {
            if (method.GetCustomAttribute<SceneAttribute>() is { } scene)
                AddScene(scene.Name, method.CreateDelegate<Func<IEnumerable<Template>>>(), scene.Steps);
            if (method.GetCustomAttribute<AssetAttribute>() is { } asset)
                AddAsset(asset.Path, method.CreateDelegate<Func<object>>());
            if (method.IsDefined(typeof(CatalogueEntriesAttribute)))
                method.CreateDelegate<Action<Catalogue>>()(this);
            if (method.IsDefined(typeof(WorldSetupAttribute)))
                setups.Add(method.CreateDelegate<Action>());
        }
        return this;
    }

    internal void RemoveScene(string name) => scenes.Remove(name);

    internal void SetUpWorld()
    {
        foreach (var setup in setups)
            setup();
    }
}
