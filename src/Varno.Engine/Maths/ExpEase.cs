namespace Varno.Engine.Maths;

/// <summary>
/// Eases toward a target by keeping the share e^(delta × rate) of what is left in each call, which makes the approach
/// the same at any frame rate. The rate is negative for an approach: at -4 a second leaves about 2 % of the way.
/// </summary>
public static class ExpEase
{
    /// <summary>Rotations this close, by their dot product, count as one.</summary>
    const float SameRotation = 0.999999f;

    public static float Out(float current, float target, float rate) => target - (target - current) * Kept(rate);

    /// <summary>In degrees, the short way round.</summary>
    public static float OutAngle(float current, float target, float rate) =>
        target - Scalar.DeltaAngle(current, target) * Kept(rate);

    public static Quaternion Out(Quaternion current, Quaternion target, float rate) =>
        MathF.Abs(Quaternion.Dot(current, target)) > SameRotation
            ? target
            : Quaternion.Mix(target, current, Kept(rate));

    static float Kept(float rate) => MathF.Exp(Clock.Delta * rate);
}
