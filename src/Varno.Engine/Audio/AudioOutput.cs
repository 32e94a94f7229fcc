namespace Varno.Engine.Audio;

/// <summary>Mixes what is playing into stereo samples, for a device's thread or for a file.</summary>
/// <param name="waitsForSounds">Whether to wait for a sound's samples to be made, which a device cannot.</param>
public sealed class AudioOutput(bool waitsForSounds = false)
{
    /// <summary>The level above which the sum is bent rather than clipped.</summary>
    const float Knee = 0.7f;

    readonly List<Channel> channels = [];

    internal Lock Gate { get; } = new();

    /// <summary>Whether the last mix had a sound ready to be heard at an audible gain.</summary>
    public bool WasMeantToSound { get; private set; }

    /// <summary>Fills the buffer with the next left and right pairs at <see cref="Sound.SampleRate"/>. Any thread may call it.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            var wasMeantToSound = false;
            foreach (var channel in channels)
                wasMeantToSound |= channel.MixInto(stereo, waitsForSounds);
            WasMeantToSound = wasMeantToSound;
            channels.RemoveAll(static channel => channel.IsFinished);
        }
        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    /// <summary>Leaves quiet samples alone and keeps any sample within [-1, 1].</summary>
    public static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    internal Channel Open(Sound sound)
    {
        sound.Prepare();
        channels.Add(new Channel(sound));
        return channels[^1];
    }

    internal void CloseAll()
    {
        lock (Gate)
            channels.Clear();
    }
}
