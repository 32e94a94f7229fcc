using Varno.Game.Player.Bike;

namespace Varno.Game.Crowd.Civilians;

// Out of the way of the motorbike, and back to the walk, or the flight.
public partial class AgentPathing
{
    float steppedAsideAt = float.NegativeInfinity;
    Routine? steppingAside;
    Vector3 walkingTo,
        asideTo;

    bool IsSteppingAside => Clock.Time - steppedAsideAt < BikeWay.AsideFor;

    // One in a fright still sees a bike coming at him, and runs on where he ran once it is by; one hurrying off a
    // mission's ground is the register's to steer.
    bool IsFreeToStepAside => !isRagdolling && !busyWithActivity && !leavingGround && CanNavigate;

    /// <summary>Steps away from the nearest point of the way that a bike coming on at speed will take; then goes on where one was going.</summary>
    /// <param name="heading">The bike's heading at that point.</param>
    public void StepAsideFrom(Vector3 nearest, Vector3 heading)
    {
        if (busyWithActivity && CanNavigate && !isRagdolling && !isLeaving)
            DropActivity();
        if (!IsFreeToStepAside || presetDestinationFlag || !BelongsToACrowd)
            return;
        if (!BikeWay.TryStandAside(Position, nearest, heading, IsSteppingAside ? asideTo : null, out var spot))
            return;
        asideTo = spot;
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
        if (!IsFreeToStepAside)
            yield break;
        agent.Speed = isLeaving ? runSpeed : walkSpeed;
        agent.SetDestination(walkingTo);
    }

    protected override void OnDisable() => (steppingAside, steppedAsideAt) = (null, float.NegativeInfinity);
}
