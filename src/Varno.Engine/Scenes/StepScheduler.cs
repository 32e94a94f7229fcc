/*
 * Takes behaviours through their steps, with a waiting list for first runs and one StepList for
 * each repeated step. Enlist sends a behaviour to the waiting list until its first run is done,
 * and after that to the lists its Kind asks for, so repeated steps need a second Enlist after the
 * first run. A behaviour that stops running leaves a StepList when that list next runs, not at the
 * moment it stops.
 */
namespace Varno.Engine.Scenes;

/// <summary>Calls the first-run, fixed, per-frame and late steps of running behaviours in execution order.</summary>
sealed class StepScheduler : WorldSystem<StepScheduler>
{
    readonly StepList fixedSteps = new(1, "fixed step", static behaviour => behaviour.RaiseFixedStep());
    readonly StepList frameSteps = new(2, "frame step", static behaviour => behaviour.RaiseFrame());
    readonly StepList lateSteps = new(4, "late step", static behaviour => behaviour.RaiseLateFrame());
    List<Behaviour> awaitingFirstRun = [];
    List<Behaviour> firstRunning = [];

    public void Enlist(Behaviour behaviour)
    {
        if (!behaviour.HasFirstRun)
        {
            awaitingFirstRun.Add(behaviour);
            return;
        }
        if (behaviour.Kind.HasFixedStep)
            fixedSteps.Add(behaviour);
        if (behaviour.Kind.HasFrameStep)
            frameSteps.Add(behaviour);
        if (behaviour.Kind.HasLateStep)
            lateSteps.Add(behaviour);
    }

    public void RunFirstRuns()
    {
        // A first run may enlist further behaviours. They land in the other list of the swapped
        // pair, so the loop below is undisturbed, and the while loop picks them up within this
        // same call.
        while (awaitingFirstRun.Count > 0)
        {
            (firstRunning, awaitingFirstRun) = (awaitingFirstRun, firstRunning);
            LifeCycle.SortByExecutionOrder(firstRunning);
            foreach (var behaviour in firstRunning)
                if (behaviour.IsRunning && !behaviour.HasFirstRun && !IsOnItsWayOut(behaviour))
                {
                    var lap = FrameProfile.Start();
                    behaviour.RaiseFirstRun();
                    FrameProfile.Lap(lap, "first run", behaviour.GetType());
                }
            firstRunning.Clear();
        }
    }

    public void RunFixedSteps() => fixedSteps.Run();

    public void RunFrameSteps() => frameSteps.Run();

    public void RunLateSteps() => lateSteps.Run();

    // A duplicate singleton destroys itself as it is created, and must never get to act.
    static bool IsOnItsWayOut(Behaviour behaviour) => behaviour.IsDoomed || behaviour.Object.IsDoomed;

    sealed class StepList(int bit, string name, Action<Behaviour> step)
    {
        readonly List<Behaviour> members = [];
        readonly List<Behaviour> joining = [];

        public void Add(Behaviour behaviour)
        {
            // The bit records membership of this list, so a behaviour stopped and started again
            // between runs keeps its one place and is not called twice.
            if ((behaviour.ListedSteps & bit) != 0)
                return;
            behaviour.ListedSteps |= bit;
            // Waits for the next Run, since members may be in the middle of its loop.
            joining.Add(behaviour);
        }

        public void Run()
        {
            if (joining.Count > 0)
            {
                members.AddRange(joining);
                joining.Clear();
                LifeCycle.SortByExecutionOrder(members);
            }

            // Closes gaps in place while keeping the order: with A, B, C and B stopped, C moves to
            // index 1, kept ends at 2 and the last slot is cut off.
            var kept = 0;
            for (var i = 0; i < members.Count; i++)
            {
                var behaviour = members[i];
                if (!behaviour.IsRunning)
                {
                    behaviour.ListedSteps &= ~bit;
                    continue;
                }
                // Stored only where one has left: each store into the list is checked for its type.
                if (kept != i)
                    members[kept] = behaviour;
                kept++;
                var lap = FrameProfile.Start();
                Component.Guarded(behaviour, step);
                FrameProfile.Lap(lap, name, behaviour.GetType());
            }
            members.RemoveRange(kept, members.Count - kept);
        }
    }
}
