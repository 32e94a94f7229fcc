using Varno.Game.Platform.Helpers;

namespace Varno.Game.Weapons.Charging;

// Angles are degrees.
public sealed partial class PowerUpWeapon
{
    const float defaultArc = 45;
    const float deltaArcPerFrame = 0.5f;
    const float maxArcOffset = 40;
    const float SteepestShot = 85;
    const float TargetMargin = 0.2f; // metres

    /// <summary>How much flatter than the default the arc has become.</summary>
    float currentArcOffset;

    /// <summary>From straight up, as the player's animator takes it.</summary>
    public float getArcAngleForAnim() => isArcFirstWeapon ? 90 - defaultArc + currentArcOffset : 90;

    (Vector3 Direction, float Force) Lob(float charge)
    {
        float elevation = 90 - Vector3.Angle(Vector3.Up, aim);
        var lobbed = Raised(Scalar.Clamp(SteepestShot - elevation, 0, defaultArc));
        if (StaticMethods.calculateIfTrajectoryWillHitTarget(Muzzle, aimingTarget, lobbed * charge, 1, TargetMargin))
        {
            float flatter = MathF.Min(currentArcOffset + deltaArcPerFrame, maxArcOffset);
            if (ForceToReach(elevation, flatter) <= maxForce)
                return Flatten(elevation, flatter);
            charge = currentForce;
        }
        return currentArcOffset > 0 ? Flatten(elevation, currentArcOffset - deltaArcPerFrame) : (lobbed, charge);
    }

    (Vector3 Direction, float Force) Flatten(float elevation, float offset)
    {
        currentArcOffset = offset;
        float force = ForceToReach(elevation, offset);
        // Not a number, when the target is out of reach at this angle, fails the comparison too.
        return (Raised(defaultArc - offset), force is >= 0 && force <= maxForce ? force : maxForce);
    }

    float ForceToReach(float elevation, float offset) =>
        StaticMethods.calculateMagnitudeOfLaunchVector(Muzzle, aimingTarget, elevation + defaultArc - offset);

    Vector3 Raised(float degrees) => Vector3.RotateTowards(aim, Vector3.Up, degrees);
}
