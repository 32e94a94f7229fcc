/*
 * Carries iterators across frames, from one wait to the next. RoutineScheduler.Start runs a
 * routine to its first wait and keeps it only if it is not done. Each later phase is offered to
 * the kept routines, which go on if their wait belongs to that phase and is over. A finished or
 * stopped routine stays listed, but idle, until the end-of-frame phase removes it.
 */
namespace Varno.Engine.Scenes;

/// <summary>A flow that spans frames, started by <see cref="Behaviour.Run"/>. Yield it to wait for its end.</summary>
public sealed class Routine : Wait
{
    readonly Behaviour owner;
    Stack<IEnumerator>? callers;
    IEnumerator steps;
    Wait? wait;
    int pausedInFrame;
    double pausedAt;
    double pausedAtRealTime;

    internal Routine(Behaviour owner, IEnumerator steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsDone
    {
        // A destroyed owner ends the routine without any call to Stop.
        get => field || owner.IsDestroyed;
        private set;
    }

    internal override bool IsAlreadyOver => IsDone;

    /// <summary>Ends it at its next wait at the latest; it may stop itself.</summary>
    public void Stop() => IsDone = true;

    internal override bool IsOver(double beganAt, double beganAtRealTime) => IsDone;

    internal void ResumeIfDue(RoutinePhase phase)
    {
        if (IsDone || phase != (wait?.Phase ?? RoutinePhase.Frame))
            return;
        // A frame wait begun in frame 10 goes on in frame 11 at the earliest, even if the frame
        // phase of frame 10 is still to come.
        if (phase != RoutinePhase.Frame || Clock.Frame != pausedInFrame)
            Resume();
    }

    internal void Resume()
    {
        try
        {
            if (wait == null || wait.IsOver(pausedAt, pausedAtRealTime))
                RunToNextWait();
        }
        catch (Exception e)
        {
            // The exception ends the outer steps too, as nothing returns to the stacked callers.
            IsDone = true;
            Log.Error(e, owner);
        }
    }

    void RunToNextWait()
    {
        while (!IsDone)
        {
            if (!steps.MoveNext())
            {
                // The outer steps go on at once, in the same frame, after the yield that handed
                // over the inner ones.
                if (callers is { Count: > 0 })
                    steps = callers.Pop();
                else
                    IsDone = true;
                continue;
            }
            switch (steps.Current)
            {
                case IEnumerator inner:
                    (callers ??= []).Push(steps);
                    steps = inner;
                    break;
                // Costs no frame: the loop moves straight on to the next step.
                case Wait { IsAlreadyOver: true }:
                    break;
                case null or Wait:
                    wait = (Wait?)steps.Current;
                    (pausedInFrame, pausedAt, pausedAtRealTime) = (
                        Clock.Frame,
                        Clock.PreciseTime,
                        Clock.PreciseRealTime
                    );
                    return;
                default:
                    throw new InvalidOperationException($"A routine cannot wait for {steps.Current}.");
            }
        }
    }
}

sealed class RoutineScheduler : WorldSystem<RoutineScheduler>
{
    readonly List<Routine> waiting = [];

    public void Start(Routine routine)
    {
        routine.Resume();
        if (!routine.IsDone)
            waiting.Add(routine);
    }

    public void Resume(RoutinePhase phase)
    {
        // The count is taken beforehand, so routines started during the pass are not resumed by
        // it.
        for (int i = 0, count = waiting.Count; i < count; i++)
            waiting[i].ResumeIfDue(phase);
        if (phase == RoutinePhase.EndOfFrame)
            waiting.RemoveAll(static routine => routine.IsDone);
    }
}
