namespace Varno.Game.Platform.Saving;

/// <summary>Saves hold no tables: a table travels as an array of keys and an array of values.</summary>
public static class SavedTable
{
    public static (TKey[] Keys, TValue[] Values) Split<TKey, TValue>(Dictionary<TKey, TValue> table)
        where TKey : notnull => ([.. table.Keys], [.. table.Values]);

    /// <summary>Values beyond the last key are ignored.</summary>
    /// <exception cref="InvalidDataException">A key is repeated or has no value.</exception>
    public static Dictionary<TKey, TValue> Join<TKey, TValue>(TKey[]? keys, TValue[]? values)
        where TKey : notnull
    {
        Dictionary<TKey, TValue> table = [];
        for (int i = 0; i < keys?.Length; i++)
        {
            if (values is null || i >= values.Length || values[i] is null || !table.TryAdd(keys[i], values[i]))
                throw new InvalidDataException($"The key {keys[i]} is repeated or has no value.");
        }
        return table;
    }
}
