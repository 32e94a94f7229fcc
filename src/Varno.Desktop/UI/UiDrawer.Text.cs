/*
 * Draws a label's glyphs from letter tiles and sprites, with all outlines before any letter so
 * that no rim covers a neighbour. Only the From colour is set, because the gradient is zero for
 * labels.
 */
namespace Varno.Desktop.UI;

sealed partial class UiDrawer
{
    void Draw(Label label, in DrawItem item)
    {
        var glyphs = label.GlyphsIn(item.Rect);
        if (label.Outline is { } outline)
        {
            batch.Colors.From = Premultiplied(outline, Color.White, item.Alpha * label.Color.A * label.Tint.A);
            foreach (ref readonly var glyph in glyphs)
                DrawLetter(glyph, rim: true);
        }

        // Sprites and glyphs with a colour of their own ignore the label's hue but fade with it.
        var untinted = Premultiplied(Color.White, Color.White, item.Alpha * label.Color.A * label.Tint.A);
        var plain = Premultiplied(label.Color, label.Tint, item.Alpha);
        foreach (ref readonly var glyph in glyphs)
        {
            batch.Colors.From =
                glyph.Color is { } own ? Premultiplied(own, Color.White, untinted.W)
                : glyph.Sprite != null ? untinted
                : plain;
            if (glyph.Sprite == null)
                DrawLetter(glyph, rim: false);
            else
            {
                // Half the advance across and half a capital's height up from the baseline.
                var center = glyph.Position + new Vector2(glyph.Advance, glyph.Size * Typeface.CapHeight) / 2;
                DrawSprite(glyph.Sprite, center * rasterScale, glyph.Size * TextGlyph.SpriteHeight * rasterScale);
            }
        }
    }

    void DrawLetter(in TextGlyph glyph, bool rim)
    {
        if (glyph.CodePoint <= ' ')
            return;
        var (pen, phase) = (glyph.Position * rasterScale, 0);
        if (onPixelGrid)
        {
            // Taking off half a pixel makes Snap round x down, while y goes to the nearest. With
            // no translation, 10.4 gives 10 and phase 1.
            var snapped = Snap(pen - new Vector2(0.5f, 0));
            phase = Math.Clamp((int)((pen.X - snapped.X) * TileCache.Phases), 0, TileCache.Phases - 1);
            pen = snapped;
        }
        // Quarter-pixel steps limit the number of tiles: 13.2 becomes 13.25.
        var size = MathF.Round(glyph.Size * rasterScale * 4) / 4;
        batch.Add(tiles.Letter(new(glyph.CodePoint, glyph.Font, size, phase, rim)), pen);
    }
}
