namespace Varno.Engine.Audio;

/// <summary>Plays sounds, flat or from its place in the world. It goes on at time scale 0 and stops when disabled.</summary>
public sealed class Speaker : Component
{
    [Transient]
    Voice? voice;

    [Transient]
    float startTime;

    /// <summary>The audio clock in seconds, which <see cref="PlayAt"/> and <see cref="EndAt"/> go by.</summary>
    public static double Now => Clock.PreciseRealTime;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the sound that was playing.</summary>
    public Sound? Sound
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public MixerGroup? Group { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>Playback speed: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>-1 is left and 1 is right.</summary>
    public float Pan { get; set; }
    public bool Loops { get; set; }
    public bool IsMuted { get; set; }
    public bool PlaysOnEnable { get; set; }

    /// <summary>Whether it fades with its distance from the listener and is heard from its side.</summary>
    public bool IsSpatial { get; set; }

    /// <summary>Metres from the listener within which it is at full volume.</summary>
    public float NearDistance { get; set; } = 15;

    /// <summary>Metres from the listener beyond which it is silent.</summary>
    public float FarDistance { get; set; } = 80;

    /// <summary>True while scheduled too; false while paused.</summary>
    public bool IsPlaying => voice is { IsOver: false, IsPaused: false };

    /// <summary>Seconds into the sound. Set while stopped, it is where the next play starts.</summary>
    public float Time
    {
        get => voice is { IsOver: false } ? (float)voice.Time : startTime;
        set
        {
            if (voice is { IsOver: false })
                voice.Seek(value);
            else
                startTime = value;
        }
    }

    /// <summary>Plays the sound from its start, or goes on from where it was paused.</summary>
    public void Play()
    {
        if (voice is { IsOver: false, IsPaused: true })
            Resume();
        else
            PlayAt(Now);
    }

    /// <summary>Starts the sound at an exact time of the audio clock.</summary>
    public void PlayAt(double time)
    {
        var from = startTime;
        Stop();
        if (Sound != null && IsRunning)
            voice = AudioWorld.Current.Start(this, Sound, isMain: true, 1, time - Now, from);
    }

    /// <summary>Ends the sound at an exact time of the audio clock.</summary>
    public void EndAt(double time) => voice?.EndIn(time - Now);

    /// <summary>Plays a sound over whatever is playing. It rings out even if the speaker is gone by then.</summary>
    public void PlayOnce(Sound? sound, float volume = 1)
    {
        if (sound != null && IsRunning)
            AudioWorld.Current.Start(this, sound, isMain: false, volume, 0, 0);
    }

    public void Stop()
    {
        voice?.Stop();
        voice?.Release();
        (voice, startTime) = (null, 0);
    }

    public void Pause() => voice?.IsPaused = true;

    public void Resume() => voice?.IsPaused = false;

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>The gains of the left and right channels as things stand.</summary>
    internal Vector2 Gains(Listener? listener)
    {
        var gain = IsMuted ? 0 : Scalar.Clamp01(Volume) * (Group?.Gain ?? 1);
        var pan = Pan;
        if (IsSpatial && listener != null)
        {
            var offset = listener.Object.DirectionToLocal(Position - listener.Position);
            var nearness = Scalar.Unmix(FarDistance, NearDistance, offset.Length());
            gain *= nearness * nearness;
            pan += offset.X / (offset.Length() + NearDistance);
        }
        return gain * new Vector2(Scalar.Clamp01(1 - pan), Scalar.Clamp01(1 + pan));
    }
}
