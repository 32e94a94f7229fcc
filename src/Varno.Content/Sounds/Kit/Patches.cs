/*
 * Holds the shared settings from which tones are made; a patch makes no sound until Play gives it
 * a pitch and a length and ToneRenderer turns that into samples. Settings left out keep Patch's
 * defaults, among them no sustain, a low-pass filter and a cut-off of 0, which bypasses it.
 * Sustain also affects timing in a Score: above 0 a note stops just short of its written length,
 * while at 0 it lasts at least its Decay.
 */
namespace Varno.Content.Sounds.Kit;

/// <summary>The instruments and noises that sounds start from; vary one with <c>with { ... }</c>.</summary>
public static class Patches
{
    public static readonly Patch Keys = new(Wave.Sine)
    {
        Fm = 1.6f,
        FmDecay = 0.9f,
        Decay = 2.2f,
        Sustain = 0.1f,
        Release = 0.2f,
        Tremolo = 0.15f,
        Gain = 0.4f,
    };
    /// <summary>
    /// The modulator runs at 3.5 times the pitch, not a whole multiple, so many overtones miss the
    /// harmonics and ring like metal.
    /// </summary>
    public static readonly Patch Bell = new(Wave.Sine)
    {
        Fm = 1.8f,
        FmRatio = 3.5f,
        FmDecay = 0.8f,
        Decay = 1.4f,
        Release = 0.4f,
        Gain = 0.4f,
    };
    /// <summary>
    /// The modulation is down to 2% after 0.07 s, leaving a nearly pure sine after the strike.
    /// </summary>
    public static readonly Patch Marimba = new(Wave.Sine)
    {
        Fm = 1.4f,
        FmRatio = 4,
        FmDecay = 0.07f,
        Decay = 0.5f,
        Gain = 0.6f,
    };
    public static readonly Patch Guitar = new(Wave.String)
    {
        Decay = 1.6f,
        Release = 0.1f,
        Cutoff = 2600,
        Gain = 0.6f,
    };
    public static readonly Patch Flute = new(Wave.Triangle)
    {
        Attack = 0.05f,
        Sustain = 0.8f,
        Release = 0.12f,
        Vibrato = 0.12f,
        Breath = 0.06f,
        Cutoff = 2800,
        Gain = 0.5f,
    };
    /// <summary>
    /// The oscillators lie 0.06 semitones either side of the note, which at 440 Hz beats about
    /// three times a second.
    /// </summary>
    public static readonly Patch Reed = new(Wave.Square)
    {
        Attack = 0.03f,
        Sustain = 0.8f,
        Release = 0.08f,
        Detune = 0.12f,
        Cutoff = 1900,
        Gain = 0.28f,
    };
    /// <summary>
    /// A negative sweep opens the filter: it starts near 760 Hz and rises to 2300.
    /// </summary>
    public static readonly Patch Brass = new(Wave.Saw)
    {
        Attack = 0.025f,
        Sustain = 0.7f,
        Release = 0.1f,
        Detune = 0.1f,
        Cutoff = 2300,
        Sweep = -1.6f,
        SweepTime = 0.12f,
        Gain = 0.4f,
    };
    /// <summary>
    /// With Sustain at 1 the decay has no effect; a note under 0.35 s is released before it reaches
    /// full level.
    /// </summary>
    public static readonly Patch Strings = new(Wave.Saw)
    {
        Attack = 0.35f,
        Sustain = 1,
        Release = 0.7f,
        Detune = 0.16f,
        Vibrato = 0.05f,
        Cutoff = 1400,
        Gain = 0.2f,
    };
    /// <summary>
    /// The filter closes from 1040 Hz, two octaves up, to 260.
    /// </summary>
    public static readonly Patch Bass = new(Wave.Saw)
    {
        Attack = 0.005f,
        Decay = 0.7f,
        Sustain = 0.55f,
        Cutoff = 260,
        Sweep = 2,
        Resonance = 0.2f,
        Gain = 0.7f,
    };

    /// <summary>
    /// At a Score's drum pitch of 55 Hz it starts near 247 Hz and drops almost home in 0.06 s.
    /// </summary>
    public static readonly Patch Kick = new(Wave.Sine)
    {
        Bend = 26,
        BendTime = 0.06f,
        Decay = 0.3f,
        Drive = 0.8f,
    };
    public static readonly Patch Snare = new(Wave.Noise)
    {
        Filter = Filter.BandPass,
        Cutoff = 1900,
        Sweep = 0.8f,
        Decay = 0.2f,
        Drive = 1,
        Gain = 0.6f,
    };
    public static readonly Patch Hat = new(Wave.Noise)
    {
        Filter = Filter.HighPass,
        Cutoff = 7500,
        Decay = 0.06f,
        Gain = 0.25f,
    };
    public static readonly Patch Tom = new(Wave.Sine)
    {
        Bend = 7,
        BendTime = 0.1f,
        Decay = 0.35f,
        Breath = 0.03f,
        Gain = 0.7f,
    };

    /// <summary>A soft electronic pip, for menus.</summary>
    public static readonly Patch Blip = new(Wave.Triangle)
    {
        Decay = 0.15f,
        Release = 0.03f,
        Cutoff = 4000,
    };

    /// <summary>The body of a blow, a shot or a landing; play it at 50 to 150 Hz.</summary>
    public static readonly Patch Thump = new(Wave.Sine)
    {
        Bend = 18,
        BendTime = 0.07f,
        Decay = 0.18f,
        Drive = 1,
    };

    /// <summary>The sharp front of a shot or a snap. Noise ignores its pitch: set its cut-off.</summary>
    public static readonly Patch Crack = new(Wave.Noise)
    {
        Cutoff = 1400,
        Sweep = 2.8f,
        SweepTime = 0.07f,
        Decay = 0.12f,
        Drive = 2,
    };
    /// <summary>
    /// The cut-off falls from about 1580 Hz to 140, and the heavy drive lifts what little noise the
    /// filter lets through.
    /// </summary>
    public static readonly Patch Rumble = new(Wave.Noise)
    {
        Cutoff = 140,
        Sweep = 3.5f,
        SweepTime = 0.6f,
        Decay = 1.4f,
        Release = 0.3f,
        Drive = 6,
    };
    public static readonly Patch Whoosh = new(Wave.Noise)
    {
        Filter = Filter.BandPass,
        Cutoff = 600,
        Sweep = 1.8f,
        SweepTime = 0.35f,
        Resonance = 0.6f,
        Attack = 0.07f,
        Decay = 0.25f,
    };
    public static readonly Patch Clank = new(Wave.Sine)
    {
        Fm = 5,
        FmRatio = 1.41f,
        FmDecay = 0.15f,
        Decay = 0.2f,
    };
}
