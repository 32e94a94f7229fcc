using Raylib_cs;
using Color = Varno.Engine.Maths.Color;
using Image = Varno.Engine.UI.Graphics.Image;

namespace Varno.Desktop.UI;

/// <summary>
/// Draws the current world's canvases over the picture. Each graphic is drawn in "raster space": its own space,
/// scaled so that a unit is a texel of the atlas, and for whatever is at rest also a pixel of the window.
/// </summary>
sealed partial class UiDrawer
{
    const float SizesPerDoubling = 4;
    const float LargestTile = 1400; // pixels; anything bigger is magnified

    readonly DrawList list = new();
    readonly Atlas atlas = new();
    readonly TileCache tiles;
    readonly QuadBatch batch;
    float rasterScale;
    bool onPixelGrid;

    public UiDrawer()
    {
        var fonts = new SystemFonts();
        Typeface.Metrics = fonts;
        tiles = new(atlas, fonts);
        batch = new(atlas);
    }

    public void Draw()
    {
        UiSystem.Current.Collect(list);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var item in list.Items)
            Draw(item);
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    void Draw(in DrawItem item)
    {
        var matrix = item.ToScreen;
        var scale = Math.Max(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));
        if (item.Alpha * item.Graphic.Tint.A < 1 / 255f || !float.IsNormal(scale) || scale < 0.01f)
            return;

        // Only a few sizes are rasterised on the way through a zoom, or it would flood the atlas.
        var steps = MathF.Ceiling(MathF.Log2(scale / item.CanvasScale) * SizesPerDoubling - 0.01f);
        rasterScale = item.CanvasScale * MathF.Pow(2, Math.Min(steps / SizesPerDoubling, 2));
        batch.ToScreen = Matrix3x2.CreateScale(1 / rasterScale) * matrix;
        batch.Clip = item.Clip;
        (batch.Cuts, batch.Gradient) = (default, default);
        onPixelGrid = Math.Abs(batch.ToScreen.M11 - 1) < 0.001f && Math.Abs(batch.ToScreen.M22 - 1) < 0.001f;

        if (item.Graphic is Image image)
            Draw(image, item);
        else if (item.Graphic is Label label)
            Draw(label, item);
    }

    Vector2 Snap(Vector2 point) =>
        onPixelGrid
            ? Floor(point + batch.ToScreen.Translation + new Vector2(0.51f)) - batch.ToScreen.Translation
            : point;

    static Vector2 Floor(Vector2 point) => new(MathF.Floor(point.X), MathF.Floor(point.Y));

    void DrawSprite(Sprite sprite, Vector2 center, float height)
    {
        var pixels = Math.Max(1, MathF.Round(Math.Min(height, LargestTile / Math.Max(1, sprite.Aspect))));
        var scale = height > pixels + 1 ? height / pixels : 1;
        var topLeft = center + new Vector2(-sprite.Aspect, 1) * pixels * scale / 2;
        batch.Add(tiles.Sprite(sprite, pixels), Snap(topLeft), scale);
    }

    static Vector4 Premultiplied(Color color, Color tint, float alpha)
    {
        var straight = Vector4.Clamp((color * tint).ToVector4(), Vector4.Zero, Vector4.One);
        return straight with { W = 1 } * (straight.W * alpha);
    }
}
