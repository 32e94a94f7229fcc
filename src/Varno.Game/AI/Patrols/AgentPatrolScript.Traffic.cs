using Varno.Game.AI.Enforcers;
using Varno.Game.Crowd;
using Varno.Game.Crowd.Activities;
using Varno.Game.Player.Bike;

namespace Varno.Game.AI.Patrols;

// An officer on his beat keeps out of the motorbike's way as the crowd does, and walks on.
public sealed partial class AgentPatrolScript : IStandsAsideFromTheBike
{
    float steppedAsideAt = float.NegativeInfinity;
    Routine? steppingAside;
    Vector3 asideTo;

    bool IsSteppingAside => Clock.Time - steppedAsideAt < BikeWay.AsideFor;

    protected override void OnEnable() => LocalCrowd.Current.othersOnFoot.Add(this);

    protected override void OnDisable()
    {
        LocalCrowd.Current.othersOnFoot.Remove(this);
        (steppingAside, steppedAsideAt) = (null, float.NegativeInfinity);
    }

    /// <summary>Steps away from the nearest point of the way that a bike coming on at speed will take, unless busy with a fight.</summary>
    /// <param name="heading">The bike's heading at that point.</param>
    public void StepAsideFrom(Vector3 nearest, Vector3 heading)
    {
        if (isBusyDoingSomethingElse || Get<AgentEnforcerPathing>().OrNull() is not { } pathing || IsHunting)
            return;
        if (pathing.IsDown || !pathing.CanWalk)
            return;
        if (!BikeWay.TryStandAside(Position, nearest, heading, IsSteppingAside ? asideTo : null, out var spot))
            return;
        asideTo = spot;
        Get<IActivityUser>()?.activity?.clearAgentFromActivity(Object);
        steppedAsideAt = Clock.Time;
        pathing.beginToHunt(); // the pace of a hunt is his run
        Get<NavAgent>()!.SetDestination(spot);
        steppingAside ??= Run(SteppingAside(pathing));
    }

    bool IsHunting => Get<AgentEnforcerBallistics>().OrNull() is { isHunting: true };

    IEnumerator SteppingAside(AgentEnforcerPathing pathing)
    {
        while (IsSteppingAside)
            yield return Wait.Seconds(BikeWay.AsideFor / 4);
        steppingAside = null;
        if (isBusyDoingSomethingElse || IsHunting || pathing.IsDown)
            yield break;
        pathing.endHunt();
        HeadForPoint();
    }
}
