/*
 * Synthesises the voices of the tracker animals. A few base patches describe throat, rumble, hiss,
 * bark, squeak and snort; each voice plays them as they are or as altered copies, and joins the
 * notes into named effects. The finished Voice records are picked up by the animal table, which
 * gives the calls to CatAudio and the other three sounds to sources of their own.
 */
using Varno.Content.Sounds.Kit;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Trackers;

/// <summary>What a tracker animal says now and then, when it comes, when it finds a nemesis and when it takes fright.</summary>
public sealed record Voice(Sound[] Calls, Sound Content, Sound Found, Sound Fright);

/// <summary>The voices of the tracker animals, one family of patches each.</summary>
static class TrackerSounds
{
    /// <summary>
    /// The patches must stay above the voices, because static fields are set in the order they are
    /// written and the voices play them at once. This one serves the cat's meows and cry and the
    /// piglet's squeal, so retuning it changes both animals.
    /// </summary>
    static readonly Patch Throat = new(Wave.Saw)
    {
        Attack = 0.04f,
        Decay = 0.6f,
        Sustain = 0.5f,
        Release = 0.12f,
        Filter = Filter.BandPass,
        Cutoff = 1500,
        Resonance = 0.5f,
        Sweep = -700,
        SweepTime = 0.35f,
        Vibrato = 0.08f,
        Gain = 0.8f,
    };
    static readonly Patch Rumble = new(Wave.Noise)
    {
        Attack = 0.15f,
        Sustain = 1,
        Release = 0.3f,
        Cutoff = 260,
        Tremolo = 0.85f,
        TremoloRate = 24,
    };
    /// <summary>
    /// Every animal uses this noise: the cat and the ferret to hiss, the hound to pant, the hare to
    /// chatter and the piglet to snort.
    /// </summary>
    static readonly Patch Hiss = new(Wave.Noise)
    {
        Attack = 0.06f,
        Sustain = 0.8f,
        Release = 0.15f,
        Filter = Filter.HighPass,
        Cutoff = 3200,
    };
    /// <summary>
    /// Bends downward for the hound's bark; the ferret's screech turns the bend upward and opens
    /// the filter.
    /// </summary>
    static readonly Patch Bark = new(Wave.Square)
    {
        Attack = 0.005f,
        Decay = 0.14f,
        Filter = Filter.LowPass,
        Cutoff = 1000,
        Bend = -4,
        BendTime = 0.1f,
        Drive = 0.4f,
    };
    static readonly Patch Squeak = new(Wave.Sine)
    {
        Attack = 0.005f,
        Decay = 0.1f,
        Bend = 5,
        BendTime = 0.06f,
        Vibrato = 0.2f,
        VibratoRate = 30,
    };
    /// <summary>
    /// Carries the piglet's oinks and grunt, the hound's growl and a faint layer under the cat's
    /// purr.
    /// </summary>
    static readonly Patch Snort = new(Wave.Saw)
    {
        Attack = 0.01f,
        Decay = 0.16f,
        Filter = Filter.BandPass,
        Cutoff = 650,
        Resonance = 0.6f,
        Tremolo = 0.6f,
        TremoloRate = 40,
    };

    /// <summary>
    /// The order is calls, content, found, fright. The last three share one type, so swapping two
    /// would compile and only be heard in play. A "with" copies the patch, so the bends here leave
    /// Throat itself unchanged.
    /// </summary>
    public static readonly Voice Cat = new(
        [
            Synth.Effect("CatMeow0", 0.3f, (Throat with { Bend = 3, BendTime = 0.2f }).Play(620, 0.42f)),
            Synth.Effect("CatMeow1", 0.28f, (Throat with { Bend = -2, BendTime = 0.3f }).Play(700, 0.3f)),
            Synth.Effect("CatMeow2", 0.26f, Throat.Play(560, 0.18f), Throat.Play(660, 0.3f, at: 0.22f)),
        ],
        Synth.Effect("CatPurr", 0.3f, Rumble.Play(1, 1.4f), Snort.Play(48, 1.2f, at: 0.1f, gain: 0.3f)),
        Synth.Effect("CatHiss", 0.35f, Hiss.Play(1, 0.7f)),
        Synth.Effect("CatCry", 0.34f, (Throat with { Vibrato = 0.5f, VibratoRate = 9, Cutoff = 2200 }).Play(980, 0.6f))
    );

