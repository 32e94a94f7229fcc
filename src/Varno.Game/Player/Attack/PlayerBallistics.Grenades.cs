/*
 * Aims and throws the player's grenades and warns those near the landing point. While the throw is
 * held, WorkGrenade has AimThrow work out a flight time and from it a velocity, kept in
 * throwVelocity. On release grenadeThrown sends that velocity out and ends the aim.
 * GrenadeLeftHand later traces the flight to where it lands and tells the witnesses around that
 * point.
 */
using Varno.Game.Platform.Helpers;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Attack;

public sealed partial class PlayerBallistics
{
    /// <summary>Seconds of holding over which the arc rises; it then sinks again, and so on.</summary>
    const float ArcSwing = 0.5f;
    const float FlightPerHeldSecond = 10;
    const float FixedArcFlight = 3; // seconds
    const float ThreatRadius = 10;

    public LineRenderer grenadeTrajectory = null!;
    public SceneObject throwingNub = null!;
    public Sound throwSound = null!;

    bool isThrowingGrenade;
    float timeRef;
    /// <summary>
    /// The last velocity aimed. The release uses it even if nothing was aimed in that frame.
    /// </summary>
    Vector3 throwVelocity;

    static bool UsesFixedArc =>
        Controls.fastAimGrenadeOn && Controls.fastAimFixedArcOn && !Controls.aimToggle && !Controls.UsesMouse;

    public void grenadeThrown(Vector3 position, Vector3 direction)
    {
        sync.SetGrenadeThrown(position, direction, Rotation, sync.NetId, inventory.selectedGrenade.id);
        animController.setThrowing();
        animController.setThrowAiming(false);
        grenadeTrajectory.PointCount = 0;
        isThrowingGrenade = false;
    }

    /// <summary>Runs on every copy of the thrower as the grenade leaves the hand.</summary>
    public void GrenadeLeftHand(SceneObject grenade, Vector3 velocity)
    {
        inventory.audioSource.PlayOnce(throwSound);
        if (LandingPoint(grenade.Position, velocity) is { } landing)
            createGrenadeThreat(grenade, landing);
    }

    public static void createGrenadeThreat(SceneObject grenade, Vector3 landingPosition)
    {
        foreach (var collider in Overlap.Sphere(landingPosition, ThreatRadius))
            collider.Get<IGrenadeWitness>()?.SeeGrenade(grenade, landingPosition);
    }

    /// <summary>Where a throw first meets the world; none if it goes over the edge.</summary>
    static Vector3? LandingPoint(Vector3 position, Vector3 velocity)
    {
        const float Step = 0.1f; // seconds
        const float LongestFlight = 8;
        for (float time = 0; time < LongestFlight; time += Step)
        {
            // The mean of the old and new velocity gives the exact path under steady gravity: from
            // rest, with gravity at 10, next is 1 m/s down and end lies 0.05 m lower after 0.1
            // seconds.
            var next = velocity + Vector3.Down * (StaticMethods.Gravity * Step);
            var end = position + (velocity + next) * (Step / 2);
            // The casts overlap, or one could end on the very surface and the next start inside it.
            if (Cast.Line(position, end + next * (Step / 2), out var hit, WeaponLayers.Walls, triggers: false))
                return hit.Point;
            (position, velocity) = (end, next);
        }
        // Also the answer when nothing is met within LongestFlight; GrenadeLeftHand then warns no
        // one.
        return null;
    }

    void WorkGrenade()
    {
        bool begins =
            Controls.begunThrowingGrenade() && !IsPadOnBike && (!Sights.IsFastAiming || Controls.fastAimGrenadeOn);
        // A throw that a menu or a fall interrupted is still paid for.
        if (begins && (isThrowingGrenade || inventory.useAmmoForWeaponType(WeaponType.grenade)))
        {
            timeRef = Clock.RealTime;
            isThrowingGrenade = true;
            animController.setThrowAiming(true);
        }
        if (!isThrowingGrenade)
            return;
        if (Controls.isThrowingGrenade())
            AimThrow(drawArc: !begins);
        if (Controls.endedThrowingGrenade())
            grenadeThrown(throwingNub.Position, throwVelocity);
    }

    void AimThrow(bool drawArc)
    {
        Sights.HideLaser();
        var target = playerRot.getTargetBasePosition();
        float flight = FixedArcFlight;
        // The fixed arc ignores the time held. In fast aim it keeps the target from playerRot,
        // otherwise it goes faataDistance straight ahead.
        if (!UsesFixedArc)
        {
            // The value swings from 0 up to 0.5 and back: 0.7 seconds of holding give 0.3, so an
            // angle of 42 and a flight of 3 seconds. The frame's own length is the least, so that
            // the flight does not fall to zero as the hold begins.
            float held = MathF.Max(Scalar.PingPong(Clock.RealTime - timeRef, ArcSwing), Clock.RealDelta);
            // Only the animator gets this angle; the throw itself is shaped by the flight time.
            float throwAngle = 15 + held * 90;
            animController.setVerticalRotationAngleFloat(105 - throwAngle);
            flight = held * FlightPerHeldSecond;
        }
        else if (!Sights.IsFastAiming)
            target = Position + Object.Forward * Controls.faataDistance;
        throwVelocity = StaticMethods.calculateBestThrowSpeed(throwingNub.Position, target, flight);
        if (drawArc)
            StaticMethods.DrawTrajectoryWithLineRenderer(
                grenadeTrajectory,
                throwingNub.Position,
                throwVelocity,
                flight
            );
    }
}
