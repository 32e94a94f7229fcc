namespace Varno.Engine.Audio;

/// <summary>
/// One playing of a sound as the game sees it. It advances with the frames, so a run is the same with or without a
/// device; what is heard is its <see cref="Channel"/>, which advances with the device.
/// </summary>
sealed class Voice(AudioWorld world)
{
    Speaker speaker = null!;
    Sound sound = null!;
    bool isMain;
    float volume;
    float firstPitch;
    double untilStart;
    double untilEnd;
    AudioOutput? heardOn;
    Channel? channel;
    bool mustRetime;
    bool wasStopped;
    Vector2 gains;
    float cutoff;
    bool isFinite;

    // Played again only once the world has dropped it and its speaker, if it is the main one, no longer reads it.
    bool isHeld;
    bool isListed;

    public Sound Sound => sound;
    public double Time { get; private set; }
    public bool IsPaused { get; set; }
    public bool IsOver { get; private set; }

    public void Begin(Speaker speaker, Sound sound, bool isMain, float volume, double delay, double from)
    {
        (this.speaker, this.sound, this.isMain, this.volume) = (speaker, sound, isMain, volume);
        (firstPitch, untilStart, untilEnd) = (speaker.Pitch, Math.Max(0, delay), double.PositiveInfinity);
        (heardOn, channel, mustRetime, wasStopped) = (null, null, false, false);
        (Time, IsPaused, IsOver) = (Math.Clamp(from, 0, sound.Length), false, false);
        (isHeld, isListed) = (isMain, true);
    }

    /// <summary>Its speaker lets go of it.</summary>
    public void Release()
    {
        isHeld = false;
        if (!isListed)
            world.Reuse(this);
    }

    /// <summary>The world lets go of it, once it is over.</summary>
    public void Unlist()
    {
        isListed = false;
        if (!isHeld)
            world.Reuse(this);
    }

    bool Loops => isMain && speaker.Loops;
    float Pitch => isFinite ? MathF.Max(0, isMain ? speaker.Pitch : firstPitch) : 0;

    public void Stop() => IsOver = wasStopped = true;

    public void Seek(float seconds) => (Time, mustRetime) = (Math.Clamp(seconds, 0, sound.Length), true);

    public void EndIn(double seconds) => (untilEnd, mustRetime) = (Math.Max(0, seconds), true);

    public void Advance()
    {
        if (IsPaused || IsOver)
            return;
        const double frame = 1.0 / Clock.FramesPerSecond;
        Time += Math.Max(0, frame - untilStart) * Pitch;
        untilStart = Math.Max(0, untilStart - frame);
        untilEnd -= frame;
        if (Loops)
            Time %= sound.Length;
        IsOver = untilEnd <= Clock.Tolerance || (!Loops && Time >= sound.Length - Clock.Tolerance);
    }

    /// <summary>Works out how it is heard. A speaker whose numbers are not finite is held silent, not the mix.</summary>
    public void Judge(Listener? listener, float masterVolume)
    {
        (gains, cutoff) = (speaker.Gains(listener) * volume * masterVolume, speaker.Group?.Cutoff ?? SoundMixer.Open);
        isFinite =
            Borders.Admit(gains, speaker, "the gain")
            && Borders.Admit(cutoff, speaker, "the cut-off")
            && Borders.Admit(isMain ? speaker.Pitch : firstPitch, speaker, "the pitch");
        if (!isFinite)
            (gains, cutoff) = (default, SoundMixer.Open);
    }

    public void Publish(AudioOutput output)
    {
        if (heardOn != output)
            (heardOn, channel, mustRetime) = (output, null, true);
        channel ??= output.Open(sound);
        if (mustRetime)
            channel.Retime(Time, untilStart, untilEnd);
        mustRetime = false;
        (channel.Gains, channel.Cutoff) = (gains, cutoff);
        (channel.Pitch, channel.Loops, channel.IsPaused, channel.IsStopped) = (Pitch, Loops, IsPaused, wasStopped);
    }
}
