/*
 * Holds the melodies as text for Tune to arrange, each with a name, sixteen chords and sixteen
 * bars of notes. Chords are parted by single spaces and bars by upright strokes, and the two
 * counts must agree, because Strain cuts both to the same number of bars. The first chord matters
 * twice over: Alarm and AllClear take it as the home chord. A loop of 16 bars turns back from bar
 * 16 to bar 1, but Chase's usual 24 bars end on bar 8, so both bars have to lead into the opening.
 */
namespace Varno.Content.Sounds.Music;

/// <summary>The game's melodies: one for each district, and the theme of Varno itself.</summary>
static class Tunes
{
    /// <summary>
    /// A7 stands in bars 4, 8 and 16, and the melody has its C#5 in each. The last C#5 steps up to
    /// the D5 that opens the tune, which hides the seam of the loop.
    /// </summary>
    public static readonly Tune Varno = new(
        "Varno",
        "Dm Dm Gm7 A7 Dm Bbmaj7 Gm7 A7 F C Gm7 Dm Bbmaj7 F Gm7 A7",
        """
        D5 - - A4 . D5 E5 F5 | E5 - D5 - A4 - - . | Bb4 - - G4 . Bb4 D5 F5 | E5 - - - C#5 - . . |
        D5 - - A4 . D5 F5 A5 | A5 - G5 F5 - - D5 . | G5 - - F5 D5 - Bb4 . | A4 - C#5 - E5 - - . |
        A5 - - - C6 - A5 F5 | G5 - - - E5 - C5 . | D5 - F5 - G5 - Bb5 - | A5 - - - - - . . |
        F5 - - G5 A5 - F5 D5 | C5 - - D5 F5 - A5 - | G5 - F5 - D5 - G5 - | E5 - - - A4 - C#5 -
        """
    );

    /// <summary>
    /// Scores made by Alarm and AllClear take their names from the string, as in WashingLinesAlarm,
    /// not from the field. The closing G4 and Bb4 are a pickup into bar 1, so bar 16 is not spare
    /// silence.
    /// </summary>
    public static readonly Tune Washing = new(
        "WashingLines",
        "Fmaj7 Dm7 Gm7 C7 Am7 D7 Gm7 C7 Bbmaj7 Bbm Am7 Dm7 Gm7 C7 Fmaj7 C7",
        """
        . A4 C5 E5 - - C5 - | D5 - - A4 - - . . | . Bb4 D5 F5 - - D5 - | E5 - - - - - . . |
        . E5 G5 E5 - C5 A4 - | F#5 - - D5 - - C5 - | Bb4 - - D5 - F5 - A5 | G5 - - - - - . . |
        . F5 A5 F5 - D5 - - | F5 - - Db5 - - Bb4 - | . C5 E5 G5 - E5 - C5 | D5 - - F5 - - . . |
        . D5 F5 G5 - Bb5 - A5 | G5 - - E5 - - C5 D5 | F5 - - - - - - . | . . . . . . G4 Bb4
        """
    );

    /// <summary>
    /// Two bars step outside the key with their chords: B5 natural over G7 in bar 6, and Gb5 over
    /// Ebm in bar 10. Change such a chord and its notes must change too.
    /// </summary>
    public static readonly Tune Promenade = new(
        "Promenade",
        "Bb6 Gm7 Cm7 F7 Dm7 G7 Cm7 F7 Ebmaj7 Ebm Dm7 Gm7 C7 C7 Cm7 F7",
        """
        F5 . D5 F5 G5 - . . | . Bb5 . G5 F5 - D5 . | Eb5 . C5 Eb5 G5 - . . | . A5 . F5 Eb5 - C5 . |
        D5 F5 A5 C6 - - A5 . | B5 - . G5 F5 - D5 . | Eb5 G5 . Bb5 - G5 Eb5 . | F5 - - - . . . . |
        G5 - - Bb5 - - D6 - | Bb5 - - Gb5 - - Eb5 - | F5 - A5 . F5 - D5 . | G5 - - - . D5 F5 G5 |
        E5 - . G5 - . Bb5 - | A5 - G5 . E5 - C5 . | Eb5 - G5 - Bb5 - G5 . | A5 . F5 . Eb5 . C5 .
        """
    );

    /// <summary>
    /// The melody has no dashes, so its notes stay short and detached, unlike the other tunes.
    /// </summary>
    public static readonly Tune Sunbathers = new(
        "Sunbathers",
        "G G C D7 G Em Am7 D7 C C G Em Am7 D7 G D7",
        """
        B4 . D5 G5 . D5 B4 . | D5 . . B4 . G4 A4 B4 | C5 . E5 G5 . E5 C5 . | F#5 . . D5 . A4 . . |
        B4 . D5 G5 . A5 B5 . | G5 . . E5 . B4 D5 E5 | C5 . E5 . A5 . G5 E5 | F#5 . D5 . A4 . . . |
        E5 E5 . G5 . E5 G5 A5 | G5 . E5 . C5 . . . | D5 D5 . G5 . D5 G5 B5 | G5 . E5 . B4 . . . |
        A4 . C5 E5 . G5 . E5 | F#5 . A5 . C6 . A5 F#5 | G5 . D5 . B4 . G4 . | . . A4 . C5 . D5 .
        """
    );

