namespace Varno.Engine.Rendering;

/// <summary>The light that casts shadows. It shines along its object's forward direction.</summary>
public sealed class Sun : Component
{
    /// <summary>The usual rotation: 50° high, and askew to the streets so that no two walls of a house are lit alike.</summary>
    public static readonly Quaternion Afternoon = Quaternion.Euler(50, 112, 0);

    public static readonly Color Warm = new(0.52f, 0.44f, 0.26f);

    public Color Color { get; set; } = Warm;

    protected override void OnEnable() => RenderWorld.Current.sun = this;
}
