using System.Reflection;
using System.Runtime.CompilerServices;

namespace Varno.Dev.Playing;

/// <summary>
/// Puts the game's static fields back as a new process would have them. A mutable field gets its first value again; a
/// list, set, dictionary or array gets its first contents. Anything else behind a readonly field must be immutable.
/// </summary>
static class StaticState
{
    const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly MethodInfo shallowCopy = typeof(object).GetMethod(
        nameof(MemberwiseClone),
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    static List<Action>? resets;

    /// <summary>The first call, which must come before any game has run, only takes note of the first values.</summary>
    public static void Reset()
    {
        if (resets == null)
            resets = [.. StatefulTypes().SelectMany(type => type.GetFields(OwnStatics)).SelectMany(Remember)];
        else
            resets.ForEach(reset => reset());
    }

    // A generic type's statics are one set for each type it is used with, which no one can list, so such state is held
    // by the world (WorldSystem<T>) instead.
    static IEnumerable<Type> StatefulTypes()
    {
        var types = typeof(Layers).Assembly.GetTypes().Where(type => !type.Name.StartsWith('<')).ToList();
        var generic = types.FirstOrDefault(type =>
            type.ContainsGenericParameters && type.GetFields(OwnStatics).Any(field => !field.IsLiteral)
        );
        if (generic != null)
            throw new InvalidOperationException($"{generic} keeps static state, which cannot be put back.");
        return types.Where(type => !type.ContainsGenericParameters);
    }

    static IEnumerable<Action> Remember(FieldInfo field)
    {
        if (field.IsLiteral)
            yield break;
        RuntimeHelpers.RunClassConstructor(field.DeclaringType!.TypeHandle);
        var first = field.GetValue(null);
        if (Refill(first) is { } refill)
        {
            yield return refill;
        }
        else if (!field.IsInitOnly && IsGameRecord(first))
        {
            var pristine = shallowCopy.Invoke(first, null);
            yield return () => field.SetValue(null, shallowCopy.Invoke(pristine, null));
            yield break;
        }
        if (!field.IsInitOnly)
            yield return () => field.SetValue(null, first);
    }

    static bool IsGameRecord(object? value) =>
        value?.GetType() is { IsClass: true } type && value is not Delegate && type.Assembly == typeof(Layers).Assembly;

    static Action? Refill(object? value)
    {
        if (value is Array array)
        {
            var contents = (Array)array.Clone();
            return () => Array.Copy(contents, array, array.Length);
        }
        if (value is not IEnumerable collection || value.GetType().Namespace != typeof(List<>).Namespace)
            return null;

        var items = collection.Cast<object>().ToArray();
        var clear = value.GetType().GetMethod("Clear");
        var add = value.GetType().GetInterface(typeof(ICollection<>).Name)?.GetMethod("Add");
        return () =>
        {
            clear?.Invoke(value, null);
            foreach (var item in items)
                add?.Invoke(value, [item]);
        };
    }
}