    /// <summary>
    /// D5 is a chord in the harmony but a note in the melody. The tune ends on two bars of Bsus,
    /// which settle only when the loop returns to Em.
    /// </summary>
    public static readonly Tune RakedGravel = new(
        "RakedGravel",
        "Em Em Cmaj7 D5 Em Am7 Bsus Em G D5 Am7 Em Cmaj7 Am7 Bsus Bsus",
        """
        B4 - - - E5 - G5 - | F#5 - E5 - - - . . | G5 - - E5 B4 - - - | A4 - - - - - . . |
        B4 - E5 - G5 - B5 - | A5 - - G5 E5 - - - | F#5 - - E5 B4 - - - | E5 - - - - - . . |
        D5 - G5 - B5 - - - | A5 - - - D5 - - . | E5 - G5 A5 - - C6 - | B5 - - - - - . . |
        G5 - - E5 G5 - B5 - | A5 - E5 - C5 - - . | B4 - - - E5 - F#5 - | F#5 - - - - - . .
        """
    );

    /// <summary>
    /// Bars here have four steps where the other tunes have eight, so the sixteen bars fit on two
    /// lines. In bars 7 and 8 the A5 over Esus gives way to G#5 over E.
    /// </summary>
    public static readonly Tune Vespers = new(
        "Vespers",
        "Am Em F C Dm Am Esus E C G Am F Dm Am E E",
        """
        E5 - C5 A4 | B4 - G4 B4 | C5 - A4 F5 | E5 - - . | F5 - E5 D5 | C5 - E5 A5 | A5 - - B5 | G#5 - - . |
        G5 - E5 C5 | D5 - G5 B5 | C6 - B5 A5 | A5 - F5 . | D5 F5 A5 F5 | E5 - C5 A4 | B4 - E5 D5 | B4 - - .
        """
    );

    /// <summary>
    /// The first eight bars are all short notes and the held ones begin in bar 9, so a strain of
    /// eight bars or fewer has only the clipped half.
    /// </summary>
    public static readonly Tune NoodleSteam = new(
        "NoodleSteam",
        "Gm7 Gm7 Ebmaj7 Dm7 Gm7 Gm7 Cm7 D7 Ebmaj7 F Dm7 Gm7 Cm7 Ebmaj7 Dsus D7",
        """
        G5 . . D5 F5 . G5 . | . Bb5 G5 . F5 D5 . . | G5 . . D5 Bb4 . D5 . | C5 . A4 . . . . . |
        G5 . . D5 F5 . G5 . | . Bb5 C6 . D6 Bb5 . . | C6 . G5 . Eb5 . G5 . | F#5 . D5 . . . . . |
        Bb5 - - G5 - - D5 - | C5 - F5 - A5 - - . | A5 - - F5 - - C5 - | D5 - - - . . F5 G5 |
        Eb5 - G5 - Bb5 - G5 . | D6 - - Bb5 - - G5 - | A5 - - G5 - - D5 - | F#5 - - - . . . .
        """
    );

    /// <summary>
    /// Bars 15 and 16 come down the notes of G7, from G5 through F5 and D5 to B4, a semitone below
    /// the C5 that starts the loop again.
    /// </summary>
    public static readonly Tune NightShift = new(
        "NightShift",
        "Cm Cm Ab G7 Cm Cm Fm G7 Fm Fm Cm Cm Ab Bb G7 G7",
        """
        C5 . C5 . Eb5 - D5 C5 | G4 - - . G4 . Bb4 B4 | C5 . C5 . Eb5 - Ab5 - | G5 - F5 - D5 - . . |
        C5 . C5 . Eb5 - F5 G5 | G5 - - . Eb5 . C5 . | F5 . Ab5 . G5 F5 Eb5 C5 | D5 - B4 - G4 - . . |
        Ab5 - - - F5 - C5 - | F5 . G5 . Ab5 - C6 - | G5 - - - Eb5 - C5 - | Eb5 . F5 . G5 - - . |
        Ab5 - G5 - Eb5 - C5 - | D5 - F5 - Bb5 - Ab5 - | G5 . G5 . F5 . D5 . | B4 - - - . . . .
        """
    );

    /// <summary>
    /// A# belongs to the F#7 bars, 8 and 16, while F#m7 in bar 11 keeps A natural. At the end B5
    /// over F#sus falls to A#5 over F#7.
    /// </summary>
    public static readonly Tune GlassCeiling = new(
        "GlassCeiling",
        "Bm7 Gmaj7 D A Bm7 Gmaj7 Em7 F#7 Gmaj7 A F#m7 Bm7 Em7 Gmaj7 F#sus F#7",
        """
        F#5 - - - - - D5 E5 | F#5 - - B5 - - . . | A5 - - F#5 - - D5 - | E5 - - - - - . . |
        F#5 - - - - - A5 B5 | D6 - - B5 - - F#5 - | G5 - - E5 - - B4 - | C#5 - - - A#4 - . . |
        B4 - D5 - F#5 - G5 - | A5 - - - E5 - - . | C#5 - E5 - A5 - C#6 - | B5 - - - F#5 - - . |
        G5 - - B5 - - D6 - | B5 - - G5 - - D5 - | C#5 - - - F#5 - B5 - | A#5 - - - - - . .
        """
    );
}
