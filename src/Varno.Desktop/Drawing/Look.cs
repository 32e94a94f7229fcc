namespace Varno.Desktop.Drawing;

/// <summary>A renderer's material and tint, and what follows from them for the way it is drawn.</summary>
readonly struct Look(Renderer renderer)
{
    static readonly Material Plain = new();

    public readonly Material Material = renderer.Material ?? Plain;
    public readonly Vector4 Tint = renderer.Tint.ToVector4() * (renderer.Material ?? Plain).Tint.ToVector4();

    public bool IsLit => Material.Shading is Shading.Lit or Shading.Water;

    public bool Blends =>
        Tint.W < 1 || Material.Transparent || Material.AlwaysOnTop || Material.Shading == Shading.Additive;

    public Vector2 Place(Vector2 uv) => uv * Material.TextureScale + Material.TextureOffset;
}
