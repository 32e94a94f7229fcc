using Varno.Content.Texts;
using Varno.Game.Platform.Localisation;

namespace Varno.Dev.Playing;

/// <summary>
/// What is wrong with the texts on screen, as a player would see it: a raw id, English left in a translation (on a
/// key's cap too), a text that runs out of its box or has a word cut in two, a mask that cuts a line short, or two
/// texts drawn over each other.
/// </summary>
public static class ShownTexts
{
    const float LeastAlpha = 0.05f;
    const float OverlapShare = 0.2f; // of the smaller text's box
    const float Tolerance = 2; // pixels

    static ILookup<string, string>? idsOfEnglish;

    /// <summary>The raw ids and the English in the labels that exist now, shown or not.</summary>
    public static IEnumerable<string> UntranslatedLabels() =>
        Stage.FindAll<Label>().Select(Untranslated).OfType<string>();

    /// <summary>Every fault of the texts drawn now, one line each.</summary>
    public static List<string> Faults()
    {
        var list = new DrawList();
        UiSystem.Current.Collect(list);
        var shown = new List<(Label Label, Rect Box, int Index)>();
        var faults = new List<string>();
        var items = list.Items;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        for (var index = 0; index < items.Length; index++)
        {
            ref readonly var item = ref items[index];
            if (item.Graphic is not Label label || item.Alpha < LeastAlpha || label.Text.Trim() == "")
                continue;
            if (Untranslated(label) is { } untranslated)
                faults.Add(untranslated);
            if (!label.FitsIn(item.Rect))
                faults.Add($"{Name(label)} runs out of its box or cuts a word");
            // A text wholly outside its mask, as a list's rows below the fold, is not shown at all.
            if (ScreenBox(label, item) is { } box && item.Clip.Intersection(box) is { Width: > 0, Height: > 0 } seen)
            {
                if (box.Min.X < item.Clip.Min.X - Tolerance || box.Max.X > item.Clip.Max.X + Tolerance)
                    faults.Add($"{Name(label)} is cut short by a mask");
                // A roll that passes under the letterbox's bars leaves the screen unseen.
                if (screen.Grown(Tolerance).Intersection(box) != box && !Covered(items[(index + 1)..], seen))
                    faults.Add($"{Name(label)} runs off the screen");
                shown.Add((label, seen, index));
            }
        }
        for (var i = 0; i < shown.Count; i++)
        for (var j = i + 1; j < shown.Count; j++)
        {
            var (under, over) = (shown[i], shown[j]);
            if (
                Overlap(under.Box, over.Box)
                && under.Label.Text != over.Label.Text
                && !Covered(items[(under.Index + 1)..over.Index], under.Box.Intersection(over.Box))
            )
                faults.Add($"{Name(under.Label)} overlaps {Name(over.Label)}");
        }
        return faults;
    }

    /// <summary>Whether something opaque drawn between two texts hides where they meet, as a dialog hides a page.</summary>
    static bool Covered(ReadOnlySpan<DrawItem> between, Rect meeting)
    {
        foreach (ref readonly var item in between)
        {
            if (item.Graphic is Label || item.Alpha * item.Graphic.Color.A * item.Graphic.Tint.A < 0.9f)
                continue;
            var (a, b) = (
                Vector2.Transform(item.Rect.Min, item.ToScreen),
                Vector2.Transform(item.Rect.Max, item.ToScreen)
            );
            var (min, max) = (
                Vector2.Max(Vector2.Min(a, b), item.Clip.Min),
                Vector2.Min(Vector2.Max(a, b), item.Clip.Max)
            );
            if (min.X <= meeting.Min.X && min.Y <= meeting.Min.Y && max.X >= meeting.Max.X && max.Y >= meeting.Max.Y)
                return true;
        }
        return false;
    }

    static string? Untranslated(Label label)
    {
        // Without the platform layer, as in the widgets' gallery, nothing is looked up and every text is as written.
        if (LocalizableStrings.shared == null)
            return null;
        idsOfEnglish ??= TextResources.English.ToLookup(english => english.Value, english => english.Key);
        var text = label.Text.Trim();
        if (TextResources.English.ContainsKey(text))
            return $"{label.Object.Path} shows the id {text}";
        if (IsEnglish(text))
            return $"{label.Object.Path} shows the English \"{text}\"";
        // A key's cap drawn before a change of language keeps the old language's words.
        foreach (ref readonly var glyph in label.GlyphsIn(label.UiRect.Rect))
            if (glyph.Sprite?.Layers.FirstOrDefault(layer => layer.Caption != null)?.Caption is { } legend)
                if (IsEnglish(legend))
                    return $"{label.Object.Path} shows the English key cap {legend}";
        return null;
    }

    static bool IsEnglish(string text)
    {
        var ids = idsOfEnglish![text];
        return ids.Any() && ids.All(id => LocalizableStrings.Get(id) != text);
    }

    static string Name(Label label)
    {
        var text = label.Text.ReplaceLineEndings(" ");
        return $"{label.Object.Path} \"{(text.Length > 40 ? text[..40] + "…" : text)}\"";
    }

    /// <summary>Where the letters fall, in pixels, each from its baseline down to the descenders and up to the caps.</summary>
    static Rect? ScreenBox(Label label, in DrawItem item)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var glyph in label.GlyphsIn(item.Rect))
        {
            if (glyph.CodePoint == ' ')
                continue;
            var corners = (
                Vector2.Transform(glyph.Position + new Vector2(0, -0.2f * glyph.Size), item.ToScreen),
                Vector2.Transform(glyph.Position + new Vector2(glyph.Advance, 0.7f * glyph.Size), item.ToScreen)
            );
            min = Vector2.Min(min, Vector2.Min(corners.Item1, corners.Item2));
            max = Vector2.Max(max, Vector2.Max(corners.Item1, corners.Item2));
        }
        return min.X <= max.X ? new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y) : null;
    }

    static bool Overlap(Rect a, Rect b)
    {
        var width = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
        var height = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
        return width > Tolerance
            && height > Tolerance
            && width * height > OverlapShare * MathF.Min(a.Width * a.Height, b.Width * b.Height);
    }
}
