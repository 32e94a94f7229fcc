/*
 * Turns one 64-bit state into numbers, picks, shuffles and directions. Rolls draw through Next,
 * which advances the state, so a result depends on the seed and on how many draws came before.
 * Adding a roll shifts those that follow; an empty integer range takes no draw.
 */
namespace Varno.Engine.Maths;

/// <summary>A random sequence that is the same on every machine. Content rolls its own; rules use <see cref="Rng"/>.</summary>
public sealed class Dice(int seed)
{
    ulong state = (ulong)seed;

    /// <summary>In [0, 1).</summary>
    public float Value() => (Next() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Excludes the top; an empty range gives its bottom.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public bool Chance(float probability) => Value() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    /// <summary>
    /// The root spreads points evenly by area: half the radius holds a quarter of the disc, and the
    /// root is below 0.5 for a quarter of the values.
    /// </summary>
    public Vector2 InsideUnitCircle() => Vector3.FromYaw(Range(0f, 360f)).XZ * MathF.Sqrt(Value());

    public Vector3 OnUnitSphere()
    {
        // Bands of equal height on a sphere have equal area, so an even height spreads directions
        // evenly.
        var height = Range(-1f, 1f);
        return (Vector3.FromYaw(Range(0f, 360f)) * MathF.Sqrt(1 - height * height)).WithY(height);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value());

    public Quaternion Rotation() => Quaternion.Look(OnUnitSphere(), OnUnitSphere());

    // SplitMix64.
    ulong Next()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
