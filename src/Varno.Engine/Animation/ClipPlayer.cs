namespace Varno.Engine.Animation;

/// <summary>Plays clips by name, one at a time, with no state machine. Disabling it freezes it; deactivating its object stops it.</summary>
public sealed class ClipPlayer : ClipDriver
{
    static readonly ParameterSet NoParameters = new([]);

    [Transient]
    Dictionary<string, State>? states;

    [Transient]
    CrossFader? fader;

    public ClipPlayer() { }

    public ClipPlayer(params Clip[] clips) => Clips = clips;

    /// <summary>The first is the default clip.</summary>
    public Clip[] Clips { get; init; } = [];

    /// <summary>Starts the default clip whenever it is enabled with nothing playing.</summary>
    public bool PlaysOnEnable { get; set; }

    /// <summary>Seconds into the clip at which <see cref="PlaysOnEnable"/> starts it, to put neighbours out of step.</summary>
    public float HeadStart { get; set; }
    public override IEnumerable<Clip> AllClips => Clips;

    /// <summary>The clip that is playing or being faded to; none once it has ended.</summary>
    public string? Playing => Fader.Current is { HasEnded: false } current ? current.State.Name : null;
    public bool IsPlaying => Playing != null;

    /// <summary>Seconds into the present clip. Setting it skips the events in between.</summary>
    public float Time
    {
        get => Fader.Current is { State.Motion: Clip clip } current ? current.Phase * clip.Length : 0;
        set
        {
            if (Fader.Current is not { State.Motion: Clip clip } current)
                return;
            float phase = value / clip.Length;
            current.Seek(clip.Loops ? phase - MathF.Floor(phase) : phase);
            Stir();
        }
    }

    CrossFader Fader => fader ??= new(NoParameters, DueEvents);

    public void Play() => Play(Clips[0].Name);

    /// <summary>Plays a clip from its start, or lets it run on if it is playing already.</summary>
    public void Play(string clip) => CrossFade(clip, 0);

    public void CrossFade(string clip, float seconds)
    {
        if (Playing != clip && StateOf(clip) is { } state)
        {
            Fader.Enter(state, seconds);
            Stir();
        }
    }

    public void Stop()
    {
        Fader.Stop();
        Stir();
    }

    /// <summary>Sets the pace of one clip on this player alone; a negative one plays it from its end.</summary>
    public void SetSpeed(string clip, float speed)
    {
        StateOf(clip)?.Speed = speed;
        Stir();
    }

    public float SpeedOf(string clip) => StateOf(clip)?.Speed ?? 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!PlaysOnEnable || Fader.Current != null)
            return;
        Play();
        if (HeadStart > 0)
            Time = HeadStart;
    }

    protected override void OnDisable()
    {
        if (!Object.IsActive)
            Stop();
    }

    private protected override void Advance(float seconds)
    {
        // A finished clip has had its last frame posed, and now leaves its values to others.
        if (Fader.Current is { HasEnded: true } && !Fader.IsFading && WhenUnseen != WhenUnseen.SkipPosing)
            Fader.Stop();
        Fader.Advance(seconds);
    }

    private protected override void Pose()
    {
        Mixer.AddLayer(Fader);
        Mixer.Apply();
    }

    // A clip that has ended is let go of in the next frame, unless nobody poses it.
    private protected override bool HasSettled() =>
        Fader.IsStill && (Fader.Current is not { HasEnded: true } || WhenUnseen == WhenUnseen.SkipPosing);

    State? StateOf(string name)
    {
        states ??= [];
        if (states.TryGetValue(name, out var state))
            return state;
        foreach (var clip in Clips)
            if (clip.Name == name)
                return states[name] = new(name, clip);
        Log.Error($"{Object.Path}: the clip player has no clip {name}.");
        return null;
    }
}
