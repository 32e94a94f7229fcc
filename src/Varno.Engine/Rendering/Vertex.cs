namespace Varno.Engine.Rendering;

/// <summary>One corner of a face. Faces share no vertices, which is what shades them flat.</summary>
public struct Vertex
{
    public Vector3 Position;

    /// <summary>Zero marks a surface that shines by itself, such as a lamp or a lit window.</summary>
    public Vector3 Normal;

    public PackedColor Color;

    /// <summary>0 for none; otherwise the colour is multiplied by entry <c>Slot - 1</c> of the material's palette.</summary>
    public byte Slot;

    public byte Bone;
    public byte SecondBone;

    /// <summary>How much the second bone pulls, of 255.</summary>
    public byte SecondWeight;
}
