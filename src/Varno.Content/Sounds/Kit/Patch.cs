namespace Varno.Content.Sounds.Kit;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,

    /// <summary>A plucked string, which dies away by itself.</summary>
    String,
}

public enum Filter
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>How the synthesiser makes one note. Times are seconds; what "decays" falls to about 2% in that time.</summary>
public sealed record Patch(Wave Wave)
{
    public float Gain { get; init; } = 1;
    public float Attack { get; init; } = 0.002f;
    public float Decay { get; init; } = 0.3f;

    /// <summary>The level, from 0 to 1, that a held note decays to.</summary>
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.05f;

    /// <summary>Semitones above the note at which it starts; it slides home in <see cref="BendTime"/>.</summary>
    public float Bend { get; init; }
    public float BendTime { get; init; } = 0.1f;

    /// <summary>Semitones either way.</summary>
    public float Vibrato { get; init; }
    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>The depth, from 0 to 1, of a flutter in its level.</summary>
    public float Tremolo { get; init; }
    public float TremoloRate { get; init; } = 6;

    /// <summary>Semitones between two oscillators; 0 uses only one.</summary>
    public float Detune { get; init; }

    /// <summary>How far, in radians, a sine at <see cref="FmRatio"/> times the pitch bends the phase: bells and keys.</summary>
    public float Fm { get; init; }
    public float FmRatio { get; init; } = 1;
    public float FmDecay { get; init; } = 1;

    /// <summary>The share of noise mixed in: breath and grit.</summary>
    public float Breath { get; init; }

    public Filter Filter { get; init; }

    /// <summary>Hz; 0 leaves the filter out.</summary>
    public float Cutoff { get; init; }

    /// <summary>From 0 to just under 1.</summary>
    public float Resonance { get; init; }

    /// <summary>Octaves above the cut-off at which the filter starts; it comes home in <see cref="SweepTime"/>.</summary>
    public float Sweep { get; init; }
    public float SweepTime { get; init; } = 0.2f;

    /// <summary>Overdrive; 0 is clean.</summary>
    public float Drive { get; init; }

    /// <summary>One note of a sound effect: a pitch in Hz, held for so many seconds.</summary>
    public Tone Play(float hertz, float seconds, float at = 0, float gain = 1) => new(this, hertz, seconds, at, gain);
}

public readonly record struct Tone(Patch Patch, float Hertz, float Seconds, float At, float Gain)
{
    public float End => At + Seconds + Patch.Release;
}
