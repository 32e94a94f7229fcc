namespace Varno.Game.Platform.Singletons;

/// <summary>Holds the one instance of <typeparamref name="T"/>, without owning it.</summary>
public static class Singleton<T>
    where T : class
{
    public static T? Instance { get; set; }

    public static void CreateFrom(T instance) => Instance = instance;

    public static void DestroyBySettingToNull() => Instance = null;
}
