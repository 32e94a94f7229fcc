namespace Varno.Game.Missions.Scripts.M_36;

/// <summary>
/// The unseen agent that a rival bike chases. Once the race has run a while, it stops whenever it gets too far ahead
/// of its bike, and goes on at its old pace when the bike has caught up.
/// </summary>
public sealed class M_36_NavPointCollider : Behaviour
{
    [Transient]
    public M_36_BikeAgent? parentAgent;

    public NavAgent? agent { get; private set; }

    /// <summary>Metres ahead of its bike that it may get.</summary>
    public float distanceCutoff = 40;

    /// <summary>Metres a second that it had before it stopped to wait.</summary>
    public float pausedSpeed;

    /// <summary>Seconds after it first runs before it waits for its bike.</summary>
    public float timeBeforeStartAutoCutOff = 10;
    public bool inCutOffMode;
    public bool beingCutOff;

    public IEnumerator waitBeforeStartingCutOffMode()
    {
        yield return Wait.Seconds(timeBeforeStartAutoCutOff);
        inCutOffMode = true;
    }

    public IEnumerator waitUntilCloseEnoughToBodyToResume()
    {
        beingCutOff = true;
        agent!.Speed = 0;
        while (TooFarAhead)
            yield return null;
        agent.Speed = pausedSpeed;
        beingCutOff = false;
    }

    bool TooFarAhead => parentAgent != null && Vector3.Distance(Position, parentAgent.Position) > distanceCutoff;

    protected override void OnCreate() => agent = Get<NavAgent>();

    protected override void OnFirstRun() => Run(waitBeforeStartingCutOffMode());

    protected override void OnTriggerEnter(Collider other)
    {
        if (parentAgent != null)
            parentAgent.navPointTriggerEnter(other);
    }

    protected override void OnFrame()
    {
        if (!inCutOffMode || parentAgent == null || beingCutOff || !TooFarAhead || agent == null)
            return;
        pausedSpeed = agent.Speed;
        Run(waitUntilCloseEnoughToBodyToResume());
    }
}
