using System.Text.RegularExpressions;

namespace Varno.Content.Sounds.Kit;

/// <summary>A progression of one chord a bar, such as "Dm Gm7 A7 Bbmaj7", from which accompaniments are written.</summary>
public sealed partial class Chords(string symbols)
{
    static readonly string[] NoteNames = ["C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B"];

    // Semitones above the root.
    static readonly Dictionary<string, int[]> Shapes = new()
    {
        [""] = [0, 4, 7, 12],
        ["m"] = [0, 3, 7, 12],
        ["5"] = [0, 7, 7, 12],
        ["sus"] = [0, 5, 7, 12],
        ["6"] = [0, 4, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    /// <summary>
    /// A track that plays one bar's figure on every chord. In the figure 1, 3 and 5 are the chord's notes, 7 its top
    /// note, 8 the octave, and "c" all of it, voiced within the octave so that the parts move little.
    /// </summary>
    public string Play(string figure, int octave) =>
        string.Join(
            " | ",
            symbols.Split(' ').Select(symbol => Degree().Replace(figure, degree => Notes(symbol, degree.Value, octave)))
        );

    static string Notes(string symbol, string degree, int octave)
    {
        var rootLength = symbol is [_, '#' or 'b', ..] ? 2 : 1;
        var root = Synth.Semitone(symbol[..rootLength]);
        var shape = Shapes[symbol[rootLength..]];
        if (degree == "c")
            return string.Join('+', shape.Select(interval => Name((root + interval + 7) % 12 + 5, octave)).Distinct());
        return Name(root + (degree == "8" ? 12 : shape["1357".IndexOf(degree)]), octave);
    }

    static string Name(int semitone, int octave) => $"{NoteNames[semitone % 12]}{octave + semitone / 12}";

    [GeneratedRegex("[13578c]")]
    private static partial Regex Degree();
}
