/*
 * Gives each city zone a tune, a band and a lead for its chase, and packs the results as
 * soundscapes for the game. A band is a method that turns any Tune into a Score; District calls it
 * once, loops the score as the ambient track, and gets the chase, the alarm and the all-clear from
 * the same Tune. All of this happens while the Districts table is initialised, and SoundScapes
 * then only hands out the finished sounds.
 */
using Varno.Content.Sounds.Kit;
using Varno.Game.World;
using Varno.Game.World.Music;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Sounds.Music;

/// <summary>Each district's tune, played by a band of its own, and the same tune as a chase.</summary>
public static class DistrictMusic
{
    /// <summary>
    /// Full sustain and an FM decay far longer than a bar keep a held note steady. The gain is low
    /// because Chorale plays three organ tracks at once.
    /// </summary>
    static readonly Patch Organ = new(Wave.Sine)
    {
        Fm = 1.1f,
        FmRatio = 2,
        FmDecay = 100,
        Attack = 0.06f,
        Sustain = 1,
        Release = 0.25f,
        Detune = 0.06f,
        Gain = 0.3f,
    };
    /// <summary>
    /// Heard directly only as the lead of two chases; Pulse is derived from it and has to stay
    /// below it.
    /// </summary>
    static readonly Patch Synthesiser = Reed with
    {
        Wave = Wave.Saw,
        Cutoff = 1500,
        Sweep = 1.5f,
        Resonance = 0.4f,
        Vibrato = 0.1f,
        Gain = 0.4f,
    };
    /// <summary>
    /// With no sustain, each note dies away by itself within 0.2 seconds, which keeps Lobby's
    /// sixteen notes to the bar distinct.
    /// </summary>
    static readonly Patch Pulse = Synthesiser with
    {
        Attack = 0.003f,
        Decay = 0.2f,
        Sustain = 0,
        Cutoff = 700,
        Sweep = 2.2f,
        Vibrato = 0,
    };
    static readonly Patch Upright = Guitar with { Cutoff = 500, Decay = 0.9f, Gain = 1.3f };
    static readonly Patch Shaker = Hat with { Attack = 0.02f, Cutoff = 5500, Gain = 0.16f };
    static readonly Patch Woodblock = Marimba with { Decay = 0.07f };

    /// <summary>
    /// Has to stay below the patches: building a District runs its band at once, and the band reads
    /// Upright, Shaker, Pulse and the rest, which would still be unset if they came later. To add a
    /// zone, add a row with its tune, band and chase lead.
    /// </summary>
    static readonly District[] Districts =
    [
        new(CityZone.prologueArea, Tunes.Washing, Bossa, Reed),
        new(CityZone.central, Tunes.Promenade, Swing, Brass),
        new(CityZone.nudist, Tunes.Sunbathers, Calypso, Marimba),
        new(CityZone.temple, Tunes.RakedGravel, Garden, Flute),
        new(CityZone.cathedral, Tunes.Vespers, Chorale, Organ),
        new(CityZone.kowlon, Tunes.NoodleSteam, BackStreet, Synthesiser),
        new(CityZone.factory, Tunes.NightShift, Machinery, Reed with { Drive = 2 }),
        new(CityZone.nakatomi, Tunes.GlassCeiling, Lobby, Synthesiser),
    ];

    /// <summary>
    /// Has to remain a method. Initialising Cues calls Bossa, which initialises this class; if a
    /// static field here read Cues.Tension, it could find it still null. Each call makes a new
    /// array around the same sounds.
    /// </summary>
    public static CityZoneSoundScape[] SoundScapes() =>
        [
            .. Districts.Select(district => new CityZoneSoundScape
            {
                zone = district.Zone,
                ambientLoop = district.Ambient,
                actionLoop = district.Alert,
                actionLoopTransitionIn = district.Alarm,
                actionLoopTransitionOut = district.AllClear,
                additionalCinematicLoops = [Cues.Tension, district.Alert],
            }),
        ];

