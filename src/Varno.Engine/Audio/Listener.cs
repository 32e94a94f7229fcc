namespace Varno.Engine.Audio;

/// <summary>Where sounds in the world are heard from. The one enabled last is in charge.</summary>
public sealed class Listener : Component
{
    /// <summary>The gain of everything that is heard.</summary>
    public static float Volume
    {
        get => AudioWorld.Current.Volume;
        set => AudioWorld.Current.Volume = value;
    }

    protected override void OnEnable() => AudioWorld.Current.Listeners.Add(this);

    protected override void OnDisable() => AudioWorld.Current.Listeners.Remove(this);
}
