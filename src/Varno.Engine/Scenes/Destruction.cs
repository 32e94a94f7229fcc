/*
 * Collects targets to destroy and calls DestroyAtOnce on them in Flush, which first moves the
 * delayed ones that are due into the doomed queue.
 */
namespace Varno.Engine.Scenes;

/// <summary>Holds objects and components until the end of the frame in which they are to be destroyed.</summary>
sealed class Destruction : WorldSystem<Destruction>
{
    readonly Queue<EngineObject> doomed = [];
    readonly PriorityQueue<EngineObject, (double Due, int Id)> delayed = new();

    public void Schedule(EngineObject target, float delay)
    {
        if (target.IsDestroyed || target.IsDoomed)
            return;
        if (delay > 0)
        {
            // Not doomed yet, so a later call may still bring the end forward; the leftover entry
            // is then ignored when it falls due.
            delayed.Enqueue(target, (Clock.PreciseTime + delay - Clock.Tolerance, target.Id));
            return;
        }
        target.IsDoomed = true;
        doomed.Enqueue(target);
    }

    public void Flush()
    {
        while (delayed.TryPeek(out _, out var next) && next.Due <= Clock.PreciseTime)
            Schedule(delayed.Dequeue(), 0);
        // Also takes in whatever a destroy step schedules without delay.
        while (doomed.TryDequeue(out var target))
            if (!target.IsDestroyed)
                target.DestroyAtOnce();
    }
}
