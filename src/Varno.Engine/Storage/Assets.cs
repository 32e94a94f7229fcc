namespace Varno.Engine.Storage;

/// <summary>Data that objects share, such as a mesh or a sound. Copying an object never copies its assets.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}

public sealed class TextAsset(string text) : Asset
{
    public string Text { get; } = text;
}

/// <summary>Loads assets and templates by path. Paths ignore case, and loading twice gives the same object.</summary>
public static class Assets
{
    /// <summary>The asset at the path, or null where there is none of that type.</summary>
    public static T? Load<T>(string path)
        where T : class => Catalogue.Current.Assets.TryGetValue(path, out var make) ? Once(make) as T : null;

    /// <summary>Every asset of the type under a folder, ordered by path.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class
    {
        var prefix = folder.TrimEnd('/') + "/";
        return
        [
            .. Catalogue
                .Current.Assets.Where(entry => entry.Key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                .Select(entry => Once(entry.Value))
                .OfType<T>(),
        ];
    }

    /// <summary>What the method returns, made once in each world: <c>Assets.Shared(Bullet)</c>.</summary>
    public static T Shared<T>(Func<T> make)
        where T : class => (T)Once(make);

    static object Once(Func<object> make)
    {
        var made = Cache.Current.Made;
        var key = (make.Method, make.Target);
        if (made.TryGetValue(key, out var asset))
            return asset;
        asset = make();
        if (asset is Template template)
            template.IsShared = true;
        return made[key] = asset;
    }

    sealed class Cache : WorldSystem<Cache>
    {
        public Dictionary<(System.Reflection.MethodInfo, object?), object> Made { get; } = [];
    }
}
