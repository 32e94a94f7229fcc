namespace Varno.Game.Platform.Singletons;

/// <summary>Makes a behaviour the one instance of its type.</summary>
public static class SceneSingletonHelper
{
    /// <summary>Returns false, and destroys the behaviour's whole object, when there is an instance already.</summary>
    public static bool CreateSingletonOrDestroyIfDuplicate<T>(T behaviour)
        where T : Behaviour
    {
        if (Singleton<T>.Instance == null)
        {
            Singleton<T>.CreateFrom(behaviour);
            return true;
        }
        // Destruction waits for the end of the frame, and the duplicate must not run until then.
        behaviour.Enabled = false;
        behaviour.Object.Destroy();
        return false;
    }

    public static void DestroySingletonIfSelf<T>(T behaviour)
        where T : Behaviour
    {
        if (ReferenceEquals(Singleton<T>.Instance, behaviour))
            Singleton<T>.DestroyBySettingToNull();
    }
}
