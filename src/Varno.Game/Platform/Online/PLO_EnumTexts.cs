/*
 * Maps the integer values of one enumeration to texts and remembers which enumeration they came
 * from. Both setters end in SetFromKeyPairArrays, which replaces the whole registry, so only the
 * last enumeration set is known.
 */
namespace Varno.Game.Platform.Online;

/// <summary>The texts of one enumeration's values, keyed by each value as a 32-bit integer.</summary>
public sealed class PLO_EnumTexts
{
    Type? m_tidEnumUsedToSetKeyPairs;
    Dictionary<int, string>? m_dicIntToString;

    public bool HasRegistry => m_dicIntToString != null;

    public bool IsRegisteredEnum<TEnum>() => m_tidEnumUsedToSetKeyPairs == typeof(TEnum);

    /// <summary>Each value named as it is declared.</summary>
    public void SetFromEnum<TEnum>(TEnum[] values)
        where TEnum : struct, Enum => SetFromKeyPairArrays(values, [.. values.Select(value => value.ToString())]);

    public void SetFromKeyPairArrays<TEnum>(TEnum[] keys, string[] texts)
        where TEnum : struct, Enum
    {
        if (keys.Length != texts.Length)
            throw new ArgumentException($"{keys.Length} keys were given {texts.Length} texts.");
        // Filled apart from the fields, so a duplicate key that throws leaves the earlier registry
        // in force.
        var registry = new Dictionary<int, string>(keys.Length);
        for (int i = 0; i < keys.Length; i++)
            if (!registry.TryAdd(AsInt(keys[i]), texts[i]))
                throw new ArgumentException($"{keys[i]} shares its value with another key of {typeof(TEnum).Name}.");
        (m_tidEnumUsedToSetKeyPairs, m_dicIntToString) = (typeof(TEnum), registry);
    }

    /// <summary>
    /// Null both before anything is registered and for a value without a text.
    /// </summary>
    public string? TextOf(int value) => m_dicIntToString?.GetValueOrDefault(value);

    /// <summary>
    /// A value outside the 32-bit range throws an OverflowException instead of wrapping round.
    /// </summary>
    public static int AsInt<TEnum>(TEnum value)
        where TEnum : struct, Enum => Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
}
