/*
 * Arranges the music for the menu, the credits, the escape and the other set pieces of the story.
 * Overture, Stately and BuildUp hold the arrangements used more than once; the first two return a
 * Score, so that each field can choose between Loop and Once, or a different length. Other pieces
 * come from a Tune's own Chase, Alarm and AllClear. Theme and Unease have to stay above the
 * sounds, since static initialisers run from top to bottom and the methods they call read both
 * fields.
 */
using Varno.Content.Sounds.Kit;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Sounds.Music;

/// <summary>The music of the menu and the story, most of it the Varno theme in one dress or another.</summary>
public static class Cues
{
    static readonly Tune Theme = Tunes.Varno;
    /// <summary>
    /// Eight chords, one to a bar, so Tension's sixteen bars go through them twice. The closing A7
    /// pulls back to the opening Dm.
    /// </summary>
    static readonly Chords Unease = new("Dm Dm Eb Dm Gm Gm Eb A7");

    public static readonly Sound MenuTheme = Overture("MenuTheme", Tune.LongBars).Loop();

    /// <summary>The theme's opening phrase, over the title while the save is opened.</summary>
    public static readonly Sound TitleCall = TitlePhrase();
    /// <summary>
    /// Sets the speed of the Credits score and also divides in CreditsSeconds, so the reported
    /// length follows any change of tempo.
    /// </summary>
    public const float CreditsTempo = 100;
    /// <summary>
    /// The theme twice, two strains of eight bars and one bar for the final chord. With a tune of
    /// sixteen bars that is 49 bars, and CreditsSeconds gives 49 * 4 * 60 / 100 = 117.6. The
    /// four-second tail in Closing is not counted.
    /// </summary>
    const int CreditsBars = 2 * Tune.Bars + 2 * StrainBars + 1;
    const int StrainBars = 8;

    /// <summary>How long the closing music plays before it rings out.</summary>
    public static float CreditsSeconds => CreditsBars * 4 * 60 / CreditsTempo;

    public static readonly Sound Credits = Closing();
    /// <summary>
    /// Only eight bars long, so it is over before the brass, which waits for bar Tune.Bars, would
    /// enter. MenuTheme is long enough to reach that entry.
    /// </summary>
    public static readonly Sound Arrival = Overture("Arrival", 8).Once();
    public static readonly Sound Audience = Stately("Audience", Tunes.RakedGravel, Tune.Bars).Once();
    public static readonly Sound FactoryReveal = Stately("FactoryReveal", Tunes.NightShift, 8).Once();

    /// <summary>
    /// Bossa names its score after the tune, hence the renamed copy; Theme itself keeps its name.
    /// </summary>
    public static readonly Sound Apartment = DistrictMusic.Bossa(Theme with { Name = "Apartment" }).Loop();
    public static readonly Sound Escape = Theme.Chase("Escape", Brass).Loop();
    public static readonly Sound EscapeAlarm = Theme.Alarm();
    /// <summary>
    /// With four bars the kick enters at bar 2 and the snare roll fills bar 3, the last; with eight
    /// they enter at bars 4 and 7. The score runs at Tune.ChaseTempo, and Escape and Protocol set
    /// no tempo of their own.
    /// </summary>
    public static readonly Sound EscapeBuildUp = BuildUp("EscapeBuildUp", bars: 4);
    public static readonly Sound EscapeOver = Theme.AllClear();

    /// <summary>
    /// These three play once, so their bars and tempo set how long they last. With tunes of sixteen
    /// bars, Race is 64 bars at 152, about 101 seconds; Duel is 48 at 144, or 80 seconds; LastStand
    /// is 64 at 144, about 107 seconds.
    /// </summary>
    public static readonly Sound Race = Tunes.Promenade.Chase("Race", Brass, tempo: 152, bars: 4 * Tune.Bars).Once();
    public static readonly Sound Duel = Tunes.NoodleSteam.Chase("Duel", Brass, tempo: 144, bars: 3 * Tune.Bars).Once();
    public static readonly Sound LastStand = Theme.Chase("LastStand", Reed, tempo: 144, bars: 4 * Tune.Bars).Once();
    public static readonly Sound ProtocolIntro = BuildUp("ProtocolIntro", bars: 8);
    public static readonly Sound Protocol = Tunes.Vespers.Chase("Protocol", Bell).Loop();