    /// <summary>
    /// The second bark comes in at 0.2, after the first note's 0.12, which leaves a short gap
    /// between them. The whimper is spaced the same way, 0.45 long and then again at 0.5.
    /// </summary>
    public static readonly Voice Hound = new(
        [
            Synth.Effect("HoundBark0", 0.34f, Bark.Play(210, 0.12f), Bark.Play(190, 0.14f, at: 0.2f)),
            Synth.Effect("HoundBark1", 0.34f, Bark.Play(240, 0.16f)),
        ],
        Synth.Effect("HoundPant", 0.22f, (Hiss with { Cutoff = 1400, Tremolo = 0.9f, TremoloRate = 6 }).Play(1, 1.2f)),
        Synth.Effect(
            "HoundGrowl",
            0.34f,
            (Snort with { Cutoff = 420, TremoloRate = 28, Sustain = 0.8f }).Play(85, 0.9f)
        ),
        Synth.Effect(
            "HoundWhimper",
            0.3f,
            (Squeak with { Bend = -6, BendTime = 0.4f, Decay = 0.5f }).Play(760, 0.45f),
            (Squeak with { Bend = -6, BendTime = 0.4f, Decay = 0.5f }).Play(700, 0.4f, at: 0.5f)
        )
    );

    /// <summary>
    /// Finding a nemesis is a double thump, not a cry. Thump, like the ferret's Blip, comes from
    /// the shared Patches and is not tuned here.
    /// </summary>
    public static readonly Voice Hare = new(
        [
            Synth.Effect("HareSqueak0", 0.2f, Squeak.Play(1700, 0.08f)),
            Synth.Effect("HareSqueak1", 0.2f, Squeak.Play(2000, 0.06f), Squeak.Play(1800, 0.06f, at: 0.1f)),
        ],
        Synth.Effect("HareChatter", 0.2f, (Hiss with { Cutoff = 4500, Tremolo = 1, TremoloRate = 14 }).Play(1, 0.8f)),
        Synth.Effect("HareThump", 0.4f, Thump.Play(70, 0.1f), Thump.Play(70, 0.1f, at: 0.18f)),
        Synth.Effect(
            "HareShriek",
            0.3f,
            (Squeak with { Decay = 0.5f, Vibrato = 0.6f, VibratoRate = 16 }).Play(1400, 0.5f)
        )
    );

    /// <summary>
    /// The calls and the chuckle are short runs of named notes, unlike the other animals' voices,
    /// which are played from numbers.
    /// </summary>
    public static readonly Voice Ferret = new(
        [
            Synth.Effect("FerretDook0", 0.26f, Blip.Run("D5 D5 D5", 0.09f, 0.05f)),
            Synth.Effect("FerretDook1", 0.26f, Blip.Run("E5 D5", 0.1f, 0.06f)),
        ],
        Synth.Effect("FerretChuckle", 0.22f, Blip.Run("C5 D5 C5 D5 C5", 0.07f, 0.04f)),
        Synth.Effect("FerretHiss", 0.32f, (Hiss with { Cutoff = 2400 }).Play(1, 0.5f)),
        Synth.Effect("FerretScreech", 0.3f, (Bark with { Cutoff = 3000, Bend = 3 }).Play(1300, 0.35f))
    );

    /// <summary>
    /// The snort joins two patches: a muffled copy of Hiss for 0.35, with Snort entering at 0.3 so
    /// that the two overlap slightly.
    /// </summary>
    public static readonly Voice Piglet = new(
        [
            Synth.Effect("PigletOink0", 0.3f, Snort.Play(170, 0.14f), Snort.Play(150, 0.16f, at: 0.22f)),
            Synth.Effect("PigletOink1", 0.3f, Snort.Play(190, 0.2f)),
        ],
        Synth.Effect("PigletGrunt", 0.26f, (Snort with { Sustain = 0.7f, Cutoff = 380 }).Play(90, 1)),
        Synth.Effect(
            "PigletSnort",
            0.34f,
            (Hiss with { Filter = Filter.LowPass, Cutoff = 900 }).Play(1, 0.35f),
            Snort.Play(120, 0.2f, at: 0.3f)
        ),
        Synth.Effect("PigletSqueal", 0.32f, (Throat with { Bend = 4, Cutoff = 2400, Vibrato = 0.3f }).Play(900, 0.7f))
    );
}
