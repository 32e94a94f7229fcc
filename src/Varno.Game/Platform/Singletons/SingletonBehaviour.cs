namespace Varno.Game.Platform.Singletons;

/// <summary>A manager of which only the first copy lives: a later one destroys its object and never runs.</summary>
public abstract class SingletonBehaviour<T> : Behaviour
    where T : SingletonBehaviour<T>
{
    public static T? Instance => Singleton<T>.Instance;

    protected override void OnCreate()
    {
        if (SceneSingletonHelper.CreateSingletonOrDestroyIfDuplicate((T)this))
            OnSingletonCreated();
    }

    protected sealed override void OnDestroy()
    {
        if (!ReferenceEquals(Instance, this))
            return;
        OnSingletonDestroyed();
        Singleton<T>.DestroyBySettingToNull();
    }

    protected virtual void OnSingletonCreated() { }

    protected virtual void OnSingletonDestroyed() { }
}
