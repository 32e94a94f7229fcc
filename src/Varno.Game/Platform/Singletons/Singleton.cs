namespace Varno.Game.Platform.Singletons;

/// <summary>Holds this machine's one instance of <typeparamref name="T"/>, without owning it.</summary>
public static class Singleton<T>
    where T : class
{
    public static T? Instance
    {
        get => Slot.Current.instance;
        set => Slot.Current.instance = value;
    }

    public static void CreateFrom(T instance) => Instance = instance;

    public static void DestroyBySettingToNull() => Instance = null;

    // The world holds the instance, so that it ends with the world.
    sealed class Slot : WorldSystem<Slot>
    {
        public T? instance;
    }
}