    /// <summary>
    /// Internal because Cues uses it for the apartment as well. The guitar has sixteen slots to the
    /// bar and the bass eight, so two guitar slots pass for each bass slot. The woodblock needs two
    /// bars for its pattern, three strokes and then two.
    /// </summary>
    internal static Score Bossa(Tune tune) =>
        new Score(tune.Name, 84, Tune.Bars)
            .Track(Guitar, tune.Chords.Play("c . . c . . c . . . c . . c . .", 3), 0.5f, pan: -0.35f)
            .Track(Upright, tune.Chords.Play("1 - - 5? 5 - - 1?", 2), room: 0.05f)
            .Track(Flute, tune.Melody, pan: 0.2f, room: 0.4f)
            .Track(Shaker, "x x? x? x x x? x? x x x? x? x x x? x? x", pan: 0.5f)
            .Track(Woodblock, "C6 . . C6 . . C6 . | . . C6 . . C6 . .", 0.25f, pan: -0.5f);

    /// <summary>
    /// The melody changes hands at Tune.Bars: the reed plays it an octave down until there, and the
    /// bell takes over as written.
    /// </summary>
    static Score Swing(Tune tune) =>
        new Score(tune.Name, 108, Tune.LongBars) { Swing = 0.3f }
            .Track(Upright, tune.Chords.Play("1 3 5 3", 2), room: 0.05f)
            .Track(Keys, tune.Chords.Play("c - - . . . c - . . . . . c? . .", 3), 0.55f, pan: -0.3f)
            .Track(Reed, tune.Melody, pan: 0.2f, to: Tune.Bars, shift: -12)
            .Track(Bell, tune.Melody, 0.8f, pan: 0.2f, from: Tune.Bars)
            .Track(Hat with { Decay = 0.2f }, "x . . . x! . . x? x . . . x! . . x?", 0.6f, pan: 0.4f)
            .Track(Snare, ". x? . x?", 0.4f)
            .Track(Kick, "x . x? .", 0.5f, room: 0);

    /// <summary>
    /// Guitar chords fall on the even slots, between the beats of the kick. The tom's G3 and D3 are
    /// fixed notes, so they do not follow a tune in another key.
    /// </summary>
    static Score Calypso(Tune tune) =>
        new Score(tune.Name, 112, Tune.LongBars)
            .Track(Marimba, tune.Melody, pan: 0.15f)
            .Track(Flute, tune.Melody, 0.5f, pan: -0.2f, from: Tune.Bars)
            .Track(Guitar with { Decay = 0.3f }, tune.Chords.Play(". c . c . c . c", 4), 0.4f, pan: -0.4f)
            .Track(Upright, tune.Chords.Play("1 . . 3 . . 5 .", 2), room: 0.05f)
            .Track(Tom, ". . G3 . . D3 D3 . | . . G3 G3 . D3 . G3", 0.4f, pan: 0.45f)
            .Track(Shaker, "x x? x x? x x? x x?", pan: -0.5f)
            .Track(Kick, "x . x .", 0.5f, room: 0);

    /// <summary>
    /// The strings play root and fifth without the third, which leaves the harmony open. The bell
    /// strikes every fourth bar, about 13 seconds apart at this tempo, so its long decay has room.
    /// Drum and bell notes are fixed, like Calypso's tom.
    /// </summary>
    static Score Garden(Tune tune) =>
        new Score(tune.Name, 72, Tune.Bars) { Hall = 3 }
            .Track(Flute with { Breath = 0.14f, Bend = -0.8f, Vibrato = 0.2f }, tune.Melody, room: 0.6f, pan: 0.2f)
            .Track(
                Guitar with
                {
                    Cutoff = 4200,
                },
                tune.Chords.Play("1 5 8 . 3 . 5 8?", 3),
                0.8f,
                pan: -0.35f,
                room: 0.4f
            )
            .Track(Strings, tune.Chords.Play("1+5", 2), 0.8f)
            .Track(Tom with { Decay = 0.8f }, "E2 . . . . . . B1? | E2 . . E2? . . . .", 0.8f, room: 0.5f)
            .Track(Woodblock, ". . . B5 | . . . . . . B5? B5", 0.3f, pan: 0.5f, room: 0.6f)
            .Track(Bell with { Decay = 5 }, "E4 | . | . | .", 0.5f, room: 0.7f);

