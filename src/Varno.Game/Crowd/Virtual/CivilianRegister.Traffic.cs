using Varno.Game.Crowd.Civilians;
using Varno.Game.Player.Bike;

namespace Varno.Game.Crowd.Virtual;

// Passers-by, and officers on their beat, who see the motorbike coming at them step off its way, as anyone would.
public sealed partial class CivilianRegister
{
    const float BikeWatchedFor = 2; // seconds of the bike's way ahead that a passer-by sees coming
    const float BikeLane = 3.2f; // metres to either side of its way: half the bike, a body, and a rider's late swing
    const float BikeWatchInterval = 0.1f; // seconds
    const int BikeWaySteps = 15;

    readonly (Vector3 At, Vector3 Heading)[] bikeWay = new (Vector3, Vector3)[BikeWaySteps + 1];

    /// <summary>Follows the bike's way ahead as its rider steers it, and sends those near it aside.</summary>
    void WatchForTheBike()
    {
        if (BikeMovement.playerBike.OrNull() is not { bikeActive: true } bike)
            return;
        var velocity = bike.bikeBody.Velocity.Flat;
        var speed = velocity.Length();
        // Watched from before it can knock anybody down, since it gets up to that speed within a few metres.
        if (speed <= BikeCollisionPart.DangerousSpeed / 2)
            return;
        // It comes round toward the way that its rider holds it to. Read from how fast it turns now, the way of a bike
        // just put into a turn ran straight on, and those in the turn stayed where they were or stepped into it.
        var (at, heading) = (bike.Position.Flat, velocity / speed);
        for (var step = 0; step <= BikeWaySteps; step++)
        {
            bikeWay[step] = (at, heading);
            at += heading * speed * BikeWatchedFor / BikeWaySteps;
            heading = bike.HeadingAfter(heading, BikeWatchedFor / BikeWaySteps);
        }
        var reach = speed * BikeWatchedFor + BikeLane;
        foreach (var civilian in civilianArray)
            if (civilian != null && civilian.Object.IsActive && IsComingAt(civilian.Position, reach, out var way))
                civilian.StepAsideFrom(way.Nearest, way.Heading);
        foreach (var walker in LocalCrowd.Current.othersOnFoot)
            if (IsComingAt(walker.Position, reach, out var way))
                walker.StepAsideFrom(way.Nearest, way.Heading);
        // A knot of them round a coffee machine on a square stood in the bike's way and was knocked down together.
        foreach (var gathering in LocalCrowd.Current.standingCrowds)
        foreach (var person in gathering.spawnedCivs)
            if (person != null && person.IsActive && IsComingAt(person.Position, reach, out var way))
                person.Get<AgentPathing>()?.StepAsideFrom(way.Nearest, way.Heading);
    }

    bool IsComingAt(Vector3 position, float reach, out (Vector3 Nearest, Vector3 Heading) way)
    {
        var here = position.Flat;
        way = default;
        return Vector3.DistanceSquared(here, bikeWay[0].At) <= reach * reach
            && IsInTheBikesWay(here, out way.Nearest, out way.Heading);
    }

    /// <summary>Whether a point lies near the way ahead, and which of its points is nearest. One behind the bike is safe.</summary>
    bool IsInTheBikesWay(Vector3 point, out Vector3 nearest, out Vector3 heading)
    {
        var (closest, leg) = (float.MaxValue, 0);
        nearest = point;
        for (var step = 0; step < BikeWaySteps; step++)
        {
            var from = bikeWay[step].At;
            var along = bikeWay[step + 1].At - from;
            var on = from + along * Scalar.Clamp01(Vector3.Dot(point - from, along) / along.LengthSquared());
            if (Vector3.DistanceSquared(point, on) < closest)
                (closest, nearest, leg) = (Vector3.DistanceSquared(point, on), on, step);
        }
        heading = bikeWay[leg].Heading;
        return !nearest.IsNear(bikeWay[0].At) && closest < BikeLane * BikeLane;
    }
}
