namespace Varno.Engine.Animation;

/// <summary>What <see cref="Animator"/> and <see cref="ClipPlayer"/> share: a clock, posing, and the delivery of events.</summary>
public abstract class ClipDriver : Component
{
    [Transient]
    Mixer? mixer;

    [Transient]
    List<ClipEvent>? dueEvents;

    [Transient]
    Renderer[]? renderers;

    [Transient]
    bool mustStraighten;

    // At rest, a frame would only write again what the last one wrote: see HasSettled.
    [Transient]
    bool isResting;

    [Transient]
    bool isStirred;

    // The last full frame posed, so the channels hold what rest writes.
    [Transient]
    bool restIsPosed;

    float speed = 1;
    WhenUnseen whenUnseen;

    /// <summary>Runs on real time, so also while the game is paused.</summary>
    public bool Unscaled { get; set; }

    public float Speed
    {
        get => speed;
        set
        {
            Stir();
            speed = value;
        }
    }

    public WhenUnseen WhenUnseen
    {
        get => whenUnseen;
        set
        {
            Stir();
            whenUnseen = value;
        }
    }

    public Rig? Rig { get; set; }

    /// <summary>Every clip it can play.</summary>
    public abstract IEnumerable<Clip> AllClips { get; }

    [field: Transient]
    internal bool IsListed { get; set; }

    internal bool IsResting => isResting;

    private protected Mixer Mixer => mixer ??= new(Object, Rig);
    private protected List<ClipEvent> DueEvents => dueEvents ??= [];

    /// <summary>For content checks: the keyed paths that lead nowhere, and the events that no behaviour receives.</summary>
    public IEnumerable<string> Faults()
    {
        foreach (var clip in AllClips)
        {
            foreach (var track in clip.Tracks.Where(track => Mixer.HolderOf(track, Object, Rig) == null))
                yield return $"clip {clip.Name} keys a missing {track.Value.Owner.Name} at \"{track.Path}\"";
            foreach (var call in clip.Events.Where(call => !Object.Components.Any(call.IsReceivedBy)))
                yield return $"no behaviour receives the event {call.Method} of clip {clip.Name}";
        }
    }

    /// <summary>With it off, every frame is worked out in full: for tests that hold rest to the same results.</summary>
    internal bool MayRest { get; init; } = true;

    protected override void OnEnable()
    {
        mustStraighten = true;
        Stir();
        AnimationSystem.Current.Add(this);
    }

    internal void RunFrame()
    {
        float seconds = Unscaled ? Clock.RealDelta : Clock.Delta;
        if (seconds <= 0)
            return;
        bool isPosed = WhenUnseen == WhenUnseen.Animate || IsSeen();
        if (!isPosed && WhenUnseen == WhenUnseen.Pause)
            return;
        if (isResting && !isStirred && !HasChanged())
        {
            if (isPosed && restIsPosed)
                Mixer.Reapply();
            else if (isPosed)
                Pose();
            restIsPosed |= isPosed;
            return;
        }

        (isResting, isStirred) = (false, false);
        Advance(seconds * Speed);

        // Physics may have had the bones while this was off, and clips key only some of what it moves.
        if (mustStraighten)
            Rig?.Straighten(Object);
        mustStraighten = false;
        if (isPosed)
            Pose();
        // Something that this frame's values or events wake may stir it, now or while the events are delivered.
        isResting = MayRest && !isStirred && HasSettled();
        restIsPosed = isPosed;
        DeliverEvents();
    }

    private protected abstract void Advance(float seconds);

    private protected abstract void Pose();

    /// <summary>
    /// After a frame: whether the next frames, while nothing stirs it, would fire nothing and write exactly what this
    /// one wrote.
    /// </summary>
    private protected abstract bool HasSettled();

    /// <summary>Whether something it was at rest with has changed since: parameters, say.</summary>
    private protected virtual bool HasChanged() => false;

    /// <summary>Wakes it from rest: called by whatever changes what it would play.</summary>
    private protected void Stir() => isStirred = true;

    // After posing, so that a receiver sees this frame's values and may change or stop anything.
    void DeliverEvents()
    {
        for (int i = 0; i < DueEvents.Count; i++)
            DueEvents[i].Deliver(Object);
        DueEvents.Clear();
    }

    bool IsSeen()
    {
        renderers ??= [.. Object.GetAllInChildren<Renderer>(includeInactive: true)];
        foreach (var renderer in renderers)
            if (renderer != null && renderer.IsVisible)
                return true;
        return renderers.Length == 0;
    }
}
