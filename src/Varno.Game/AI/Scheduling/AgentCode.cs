using System.Reflection;
using System.Runtime.CompilerServices;

namespace Varno.Game.AI.Scheduling;

/// <summary>
/// Compiles the code of the agents, the crowd and the rivals while the first scene that has agents loads. The runtime
/// would otherwise compile each method the first time it runs, and in a fight that is a stutter at the first grenade,
/// the first look out of cover, the first officer to fall. Nothing of it is run.
/// </summary>
/// <remarks>The steps of a routine are still compiled when they first run: the runtime will not take them sooner.</remarks>
public static class AgentCode
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    static readonly string[] Namespaces = ["Varno.Game.AI", "Varno.Game.Crowd", "Varno.Game.Rivals"];

    // Compiled code outlives every world, so this is done once a process.
    static readonly Lazy<bool> compiledAhead = new(() =>
    {
        CompileAhead(typeof(AgentCode).Assembly.GetTypes().Where(type => IsAgents(type.Namespace)));
        return true;
    });

    /// <summary>When the first scheduler is made.</summary>
    public static void CompileAhead() => _ = compiledAhead.Value;

    /// <summary>Compiles what of these types can be compiled without knowing more: nothing of a generic type.</summary>
    public static void CompileAhead(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            if (type.IsGenericTypeDefinition)
                continue;
            foreach (var method in type.GetMethods(Declared))
                if (HasBody(method) && !method.ContainsGenericParameters)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            foreach (var constructor in type.GetConstructors(Declared))
                if (!constructor.IsStatic && HasBody(constructor))
                    RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
        }
    }

    // A delegate's methods, and those of the runtime or of native libraries, are not compiled from the game's code.
    static bool HasBody(MethodBase method) =>
        !method.IsAbstract
        && (method.MethodImplementationFlags & (MethodImplAttributes.Runtime | MethodImplAttributes.InternalCall)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;

    static bool IsAgents(string? space) =>
        space != null
        && Namespaces.Any(agents => space == agents || space.StartsWith(agents + '.', StringComparison.Ordinal));
}
