/*
 * Synthesises the bike's engine, gear, tyre and impact sounds once, as static fields, which
 * Motorbike hands to BikeAudio and its speakers. Engine sounds are variations of Twin and tyre and
 * scrape sounds of Rubber, while the knocks and crashes come from Crash. Static fields initialise
 * from top to bottom, so both patches must stay above the sounds that play them.
 */
using Varno.Content.Sounds.Kit;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Player.Bike;

static class BikeSounds
{
    /// <summary>
    /// Sustain at 1 holds a note at full level, which lets the loops below fill their whole length;
    /// a sound that should die away has to override it.
    /// </summary>
    static readonly Patch Twin = new(Wave.Saw)
    {
        Sustain = 1,
        Attack = 0.05f,
        Cutoff = 650,
        Resonance = 0.3f,
        Drive = 2,
        Breath = 0.12f,
    };
    /// <summary>
    /// Being noise, it takes its colour from the band-pass Cutoff, so its notes are played at 0.
    /// </summary>
    static readonly Patch Rubber = new(Wave.Noise)
    {
        Sustain = 1,
        Attack = 0.05f,
        Filter = Filter.BandPass,
        Cutoff = 1500,
        Resonance = 0.93f,
        Tremolo = 0.4f,
        TremoloRate = 23,
    };

    /// <summary>
    /// From here through Pulling to Running the tremolo gets shallower and faster (0.8 at 11, 0.5
    /// at 24, 0.3 at 35) and the cutoff rises (380, 520, 650), so separate throbs merge into a
    /// brighter drone.
    /// </summary>
    public static readonly Sound Idle = Synth.Loop(
        "BikeIdle",
        0.25f,
        1,
        (Twin with { Tremolo = 0.8f, TremoloRate = 11, Cutoff = 380 }).Play(44, 1)
    );
    /// <summary>
    /// The second, quieter voice lies about a fifth above the first, 82 over 55, as 105 over 70
    /// does in Running.
    /// </summary>
    public static readonly Sound Pulling = Synth.Loop(
        "BikePulling",
        0.32f,
        1,
        (Twin with { Tremolo = 0.5f, TremoloRate = 24, Cutoff = 520 }).Play(55, 1),
        Twin.Play(82, 1, gain: 0.3f)
    );
    public static readonly Sound Running = Synth.Loop(
        "BikeRunning",
        0.32f,
        1,
        (Twin with { Tremolo = 0.3f, TremoloRate = 35 }).Play(70, 1),
        Twin.Play(105, 1, gain: 0.4f)
    );
    /// <summary>
    /// The second note enters at 0.28, just before the first ends at 0.3, which leaves no gap
    /// between them.
    /// </summary>
    public static readonly Sound Start = Synth.Effect(
        "BikeStart",
        0.35f,
        (Twin with { Tremolo = 1, TremoloRate = 16, Cutoff = 1200 }).Play(30, 0.3f),
        (Twin with { Bend = 14, BendTime = 0.7f, Release = 0.25f }).Play(46, 0.4f, at: 0.28f)
    );
    /// <summary>
    /// Sustain 0 undoes Twin's hold, so the note fades throughout: its decay of 0.8 outlasts its
    /// length of 0.7.
    /// </summary>
    public static readonly Sound Stop = Synth.Effect(
        "BikeStop",
        0.25f,
        (Twin with { Bend = 12, BendTime = 0.8f, Sustain = 0, Decay = 0.8f, Tremolo = 0.9f, TremoloRate = 9 }).Play(
            24,
            0.7f
        )
    );

    // A clunk of the lever, the revs dropping, and the next gear taking up.
    public static readonly Sound ShiftUp = Synth.Effect(
        "BikeShiftUp",
        0.3f,
        Clank.Play(240, 0.05f),
        (Twin with { Bend = -7, BendTime = 0.18f, Release = 0.05f }).Play(80, 0.2f),
        (Twin with { Bend = 3, BendTime = 0.15f }).Play(64, 0.16f, at: 0.2f, gain: 0.8f)
    );
    public static readonly Sound ShiftDown = Synth.Effect(
        "BikeShiftDown",
        0.3f,
        Thump.Play(90, 0.08f),
        (Twin with { Bend = 9, BendTime = 0.12f, Release = 0.05f }).Play(58, 0.14f),
        (Twin with { Bend = -4, BendTime = 0.2f }).Play(72, 0.2f, at: 0.14f, gain: 0.8f)
    );
    public static readonly Sound SkidStart = Synth.Effect(
        "BikeSkidStart",
        0.35f,
        (Rubber with { Cutoff = 2200, Tremolo = 0.7f, TremoloRate = 40, Release = 0.1f }).Play(0, 0.45f)
    );
    public static readonly Sound Skid = Synth.Loop("BikeSkid", 0.3f, 1, Rubber.Play(0, 1));
    public static readonly Sound Scrape = Synth.Loop(
        "BikeScrape",
        0.3f,
        1,
        (Rubber with { Cutoff = 3400, Resonance = 0.6f, Tremolo = 0.8f, TremoloRate = 31 }).Play(0, 1)
    );
    /// <summary>
    /// Motorbike uses these for soft wall impacts and the louder, lower Crashes for hard ones.
    /// </summary>
    public static readonly Sound[] Knocks = [Crash(0.45f, 190), Crash(0.45f, 240)];
    public static readonly Sound[] Crashes = [Crash(0.8f, 120), Crash(0.8f, 150)];

    /// <summary>
    /// All pitched layers follow pitch: 190 gives a thump at 95, a clank at 190 and a fainter one
    /// at 513 slightly later.
    /// </summary>
    static Sound Crash(float peak, float pitch) =>
        Synth.Effect(
            "BikeCrash",
            peak,
            echo: 0.4f,
            Thump.Play(pitch / 2, 0.2f),
            Crack.Play(0, 0.1f),
            Clank.Play(pitch, 0.2f),
            Clank.Play(pitch * 2.7f, 0.15f, at: 0.07f, gain: 0.5f)
        );
}
