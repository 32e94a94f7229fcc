namespace Varno.Game.AI.Scheduling;

/// <summary>
/// A behaviour that the <see cref="AIUpdateManager"/> drives, even while it is switched off. An override of either
/// update ends by calling the base, which stamps the time.
/// </summary>
public abstract class AIUpdateable : Behaviour, IUpdateable
{
    public float updateDelay; // seconds
    public int stackPosition;
    public float timeOfLastUpdate;
    public bool hasFastUpdate;
    public float fastUpdateDelay;
    public float timeOfLastFastUpdate;

    public virtual void Initialize() { }

    public virtual void OnUpdate(float dt) => timeOfLastUpdate = Clock.Time;

    public virtual void OnFastUpdate(float dt) => timeOfLastFastUpdate = Clock.Time;

    public virtual void InDestroy() { }

    protected sealed override void OnFirstRun()
    {
        if (AIUpdateManager.shared == null)
        {
            Log.Error($"{Object.Path} cannot think: its scene has no {nameof(AIUpdateManager)}");
            return;
        }
        AIUpdateManager.shared.RegisterUpdateableObject(this);
        Initialize();
    }

    protected sealed override void OnDestroy()
    {
        AIUpdateManager.shared.OrNull()?.DeregisterUpdateableObject(this);
        InDestroy();
    }
}
