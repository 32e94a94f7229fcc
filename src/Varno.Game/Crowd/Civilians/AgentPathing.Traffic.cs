using Varno.Game.Player.Bike;

namespace Varno.Game.Crowd.Civilians;

// Out of the way of the motorbike, and back to the walk.
public partial class AgentPathing
{
    float steppedAsideAt = float.NegativeInfinity;
    Routine? steppingAside;
    Vector3 walkingTo;

    bool IsSteppingAside => Clock.Time - steppedAsideAt < BikeWay.AsideFor;

    /// <summary>Steps away from the nearest point of the way that a bike coming on at speed will take; then goes on where one was going.</summary>
    /// <param name="heading">The bike's heading at that point.</param>
    public void StepAsideFrom(Vector3 nearest, Vector3 heading)
    {
        if (busyWithActivity && CanNavigate && !isRagdolling && !isLeaving)
            DropActivity();
        if (!IsFreeToStroll || presetDestinationFlag || !BelongsToACrowd)
            return;
        if (!BikeWay.TryStandAside(Position, nearest, heading, out var spot))
            return;
        var destination = IsSteppingAside ? walkingTo : agent.Destination;
        steppedAsideAt = Clock.Time;
        agent.Speed = runSpeed;
        agent.SetDestination(spot);
        walkingTo = destination;
        steppingAside ??= Run(SteppingAside());
    }

    IEnumerator SteppingAside()
    {
        while (IsSteppingAside)
            yield return Wait.Seconds(BikeWay.AsideFor / 4);
        steppingAside = null;
        if (!IsFreeToStroll)
            yield break;
        agent.Speed = walkSpeed;
        agent.SetDestination(walkingTo);
    }

    protected override void OnDisable() => (steppingAside, steppedAsideAt) = (null, float.NegativeInfinity);
}
