namespace Varno.Game.Platform.Helpers;

public static partial class StaticMethods
{
    public const float Gravity = 9.81f;
    const float TrajectoryWidth = 0.4f;
    const float NegligibleSpeedSquared = 0.001f;

    /// <summary>Where to aim to meet a moving target; where it is now if the shot cannot catch it.</summary>
    public static Vector3 FirstOrderIntercept(
        Vector3 shooterPosition,
        Vector3 shooterVelocity,
        float shotSpeed,
        Vector3 targetPosition,
        Vector3 targetVelocity
    )
    {
        var velocity = targetVelocity - shooterVelocity;
        return targetPosition
            + velocity * FirstOrderInterceptTime(shotSpeed, targetPosition - shooterPosition, velocity);
    }

    /// <summary>Seconds until a shot meets the target; 0 if it never does, or the target stands still.</summary>
    public static float FirstOrderInterceptTime(
        float shotSpeed,
        Vector3 targetRelativePosition,
        Vector3 targetRelativeVelocity
    )
    {
        float speedSquared = targetRelativeVelocity.LengthSquared();
        if (speedSquared < NegligibleSpeedSquared)
            return 0;
        float a = speedSquared - shotSpeed * shotSpeed;
        float b = 2 * Vector3.Dot(targetRelativeVelocity, targetRelativePosition);
        float c = targetRelativePosition.LengthSquared();
        if (MathF.Abs(a) < NegligibleSpeedSquared)
            return b < 0 ? -c / b : 0;
        float discriminant = b * b - 4 * a * c;
        if (discriminant < 0)
            return 0;
        float first = (-b + MathF.Sqrt(discriminant)) / (2 * a);
        float second = (-b - MathF.Sqrt(discriminant)) / (2 * a);
        return first > 0 && second > 0 ? MathF.Min(first, second) : MathF.Max(0, MathF.Max(first, second));
    }

    /// <summary>The velocity that reaches the target after exactly that many seconds of free flight.</summary>
    public static Vector3 calculateBestThrowSpeed(Vector3 origin, Vector3 target, float timeToTarget) =>
        (target - origin) / timeToTarget + Vector3.Up * (Gravity * timeToTarget / 2);

    /// <summary>The force that, in one physics step, launches a mass of 1 onto the target. NaN if the angle is too low.</summary>
    public static float calculateMagnitudeOfLaunchVector(Vector3 origin, Vector3 target, float initialAngle)
    {
        float distance = (target - origin).Flat.Length();
        float drop = distance * MathF.Tan(initialAngle * Scalar.DegreesToRadians) + origin.Y - target.Y;
        return MathF.Sqrt(Gravity * distance * distance / (2 * drop)) / Scalar.Cos(initialAngle) / Clock.FixedDelta;
    }

    /// <summary>Whether a launch force carries far enough; overshooting counts as a hit.</summary>
    public static bool calculateIfTrajectoryWillHitTarget(
        Vector3 origin,
        Vector3 target,
        Vector3 startingTrajectory,
        float massOfProjectile,
        float allowedMarginOfError
    )
    {
        var velocity = startingTrajectory / massOfProjectile * Clock.FixedDelta;
        float time = (target - origin).Flat.Length() / velocity.Flat.Length();
        float height = origin.Y + velocity.Y * time - Gravity * time * time / 2;
        return target.Y - height <= allowedMarginOfError;
    }

    /// <summary>Draws the flight of a throw, a point for each physics step.</summary>
    public static void DrawTrajectoryWithLineRenderer(
        LineRenderer line,
        Vector3 startPos,
        Vector3 startVelocity,
        float arcTime
    )
    {
        line.PointCount = Math.Max(0, Scalar.RoundToInt(arcTime / Clock.FixedDelta));
        line.Width = TrajectoryWidth;
        var (position, velocity) = (startPos, startVelocity);
        for (int i = 0; i < line.PointCount; i++)
        {
            line.SetPoint(i, position);
            velocity.Y -= Gravity * Clock.FixedDelta;
            position += velocity * Clock.FixedDelta;
        }
    }
}
