using Varno.Game.Platform.Helpers;

namespace Varno.Game.AI.Enforcers;

// Lobbing grenades from cover.
public partial class AgentEnforcerBallistics
{
    const float ShortestThrow = 10;
    const float FlightTime = 3;
    const int ReturnedGrenades = 2;

    /// <summary>The odds are 1 in one less than this.</summary>
    public int oneInWhatChanceToThrowGrenade = 3;
    public float grenadeErrorDistanceMax; // metres
    public float grenadeTimingErrorMax; // seconds
    public bool hasGrenades;
    public int grenadeAmmo;

    protected virtual float ThrowWindUp => 0.2f; // seconds

    /// <summary>One who has had to dodge a grenade answers in kind, and is keener from then on.</summary>
    public virtual void considerGrenadeThrow(bool forceThrowAndIncreaseNextOddsOfThrowing)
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

    public virtual IEnumerator performGrenadeThrow()
    {
        anim.setThrowAiming(true);
        yield return Wait.Seconds(ThrowWindUp);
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

    /// <summary>Its last word on a throw. A plain enforcer never risks one.</summary>
    protected virtual bool IsSafeToBomb() => false;
}
