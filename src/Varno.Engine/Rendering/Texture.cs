namespace Varno.Engine.Rendering;

/// <summary>A small painted picture for what vertex colours cannot do: soft blobs, dashes, scrolling stripes.</summary>
public sealed class Texture : Asset
{
    /// <summary>Paints each texel by its coordinates, from (0, 0) at the bottom left to (1, 1).</summary>
    public Texture(int width, int height, Func<Vector2, Color> paint)
    {
        Width = width;
        Height = height;
        Texels = new PackedColor[width * height];
        for (var i = 0; i < Texels.Length; i++)
            Texels[i] = PackedColor.From(paint(new((i % width + 0.5f) / width, (i / width + 0.5f) / height)));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the bottom.</summary>
    public PackedColor[] Texels { get; }
}
