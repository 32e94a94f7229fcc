using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Varno.Tests.Support;

/// <summary>
/// Carries values into another load context, where the game's types are different types of the same names. Plain data
/// and lambdas are copied field by field; whatever lives in a world or a test stays where it is.
/// </summary>
sealed class Courier(AssemblyLoadContext destination)
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The captured variables that could not come along, and are null on the other side.</summary>
    public List<string> LeftBehind { get; } = [];

    public object? Carry(object? value)
    {
        if (value == null)
            return null;
        if (copies.TryGetValue(value, out var known))
            return known;
        if (StaysBehind(value))
            throw new InvalidOperationException(
                $"A {value.GetType().Name} cannot leave its machine: pass its id or the values you need."
            );

        var type = Twin(value.GetType());
        return value switch
        {
            Delegate lambda => Delegate.CreateDelegate(type, Carry(lambda.Target), Twin(lambda.Method)),
            Type named => Twin(named),
            _ when type == value.GetType() => value,
            Enum => Enum.ToObject(type, Convert.ToInt64(value)),
            Array array => CarryArray(array, type),
            _ => CarryFields(value, type),
        };
    }

    static bool HoldsCapturedVariables(Type type) => type.Name.StartsWith("<>c") || type.Name.EndsWith("Tests");

    // By name, because the value may be from either side.
    static bool StaysBehind(object value)
    {
        for (var type = value.GetType(); type != null; type = type.BaseType)
            if (
                type.Name
                is nameof(EngineObject)
                    or nameof(Asset)
                    or nameof(NetConnection)
                    or nameof(Playtest)
                    or nameof(Machine)
            )
                return true;
        return false;
    }

    static IEnumerable<FieldInfo> Fields(Type? type) =>
        type == null
            ? []
            : type.GetFields(Declared).OrderBy(field => field.MetadataToken).Concat(Fields(type.BaseType));

    Array CarryArray(Array array, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        copies[array] = copy;
        for (var i = 0; i < array.Length; i++)
            copy.SetValue(Carry(array.GetValue(i)), i);
        return copy;
    }

    object CarryFields(object value, Type type)
    {
        var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (from, to) in Fields(value.GetType()).Zip(Fields(type)))
        {
            try
            {
                to.SetValue(copy, Carry(from.GetValue(value)));
            }
            catch (InvalidOperationException) when (HoldsCapturedVariables(type))
            {
                // All the lambdas of a method share one closure, so it also holds what only the others use.
                LeftBehind.Add(from.Name);
            }
        }
        return copy;
    }

    Type Twin(Type type) =>
        type.IsSZArray ? Twin(type.GetElementType()!).MakeArrayType()
        : type.IsConstructedGenericType
            ? Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)])
        : GameContext.Copies(type.Assembly)
            ? destination.LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken)
        : type;

    MethodInfo Twin(MethodInfo method)
    {
        var twin = Twin(method.DeclaringType!)
            .GetMethods(Declared | BindingFlags.Static)
            .Single(candidate => candidate.MetadataToken == method.MetadataToken);
        return method.IsGenericMethod ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Twin)]) : twin;
    }
}
