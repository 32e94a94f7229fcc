namespace Varno.Content.Sounds.Kit;

/// <summary>One channel being recorded. On a looping tape, whatever runs past the end comes round to the start.</summary>
sealed class Tape(int frames, bool loops)
{
    /// <summary>The delays, in samples, of the reverberation's echoes: mutually prime, so they never line up.</summary>
    static readonly int[] RoomDelays = [1451, 1777, 2129, 2467, 2843, 3271];
    static readonly int[] DiffusionDelays = [223, 557, 877];

    public float[] Samples { get; } = new float[frames];

    public static int FramesIn(float seconds) => Math.Max(1, Scalar.RoundToInt(seconds * Sound.SampleRate));

    /// <summary>Interleaves the tapes as 16-bit samples, bending any peak that would clip.</summary>
    public static short[] Master(float gain, params Tape[] tapes)
    {
        var mastered = new short[tapes[0].Samples.Length * tapes.Length];
        for (var i = 0; i < mastered.Length; i++)
            mastered[i] = (short)(
                AudioOutput.Limit(tapes[i % tapes.Length].Samples[i / tapes.Length] * gain) * short.MaxValue
            );
        return mastered;
    }

    public void Add(float[] source, float at, float gain)
    {
        var place = Scalar.RoundToInt(at * Sound.SampleRate);
        foreach (var sample in source)
        {
            if (place >= frames && !loops)
                return;
            Samples[place++ % frames] += sample * gain;
        }
    }

    /// <summary>Adds what a room whose echo lasts so many seconds gives back when the source is played in it.</summary>
    /// <param name="side">Samples added to each delay, so that left and right differ.</param>
    public void AddRoom(float[] source, float seconds, float gain, int side = 0)
    {
        var echo = new float[source.Length + FramesIn(seconds)];
        foreach (var delay in RoomDelays)
            AddEchoes(source, echo, delay + side, seconds);
        foreach (var delay in DiffusionDelays)
            Diffuse(echo, delay + side);
        Add(echo, 0, gain / RoomDelays.Length);
    }

    static void AddEchoes(float[] source, float[] echo, int delay, float seconds)
    {
        const float brightness = 0.55f;
        var feedback = MathF.Pow(0.001f, delay / (seconds * Sound.SampleRate));
        var line = new float[delay];
        var dulled = 0f;
        for (var i = 0; i < echo.Length; i++)
        {
            ref var slot = ref line[i % delay];
            echo[i] += slot;
            dulled += (slot - dulled) * brightness;
            slot = (i < source.Length ? source[i] : 0) + dulled * feedback + 1e-18f;
        }
    }

    static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref line[i % delay];
            var fed = samples[i] + slot / 2;
            (samples[i], slot) = (slot - fed / 2, fed);
        }
    }
}
