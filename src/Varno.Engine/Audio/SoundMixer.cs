namespace Varno.Engine.Audio;

/// <summary>Named parameters (levels in dB, cut-offs in Hz) whose values outlive scenes.</summary>
public sealed class SoundMixer(params (string Name, float FirstValue)[] parameters) : Asset
{
    /// <summary>The level, in dB, at and below which nothing is heard.</summary>
    public const float Silent = -80;

    /// <summary>A cut-off, in Hz, that lets everything through.</summary>
    public const float Open = 22000;

    readonly Dictionary<string, float> firstValues = parameters.ToDictionary();

    public static float ToGain(float decibels) => decibels <= Silent ? 0 : MathF.Pow(10, decibels / 20);

    public static float ToDecibels(float gain) => gain <= 0 ? Silent : MathF.Max(Silent, 20 * MathF.Log10(gain));

    public bool Has(string parameter) => firstValues.ContainsKey(parameter);

    public float Get(string parameter) =>
        AudioWorld.Current.Parameters.TryGetValue((this, parameter), out var value)
            ? value
            : firstValues.GetValueOrDefault(parameter);

    public void Set(string parameter, float value)
    {
        if (Has(parameter))
            AudioWorld.Current.Parameters[(this, parameter)] = value;
        else
            Log.Error($"The mixer {this} has no parameter \"{parameter}\".");
    }
}

/// <summary>A route through a mixer. Its level is the sum of its parameters and its parent's.</summary>
public sealed class MixerGroup(SoundMixer mixer, MixerGroup? parent, params string[] levels) : Asset
{
    /// <summary>The parameter that holds the cut-off of its low-pass filter, if it has one.</summary>
    public string? LowPass { get; init; }

    /// <summary>A fixed gain in dB, on top of the parameters.</summary>
    public float Trim { get; init; }

    public float Gain
    {
        get
        {
            var gain = SoundMixer.ToGain(Trim) * (parent?.Gain ?? 1);
            foreach (var level in levels)
                gain *= SoundMixer.ToGain(mixer.Get(level));
            return gain;
        }
    }

    public float Cutoff =>
        MathF.Min(LowPass == null ? SoundMixer.Open : mixer.Get(LowPass), parent?.Cutoff ?? SoundMixer.Open);
}
