namespace Varno.Engine.Maths;

/// <summary>The world's one source of chance, so that a seed and an input script reproduce a run.</summary>
public static class Rng
{
    static Dice dice => RunningWorld.Current.dice;

    public static void Seed(int seed) => RunningWorld.Current.dice = new(seed);

    /// <summary>In [0, 1).</summary>
    public static float Value() => dice.Value();

    public static float Range(float min, float max) => dice.Range(min, max);

    /// <summary>Excludes the top; an empty range gives its bottom.</summary>
    public static int Range(int min, int max) => dice.Range(min, max);

    public static bool Chance(float probability) => dice.Chance(probability);

    public static T Pick<T>(IReadOnlyList<T> items) => dice.Pick(items);

    public static void Shuffle<T>(IList<T> items) => dice.Shuffle(items);

    public static Vector2 InsideUnitCircle() => dice.InsideUnitCircle();

    public static Vector3 OnUnitSphere() => dice.OnUnitSphere();

    public static Vector3 InsideUnitSphere() => dice.InsideUnitSphere();

    public static Quaternion Rotation() => dice.Rotation();
}
