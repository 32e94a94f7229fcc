using Varno.Game.Crowd.Civilians;
using Varno.Game.Player.Bike;

namespace Varno.Dev.Playing.Bots;

// Riding among passers-by as a player after Ninja does: the bike knocks down whoever it meets at speed, and every one
// it fells brings the police nearer.
public sealed partial class Bot
{
    // Metres a second: a little under the speed above which the bike knocks down whoever it meets.
    const float CarefulRidingSpeed = BikeCollisionPart.DangerousSpeed - 0.5f;

    // Metres either side of the bike's way within which a passer-by stands in it, and metres ahead within which it
    // lets the bike roll for him, and as many more as the bike rides in so many seconds.
    const float PasserByAside = 1.5f;
    const float RollingReach = 3;
    const float RollingLookAhead = 0.8f;

    List<AgentPathing> passersBy = [];
    int passersByFoundAt = -FramesBetweenPlans;

    /// <summary>
    /// Whether, played for Ninja, the bike rides at somebody ahead fast enough to knock him down where he will be by the
    /// time it gets there: where he stands, or where he walks to. It lets go of the keys and the bike rolls on slower,
    /// straight on, where keys pulled back against the ride, eight ways as they are, turned it aside as they braked. On
    /// Bouquet the bot rode down four in the market square, and a response team was on it before the cathedral. One in
    /// its way now who is on his way out of it, as the crowd steps off the bike's way, is not rolled for: on the
    /// delivery, rolling straight on for each of them carried the bike past its turns into the stalls by the flower
    /// market and the rock by the tea garden's drop, and in a long game it ran out of time on seven tries of seven.
    /// </summary>
    bool RollsForAPasserBy()
    {
        if (!KillsUnseen || BikeMovement.Ridden.OrNull() is not { } bike)
            return false;
        var velocity = bike.bikeBody.Velocity.Flat;
        var speed = velocity.Length();
        if (speed <= CarefulRidingSpeed)
            return false;
        if (HasPassed(passersByFoundAt, FramesBetweenPlans))
            (passersBy, passersByFoundAt) = (Stage.FindAll<AgentPathing>(), Clock.Frame);
        var (ahead, reach) = (velocity / speed, RollingReach + speed * RollingLookAhead);
        foreach (var passer in passersBy)
        {
            if (passer == null || !passer.IsRunning || passer.IsDown)
                continue;
            var offset = (passer.Position - Player.Position).Flat;
            var along = Vector3.Dot(offset, ahead);
            if (along <= 0 || along > reach)
                continue;
            var then = offset + (passer.Get<NavAgent>()?.Velocity.Flat ?? Vector3.Zero) * (along / speed);
            if ((then - ahead * Vector3.Dot(then, ahead)).Length() < PasserByAside)
                return true;
        }
        return false;
    }
}
