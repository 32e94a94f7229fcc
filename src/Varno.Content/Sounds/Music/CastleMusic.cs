/*
 * Writes out four sixteen-bar tunes and arranges them as an intro, an ambient cycle and one loop
 * for each kind of challenge. A Tune pairs a line of chords with a melody; the scores give the
 * melody to one or two lead patches and let Chords.Play turn the chords into accompaniment. The
 * intro and the ambient pieces end through Once with a tail, while the challenges use Loop. Every
 * sound is created a single time, by initialisers that run from top to bottom, so the patches have
 * to stay above the tunes and scores, and the tunes above the scores.
 */
using Varno.Content.Sounds.Kit;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Sounds.Music;

/// <summary>
/// The three castles' music: the host's theme for the intro and the court, a tune for each castle between challenges,
/// and a driving loop for each castle's challenges. All of it is in the host's key of D, so that a change of track
/// never jars.
/// </summary>
public static class CastleMusic
{
    /// <summary>
    /// Leads the intro, the yard and the combat chase, so a change of tone here is heard in all
    /// three.
    /// </summary>
    static readonly Patch Horn = Brass with { Attack = 0.05f, Cutoff = 1800, Gain = 0.55f };
    /// <summary>
    /// The long decay lets the notes of a broken chord ring into each other in the intro, and lets
    /// the harp carry the melody in the court.
    /// </summary>
    static readonly Patch Harp = Guitar with { Cutoff = 5200, Decay = 1.4f };
    /// <summary>
    /// Its parts are written as fixed notes and not as chord degrees. In the intro D2 and A1 fall
    /// on bars 1 and 4 of the host's chords, which are D and A; a change to those chords does not
    /// move the drum, so check the two together.
    /// </summary>
    static readonly Patch Timpani = Tom with { Decay = 0.9f, Gain = 1.2f };
    /// <summary>
    /// The same guitar as Harp, but with a decay of 0.25 against 1.4, so that quick off-beat chords
    /// stay apart.
    /// </summary>
    static readonly Patch Pluck = Guitar with { Decay = 0.25f, Cutoff = 2600 };
    /// <summary>
    /// DistrictMusic has an Upright with the same three values. They are separate patches, so a
    /// change here does not reach the districts.
    /// </summary>
    static readonly Patch Upright = Guitar with { Cutoff = 500, Decay = 0.9f, Gain = 1.3f };
    /// <summary>
    /// The scores give this patch no gain of their own, so the 0.12 here sets its level in the
    /// court, the terraces and the stealth loop alike.
    /// </summary>
    static readonly Patch Ticker = Hat with { Decay = 0.04f, Cutoff = 8000, Gain = 0.12f };

    /// <summary>
    /// There are sixteen chords for sixteen bars of melody, and the two have to stay the same
    /// length, or the harmony would slip against the tune. The last chord, A, leads back to the
    /// opening D when the tune comes round again.
    /// </summary>
    static readonly Tune Host = new(
        "BrovantisTheme",
        "D Bm G A D F#m G A Bm F#m G D Em A D A",
        """
        D5 - - F#5 A5 - F#5 . | B5 - A5 - F#5 - D5 . | G5 - - B5 D6 - B5 G5 | A5 - - - E5 - . . |
        F#5 - A5 - D6 - A5 . | C#6 - - A5 F#5 - C#5 . | D5 - E5 - G5 - B5 - | A5 - - - - - . . |
        B5 - - D6 B5 - F#5 . | A5 - - C#6 A5 - F#5 . | G5 - F#5 - E5 - D5 - | F#5 - - - A5 - . . |
        G5 - - B5 - - E5 . | E5 - G5 - C#6 - A5 . | D6 - - A5 F#5 - E5 - | D5 - - - - - . .
        """
    );

