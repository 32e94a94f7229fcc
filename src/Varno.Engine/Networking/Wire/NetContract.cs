/*
 * Reflects over a behaviour class once and caches what it finds, so that messages can refer to
 * methods and variables by number. The first call to Of for a type runs the constructor, which
 * hashes the class name and lets Collect fill the tables from the base class down. Find then looks
 * a method up by id, and Named by its source text. VariablesOf and HookAt share one index order,
 * which is also the order of the dirty bits.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Varno.Engine.Networking.Wire;

/// <summary>The commands, remote calls and synchronised variables that a class declares or inherits.</summary>
sealed class NetContract
{
    const int MaxVariables = 32; // one dirty bit each
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, NetContract> contracts = new();

    readonly Type type;
    readonly Dictionary<uint, RemoteMethod> byId = [];
    readonly Dictionary<string, RemoteMethod> byName = [];
    readonly List<(FieldInfo Field, Delegate? Hook)> variables = [];

    NetContract(Type type)
    {
        this.type = type;
        ClassId = NameHash.Of(type.Name);
        Collect(type);
        if (variables.Count > MaxVariables)
            throw new NotSupportedException($"{type.Name} has more than {MaxVariables} synchronised variables.");
    }

    public uint ClassId { get; }

    public static NetContract Of(Type type) => contracts.GetOrAdd(type, static type => new(type));

    /// <summary>
    /// An id that exists under the other kind also gives null, so a remote call cannot be reached
    /// through a Command message.
    /// </summary>
    public RemoteMethod? Find(uint id, MessageType kind) =>
        byId.TryGetValue(id, out var method) && method.Type == kind ? method : null;

    /// <summary>Finds a method by the expression that named it in the source, such as <c>relay.CmdJump</c>.</summary>
    public RemoteMethod Named(string expression, MessageType kind)
    {
        // "relay.CmdJump" leaves "CmdJump". Without a dot LastIndexOf gives -1, so the slice
        // starts at 0 and keeps the whole text.
        var name = expression.AsSpan(expression.LastIndexOf('.') + 1);
        return byName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var method) && method.Type == kind
            ? method
            : throw new ArgumentException($"{type.Name} has no [{kind}] method named {name}.");
    }

    /// <summary>The behaviour's variables, base class first and in declaration order.</summary>
    public ISynced[] VariablesOf(NetBehaviour behaviour) =>
        variables.Count == 0 ? [] : [.. variables.Select(variable => (ISynced)variable.Field.GetValue(behaviour)!)];

    public Delegate? HookAt(int index) => variables[index].Hook;

    static Delegate? HookOf(FieldInfo field)
    {
        if (field.GetCustomAttribute<SyncHookAttribute>() is not { } attribute)
            return null;
        // Compiles (target, value) => ((Declaring)target).Method(value). The value's type is the
        // field type's first generic argument, so a hooked field must have a generic type.
        var target = Expression.Parameter(typeof(NetBehaviour));
        var value = Expression.Parameter(field.FieldType.GenericTypeArguments[0]);
        var call = Expression.Call(Expression.Convert(target, field.DeclaringType!), attribute.Method, null, value);
        return Expression.Lambda(call, target, value).Compile();
    }

    void Collect(Type level)
    {
        if (level == typeof(NetBehaviour))
            return;
        // Recursing first puts inherited variables at the lower indexes and lets a derived method
        // replace a base one of the same name in byName.
        Collect(level.BaseType!);
        foreach (var method in level.GetMethods(Declared).Select(RemoteMethod.From).OfType<RemoteMethod>())
        {
            // Add throws on a repeated id, as two overloads of the same kind in one class would
            // produce, because the id ignores parameters.
            byId.Add(method.Id, method);
            byName[method.Name] = method;
        }
        // Reflection promises no field order, yet both machines must give each variable the same
        // bit, so the metadata token decides.
        foreach (var field in level.GetFields(Declared).OrderBy(field => field.MetadataToken))
            if (field.FieldType.IsAssignableTo(typeof(ISynced)))
                variables.Add((field, HookOf(field)));
    }
}
