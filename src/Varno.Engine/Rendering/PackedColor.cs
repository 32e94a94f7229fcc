/*
 * Packs colours into four bytes and unpacks them to floats, working on the four channels together.
 */
using System.Runtime.Intrinsics;

namespace Varno.Engine.Rendering;

/// <summary>A colour in four bytes, red first, as vertices and texels store it.</summary>
public readonly record struct PackedColor(uint Bits)
{
    public static PackedColor From(Color color) => new(color.Pack());

    public static PackedColor From(Vector4 rgba)
    {
        // The added half makes the later truncation round to nearest: 0.5 gives 128.0, stored as
        // 128.
        var scaled = Vector4.ClampNative(rgba, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        var whole = Vector128.ConvertToInt32Native(scaled.AsVector128());
        // Clamping left 0 to 255, so narrowing twice loses nothing.
        var halves = Vector128.Narrow(whole, whole);
        return new(Vector128.Narrow(halves, halves).AsUInt32().ToScalar());
    }

    public Vector4 ToVector()
    {
        var whole = Vector128.WidenLower(Vector128.WidenLower(Vector128.CreateScalar(Bits).AsByte()));
        return Vector128.ConvertToSingle(whole.AsInt32()).AsVector4() * (1f / 255);
    }
}
