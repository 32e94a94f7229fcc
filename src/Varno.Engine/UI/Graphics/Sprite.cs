namespace Varno.Engine.UI.Graphics;

/// <summary>A vector picture: layers painted in order on a sheet of <see cref="Size"/>, with y down.</summary>
public sealed class Sprite(Vector2 size, params SpriteLayer[] layers) : Asset
{
    public Vector2 Size { get; } = size;
    public IReadOnlyList<SpriteLayer> Layers { get; } = layers;
    public float Aspect => Size.X / Size.Y;
}