    /// <summary>
    /// Centred on B minor, which has the same two sharps as D major. The A# in bars 8 and 15 is the
    /// third of F#7, the chord that pulls back to Bm, so melody and chord have to change together
    /// there. The tune feeds both CastleYard and CastleFight.
    /// </summary>
    static readonly Tune Yard = new(
        "IronYard",
        "Bm Bm G A Bm Bm Em F#7 G A Bm Bm Em G F#7 F#7",
        """
        B4 . B4 D5 . B4 F#4 . | B4 . D5 E5 F#5 - . . | G5 - F#5 E5 D5 - B4 . | C#5 - - A4 - - . . |
        B4 . B4 D5 . F#5 . B5 | A5 - F#5 - D5 - B4 . | E5 - - G5 - E5 B4 . | A#4 - - C#5 F#5 - . . |
        G5 - - F#5 E5 - D5 . | A5 - - G5 F#5 - E5 . | D5 - C#5 - B4 - F#4 . | B4 - D5 - F#5 - . . |
        E5 - - - G5 - E5 . | D5 - - - B4 - G4 . | C#5 - A#4 - F#4 - C#5 - | F#5 - - - - - . .
        """
    );

    /// <summary>
    /// Centred on E minor. The D# in bars 8 and 16 is the third of B7, and the C# in bar 7 belongs
    /// to F#m7; elsewhere the melody has C natural. The sixteen bars take about 55 seconds at the
    /// ambient tempo of 70 and 40 seconds at the stealth loop's 96.
    /// </summary>
    static readonly Tune Hush = new(
        "QuietStones",
        "Em7 Cmaj7 Am7 B7 Em7 Cmaj7 F#m7 B7 G D Em Bm C G Am7 B7",
        """
        E5 - - - G5 - . . | E5 - - - B4 - . . | C5 - E5 - A5 - - G5 | F#5 - - - - - . . |
        . . B4 - E5 - G5 - | F#5 - E5 - B4 - . . | A4 - C#5 - E5 - F#5 - | D#5 - - - - - . . |
        . . D5 - G5 - B5 - | A5 - F#5 - D5 - . . | . . E5 - G5 - B5 - | F#5 - - - D5 - . . |
        E5 - - G5 - - C6 - | B5 - - - G5 - . . | A5 - G5 - E5 - C5 - | D#5 - - - B4 - . .
        """
    );

    /// <summary>
    /// Centred on G major, with C natural throughout, and its last chord, D, leads back to the
    /// opening G. The tune is shared by CastleTerraces at 104 and the parkour chase at 136, so its
    /// quick leaps have to work at both speeds.
    /// </summary>
    static readonly Tune Terraces = new(
        "HighTerraces",
        "G D Em C G D C D Em Bm C G Am D G D",
        """
        B5 . G5 . D5 . G5 B5 | A5 . F#5 . D5 - . . | E5 . G5 . B5 . E6 . | C6 - - B5 G5 - . . |
        B5 . D6 . B5 . G5 . | A5 . D6 . A5 - F#5 . | E5 . G5 . C6 . E6 . | D6 - - - A5 - . . |
        G5 - B5 - E6 - D6 B5 | F#5 - A5 - D6 - B5 . | E5 - G5 - C6 - A5 . | B5 - - - G5 - . . |
        C6 - - E6 - C6 A5 . | A5 - - F#5 - D5 . . | G5 . B5 . D6 . B5 . | A5 - - - F#5 - D5 .
        """
    );

    /// <summary>The host's theme in full, once: horns over harp and timpani, for the flight over and the tour.</summary>
    public static Sound Intro { get; } =
        new Score("CastlesIntro", 80, Tune.Bars) { Hall = 3 }
            .Track(Horn, Host.Melody, 1.1f, pan: 0.1f, room: 0.5f)
            .Track(Strings, Host.Chords.Play("c", 4), 0.6f, pan: -0.3f, room: 0.6f)
            .Track(Harp, Host.Chords.Play("1 3 5 8 5 3 5 8", 4), 0.5f, pan: 0.4f, room: 0.5f)
            .Track(Bass, Host.Chords.Play("1 - - - 5 - - -", 2), 0.7f, room: 0.1f, shift: 12)
            .Track(Timpani, "D2 . . . . . . . | . | . | A1 . . . A1 A1 A1 A1", 0.8f, room: 0.4f)
            .Once(tail: 3);

