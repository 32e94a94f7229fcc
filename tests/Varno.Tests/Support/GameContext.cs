using System.Reflection;
using System.Runtime.Loader;

namespace Varno.Tests.Support;

/// <summary>A second copy of the game's assemblies, and so of all their static fields.</summary>
sealed class GameContext() : AssemblyLoadContext("Varno machine")
{
    public static bool Copies(Assembly assembly) => Copies(assembly.GetName());

    protected override Assembly? Load(AssemblyName name) =>
        Copies(name) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;

    static bool Copies(AssemblyName name) => name.Name!.StartsWith("Varno.", StringComparison.Ordinal);
}
