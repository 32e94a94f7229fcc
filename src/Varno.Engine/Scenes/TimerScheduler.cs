/*
 * Holds timers in a queue ordered by due time, with the serial putting equal times in the order
 * they were queued. FireDue first moves the due ones into firing and only then runs them, so a
 * timer queued by an action waits for a later call.
 */
namespace Varno.Engine.Scenes;

sealed class PendingCall(Behaviour owner, float period, Action action)
{
    public Behaviour Owner { get; } = owner;

    /// <summary>Seconds between calls; 0 for a single call.</summary>
    public float Period { get; } = period;
    public Action Action { get; } = action;
    public bool IsOver { get; set; }
}

/// <summary>Fires timers in scaled time, each at most once a frame.</summary>
sealed class TimerScheduler : WorldSystem<TimerScheduler>
{
    readonly PriorityQueue<PendingCall, (double Due, long Serial)> queue = new();
    readonly List<(PendingCall Timer, double Due)> firing = [];
    long serial;

    public PendingCall Start(Behaviour owner, float delay, float period, Action action)
    {
        var timer = new PendingCall(owner, period, action);
        queue.Enqueue(timer, (Clock.PreciseTime + delay, serial++));
        return timer;
    }

    public void FireDue()
    {
        while (queue.TryPeek(out _, out var next) && next.Due <= Clock.PreciseTime + Clock.Tolerance)
            firing.Add((queue.Dequeue(), next.Due));

        foreach (var (timer, due) in firing)
        {
            if (timer.IsOver || timer.Owner.IsDestroyed)
                continue;
            // Counts from the due time to keep the rhythm, but skips missed calls: due at 1.0 with
            // period 0.5, it goes to 1.5 at time 1.1, yet to just after 3.0 at time 3.0. Queuing
            // before the action lets the action still end the timer through IsOver.
            if (timer.Period > 0)
                queue.Enqueue(timer, (Math.Max(due + timer.Period, Clock.PreciseTime + 2 * Clock.Tolerance), serial++));
            else
                timer.IsOver = true;
            Component.Guarded(timer.Owner, timer.Action, static (_, action) => action());
        }
        firing.Clear();
    }
}
