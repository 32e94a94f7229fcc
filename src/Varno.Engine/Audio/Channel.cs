namespace Varno.Engine.Audio;

/// <summary>The audible side of a <see cref="Voice"/>. Touched only under its output's lock.</summary>
sealed class Channel(Sound sound)
{
    /// <summary>The share of a change of gain made at each sample: about 3 ms, so that nothing clicks.</summary>
    const float GainEasing = 0.008f;
    const float Inaudible = 1e-4f;
    const float Audible = 0.01f; // -40 dB

    double cursor;
    double untilStart;
    double untilEnd;
    Vector2? heardGains;
    Vector2 filteredOnce;
    Vector2 filteredTwice;

    public Vector2 Gains { get; set; }
    public float Pitch { get; set; }
    public float Cutoff { get; set; }
    public bool Loops { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }
    public bool IsFinished { get; private set; }

    public void Retime(double time, double secondsToStart, double secondsToEnd) =>
        (cursor, untilStart, untilEnd) = (
            time * Sound.SampleRate,
            Math.Round(secondsToStart * Sound.SampleRate),
            Math.Round(secondsToEnd * Sound.SampleRate)
        );

    /// <summary>Adds the next samples; true if it meant to be heard, its sound ready and its gain audible.</summary>
    public bool MixInto(Span<float> stereo, bool waitForSound)
    {
        // A sound that is still being made starts late rather than lose its beginning: music comes in at its first bar.
        var samples = waitForSound || sound.IsReady ? sound.Samples : null;
        if (samples == null && !IsStopped)
            return false;
        var isMeantToSound =
            samples != null && untilStart <= 0 && !IsPaused && !IsStopped && Gains.X + Gains.Y >= Audible;

        var isHalting = IsPaused || IsStopped;
        var target = isHalting || samples == null ? Vector2.Zero : Gains;
        var gains = heardGains ?? target;
        var opening = Cutoff >= SoundMixer.Open ? 1 : 1 - MathF.Exp(-MathF.Tau * Cutoff / Sound.SampleRate);
        for (var i = 0; i < stereo.Length && !IsFinished; i += 2)
        {
            var isSilent = gains.X + gains.Y + target.X + target.Y < Inaudible;
            if (isHalting && isSilent)
            {
                IsFinished = IsStopped;
                break;
            }
            gains += (target - gains) * GainEasing;
            IsFinished = --untilEnd <= 0;
            if (untilStart-- > 0)
                continue;
            if (!isSilent && samples != null)
            {
                filteredOnce += (Read(samples) - filteredOnce) * opening;
                filteredTwice += (filteredOnce - filteredTwice) * opening;
                stereo[i] += filteredTwice.X * gains.X;
                stereo[i + 1] += filteredTwice.Y * gains.Y;
            }
            MoveOn();
        }
        heardGains = gains;
        return isMeantToSound;
    }

    void MoveOn()
    {
        cursor += Pitch;
        if (cursor < sound.Frames)
            return;
        cursor %= sound.Frames;
        IsFinished |= !Loops;
    }

    Vector2 Read(short[] samples)
    {
        var frame = Math.Min((int)cursor, sound.Frames - 1);
        var next =
            frame + 1 < sound.Frames ? frame + 1
            : Loops ? 0
            : frame;
        return Vector2.Mix(Frame(samples, frame), Frame(samples, next), (float)(cursor - frame)) / short.MaxValue;
    }

    Vector2 Frame(short[] samples, int frame) =>
        new(samples[frame * sound.Channels], samples[(frame + 1) * sound.Channels - 1]);
}
