using System.Reflection;
using System.Text.Json.Serialization;

namespace Varno.Engine.Storage;

/// <summary>The values a saved number may take; one outside them is as unusable as one that is not finite.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WithinAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;

    public bool Holds(double value) => value >= Min && value <= Max;
}

/// <summary>
/// Puts back what a file read into a record cannot hold: a number that is not finite or outside its <see cref="WithinAttribute"/>,
/// an undefined enum value and a missing record take the value that a new record has; a missing entry of a list or a
/// table, and a number of a list that is not finite, are dropped.
/// </summary>
public static class SavedValues
{
    const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>Mends the record and everything it holds, and returns where it had to.</summary>
    public static List<string> Mend(object record, string name)
    {
        List<string> mended = [];
        Walk(record, name, mended, new(ReferenceEqualityComparer.Instance));
        return mended;
    }

    static void Walk(object record, string path, List<string> mended, HashSet<object> seen)
    {
        if (!seen.Add(record))
            return;
        object? fresh = null;
        foreach (var field in record.GetType().GetFields(Members))
        {
            if (!IsSaved(field))
                continue;
            string place = $"{path}.{field.Name}";
            if (!IsUsable(field, field.GetValue(record)))
            {
                fresh ??= New(record.GetType());
                field.SetValue(record, fresh is null ? New(field.FieldType) : field.GetValue(fresh));
                mended.Add(place);
            }
            if (field.GetValue(record) is { } value)
                field.SetValue(record, Contents(value, place, mended, seen));
        }
        foreach (var table in record.GetType().GetProperties(Members))
        {
            if (table.PropertyType.IsAssignableTo(typeof(IDictionary)) && table.GetValue(record) is { } value)
                Contents(value, $"{path}.{table.Name}", mended, seen);
        }
    }

    // Public fields are the file; a private one is a table kept beside the file's two arrays.
    static bool IsSaved(FieldInfo field) =>
        !field.IsInitOnly
        && !field.IsLiteral
        && !field.IsDefined(typeof(JsonIgnoreAttribute))
        && (field.IsPublic || field.FieldType.IsAssignableTo(typeof(IDictionary)))
        && !field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute));

    static bool IsUsable(FieldInfo field, object? value)
    {
        var range = field.GetCustomAttribute<WithinAttribute>();
        return value switch
        {
            null => !field.FieldType.IsClass || NewValueOf(field) is null,
            Enum choice => choice.GetType().IsDefined(typeof(FlagsAttribute))
                || Enum.IsDefined(choice.GetType(), choice),
            Vector3 point => IsUsable(point.X, range) && IsUsable(point.Y, range) && IsUsable(point.Z, range),
            float or double or int or uint or long or short or byte => IsUsable(Convert.ToDouble(value), range),
            _ => true,
        };
    }

    static bool IsUsable(double number, WithinAttribute? range) =>
        double.IsFinite(number) && (range is null || range.Holds(number));

    static bool IsUsable(object? element) =>
        element switch
        {
            null => false,
            float number => float.IsFinite(number),
            double number => double.IsFinite(number),
            Vector3 point => float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z),
            _ => true,
        };

    static object? NewValueOf(FieldInfo field) => New(field.DeclaringType!) is { } fresh ? field.GetValue(fresh) : null;

    // What a constructor without arguments makes, or null where there is none.
    static object? New(Type type) =>
        type.IsValueType || type.GetConstructor(Members, Type.EmptyTypes) is not null
            ? Activator.CreateInstance(type, nonPublic: true)
            : null;

    static object Contents(object value, string path, List<string> mended, HashSet<object> seen)
    {
        switch (value)
        {
            case string:
                return value;
            case Array array:
                return Usable(array, path, mended, seen);
            case IDictionary table:
                DropUnusable(table, path, mended, seen);
                return value;
            case IList list:
                DropUnusable(list, path, mended, seen);
                return value;
        }
        if (value.GetType().IsClass)
            Walk(value, path, mended, seen);
        return value;
    }

    // An array that needed no mending stays the same object, which others may hold.
    static Array Usable(Array array, string path, List<string> mended, HashSet<object> seen)
    {
        var kept = array.Cast<object?>().Where(IsUsable).ToList();
        var result =
            kept.Count == array.Length ? array : Array.CreateInstance(array.GetType().GetElementType()!, kept.Count);
        if (result != array)
            mended.Add(path);
        for (int i = 0; i < kept.Count; i++)
            result.SetValue(Contents(kept[i]!, $"{path}[{i}]", mended, seen), i);
        return result;
    }

    static void DropUnusable(IList list, string path, List<string> mended, HashSet<object> seen)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!IsUsable(list[i]))
            {
                list.RemoveAt(i);
                mended.Add($"{path}[{i}]");
            }
            else
                list[i] = Contents(list[i]!, $"{path}[{i}]", mended, seen);
        }
    }

    static void DropUnusable(IDictionary table, string path, List<string> mended, HashSet<object> seen)
    {
        foreach (var key in table.Keys.Cast<object>().ToList())
        {
            if (!IsUsable(table[key]))
            {
                table.Remove(key);
                mended.Add($"{path}[{key}]");
            }
            else
                table[key] = Contents(table[key]!, $"{path}[{key}]", mended, seen);
        }
    }
}
