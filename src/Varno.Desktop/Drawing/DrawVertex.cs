using System.Runtime.Intrinsics;

namespace Varno.Desktop.Drawing;

/// <summary>A vertex as the shaders read it.</summary>
struct DrawVertex(Vector3 position, Vector3 normal, PackedColor color, Vector2 uv = default)
{
    public Vector3 Position = position;
    public uint Normal = Pack(normal);
    public PackedColor Color = color;
    public Vector2 Uv = uv;

    /// <summary>Into a signed byte for each axis.</summary>
    static uint Pack(Vector3 normal)
    {
        var whole = Vector128.ConvertToInt32Native((normal * sbyte.MaxValue).AsVector128());
        var halves = Vector128.Narrow(whole, whole);
        return Vector128.Narrow(halves, halves).AsUInt32().ToScalar();
    }
}
