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

    /// <summary>Runs on real time, so also while the game is paused.</summary>
    public bool Unscaled { get; set; }
    public float Speed { get; set; } = 1;
    public WhenUnseen WhenUnseen { get; set; }
    public Rig? Rig { get; set; }

    /// <summary>Every clip it can play.</summary>
    public abstract IEnumerable<Clip> AllClips { get; }

    [field: Transient]
    internal bool IsListed { get; set; }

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

    protected override void OnEnable()
    {
        mustStraighten = true;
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
        Advance(seconds * Speed);

        // Physics may have had the bones while this was off, and clips key only some of what it moves.
        if (mustStraighten)
            Rig?.Straighten(Object);
        mustStraighten = false;
        if (isPosed)
            Pose();
        DeliverEvents();
    }

    private protected abstract void Advance(float seconds);

    private protected abstract void Pose();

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
