/*
 * Lists an assembly's static methods that carry at least one attribute, whatever it is. The
 * reflection search is cached by assembly, and both public methods draw on that list, so callers
 * pick out the attribute they want, as Catalogue.AddAll does.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Varno.Engine.Storage;

/// <summary>Finds the static methods that carry an attribute, in the same order on every machine.</summary>
public static class MarkedMethods
{
    const BindingFlags AnyStatic =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Assembly, MethodInfo[]> found = new();

    public static IReadOnlyList<MethodInfo> In(Assembly assembly) => found.GetOrAdd(assembly, Search);

    /// <summary>
    /// A method marked twice with T comes out twice, once with each mark.
    /// </summary>
    public static IEnumerable<(MethodInfo Method, T Mark)> With<T>(Assembly assembly)
        where T : Attribute =>
        In(assembly).SelectMany(method => method.GetCustomAttributes<T>().Select(mark => (method, mark)));

    /// <summary>
    /// Ordinal type names, then metadata tokens, fix the order, whatever the machine's culture.
    /// </summary>
    static MethodInfo[] Search(Assembly assembly) =>
        [
            .. assembly
                .GetTypes()
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .SelectMany(type => type.GetMethods(AnyStatic).OrderBy(method => method.MetadataToken))
                .Where(method => method.CustomAttributes.Any()),
        ];
}
