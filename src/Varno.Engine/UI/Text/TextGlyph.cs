namespace Varno.Engine.UI.Text;

/// <summary>A character or inline sprite of a laid-out text.</summary>
public struct TextGlyph
{
    /// <summary>The height of an inline sprite, in ems.</summary>
    public const float SpriteHeight = 1.3f;

    public int CodePoint;
    public Sprite? Sprite;
    public Typeface Font;
    public float Size;

    /// <summary>Set by a colour tag; otherwise the label's colour holds.</summary>
    public Color? Color;

    /// <summary>The pen on the baseline, in the label's own space.</summary>
    public Vector2 Position;

    public float Advance;
}
