using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.Platform.Helpers;

namespace Varno.Game.Rivals.BodyGuards;

// Lobbing grenades from cover.
public partial class BodyGuardBallistics
{
    const float ShortestThrow = 10;
    const float BlastClearance = 7;
    const float WindUp = 0.2f; // seconds
    const float FlightTime = 3;
    const int ReturnedGrenades = 2;

    // The odds are 1 in one less than these.
    public int oneInWhatChanceHasGrenades = 5;
    public int oneInWhatChanceToThrowGrenade = 3;

    public int minGrenadeAmmo = 1;
    public int maxGrenadeAmmo = 2; // exclusive
    public float grenadeErrorDistanceMax; // metres
    public float grenadeTimingErrorMax; // seconds
    public bool hasGrenades;
    public int grenadeAmmo;

    public override void ballisticsStart()
    {
        base.ballisticsStart();
        hasGrenades = Rng.Range(1, oneInWhatChanceHasGrenades) == 1;
        if (hasGrenades)
            grenadeAmmo = Rng.Range(minGrenadeAmmo, maxGrenadeAmmo);
    }

    /// <summary>One who has had to dodge a grenade answers in kind, and is keener from then on.</summary>
    public override void considerGrenadeThrow(bool forceThrowAndIncreaseNextOddsOfThrowing)
    {
        bool force = forceThrowAndIncreaseNextOddsOfThrowing;
        if (force)
        {
            hasGrenades = true;
            grenadeAmmo += ReturnedGrenades;
            oneInWhatChanceToThrowGrenade = Math.Max(1, oneInWhatChanceToThrowGrenade / 2);
        }
        float range = Vector3.Distance(Position, lastSeenPosition);
        if (!sync.isLocalBool || !hasGrenades || lastSeenPosition.IsNearZero || range <= ShortestThrow)
            return;
        if (
            (force || range < maximumEngagementRange)
            && IsSafeToBomb()
            && (force || Rng.Range(1, oneInWhatChanceToThrowGrenade) == 1)
        )
            Run(performGrenadeThrow());
    }

    bool IsSafeToBomb()
    {
        var huntedAgent = target.OrNull()?.Get<AgentEnforcerBallistics>();
        foreach (var collider in Overlap.Sphere(lastSeenPosition, BlastClearance, enforcerFiringLayerMask))
        {
            if (huntedAgent != null && collider.HasTag(Tag.AIEnforcer))
                return huntedAgent.faction.faction != faction.faction;
            if (!collider.HasTag(Tag.Player) && !collider.HasTag(Tag.WorldCollider))
                return false;
        }
        return true;
    }

    IEnumerator performGrenadeThrow()
    {
        anim.setThrowAiming(true);
        yield return Wait.Seconds(WindUp);
        anim.setThrowAiming(false);
        if (pathing.IsDown)
            yield break;
        var aim = lastSeenPosition + Rng.InsideUnitSphere() * grenadeErrorDistanceMax;
        float flight = FlightTime + Rng.Range(-grenadeTimingErrorMax, grenadeTimingErrorMax);
        var from = throwingNub.Position;
        sync.SetGrenadeThrown(from, StaticMethods.calculateBestThrowSpeed(from, aim, flight), Rotation, sync.NetId, 0);
        anim.setThrowing();
        hasGrenades = --grenadeAmmo > 0;
    }
}
