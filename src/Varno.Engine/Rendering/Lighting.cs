namespace Varno.Engine.Rendering;

/// <summary>The light of the whole scene.</summary>
public static class Lighting
{
    /// <summary>Multiplies the light of the sky: white by day, black in a sealed room. A new scene starts white.</summary>
    public static Color Ambient
    {
        get => RenderWorld.Current.ambient;
        set => RenderWorld.Current.ambient = value;
    }

    /// <summary>The way the sunlight travels.</summary>
    public static Vector3 SunDirection =>
        Vector3.Transform(Vector3.UnitZ, SceneSun == null ? Sun.Afternoon : SceneSun.Rotation);

    /// <summary>Black while the scene's <see cref="Sun"/> is off. A scene that has none gets the usual daylight.</summary>
    public static Color SunColor =>
        SceneSun == null ? Sun.Warm
        : SceneSun.IsRunning ? SceneSun.Color
        : Color.Black;

    static Sun? SceneSun => RenderWorld.Current.sun;
}
