/*
 * Keeps a list of observers that want the game stopped and sets the clock's scale to 0 while the
 * list has entries, and back to 1 when it empties. The death slow motion adds its observer to the
 * same list but lowers the scale over time in a routine. A later pause, or the removal of a listed
 * observer, ends that routine and applies the plain rule at once.
 */
namespace Varno.Game.Session.Pause;

/// <summary>Stops game time while any screen asks for it, and plays the slow motion at the player's death.</summary>
public sealed class GamePauseController : Behaviour
{
    const float SlowDownScale = 0.5f;
    const float SlowDownHold = 8; // real seconds at the full scale
    const float SlowDownLength = 10; // real seconds

    public static GamePauseController? controller
    {
        get => LocalSession.Current.pause;
        private set => LocalSession.Current.pause = value;
    }
    public static bool paused
    {
        get => LocalSession.Current.paused;
        set => LocalSession.Current.paused = value;
    }

    readonly List<Behaviour> pauseObservers = [];
    Routine? deathSlowDownRoutine;

    public bool busyInSlowDown { get; private set; }

    protected override void OnCreate() => controller = this;

    protected override void OnDestroy()
    {
        // A controller that has been replaced must not clear the reference or pause state of its
        // successor.
        if (controller != this)
            return;
        controller = null;
        paused = false;
    }

    public void pauseForObserver(Behaviour pauseObserver)
    {
        Add(pauseObserver);
        Apply();
    }

    public void resumeForObserver(Behaviour pauseObserver)
    {
        if (pauseObservers.Remove(pauseObserver))
            Apply();
    }

    /// <summary>Slows the game to a stop, where it stays until the observer resumes.</summary>
    public void performDeathSlowDown(Behaviour slowDownObserver)
    {
        StopSlowDown();
        Add(slowDownObserver);
        // Set while the clock still runs, so that a later resume sees a change from paused and
        // restores the scale to 1.
        paused = true;
        busyInSlowDown = true;
        deathSlowDownRoutine = Run(SlowDown());
    }

    void Add(Behaviour observer)
    {
        // An observer is listed once however often it asks, so a single resume releases it.
        if (!pauseObservers.Contains(observer))
            pauseObservers.Add(observer);
    }

    void Apply()
    {
        var wanted = pauseObservers.Count > 0;
        // During the slow motion paused is already true, so without the second test another
        // screen's pause would return here and leave the game moving.
        if (wanted == paused && !busyInSlowDown)
            return;
        StopSlowDown();
        Clock.Scale = wanted ? 0 : 1;
        paused = wanted;
    }

    void StopSlowDown()
    {
        deathSlowDownRoutine?.Stop();
        deathSlowDownRoutine = null;
        busyInSlowDown = false;
    }

    IEnumerator SlowDown()
    {
        var start = Clock.RealTime;
        for (var t = 0f; t < SlowDownLength; t = Clock.RealTime - start)
        {
            // The scale is 0.5 at 4 s, 0.5 * (1 - 0.8) = 0.1 at 8 s and 0.05 at 9 s. Real time is
            // used because game time is itself being slowed.
            Clock.Scale = t < SlowDownHold ? SlowDownScale : SlowDownScale * (1 - t / SlowDownLength);
            yield return null;
        }
        busyInSlowDown = false;
        Clock.Scale = 0;
    }
}