    /// <summary>The ambient cycle. The court's arrangement of the host's theme opens every cycle.</summary>
    public static Sound[] Ambient { get; } =
    [
        new Score("CastleCourt", 92, Tune.LongBars) { Hall = 2.4f }
            .Track(Harp, Host.Melody, 1.1f, pan: 0.2f, room: 0.5f)
            .Track(Flute, Host.Melody, 0.6f, pan: -0.2f, room: 0.5f, from: Tune.Bars)
            .Track(Keys, Host.Chords.Play("c - - . c - . .", 3), 0.5f, pan: -0.35f)
            .Track(Upright, Host.Chords.Play("1 - 5 - 8 - 5 -", 2), room: 0.05f)
            .Track(Ticker, "x . x? . x . x? x?", pan: 0.45f)
            .Once(tail: 2),
        new Score("CastleYard", 100, Tune.LongBars) { Hall = 2 }
            .Track(Horn, Yard.Melody, 0.9f, pan: 0.15f, shift: -12)
            .Track(Strings, Yard.Chords.Play("c", 3), 0.55f, pan: -0.3f)
            .Track(Bass, Yard.Chords.Play("1 . 1 8 1 . 5 .", 2), 0.8f, room: 0)
            .Track(Timpani, "B1 . . . B1 . . . | B1 . . . B1 . F#1 .", 0.5f, room: 0.4f)
            .Track(Snare, ". . x? . . . x? .", 0.35f, room: 0.4f)
            .Once(tail: 2),
        new Score("CastleHush", 70, Tune.Bars) { Hall = 3.4f }
            .Track(Bell with { Decay = 3 }, Hush.Melody, 0.9f, pan: 0.25f, room: 0.7f)
            .Track(Strings, Hush.Chords.Play("c", 3), 0.45f, pan: -0.2f, room: 0.7f)
            .Track(Pluck, Hush.Chords.Play("1 . 5 . 8 . 5 .", 3), 0.4f, pan: -0.45f, room: 0.5f)
            .Track(Upright, Hush.Chords.Play("1 - - - . . 5 -", 2), 0.8f, room: 0.1f)
            .Once(tail: 3),
        new Score("CastleTerraces", 104, Tune.LongBars) { Hall = 2 }
            .Track(Marimba, Terraces.Melody, pan: 0.2f)
            .Track(Flute, Terraces.Melody, 0.5f, pan: -0.2f, from: Tune.Bars)
            .Track(Pluck, Terraces.Chords.Play(". c . c . c . c", 4), 0.45f, pan: -0.4f)
            .Track(Upright, Terraces.Chords.Play("1 . . 5 . . 8 .", 2), room: 0.05f)
            .Track(Ticker, "x x? x x? x x? x x?", pan: 0.5f)
            .Track(Kick, "x . . . x . . .", 0.45f, room: 0)
            .Once(tail: 2),
    ];

    /// <summary>For a combat challenge: the yard's tune as a chase.</summary>
    public static Sound CombatChallenge { get; } = Yard.Chase("CastleFight", Horn).Loop();

    /// <summary>For a stealth challenge: a ticking clock under the hush's tune.</summary>
    public static Sound StealthChallenge { get; } =
        new Score("CastleSneak", 96, Tune.Bars) { Hall = 2.6f }
            .Track(Pluck, Hush.Melody, 0.9f, pan: 0.25f, room: 0.4f)
            .Track(Bass, Hush.Chords.Play("1 . . 1 . . 5 .", 1), 0.7f, room: 0, shift: 12)
            .Track(Ticker, "x x x x x x x x", pan: 0.4f)
            .Track(Clank, ". . . . G5? . . . | . . . . . . B5? .", 0.2f, pan: -0.5f, room: 0.6f)
            .Track(Strings, Hush.Chords.Play("c", 3), 0.35f, pan: -0.3f, room: 0.6f)
            .Loop();

    /// <summary>For a parkour challenge: the terraces' tune, quick and bright.</summary>
    public static Sound ParkourChallenge { get; } = Terraces.Chase("CastleRun", Marimba, tempo: 136).Loop();
}
