namespace Varno.Engine.Audio;

/// <summary>A recording whose length is known at once and whose samples are made only when somebody listens.</summary>
public sealed class Sound : Asset
{
    public const int SampleRate = 44100;

    static long bytesMade;

    readonly Lazy<short[]> samples;
    int isPreparing;

    /// <param name="render">Gives <paramref name="frames"/> times <paramref name="channels"/> interleaved samples.</param>
    public Sound(string name, int frames, int channels, Func<short[]> render) =>
        (Name, Frames, Channels, samples) = (name, frames, channels, new(() => Counted(render())));

    /// <summary>What the samples made so far in this process take up. Sounds live as long as it, and keep them.</summary>
    public static long BytesMade => Interlocked.Read(ref bytesMade);

    public int Frames { get; }
    public int Channels { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Makes the samples now if need be.</summary>
    public short[] Samples => samples.Value;

    internal bool IsReady => samples.IsValueCreated;

    static short[] Counted(short[] made)
    {
        Interlocked.Add(ref bytesMade, made.Length * sizeof(short));
        return made;
    }

    /// <summary>Starts making the samples on another thread, so that they are ready when the sound is first played.</summary>
    public void Prepare()
    {
        if (Interlocked.Exchange(ref isPreparing, 1) == 0)
            Task.Run(() => samples.Value);
    }
}
