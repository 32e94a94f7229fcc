using Varno.Content.Texts;
using Varno.Game.Platform.Localisation;

namespace Varno.Content.Screens.Kit;

public static partial class Ui
{
    /// <summary>Words shown as they stand: numbers, names, and what code will fill in.</summary>
    public static Words Plain(string text) => new(text, IsId: false);

    /// <summary>The biggest, slanted capitals: one to a screen.</summary>
    public static Template Title(Words words = default) =>
        Label(
            words,
            new()
            {
                Size = 76,
                Weight = FontWeight.Black,
                Italic = true,
                Capitals = true,
                LineHeight = 1.1f,
            }
        );

    public static Template Heading(Words words = default) =>
        Label(
            words,
            new()
            {
                Size = 42,
                Weight = FontWeight.Black,
                Italic = true,
                Capitals = true,
                LineHeight = 1.15f,
            }
        );

    /// <summary>Small amber capitals over a heading or a group of controls.</summary>
    public static Template Caption(Words words = default) =>
        Label(
                words,
                new()
                {
                    Size = 21,
                    Weight = FontWeight.Bold,
                    Capitals = true,
                    Tracking = 0.1f,
                }
            )
            .Colored(Theme.Amber);

    public static Template Text(Words words = default) => Label(words, new() { LineHeight = 1.4f });

    /// <summary>Bold, for names and numbers.</summary>
    public static Template Strong(Words words = default) => Label(words, new() { Weight = FontWeight.Bold });

    /// <summary>Small and quiet.</summary>
    public static Template Note(Words words = default) => Label(words, new() { Size = 23 }).Colored(Theme.Muted);

    /// <summary>A glyph and what pressing it does.</summary>
    public static Template Hint(Sprite glyph, Words words) =>
        Row(Glyph(glyph), Strong(words).FontSize(24)).Named("Hint").Gap(10);

    static Template Label(Words words, Label label)
    {
        (label.Text, label.Color, label.Glyphs) = (words.Text ?? "", Theme.Cream, Glyphs.Sheet);
        if (words is not { IsId: true, Text: { } id })
            return Box("Text", label);
        // English until the localiser first runs, so that a scene opened without the platform layer reads properly.
        label.Text = TextResources.English.GetValueOrDefault(id, id);
        return Box("Text", label, new PLL_UITextLocaliser { m_LocalisedStringID = id });
    }
}