    /// <summary>
    /// Also handed to every district as a cinematic loop by DistrictMusic.SoundScapes, so a change
    /// here is heard across the city.
    /// </summary>
    public static readonly Sound Tension = new Score("Tension", 84, 16) { Hall = 2.6f }
        .Track(Strings with { Tremolo = 0.5f }, Unease.Play("c", 3))
        .Track(Bass, Unease.Play("1 . . 1? . . 1 .", 2), 0.8f, room: 0)
        .Track(Bell, Unease.Play(". . 8 . . 5 . 3?", 4), 0.5f, pan: 0.4f, room: 0.7f)
        .Track(Hat, "x x? x x? x x? x x?", 0.6f, pan: -0.4f)
        .Loop();

    /// <summary>A heartbeat and a ticking watch. It has no key, since it plays over every district's tune.</summary>
    public static readonly Sound Stealth = new Score("Stealth", 100, 4)
        .Track(Kick with { Drive = 0 }, "x! x . . x! x . . x! x . . x! x . .", room: 0.1f)
        .Track(Hat, "x! x x? x x! x x? x x! x x? x x! x x? x", 1.4f, pan: 0.4f)
        .Track(
            Whoosh with
            {
                Attack = 2,
                Decay = 0.6f,
                Cutoff = 2400,
                Sweep = -2,
                SweepTime = 4,
            },
            "x | -",
            0.6f,
            pan: -0.3f,
            room: 0.6f
        )
        .Loop();

    /// <summary>
    /// Three patches share the melody: guitar and brass an octave down, and the flute as written.
    /// </summary>
    static Score Overture(string name, int bars) =>
        new Score(name, 104, bars) { Hall = 2.2f }
            .Track(Guitar with { Cutoff = 3400, Drive = 0.6f }, Theme.Melody, 1.2f, pan: 0.2f, room: 0.45f, shift: -12)
            .Track(Flute, Theme.Melody, 0.7f, pan: -0.15f, room: 0.45f)
            .Track(Brass, Theme.Melody, 0.6f, from: Tune.Bars, shift: -12)
            .Track(Keys, Theme.Chords.Play("c - - c . . c? .", 3), 0.45f, pan: -0.4f)
            .Track(Strings, Theme.Chords.Play("c", 4), 0.45f, pan: 0.35f, room: 0.6f)
            .Track(Bass, Theme.Chords.Play("1 - - 5 8 - 5 .", 1), 0.9f, room: 0, shift: 12)
            .Track(Kick, "x . . x? x . . .", 0.8f, room: 0)
            .Track(Snare, ". . x . . . x . | . . x . . . x x?", 0.55f, room: 0.4f)
            .Track(Hat, "x x? x x? x x? x x?", 0.8f, pan: 0.45f);

    /// <summary>
    /// The end of the story: the theme alone, the Bikers' promenade and the cathedral's vespers in passing, then the
    /// theme in full dress for the last time, stopping on the home chord.
    /// </summary>
    static Sound Closing()
    {
        // The first bar of each section, counted from zero: 16, 24, 32 and 48 with a tune of
        // sixteen bars. Each one builds on the section before, and Last plus one bar has to equal
        // CreditsBars. Inside this method Race hides the field of the same name.
        const int Race = Tune.Bars;
        const int Vespers = Race + StrainBars;
        const int Reprise = Vespers + StrainBars;
        const int Last = Reprise + Tune.Bars;
        // Each strain is as long as its section, and supplies both the melody and the chords
        // there, so the two stay together.
        var (race, vespers) = (Tunes.Promenade.Strain(StrainBars), Tunes.Vespers.Strain(StrainBars));
        var home = new Chords("Dm");
        // One section's to is the next one's from, so the bands change over with neither a gap nor
        // an overlap. The tracks from Last have no to and run to the end of the score, where the
        // tail lets the chord ring.
        return new Score("Credits", CreditsTempo, CreditsBars) { Hall = 2.6f }
            .Track(Flute, Theme.Melody, 0.8f, pan: -0.1f, room: 0.5f, to: Race)
            .Track(Keys, Theme.Chords.Play("c - . c . . c? .", 3), 0.35f, pan: -0.35f, to: Race)
            .Track(Strings, Theme.Chords.Play("c", 4), 0.4f, pan: 0.3f, room: 0.6f, to: Race)
            .Track(Bass, Theme.Chords.Play("1 - - - 5 - - .", 1), 0.7f, room: 0, shift: 12, to: Race)
            .Track(
                Guitar with
                {
                    Cutoff = 3000,
                },
                race.Melody,
                0.9f,
                pan: 0.2f,
                room: 0.4f,
                from: Race,
                to: Vespers,
                shift: -12
            )
            .Track(Keys, race.Chords.Play("c . c . . c . .", 3), 0.4f, pan: -0.35f, from: Race, to: Vespers)
            .Track(Bass, race.Chords.Play("1 . 5 . 8 . 5 .", 1), 0.8f, room: 0, shift: 12, from: Race, to: Vespers)
            .Track(Hat, "x x? x x? x x? x x?", 0.6f, pan: 0.45f, from: Race, to: Vespers)
            .Track(Bell, vespers.Melody, 0.7f, pan: 0.3f, room: 0.7f, from: Vespers, to: Reprise)
            .Track(Strings, vespers.Chords.Play("c", 3), 0.5f, pan: -0.3f, room: 0.7f, from: Vespers, to: Reprise)
            .Track(Bass, vespers.Chords.Play("1", 2), 0.6f, from: Vespers, to: Reprise)
            .Track(Brass, Theme.Melody, 0.8f, room: 0.5f, from: Reprise, to: Last, shift: -12)
            .Track(Flute, Theme.Melody, 0.6f, pan: -0.15f, room: 0.45f, from: Reprise, to: Last)
            .Track(Strings, Theme.Chords.Play("c", 4), 0.5f, pan: 0.35f, room: 0.6f, from: Reprise, to: Last)
            .Track(Bass, Theme.Chords.Play("1 - - 5 8 - 5 .", 1), 0.9f, room: 0, shift: 12, from: Reprise, to: Last)
            .Track(Kick, "x . . x? x . . .", 0.8f, room: 0, from: Reprise, to: Last)
            .Track(Snare, ". . x . . . x . | . . x . . . x x?", 0.5f, room: 0.4f, from: Reprise, to: Last)
            .Track(Strings, home.Play("c", 4), 0.6f, room: 0.7f, from: Last)
            .Track(Bass, home.Play("1", 1), 0.9f, shift: 12, from: Last)
            .Track(Bell, home.Play("1 5 8 .", 5), 0.4f, pan: 0.4f, room: 0.8f, from: Last)
            .Track(Kick, "x! . . .", 0.8f, room: 0.3f, from: Last)
            .Once(tail: 4);
    }

