namespace Varno.Game.Crowd.Civilians;

// Out of the way of the motorbike, and back to the walk.
public partial class AgentPathing
{
    const float ClearOfTheBike = 4.5f; // metres from the bike's way to where one stands aside
    const float AsideFor = 1; // seconds after the bike last came at one
    const float SideSpotWithin = 1.5f; // metres from the mesh

    float steppedAsideAt = float.NegativeInfinity;
    Routine? steppingAside;
    Vector3 walkingTo;

    bool IsSteppingAside => Clock.Time - steppedAsideAt < AsideFor;

    /// <summary>
    /// Steps away from the nearest point of the way that a bike coming on at speed will take, on the side of it where
    /// one already is, or on the other when a wall stands there; then goes on where one was going.
    /// </summary>
    /// <param name="heading">The bike's heading at that point.</param>
    public void StepAsideFrom(Vector3 nearest, Vector3 heading)
    {
        if (busyWithActivity && CanNavigate && !isRagdolling && !isLeaving)
            DropActivity();
        if (!IsFreeToStroll || presetDestinationFlag || !BelongsToACrowd)
            return;
        var away = (Position - nearest).Flat;
        away -= heading * Vector3.Dot(away, heading);
        var side = away.Length() > 0.1f ? away.Normalized : Vector3.Cross(Vector3.Up, heading).Normalized;
        foreach (var way in (ReadOnlySpan<Vector3>)[side, -side])
            if (Nav.Nearest(nearest + way * ClearOfTheBike, SideSpotWithin, out var spot) && IsClear(spot))
            {
                var destination = IsSteppingAside ? walkingTo : agent.Destination;
                steppedAsideAt = Clock.Time;
                agent.Speed = runSpeed;
                agent.SetDestination(spot);
                walkingTo = destination;
                steppingAside ??= Run(SteppingAside());
                return;
            }

        bool IsClear(Vector3 spot)
        {
            var off = (spot - nearest).Flat;
            return (off - heading * Vector3.Dot(off, heading)).Length() > ClearOfTheBike - SideSpotWithin;
        }
    }

    IEnumerator SteppingAside()
    {
        while (IsSteppingAside)
            yield return Wait.Seconds(AsideFor / 4);
        steppingAside = null;
        if (!IsFreeToStroll)
            yield break;
        agent.Speed = walkSpeed;
        agent.SetDestination(walkingTo);
    }

    protected override void OnDisable() => (steppingAside, steppedAsideAt) = (null, float.NegativeInfinity);
}
