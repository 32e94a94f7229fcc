using System.Reflection;
using System.Runtime.CompilerServices;

namespace Varno.Game.AI.Scheduling;

/// <summary>
/// Compiles the code of the agents, the crowd and the rivals while the first scene that has agents loads. The runtime
/// would otherwise compile each method the first time it runs, and in a fight that is a stutter at the first grenade,
/// the first look out of cover, the first officer to fall. Nothing of it is run.
/// </summary>
static class AgentCode
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    static readonly string[] Namespaces = ["Varno.Game.AI", "Varno.Game.Crowd", "Varno.Game.Rivals"];

    static bool isCompiled;

    public static void CompileAhead()
    {
        if (isCompiled)
            return;
        isCompiled = true;
        foreach (var type in typeof(AgentCode).Assembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition || !IsAgents(type.Namespace))
                continue;
            foreach (var method in type.GetMethods(Declared))
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            foreach (var constructor in type.GetConstructors(Declared))
                if (!constructor.IsStatic)
                    RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
        }
    }

    static bool IsAgents(string? space) =>
        space != null
        && Namespaces.Any(agents => space == agents || space.StartsWith(agents + '.', StringComparison.Ordinal));
}
