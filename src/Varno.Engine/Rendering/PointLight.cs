namespace Varno.Engine.Rendering;

/// <summary>A lamp or flash that casts no shadow. Few can shine at once and each is costly, so keep them for dark rooms.</summary>
public sealed class PointLight : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;

    /// <summary>Metres at which the light has faded to nothing.</summary>
    public float Range { get; set; } = 10;

    protected override void OnEnable() => RenderWorld.Current.lights.Add(this);

    protected override void OnDisable() => RenderWorld.Current.lights.Remove(this);
}
