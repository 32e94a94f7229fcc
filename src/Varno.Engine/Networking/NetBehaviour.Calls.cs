using System.Runtime.CompilerServices;

namespace Varno.Engine.Networking;

// One overload for each number of arguments. The delegate is there so that the compiler checks the arguments against
// the method; the method itself is found by the name that the compiler fills in.
public abstract partial class NetBehaviour
{
    /// <summary>Runs a command on the server: at once on the host, by message from a client with authority.</summary>
    public void Send(Action command, [CallerArgumentExpression(nameof(command))] string name = "") =>
        BeginCommand(name).Dispatch();

    /// <inheritdoc cref="Send(Action, string)"/>
    public void Send<T1>(Action<T1> command, T1 a1, [CallerArgumentExpression(nameof(command))] string name = "") =>
        BeginCommand(name).Put(a1).Dispatch();

    /// <inheritdoc cref="Send(Action, string)"/>
    public void Send<T1, T2>(
        Action<T1, T2> command,
        T1 a1,
        T2 a2,
        [CallerArgumentExpression(nameof(command))] string name = ""
    ) => BeginCommand(name).Put(a1).Put(a2).Dispatch();

    /// <inheritdoc cref="Send(Action, string)"/>
    public void Send<T1, T2, T3>(
        Action<T1, T2, T3> command,
        T1 a1,
        T2 a2,
        T3 a3,
        [CallerArgumentExpression(nameof(command))] string name = ""
    ) => BeginCommand(name).Put(a1).Put(a2).Put(a3).Dispatch();

    /// <inheritdoc cref="Send(Action, string)"/>
    public void Send<T1, T2, T3, T4>(
        Action<T1, T2, T3, T4> command,
        T1 a1,
        T2 a2,
        T3 a3,
        T4 a4,
        [CallerArgumentExpression(nameof(command))] string name = ""
    ) => BeginCommand(name).Put(a1).Put(a2).Put(a3).Put(a4).Dispatch();

    /// <inheritdoc cref="Send(Action, string)"/>
    public void Send<T1, T2, T3, T4, T5>(
        Action<T1, T2, T3, T4, T5> command,
        T1 a1,
        T2 a2,
        T3 a3,
        T4 a4,
        T5 a5,
        [CallerArgumentExpression(nameof(command))] string name = ""
    ) => BeginCommand(name).Put(a1).Put(a2).Put(a3).Put(a4).Put(a5).Dispatch();

    /// <inheritdoc cref="Send(Action, string)"/>
    public void Send<T1, T2, T3, T4, T5, T6>(
        Action<T1, T2, T3, T4, T5, T6> command,
        T1 a1,
        T2 a2,
        T3 a3,
        T4 a4,
        T5 a5,
        T6 a6,
        [CallerArgumentExpression(nameof(command))] string name = ""
    ) => BeginCommand(name).Put(a1).Put(a2).Put(a3).Put(a4).Put(a5).Put(a6).Dispatch();

    /// <inheritdoc cref="Send(Action, string)"/>
    public void Send<T1, T2, T3, T4, T5, T6, T7>(
        Action<T1, T2, T3, T4, T5, T6, T7> command,
        T1 a1,
        T2 a2,
        T3 a3,
        T4 a4,
        T5 a5,
        T6 a6,
        T7 a7,
        [CallerArgumentExpression(nameof(command))] string name = ""
    ) => BeginCommand(name).Put(a1).Put(a2).Put(a3).Put(a4).Put(a5).Put(a6).Put(a7).Dispatch();

    /// <summary>From the server, runs a remote call on every machine's copy, in its message pump.</summary>
    public void Broadcast(Action call, [CallerArgumentExpression(nameof(call))] string name = "") =>
        BeginRemoteCall(name).Dispatch();

    /// <inheritdoc cref="Broadcast(Action, string)"/>
    public void Broadcast<T1>(Action<T1> call, T1 a1, [CallerArgumentExpression(nameof(call))] string name = "") =>
        BeginRemoteCall(name).Put(a1).Dispatch();

    /// <inheritdoc cref="Broadcast(Action, string)"/>
    public void Broadcast<T1, T2>(
        Action<T1, T2> call,
        T1 a1,
        T2 a2,
        [CallerArgumentExpression(nameof(call))] string name = ""
    ) => BeginRemoteCall(name).Put(a1).Put(a2).Dispatch();

    /// <inheritdoc cref="Broadcast(Action, string)"/>
    public void Broadcast<T1, T2, T3>(
        Action<T1, T2, T3> call,
        T1 a1,
        T2 a2,
        T3 a3,
        [CallerArgumentExpression(nameof(call))] string name = ""
    ) => BeginRemoteCall(name).Put(a1).Put(a2).Put(a3).Dispatch();

    /// <inheritdoc cref="Broadcast(Action, string)"/>
    public void Broadcast<T1, T2, T3, T4>(
        Action<T1, T2, T3, T4> call,
        T1 a1,
        T2 a2,
        T3 a3,
        T4 a4,
        [CallerArgumentExpression(nameof(call))] string name = ""
    ) => BeginRemoteCall(name).Put(a1).Put(a2).Put(a3).Put(a4).Dispatch();

    /// <inheritdoc cref="Broadcast(Action, string)"/>
    public void Broadcast<T1, T2, T3, T4, T5>(
        Action<T1, T2, T3, T4, T5> call,
        T1 a1,
        T2 a2,
        T3 a3,
        T4 a4,
        T5 a5,
        [CallerArgumentExpression(nameof(call))] string name = ""
    ) => BeginRemoteCall(name).Put(a1).Put(a2).Put(a3).Put(a4).Put(a5).Dispatch();

    /// <inheritdoc cref="Broadcast(Action, string)"/>
    public void Broadcast<T1, T2, T3, T4, T5, T6>(
        Action<T1, T2, T3, T4, T5, T6> call,
        T1 a1,
        T2 a2,
        T3 a3,
        T4 a4,
        T5 a5,
        T6 a6,
        [CallerArgumentExpression(nameof(call))] string name = ""
    ) => BeginRemoteCall(name).Put(a1).Put(a2).Put(a3).Put(a4).Put(a5).Put(a6).Dispatch();

    /// <inheritdoc cref="Broadcast(Action, string)"/>
    public void Broadcast<T1, T2, T3, T4, T5, T6, T7>(
        Action<T1, T2, T3, T4, T5, T6, T7> call,
        T1 a1,
        T2 a2,
        T3 a3,
        T4 a4,
        T5 a5,
        T6 a6,
        T7 a7,
        [CallerArgumentExpression(nameof(call))] string name = ""
    ) => BeginRemoteCall(name).Put(a1).Put(a2).Put(a3).Put(a4).Put(a5).Put(a6).Put(a7).Dispatch();
}
