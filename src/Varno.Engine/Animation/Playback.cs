namespace Varno.Engine.Animation;

/// <summary>One playing of a state: how far it has come, and which of its events are still to fire.</summary>
sealed class Playback
{
    // Sums of frame times fall a hair short of a length that is a whole number of frames.
    const float Tolerance = 1e-5f;

    Clip? lead; // its events are this cycle's
    float firedUpTo; // share of the cycle
    bool isFresh; // an event at firedUpTo itself is still due

    public State State { get; private set; } = null!;
    public List<(Clip Clip, float Weight)> Mix { get; } = [];

    /// <summary>Place in the cycle, from 0 to 1.</summary>
    public float Phase { get; private set; }

    /// <summary>Cycles played in either direction; at least 1 once a clip that does not loop has ended.</summary>
    public float Progress { get; private set; }
    public bool HasEnded { get; private set; }

    /// <summary>The last advance moved nothing, and the next, with the same parameters, will not either.</summary>
    public bool IsStill { get; private set; }
    public float Weight { get; set; }

    /// <summary>It was left in due course, so its last events fire even if it fades out before reaching them.</summary>
    public bool OwesEvents { get; set; }

    public void Start(State state, float phase, ParameterSet parameters)
    {
        State = state;
        OwesEvents = false;
        Mix.Clear();
        Seek(phase == 0 && SpeedOf(parameters) < 0 ? 1 : phase);
        Progress = phase;
    }

    public void Seek(float phase)
    {
        firedUpTo = Progress = Phase = Math.Clamp(phase, 0, 1);
        (lead, isFresh, HasEnded, IsStill) = (null, true, false, false);
    }

    public void Advance(float seconds, ParameterSet parameters, List<ClipEvent> due)
    {
        if (State.Motion == null)
        {
            (Progress, HasEnded, IsStill) = (1, true, true);
            return;
        }
        Mix.Clear();
        State.Motion.Weigh(parameters, 1, Mix);
        lead ??= Heaviest();

        float step = 0;
        foreach (var (clip, weight) in Mix)
            step += weight / clip.Length;
        step *= seconds * SpeedOf(parameters);
        IsStill = step == 0;
        if (IsStill)
            return;
        Progress += MathF.Abs(step);
        Travel(Phase + step, forwards: step > 0, due);
        // Past the end of a clip that does not loop, it stays where it is and fires nothing more.
        IsStill = HasEnded;
    }

    public void Settle(ParameterSet parameters, List<ClipEvent> due)
    {
        if (OwesEvents && lead is { Loops: false })
            FireUpTo(SpeedOf(parameters) < 0 ? 0 : 1, due);
    }

    void Travel(float target, bool forwards, List<ClipEvent> due)
    {
        float end = forwards ? 1 : 0;
        HasEnded = false;
        while (forwards ? target >= 1 - Tolerance : target <= Tolerance)
        {
            FireUpTo(end, due);
            Progress = MathF.Max(Progress, 1);
            if (!lead!.Loops)
            {
                (Phase, HasEnded) = (end, true);
                return;
            }
            target += forwards ? -1 : 1;
            (firedUpTo, isFresh, lead) = (1 - end, true, Heaviest());
        }
        Phase = Math.Clamp(target, 0, 1);
        FireUpTo(Phase, due);
    }

    void FireUpTo(float phase, List<ClipEvent> due)
    {
        var events = lead!.Events;
        bool forwards = phase >= firedUpTo;
        var (low, high) = forwards ? (firedUpTo, phase) : (phase, firedUpTo);
        for (int i = 0; i < events.Count; i++)
        {
            var next = events[forwards ? i : events.Count - 1 - i];
            if (next.At >= low && next.At <= high && (isFresh || next.At != firedUpTo))
                due.Add(next);
        }
        (firedUpTo, isFresh) = (phase, false);
    }

    float SpeedOf(ParameterSet parameters) =>
        State.SpeedParameter == null ? State.Speed : State.Speed * parameters[State.SpeedParameter];

    Clip Heaviest()
    {
        var heaviest = Mix[0];
        foreach (var part in Mix)
            if (part.Weight > heaviest.Weight)
                heaviest = part;
        return heaviest.Clip;
    }
}
