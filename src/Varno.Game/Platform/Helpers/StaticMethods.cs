namespace Varno.Game.Platform.Helpers;

/// <summary>Maths and timing that gameplay of every kind shares. Angles are degrees.</summary>
public static partial class StaticMethods
{
    /// <summary>Scales a force or speed that was tuned for 60 physics steps a second.</summary>
    public static float getFixedRateModifier() => 1f / 60 / Clock.FixedDelta;

    /// <summary>The step that drains and charges given per step were tuned for, in seconds.</summary>
    public const float UsualStep = 0.02f;

    /// <summary>
    /// Our step's share of an amount given per usual step, so that a drain or a charge takes as long in seconds as it
    /// was tuned to.
    /// </summary>
    public static float PerStep(float amountPerUsualStep) => amountPerUsualStep * Clock.FixedDelta / UsualStep;

    public static float LimitToRange(float value, float inclusiveMinimum, float inclusiveMaximum) =>
        value < inclusiveMinimum ? inclusiveMinimum : MathF.Min(value, inclusiveMaximum);

    public static void Shuffle<T>(IList<T> list) => Rng.Shuffle(list);

    /// <summary>Finds when a curve reaches a value, by halving the step <paramref name="accuracy"/> times.</summary>
    public static float GetCurveTimeForValue(Curve curveToCheck, float value, int accuracy)
    {
        float time = curveToCheck.Keys[0].Time;
        float step = curveToCheck.EndTime - time;
        for (int i = 0; i < accuracy; i++)
        {
            if (MathF.Abs(value - curveToCheck.Evaluate(time + step)) < MathF.Abs(value - curveToCheck.Evaluate(time)))
                time += step;
            step = MathF.Abs(step / 2) * Scalar.Sign(value - curveToCheck.Evaluate(time));
        }
        return time;
    }

    public static Quaternion getRandomInsideCone(float conicAngle, Vector3 forwardVec) =>
        Deflection(Rng.Range(0, conicAngle), Rng.Range(0f, 360f), forwardVec);

    public static Quaternion getRandomInsideFlatTriangle(float conicAngle, Vector3 forwardVec) =>
        Deflection(Rng.Range(0, conicAngle), Rng.Chance(0.5f) ? 180 : 0, forwardVec);

    /// <summary>Fans the shots from -maxAngle to maxAngle; a single one goes straight.</summary>
    public static Quaternion getEvenSpreadForBoundsAndNumberOfShots(float maxAngle, int numberOfShots, int shotIndex) =>
        Quaternion.Around(
            Vector3.Up,
            numberOfShots > 1 ? 2 * maxAngle / (numberOfShots - 1) * shotIndex - maxAngle : 0
        );

    static Quaternion Deflection(float angle, float roll, Vector3 forward) =>
        Quaternion.Around(forward, roll) * Quaternion.Around(Vector3.Up, angle);
}
