/*
 * Calls a named method on the behaviours of an object when a clip reaches the event. Deliver
 * offers the call to each component in turn, and TryCall finds the method by reflection through
 * MethodOf, which remembers each search by receiver type, name and argument type. A method that
 * returns an IEnumerator is run as a routine on its behaviour.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Varno.Engine.Animation;

/// <summary>A call, at a share <paramref name="At"/> of a clip, to the behaviours beside whatever plays it.</summary>
public sealed record ClipEvent(float At, string Method, object? Argument = null)
{
    /// <summary>
    /// Search climbs the base types itself, because reflection on a derived type leaves out the
    /// private methods of its bases.
    /// </summary>
    const BindingFlags AnyDeclared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Failed searches are kept too, as null, so a type without the method is searched once.
    /// </summary>
    static readonly ConcurrentDictionary<(Type Receiver, string Method, Type? Argument), MethodInfo?> methods = new();

    readonly object[] arguments = Argument == null ? [] : [Argument];

    public bool IsReceivedBy(Component component) => MethodOf(component) != null;

    internal void Deliver(SceneObject target)
    {
        bool received = false;
        // Indexed with a fresh count, since a receiver may add or remove components during the
        // call.
        for (int i = 0; i < target.Components.Count; i++)
            received |= TryCall(target.Components[i]);
        if (!received)
            Log.Error($"{target.Path}: no behaviour receives the clip event {Method}.");
    }

    bool TryCall(Component component)
    {
        if (MethodOf(component) is not { } method)
            return false;
        try
        {
            if (method.Invoke(component, arguments) is IEnumerator routine)
                ((Behaviour)component).Run(routine);
        }
        catch (TargetInvocationException failure)
        {
            // A receiver that throws still counts as having received the event, and the components
            // after it get their call.
            Log.Error(failure.InnerException!, component);
        }
        return true;
    }

    MethodInfo? MethodOf(Component component) =>
        component is Behaviour ? methods.GetOrAdd((component.GetType(), Method, Argument?.GetType()), Search) : null;

    static MethodInfo? Search((Type Receiver, string Method, Type? Argument) call)
    {
        Type[] signature = call.Argument == null ? [] : [call.Argument];
        // The most derived type comes first, so an override or a hiding method wins.
        for (var type = call.Receiver; type != null; type = type.BaseType)
            if (type.GetMethod(call.Method, AnyDeclared, signature) is { } method)
                return method;
        return null;
    }
}
