/*
 * Hands out letters, panels and sprites as tiles, painting each with Skia when its key is first
 * asked for and remembering it after that. UiDrawer asks for the tiles and passes them to
 * QuadBatch. Letters and panels are painted white and take their colour from the batch, while
 * sprites carry their own. A tile is only a place in the atlas, so what is remembered holds until
 * the atlas is emptied.
 */
using SkiaSharp;

namespace Varno.Desktop.UI;

/// <summary>Rasterises letters, panels and sprites into the atlas, once for each size in pixels.</summary>
sealed class TileCache
{
    /// <summary>A letter is kept in this many sub-pixel positions, which keeps small text evenly spaced.</summary>
    public const int Phases = 3;

    const float RimWidth = 0.2f; // ems, half of it outside the letter

    readonly Atlas atlas;
    readonly SystemFonts fonts;
    readonly Dictionary<LetterKey, Tile> letters = [];
    readonly Dictionary<PanelKey, Tile> panels = [];
    readonly Dictionary<(Sprite, float), Tile> sprites = [];
    string lettersLanguage = "";

    public readonly record struct LetterKey(int CodePoint, Typeface Font, float Size, int Phase, bool Rim);

    /// <summary>A rounded square just big enough to be cut in nine and stretched.</summary>
    public readonly record struct PanelKey(float Radius, float Border, float Softness)
    {
        /// <summary>How far the picture reaches beyond the panel's edge.</summary>
        public float Margin => Softness + 1;

        /// <summary>How far in from the edge it is even.</summary>
        public float Inset => MathF.Ceiling(Math.Max(Radius, Border)) + Margin;
    }

    public TileCache(Atlas atlas, SystemFonts fonts)
    {
        (this.atlas, this.fonts) = (atlas, fonts);
        // If this is raised while a tile is being painted, the clearing comes before that tile is
        // stored, so the new one is kept.
        atlas.Emptied += () =>
        {
            letters.Clear();
            panels.Clear();
            sprites.Clear();
        };
    }

    public Tile Letter(LetterKey key)
    {
        if (lettersLanguage != Typeface.Language)
        {
            // Another language may draw the same character from another font.
            lettersLanguage = Typeface.Language;
            letters.Clear();
        }
        return letters.TryGetValue(key, out var tile) ? tile : letters[key] = Paint(key);
    }

    public Tile Panel(PanelKey key) => panels.TryGetValue(key, out var tile) ? tile : panels[key] = Paint(key);

    /// <summary>
    /// Heights are compared exactly, so callers must round them first, or every step of a zoom
    /// would add a tile.
    /// </summary>
    public Tile Sprite(Sprite sprite, float height) =>
        sprites.TryGetValue((sprite, height), out var tile) ? tile : sprites[(sprite, height)] = Paint(sprite, height);

    Tile Paint(LetterKey key)
    {
        var text = char.ConvertFromUtf32(key.CodePoint);
        using var font = fonts.Open(key.CodePoint, key.Font, key.Size);
        using var paint = Brush(SKColors.White, key.Rim ? key.Size * RimWidth : 0);
        font.MeasureText(text, out var bounds);
        // One pixel leaves room for soft edges and for the phase's shift of at most 2/3, and half
        // the stroke for the rim. At size 20 the rim's stroke is 4, so each side grows by 3.
        bounds.Inflate(1 + paint.StrokeWidth / 2, 1 + paint.StrokeWidth / 2);
        // The callback uses the font and the brush, which are disposed of on return, so it has to
        // run within Add.
        return atlas.Add(
            bounds,
            canvas => canvas.DrawText(text, (float)key.Phase / Phases, 0, SKTextAlign.Left, font, paint)
        );
    }

    Tile Paint(PanelKey key)
    {
        // Two insets with two even pixels between them to stretch. Radius 8 without border or
        // softness gives margin 1, inset 9 and side 20.
        var side = 2 * key.Inset + 2;
        // A stroke straddles its path, so the path moves in by half the border to keep the outer
        // edge on the panel's. Border 4 and radius 10 give a path 2 pixels in, with radius 8.
        var shape = SKRect.Inflate(new(0, 0, side, side), -key.Border / 2, -key.Border / 2);
        var radius = Math.Max(0, key.Radius - key.Border / 2);
        using var paint = Brush(SKColors.White, key.Border);
        using var blur = key.Softness > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, key.Softness / 2.6f) : null;
        paint.MaskFilter = blur;
        // Replaces the brush's round joins, which would round the corners of a border whose radius
        // is 0.
        paint.StrokeJoin = SKStrokeJoin.Miter;
        return atlas.Add(
            SKRect.Inflate(new(0, 0, side, side), key.Margin, key.Margin),
            canvas => canvas.DrawRoundRect(shape, radius, radius, paint)
        );
    }

    Tile Paint(Sprite sprite, float height) =>
        atlas.Add(
            new(-1, -1, height * sprite.Aspect + 1, height + 1),
            canvas =>
            {
                canvas.Scale(height / sprite.Size.Y);
                foreach (var layer in sprite.Layers)
                    Paint(canvas, layer);
            }
        );

    void Paint(SKCanvas canvas, SpriteLayer layer)
    {
        using var paint = Brush(new(layer.Color.R, layer.Color.G, layer.Color.B, layer.Color.A), layer.Stroke);
        // An erasing layer takes away from what earlier layers painted, by its alpha alone, so the
        // order of layers matters.
        paint.BlendMode = layer.Erases ? SKBlendMode.DstOut : SKBlendMode.SrcOver;
        if (layer.Caption is [var first, ..] caption)
        {
            var box = layer.CaptionBox;
            using var font = fonts.Open(first, new(FontWeight.Bold), box.Height);
            // Shrinks a caption that is too wide but never enlarges one: a width of 100 in a box
            // of 50 halves the size.
            font.Size *= Math.Min(1, box.Width / font.MeasureText(caption));
            var baseline = box.Center.Y + font.Size * Typeface.CapHeight / 2;
            canvas.DrawText(caption, box.Center.X, baseline, SKTextAlign.Center, font, paint);
            return;
        }
        using var path = SKPath.ParseSvgPathData(layer.Path);
        if (path == null)
        {
            Log.Error($"A sprite's path cannot be read: {layer.Path}");
            return;
        }
        path.FillType = SKPathFillType.EvenOdd;
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// A stroke of zero means a filled shape; Skia would draw a stroke of zero width as a hairline.
    /// </summary>
    static SKPaint Brush(SKColorF color, float stroke) =>
        new()
        {
            ColorF = color,
            IsAntialias = true,
            IsStroke = stroke > 0,
            StrokeWidth = stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
}
