using System.Linq.Expressions;
using System.Reflection;

namespace Varno.Engine.Networking.Wire;

/// <summary>A command or remote call: its id and argument encoding, both taken from the method's declaration.</summary>
sealed class RemoteMethod
{
    readonly MethodInfo method;

    // Built with the class's contract, since building it on the first call stalls the frame that sends it.
    readonly Action<NetBehaviour, NetReader> invoke;

    RemoteMethod(MethodInfo method, CommandAttribute? command)
    {
        this.method = method;
        Type = command == null ? MessageType.RemoteCall : MessageType.Command;
        HostOnly = command is { HostOnly: true };
        Id = NameHash.Of($"{method.DeclaringType!.Name}:{(command == null ? "Rpc" : "Cmd")}:{method.Name}");
        invoke = Compile();
    }

    public uint Id { get; }
    public MessageType Type { get; }
    public bool HostOnly { get; }
    public string Name => method.Name;

    /// <summary>Null for a method that is marked as neither.</summary>
    public static RemoteMethod? From(MethodInfo method)
    {
        var command = method.GetCustomAttribute<CommandAttribute>();
        return command != null || method.IsDefined(typeof(RemoteCallAttribute)) ? new(method, command) : null;
    }

    /// <summary>Reads every argument first, so a malformed message has no effect and the body may reuse the buffer.</summary>
    public void Invoke(NetBehaviour target, NetReader arguments) => invoke(target, arguments);

    Action<NetBehaviour, NetReader> Compile()
    {
        var target = Expression.Parameter(typeof(NetBehaviour));
        var reader = Expression.Parameter(typeof(NetReader));
        var arguments = Array.ConvertAll(method.GetParameters(), p => Expression.Variable(p.ParameterType));
        Expression[] steps =
        [
            .. arguments.Select(argument => Expression.Assign(argument, Codecs.ReadCall(argument.Type, reader))),
            Expression.Call(reader, nameof(NetReader.ExpectEnd), null),
            Expression.Call(Expression.Convert(target, method.DeclaringType!), method, arguments),
        ];
        return Expression
            .Lambda<Action<NetBehaviour, NetReader>>(Expression.Block(arguments, steps), target, reader)
            .Compile();
    }
}
