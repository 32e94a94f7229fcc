namespace Varno.Engine.UI.Graphics;

/// <summary>A sprite, fitted into the rectangle in proportion, or without one a rounded panel.</summary>
public sealed class Image : Graphic, ILayoutContent
{
    public Sprite? Sprite
    {
        get;
        set => UiSystem.Set(this, ref field, value);
    }

    /// <summary>Of the panel's corners; anything beyond half its size makes a pill or a disc.</summary>
    public float Radius;

    /// <summary>Above 0 only an outline this thick is drawn.</summary>
    public float Border;

    /// <summary>A hairline just inside the panel's edge.</summary>
    public Color? Rim;

    /// <summary>How far the shadow under an opaque panel spreads.</summary>
    public float Shadow;

    /// <summary>How far the panel's edge blurs to either side, for a glow.</summary>
    public float Softness;

    /// <summary>The colour at the far end of a gradient that starts with <see cref="Graphic.Color"/>.</summary>
    public Color? GradientTo;

    public Vector2 GradientDirection = -Vector2.UnitY;

    public FillMode FillMode;

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float Fill = 1;

    public float PreferredWidth() =>
        Sprite == null ? 0
        : UiRect.Size.Y > 0 ? UiRect.Size.Y * Sprite.Aspect
        : Sprite.Size.X;

    public float PreferredHeight(float width) => Sprite == null ? 0 : width / Sprite.Aspect;
}