    static Sound TitlePhrase()
    {
        // One bar of eight slots, shared by brass and flute. It is written out here, so an edit to
        // Theme's melody does not reach it.
        const string phrase = "D5 - - A4 . D5 E5 F5";
        var home = new Chords("Dm");
        // Has the tempo and hall of Overture, so the call sounds like the menu's music. One bar at
        // 104 is about 2.3 seconds, and the tail adds 1.2.
        return new Score("TitleCall", 104, 1) { Hall = 2.2f }
            .Track(Brass, phrase, 0.8f, room: 0.5f, shift: -12)
            .Track(Flute, phrase, 0.7f, pan: -0.15f, room: 0.45f)
            .Track(Strings, home.Play("c", 4), 0.5f, pan: 0.35f, room: 0.6f)
            .Track(Bass, home.Play("1 - - 5 8 - 5 .", 1), 0.9f, room: 0, shift: 12)
            .Track(Bell, home.Play("1 5 8 5", 5), 0.3f, pan: 0.4f, room: 0.7f)
            .Track(Kick, "x . . . x . . .", 0.8f, room: 0)
            .Once(tail: 1.2f);
    }

    /// <summary>
    /// The tom takes its notes from the chords, so it stays in tune with whichever tune is passed
    /// in. At 80, eight bars last 24 seconds.
    /// </summary>
    static Score Stately(string name, Tune tune, int bars) =>
        new Score(name, 80, bars) { Hall = 3 }
            .Track(Brass with { Attack = 0.08f }, tune.Melody, room: 0.5f, shift: -12)
            .Track(Strings, tune.Chords.Play("c", 3), pan: -0.3f, room: 0.6f)
            .Track(Bass, tune.Chords.Play("1", 2), 0.7f)
            .Track(Bell, tune.Chords.Play("1 5 8 5", 4), 0.3f, pan: 0.4f, room: 0.7f)
            .Track(Tom with { Decay = 0.9f }, tune.Chords.Play("1! . . . . . 1? 1", 2), room: 0.5f);

    /// <summary>Ends on its last beat, so that a chase can follow at once.</summary>
    static Sound BuildUp(string name, int bars) =>
        new Score(name, Tune.ChaseTempo, bars)
            .Track(Strings with { Tremolo = 0.6f, TremoloRate = 8.5f }, Unease.Play("c", 3))
            .Track(Bass, Unease.Play("1 1 1 1 1 1 1 1", 2), 0.8f, room: 0)
            .Track(Kick, "x x x x", room: 0, from: bars / 2)
            .Track(Snare, "x? x? x? x? x? x? x? x? x x x x x! x! x! .", from: bars - 1)
            .Once(tail: 0);
}
