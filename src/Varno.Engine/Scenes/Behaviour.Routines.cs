namespace Varno.Engine.Scenes;

public abstract partial class Behaviour
{
    List<Routine>? routines;
    List<PendingCall>? timers;

    /// <summary>
    /// Runs the steps up to their first wait, and the rest as the waits end. They may yield null (one frame), a
    /// <see cref="Wait"/>, or further steps. Deactivating the object ends the routine; disabling the behaviour does not.
    /// </summary>
    public Routine Run(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (!Object.IsActive || IsDestroyed)
        {
            Log.Warning($"{this} is not active, so it cannot run {steps.GetType().Name}.");
            routine.Stop();
            return routine;
        }
        routines ??= [];
        routines.RemoveAll(static earlier => earlier.IsDone);
        routines.Add(routine);
        RoutineScheduler.Current.Start(routine);
        return routine;
    }

    public void StopRoutines()
    {
        if (routines == null)
            return;
        foreach (var routine in routines)
            routine.Stop();
        routines.Clear();
    }

    /// <summary>Calls the action once after a scaled delay, even if the object is inactive by then.</summary>
    public void After(float delay, Action action) => Every(delay, 0, action);

    /// <summary>Calls the action after a scaled delay and then at each period, even while the object is inactive.</summary>
    public void Every(float firstDelay, float period, Action action)
    {
        timers ??= [];
        timers.RemoveAll(static earlier => earlier.IsOver);
        timers.Add(TimerScheduler.Current.Start(this, firstDelay, period, action));
    }

    /// <summary>Cancels the timers that call this method.</summary>
    public void CancelTimer(Action action)
    {
        if (timers == null)
            return;
        foreach (var timer in timers)
            timer.IsOver |= timer.Action == action;
    }

    public void CancelTimers() => timers?.ForEach(static timer => timer.IsOver = true);

    public bool HasTimer(Action action) => timers?.Exists(timer => !timer.IsOver && timer.Action == action) ?? false;
}
