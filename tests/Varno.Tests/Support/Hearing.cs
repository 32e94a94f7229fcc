namespace Varno.Tests.Support;

/// <summary>How loud stretches of what a game was heard to play were, in dB below full scale.</summary>
static class Hearing
{
    public const int SamplesPerFrame = 2 * Sound.SampleRate / Clock.FramesPerSecond;

    public static float Decibels(ReadOnlySpan<float> stereo)
    {
        var sum = 0f;
        foreach (var sample in stereo)
            sum += sample * sample;
        return SoundMixer.ToDecibels(MathF.Sqrt(sum / Math.Max(1, stereo.Length)));
    }

    /// <summary>The level of each stretch of so many seconds, in order.</summary>
    public static float[] Levels(float[] stereo, float seconds)
    {
        var length = 2 * (int)(seconds * Sound.SampleRate);
        return
        [
            .. Enumerable.Range(0, stereo.Length / length).Select(i => Decibels(stereo.AsSpan(i * length, length))),
        ];
    }
}
