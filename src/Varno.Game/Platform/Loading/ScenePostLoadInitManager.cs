/*
 * Switches on the DelayedEnabler objects under this object in slices, so that a heavy scene
 * doesn't stall one frame, and then holds the status at Enabling until every registered behaviour
 * has reported its ticks. The first run collects the markers and starts a coroutine, which
 * alternates slices with frames and finally waits on the tick table. A behaviour registers with
 * its total and then reports ticks one by one. The progress methods read the same index and table,
 * so a loading display can poll them at any time.
 */
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Loading;

/// <summary>Switches a scene's deferred objects on a slice at a time, and gathers the progress of whatever else is still loading.</summary>
public sealed class ScenePostLoadInitManager : SingletonBehaviour<ScenePostLoadInitManager>
{
    public enum EStatus
    {
        Enabling,
        AllObjectsEnabled,
    }

    const float k_fMaxTimePerChunkOfManagedObjects = 0.1f; // seconds

    /// <summary>
    /// Entries are not taken out, so a registered behaviour that stops short of its total keeps the
    /// status at Enabling. Registering it again starts its count at zero.
    /// </summary>
    readonly Dictionary<Behaviour, (int Done, int Total)> behavioursToWaitFor = [];
    List<DelayedEnabler> m_aDelayedEnablers = [];
    int m_iIndexOfNextObjectToEnable;

    public EStatus CurrentStatus { get; private set; }

    public bool HasFinishedEnabling() => CurrentStatus == EStatus.AllObjectsEnabled;

    public int ManagedObjectsEnabledSoFar() => m_iIndexOfNextObjectToEnable;

    public int ManagedObjectTotal() => m_aDelayedEnablers.Count;

    /// <summary>Call it by the behaviour's first run at the latest.</summary>
    public void addBehaviourToWaitFor(Behaviour behaviour, int totalTicks) =>
        behavioursToWaitFor[behaviour] = (0, totalTicks);

    /// <summary>
    /// A tick from a behaviour that was not registered is ignored.
    /// </summary>
    public void setTickForBehaviour(Behaviour behaviour)
    {
        if (behavioursToWaitFor.TryGetValue(behaviour, out var ticks))
            behavioursToWaitFor[behaviour] = (ticks.Done + 1, ticks.Total);
    }

    public bool checkAllBehaviourTicksComplete() => behavioursToWaitFor.Values.All(ticks => ticks.Done >= ticks.Total);

    /// <summary>
    /// Average throws on an empty sequence, so with nothing registered the default of 1 counts as
    /// fully loaded.
    /// </summary>
    public float getBehaviourLoadedProportion() =>
        behavioursToWaitFor.Values.Select(ticks => Proportion(ticks.Done, ticks.Total)).DefaultIfEmpty(1).Average();

    /// <summary>
    /// The two halves weigh the same: 30 of 40 objects (0.75) and one behaviour at 1 of 4 ticks
    /// (0.25) give 0.5. Done can pass Total, hence the clamp.
    /// </summary>
    public float GetInitialisationCompletionProportion() =>
        Scalar.Clamp01(
            (Proportion(ManagedObjectsEnabledSoFar(), ManagedObjectTotal()) + getBehaviourLoadedProportion()) / 2
        );

    protected override void OnFirstRun()
    {
        m_aDelayedEnablers = Object.GetAllInChildren<DelayedEnabler>(includeInactive: true);
        Run(Initialise());
    }

    static float Proportion(int done, int total) => total > 0 ? (float)done / total : 1;

    IEnumerator Initialise()
    {
        // Each slice is followed by a frame, in which what it switched on can ask to be waited for.
        do
        {
            EnableSlice();
            yield return null;
        } while (ManagedObjectsEnabledSoFar() < ManagedObjectTotal());
        yield return Wait.Until(checkAllBehaviourTicksComplete);
        CurrentStatus = EStatus.AllObjectsEnabled;
    }

    void EnableSlice()
    {
        var budget = new LoadBudget(k_fMaxTimePerChunkOfManagedObjects);
        // The budget is tested between objects only, so one slow object can carry a slice past its
        // limit.
        while (ManagedObjectsEnabledSoFar() < ManagedObjectTotal() && !budget.IsSpent)
        {
            // The index moves on even when the marker has since been destroyed; otherwise the
            // count would never reach the total and the coroutine would not end.
            var marker = m_aDelayedEnablers[m_iIndexOfNextObjectToEnable++];
            if (marker != null)
                marker.Object.SetActive(true);
        }
    }
}