    /// <summary>
    /// There are no drums, so the guitar's eight even notes to the bar keep the time.
    /// </summary>
    static Score Chorale(Tune tune) =>
        new Score(tune.Name, 76, Tune.Bars) { Hall = 3.6f }
            .Track(Organ, tune.Melody, room: 0.6f)
            .Track(Organ, tune.Chords.Play("c", 3), 0.4f, pan: -0.25f, room: 0.7f)
            .Track(Organ, tune.Chords.Play("1 - 5 1", 2), 0.9f, room: 0.3f)
            .Track(Guitar with { Cutoff = 5000 }, tune.Chords.Play("1 3 5 8 5 3 5 3", 4), 0.3f, pan: 0.45f, room: 0.5f)
            .Track(Bell with { Decay = 4 }, tune.Chords.Play("1", 4), 0.35f, pan: -0.5f, room: 0.8f);

    /// <summary>
    /// The kick falls on the same slots as the bass, 0, 7 and 10 of sixteen counting from zero, so
    /// move the two together. Only the bass's seventh, on slot 14, stands alone.
    /// </summary>
    static Score BackStreet(Tune tune) =>
        new Score(tune.Name, 84, Tune.Bars) { Swing = 0.25f }
            .Track(Guitar with { Cutoff = 3800 }, tune.Melody, 1.2f, pan: 0.25f, room: 0.4f)
            .Track(
                Keys with
                {
                    Vibrato = 0.08f,
                    VibratoRate = 1.3f,
                },
                tune.Chords.Play("c - - - - c? - -", 3),
                0.55f,
                pan: -0.3f
            )
            .Track(Bass, tune.Chords.Play("1 - - . . . . 1 . . 5 - . . 7 .", 1), room: 0, shift: 12)
            .Track(Kick, "x . . . . . . x? . . x . . . . .", room: 0)
            .Track(Snare, ". x . x", 0.7f)
            .Track(Hat, "x . x? . x . x? x? x . x? . x . x x?", 0.7f, pan: 0.4f);

    /// <summary>
    /// The shaker's pattern is two bars long and has a single loud stroke, on the last beat of the
    /// second bar.
    /// </summary>
    static Score Machinery(Tune tune) =>
        new Score(tune.Name, 104, Tune.LongBars) { Hall = 2.2f }
            .Track(Bass, tune.Chords.Play("1! 1 1 8 1 1 5 1", 2), 0.9f, room: 0)
            .Track(Brass, tune.Melody, 0.8f, pan: 0.15f, shift: -12)
            .Track(Strings, tune.Chords.Play("c", 3), 0.6f, pan: -0.3f)
            .Track(Clank, ". . G5 . . . . C5? . . G5 . . C6? . .", 0.22f, pan: 0.5f, room: 0.5f)
            .Track(Shaker with { Decay = 0.5f }, ". | . . . x!", 1.4f, pan: -0.5f)
            .Track(Kick, "x x x x", 0.8f, room: 0)
            .Track(Snare, ". x . x", 0.5f, room: 0.5f);

    /// <summary>
    /// Kick and bass never strike together: the kick has the four beats, and the bass and hat the
    /// four slots between them.
    /// </summary>
    static Score Lobby(Tune tune) =>
        new Score(tune.Name, 110, Tune.LongBars) { Hall = 2.4f }
            .Track(Pulse, tune.Chords.Play("1 5 8 5 3 5 7 5 1 5 8 5 3 8 7 5", 3), 0.7f, pan: -0.35f, room: 0.35f)
            .Track(Keys, tune.Melody, 1.2f, pan: 0.2f, room: 0.5f)
            .Track(Strings, tune.Chords.Play("c", 4), 0.5f, pan: 0.3f, room: 0.6f)
            .Track(Bass, tune.Chords.Play(". 1 . 1 . 1 . 8", 1), 0.8f, room: 0, shift: 12)
            .Track(Kick, "x x x x", 0.7f, room: 0)
            .Track(Hat, ". x . x . x . x", 0.8f, pan: 0.4f);

    /// <summary>
    /// The sounds are made in the constructor, so each band runs once per district. The chase takes
    /// the tune's name plus Chase, and chaseLead affects nothing but that sound.
    /// </summary>
    sealed class District(CityZone zone, Tune tune, Func<Tune, Score> band, Patch chaseLead)
    {
        public CityZone Zone => zone;
        public Sound Ambient { get; } = band(tune).Loop();
        public Sound Alert { get; } = tune.Chase($"{tune.Name}Chase", chaseLead).Loop();
        public Sound Alarm { get; } = tune.Alarm();
        public Sound AllClear { get; } = tune.AllClear();
    }
}
