/*
 * Draws an image in raster space as a shadow, then the shape, then a rim, each over the last.
 * Every step sets the batch's colours, gradient or cuts before adding quads, and relies on the
 * general Draw having set the scale and cleared the cuts and gradient for this item. A partial
 * fill is the whole shape cut by half-planes. Shapes are either one sprite tile or a panel tile
 * stretched in nine pieces.
 */
namespace Varno.Desktop.UI;

sealed partial class UiDrawer
{
    const float ShadowOpacity = 0.45f;
    const float RimWidth = 1.4f; // units

    void Draw(Image image, in DrawItem item)
    {
        var from = Premultiplied(image.Color, image.Tint, item.Alpha);
        var to = image.GradientTo is { } end ? Premultiplied(end, image.Tint, item.Alpha) : from;
        if (image.Fill <= 0 || from.W + to.W == 0 || item.Rect.Width <= 0 || item.Rect.Height <= 0)
            return;

        var min = Snap(item.Rect.Min * rasterScale);
        // Both corners are snapped, rather than the size, so that images sharing an edge still
        // meet. The minimum of one keeps thin lines from vanishing.
        var rect = new Rect(min, Vector2.Max(Vector2.One, Snap(item.Rect.Max * rasterScale) - min));
        if (image.Shadow > 0 && image.Sprite == null)
        {
            // The gradient is still zero here, so every corner takes the From colour and To does
            // not matter.
            batch.Colors.From = new(0, 0, 0, from.W * ShadowOpacity);
            var fallen = rect with { Y = rect.Y - MathF.Round(image.Shadow * rasterScale / 3) };
            DrawPanel(fallen, image.Radius, 0, image.Shadow, hollow: true);
        }

        batch.Colors = (from, to);
        batch.Gradient = Ramp(rect, image.GradientDirection);
        if (image.Fill >= 1)
            DrawShape(image, rect);
        else if (image.FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
            DrawSector(image, rect);
        else
        {
            // Keeps the points where the ramp is at most Fill: 0.25 from the left leaves the left
            // quarter.
            batch.Cuts.First = Vector3.UnitZ * image.Fill - Ramp(rect, DirectionOf(image.FillMode));
            DrawShape(image, rect);
        }

        if (image.Rim is not { } rim)
            return;
        batch.Gradient = default;
        batch.Colors.From = Premultiplied(rim, Color.White, item.Alpha * image.Color.A);
        DrawPanel(rect, image.Radius, RimWidth, 0, hollow: true);
    }

    /// <summary>The plane equation that runs from 0 to 1 across a rectangle.</summary>
    static Vector3 Ramp(Rect rect, Vector2 direction)
    {
        // The ramp is 0.5 at the centre and reaches 0 and 1 at opposite edges, or corners for a
        // slanting direction. For x from 100 to 300 the slope is 0.005 and the offset -0.5. The
        // lower limit avoids dividing by zero.
        var slope = direction / Math.Max(1e-3f, Vector2.Dot(Vector2.Abs(direction), rect.Size));
        return new(slope, 0.5f - Vector2.Dot(slope, rect.Center));
    }

    static Vector2 DirectionOf(FillMode mode) =>
        mode switch
        {
            FillMode.FromLeft => Vector2.UnitX,
            FillMode.FromRight => -Vector2.UnitX,
            FillMode.FromBottom => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };

    // Two half-planes enclose half a turn at most, so a larger sector is drawn in two goes.
    void DrawSector(Image image, Rect rect)
    {
        for (var start = 0f; start < image.Fill; start += 0.5f)
        {
            // Keeps what lies past the start and not yet past the end. A fill of 0.8 is drawn as 0
            // to 0.5, then 0.5 to 0.8.
            batch.Cuts = (Beyond(start), -Beyond(Math.Min(image.Fill, start + 0.5f)));
            DrawShape(image, rect);
        }

        Vector3 Beyond(float turns)
        {
            // Turns count from the top. Clockwise, 0 keeps the right half and 0.25 the lower half,
            // so the first quarter is the top right.
            var (sin, cos) = float.SinCosPi(2 * turns);
            var normal = new Vector2(image.FillMode == FillMode.Clockwise ? cos : -cos, -sin);
            return new(normal, -Vector2.Dot(normal, rect.Center));
        }
    }

    void DrawShape(Image image, Rect rect)
    {
        if (image.Sprite is { } sprite)
            DrawSprite(sprite, rect.Center, Math.Min(rect.Height, rect.Width / sprite.Aspect));
        else
            DrawPanel(rect, image.Radius, image.Border, image.Softness, hollow: image.Border > 0);
    }

    void DrawPanel(Rect rect, float radius, float border, float softness, bool hollow)
    {
        var half = rect.Size / 2;
        // Rounding lets similar panels share a tile: a radius of 7.8 becomes 7.5. Half the shorter
        // side is the limit, so a huge radius gives a pill.
        var key = new TileCache.PanelKey(
            MathF.Floor(2 * Math.Min(Math.Min(radius * rasterScale, LargestTile / 2), Math.Min(half.X, half.Y))) / 2,
            border > 0 ? Math.Max(1, MathF.Round(border * rasterScale)) : 0,
            MathF.Round(softness * rasterScale)
        );
        var tile = tiles.Panel(key);
        // In a small rectangle the insets stop at the middle, so the corners lose their inner part
        // instead of overlapping. The middle pieces then have no size, and the batch skips them.
        var (margin, inset) = (key.Margin, Vector2.Min(new(key.Inset), half));
        var (min, max, first, last) = (rect.Min, rect.Max, tile.Corner, tile.Corner + tile.Size);
        ReadOnlySpan<float> x = [min.X - margin, min.X + inset.X, max.X - inset.X, max.X + margin];
        // From top to bottom, since y is up here but down in the atlas.
        ReadOnlySpan<float> y = [max.Y + margin, max.Y - inset.Y, min.Y + inset.Y, min.Y - margin];
        ReadOnlySpan<float> u = [first.X, first.X + margin + inset.X, last.X - margin - inset.X, last.X];
        ReadOnlySpan<float> v = [first.Y, first.Y + margin + inset.Y, last.Y - margin - inset.Y, last.Y];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            if (!hollow || (row, column) != (1, 1))
                batch.Add(
                    new(x[column], y[row]),
                    new(x[column + 1], y[row + 1]),
                    new(u[column], v[row]),
                    new(u[column + 1], v[row + 1])
                );
    }
}
