/*
 * Walks the text once from the left, turning each character into a glyph that copies the current
 * pen, and each recognised tag into a change of that pen or a sprite glyph. Opening tags save the
 * pen on a stack and closing tags bring it back. Both are fields that Parse resets, so an instance
 * handles one text at a time. Positions are left for TextLayout to fill in.
 */
using System.Globalization;
using System.Text;

namespace Varno.Engine.UI.Text;

/// <summary>Turns marked-up text into measured glyphs. What is not a known tag is shown as written.</summary>
sealed class RichTextParser
{
    const float SpriteMargin = 0.16f; // ems, both sides together

    readonly Stack<TextGlyph> outer = new();
    TextGlyph pen;

    public void Parse(in TextStyle style, List<TextGlyph> glyphs)
    {
        glyphs.Clear();
        outer.Clear();
        pen = new() { Font = style.Font, Size = style.Size };
        for (var rest = style.Text.AsSpan(); !rest.IsEmpty; )
        {
            var tagEnd = style.RichText && rest[0] == '<' ? rest.IndexOf('>') : -1;
            if (tagEnd > 0 && ApplyTag(rest[1..tagEnd], style, glyphs))
            {
                rest = rest[(tagEnd + 1)..];
                continue;
            }
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            if (rune.Value == '\r')
                continue;
            var codePoint = (style.Capitals ? Rune.ToUpperInvariant(rune) : rune).Value;
            var advance = codePoint == '\n' ? 0 : style.Metrics.Advance(codePoint, pen.Font) + style.Tracking;
            glyphs.Add(pen with { CodePoint = codePoint, Advance = advance * pen.Size });
        }
    }

    bool ApplyTag(ReadOnlySpan<char> tag, in TextStyle style, List<TextGlyph> glyphs)
    {
        var split = tag.IndexOf('=');
        var name = split < 0 ? tag : tag[..split];
        var value = split < 0 ? [] : tag[(split + 1)..].Trim("\"/ ");
        switch (name)
        {
            case "b":
                return Open(pen with { Font = pen.Font with { Weight = Bolder(pen.Font.Weight) } });
            case "i":
                return Open(pen with { Font = pen.Font with { Italic = true } });
            case "color":
                // An unreadable colour keeps the current one but still opens a level, so that its
                // closing tag does not undo an outer tag.
                return Open(pen with { Color = ParseColor(value) ?? pen.Color });
            // A size that fails this test falls to the default case, so the tag shows as written
            // and saves no pen.
            case "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and < 500:
                return Open(pen with { Size = size });
            case "/b" or "/i" or "/color" or "/size":
                // Closing tags are not matched by name: each undoes the latest open one, so /b
                // after b and i ends the italics. With none open, the pen stays as it is.
                pen = outer.TryPop(out var previous) ? previous : pen;
                return true;
            case "quad class":
                if (style.Glyphs?[value.ToString()] is { } sprite)
                {
                    // At size 28 a sprite of aspect 1 advances (1.3 + 0.16) * 28 = 40.88 units;
                    // tracking is not added.
                    var advance = (TextGlyph.SpriteHeight * sprite.Aspect + SpriteMargin) * pen.Size;
                    glyphs.Add(pen with { Sprite = sprite, Advance = advance });
                }
                return true;
            default:
                return false;
        }
    }

    bool Open(TextGlyph inner)
    {
        outer.Push(pen);
        pen = inner;
        return true;
    }

    static FontWeight Bolder(FontWeight weight) => weight == FontWeight.Regular ? FontWeight.Bold : FontWeight.Black;

    static Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (value is ['#', .. var digits] && digits.Length is 6 or 8)
        {
            if (!uint.TryParse(digits, NumberStyles.HexNumber, null, out var bits))
                return null;
            // Eight digits end in the alpha: #FF000080 gives FF0000 with A = 128 / 255, about 0.5.
            return digits.Length == 6 ? Color.Hex(bits) : Color.Hex(bits >> 8) with { A = (bits & 0xFF) / 255f };
        }
        var named = System.Drawing.Color.FromName(value.ToString());
        return named.IsKnownColor ? Color.Hex((uint)named.ToArgb() & 0xFFFFFF) : null;
    }
}
