using Varno.Game.Player.Bike;

namespace Varno.Game.Missions.Scripts.M_36;

/// <summary>
/// A box of the race course, which counts how often each racer has passed it. A racer is a rival bike, or the main
/// body of the player's bike; its wheels and everything else are ignored.
/// </summary>
public sealed class M_36_RaceCheckPoint : Behaviour
{
    [Transient]
    public M_36_CheckPointList? list;

    /// <summary>Metres a second that the rivals aim for after this point.</summary>
    public float speedForSection;
    public RaceCheckPointType pointType;

    /// <summary>The highest pass count that any racer has reached here.</summary>
    public int currentLap;

    /// <summary>Its place in course order, from 1.</summary>
    public int index;

    [Transient]
    public Dictionary<SceneObject, int> racerTracker = [];

    /// <summary>How often a racer has passed here; 0 before the first time.</summary>
    public int PassesOf(SceneObject racer) => racerTracker.GetValueOrDefault(racer);

    protected override void OnTriggerEnter(Collider other)
    {
        // The bike's body also carries the trigger with which it reaches people first: one pass, not two.
        if (other.IsTrigger)
            return;
        var rider = other.Object;
        var part = rider.Get<BikeCollisionPart>();
        if (list == null || (!rider.Has<M_36_BikeAgent>() && (part == null || !part.isMainBody)))
            return;
        if (pointType == RaceCheckPointType.normal)
            return;
        var passes = PassesOf(rider) + 1;
        racerTracker[rider] = passes;
        currentLap = Math.Max(currentLap, passes);
        list.racerPassedThroughCheckPoint(this, rider);
        if (pointType == RaceCheckPointType.finishLine)
            list.racerPassedThroughFinishLine(this, rider, part != null);
    }
}
