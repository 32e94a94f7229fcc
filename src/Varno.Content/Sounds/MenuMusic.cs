/*
 * Writes the main menu's loop as strings of notes and layers them into one 24-bar Score. Chords
 * and Bass are eight bars long each, so they go into it exactly three times. The band grows in
 * steps, with the hat held back until bar 4 and the flute and kick until bar 8.
 */
using Varno.Content.Sounds.Kit;

namespace Varno.Content.Sounds;

/// <summary>The main menu's tune: an unhurried harbour-side bossa in D minor.</summary>
public static class MenuMusic
{
    const string Chords =
        "F3+A3+E4 - - F3+A3+E4? . F3+A3+E4 - . | F3+Bb3+D4 - - F3+Bb3+D4? . F3+Bb3+D4 - . |"
        + "E3+Bb3+D4 - - E3+Bb3+D4? . E3+Bb3+D4 - . | E3+A3+C4 - - E3+A3+C4? . E3+A3+C4 - . |"
        + "F3+A3+D4 - - F3+A3+D4? . F3+A3+D4 - . | G3+Bb3+D4 - - G3+Bb3+D4? . G3+Bb3+D4 - . |"
        + "G3+A3+D4 - - G3+A3+D4? . G3+A3+D4 - . | G3+A3+C#4 - - G3+A3+C#4? . G3+Bb3+C#4 - .";

    const string Bass =
        "D2 - - A2 A2 - - D2? | G2 - - D2 D2 - - G2? | C2 - - G2 G2 - - C2? | F2 - - C2 C2 - - F2? |"
        + "Bb1 - - F2 F2 - - Bb1? | E2 - - Bb1 Bb1 - - E2? | A1 - - E2 E2 - - A1? | A1 - - E2 A2 - C#2 -";

    /// <summary>
    /// Ends without a bar line, so the flute's string has to put one between Call and Answer.
    /// </summary>
    const string Call =
        ". A4 D5 E5 F5 - - E5 | D5 - - Bb4 - - . . | . G4 C5 D5 E5 - G5 E5 | C5 - A4 - - - . . |"
        + ". D5 F5 A5 - - G5 F5 | G5 - - D5 - Bb4 - . | A4 - D5 - E5 - G5 F5 | E5 - - - - - . .";

    const string Answer =
        "A5 - - F5 - E5 D5 E5 | F5 - D5 - - - . Bb4 | G5 - - E5 - D5 C5 D5 | E5 - C5 - - - . A4 |"
        + "F5 - - D5 - F5 A5 - | Bb5 - - G5 - E5 - . | D5 - E5 - G5 - E5 D5 | C#5 - - - A4 - - .";

    /// <summary>
    /// The guitar has the first eight bars; Call and Answer together fill the flute's remaining
    /// sixteen. The loop lasts 24 * 4 * 60 / 104, about 55 seconds.
    /// </summary>
    public static readonly Sound Theme = new Score("MenuTheme", tempo: 104, bars: 24)
        .Track(Patches.Keys, Chords, gain: 0.5f, pan: -0.25f)
        .Track(Patches.Bass, Bass, gain: 0.7f, room: 0.05f)
        .Track(Patches.Guitar, Call, gain: 0.8f, pan: 0.2f, to: 8)
        .Track(Patches.Flute, $"{Call} | {Answer}", gain: 0.6f, pan: 0.15f, room: 0.4f, from: 8)
        .Track(Patches.Hat, "x x? x? x x? x? x x?", gain: 0.2f, pan: 0.35f, from: 4)
        .Track(Patches.Kick, "x . . x? x . . x?", gain: 0.45f, room: 0.05f, from: 8)
        .Loop();
}
