namespace Varno.Engine.UI.Graphics;

/// <summary>One shape or caption of a <see cref="Sprite"/>. White takes on the colour of the image showing it.</summary>
public sealed record SpriteLayer
{
    /// <summary>SVG path data. Where outlines nest, the inner one is a hole.</summary>
    public string Path { get; init; } = "";

    /// <summary>Above 0 the path is drawn as a round-ended line this thick rather than filled.</summary>
    public float Stroke { get; init; }

    /// <summary>Bold letters in place of a path, centred in <see cref="CaptionBox"/>, as high as the box's font.</summary>
    public string? Caption { get; init; }

    public Rect CaptionBox { get; init; }
    public Color Color { get; init; } = Color.White;

    /// <summary>Cuts its shape out of the layers below.</summary>
    public bool Erases { get; init; }
}
