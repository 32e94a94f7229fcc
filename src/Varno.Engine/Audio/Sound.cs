namespace Varno.Engine.Audio;

/// <summary>A recording whose length is known at once and whose samples are made only when somebody listens.</summary>
public sealed class Sound : Asset
{
    public const int SampleRate = 44100;

    readonly Lazy<short[]> samples;
    int isPreparing;

    /// <param name="render">Gives <paramref name="frames"/> times <paramref name="channels"/> interleaved samples.</param>
    public Sound(string name, int frames, int channels, Func<short[]> render) =>
        (Name, Frames, Channels, samples) = (name, frames, channels, new(render));

    public int Frames { get; }
    public int Channels { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Makes the samples now if need be.</summary>
    public short[] Samples => samples.Value;

    internal bool IsReady => samples.IsValueCreated;

    /// <summary>Starts making the samples on another thread, so that they are ready when the sound is first played.</summary>
    public void Prepare()
    {
        if (Interlocked.Exchange(ref isPreparing, 1) == 0)
            Task.Run(() => samples.Value);
    }
}
