using Raylib_cs;

namespace Varno.Desktop.UI;

/// <summary>
/// Sends pieces of the atlas to the GPU. Masks and fills are cut here rather than with scissors or stencils, so the
/// whole UI is one draw call.
/// </summary>
sealed class QuadBatch(Atlas atlas)
{
    const int MostCorners = 12;

    readonly record struct Corner(Vector2 Position, Vector2 Texel);

    /// <summary>From the space of the quads to pixels from the bottom left.</summary>
    public Matrix3x2 ToScreen;

    public Rect Clip;

    /// <summary>Half-planes in the space of the quads: (a, b, c) keeps ax + by + c ≥ 0, and zero keeps all.</summary>
    public (Vector3 First, Vector3 Second) Cuts;

    /// <summary>Premultiplied colours at either end of the gradient.</summary>
    public (Vector4 From, Vector4 To) Colors;

    /// <summary>A point is ax + by + c of the way through the gradient.</summary>
    public Vector3 Gradient;

    /// <summary>Draws a rectangle, given with y up, showing the texels between its top left and bottom right.</summary>
    public void Add(Vector2 topLeft, Vector2 bottomRight, Vector2 firstTexel, Vector2 lastTexel)
    {
        if (bottomRight.X <= topLeft.X || bottomRight.Y >= topLeft.Y)
            return;
        Span<Corner> corners = stackalloc Corner[MostCorners];
        corners[0] = new(topLeft, firstTexel);
        corners[1] = new(new(topLeft.X, bottomRight.Y), new(firstTexel.X, lastTexel.Y));
        corners[2] = new(bottomRight, lastTexel);
        corners[3] = new(new(bottomRight.X, topLeft.Y), new(lastTexel.X, firstTexel.Y));

        var screenX = new Vector3(ToScreen.M11, ToScreen.M21, ToScreen.M31);
        var screenY = new Vector3(ToScreen.M12, ToScreen.M22, ToScreen.M32);
        ReadOnlySpan<Vector3> cuts =
        [
            Cuts.First,
            Cuts.Second,
            screenX - Vector3.UnitZ * Clip.Min.X,
            Vector3.UnitZ * Clip.Max.X - screenX,
            screenY - Vector3.UnitZ * Clip.Min.Y,
            Vector3.UnitZ * Clip.Max.Y - screenY,
        ];
        var count = 4;
        foreach (var cut in cuts)
            count = Cut(corners, count, cut);
        if (count >= 3)
            Emit(corners[..count]);
    }

    /// <summary>Draws a whole tile with its origin at a point.</summary>
    public void Add(Tile tile, Vector2 origin, float scale = 1)
    {
        var flip = new Vector2(scale, -scale);
        var topLeft = origin - tile.Origin * flip;
        Add(topLeft, topLeft + tile.Size * flip, tile.Corner, tile.Corner + tile.Size);
    }

    static float Side(Vector3 plane, Vector2 point) => plane.X * point.X + plane.Y * point.Y + plane.Z;

    static int Cut(Span<Corner> corners, int count, Vector3 plane)
    {
        var inside = 0;
        while (inside < count && Side(plane, corners[inside].Position) >= 0)
            inside++;
        if (inside == count)
            return count;

        Span<Corner> kept = stackalloc Corner[MostCorners];
        var length = 0;
        for (var i = 0; i < count && length < MostCorners - 1; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % count]);
            var (sideA, sideB) = (Side(plane, a.Position), Side(plane, b.Position));
            if (sideA >= 0)
                kept[length++] = a;
            if (sideA >= 0 == sideB >= 0)
                continue;
            var share = sideA / (sideA - sideB);
            kept[length++] = new(Vector2.Lerp(a.Position, b.Position, share), Vector2.Lerp(a.Texel, b.Texel, share));
        }
        kept[..length].CopyTo(corners);
        return length;
    }

    void Emit(ReadOnlySpan<Corner> corners)
    {
        Rlgl.SetTexture(atlas.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 1; i < corners.Length - 1; i += 2)
        {
            Emit(corners[0]);
            Emit(corners[i]);
            Emit(corners[i + 1]);
            Emit(corners[Math.Min(i + 2, corners.Length - 1)]);
        }
        Rlgl.End();
    }

    void Emit(Corner corner)
    {
        var color = Vector4.Lerp(Colors.From, Colors.To, Math.Clamp(Side(Gradient, corner.Position), 0, 1));
        var point = Vector2.Transform(corner.Position, ToScreen);
        Rlgl.Color4f(color.X, color.Y, color.Z, color.W);
        Rlgl.TexCoord2f(corner.Texel.X / atlas.Size, corner.Texel.Y / atlas.Size);
        Rlgl.Vertex2f(point.X, Screen.Height - point.Y);
    }
}
