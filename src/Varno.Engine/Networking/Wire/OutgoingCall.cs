/*
 * Writes a method id and the source object's id into the current NetSystem's writer, lets Put
 * append arguments in parameter order, and sends the result on Dispatch. The writer holds one
 * message, so no other may begin before Dispatch.
 */
namespace Varno.Engine.Networking.Wire;

/// <summary>A command or remote call while its arguments are being written.</summary>
readonly struct OutgoingCall
{
    readonly NetBehaviour source;
    readonly RemoteMethod method;
    readonly NetWriter? writer;

    public OutgoingCall(NetBehaviour source, RemoteMethod method)
    {
        (this.source, this.method) = (source, method);
        writer = NetSystem.Current.Writer.Begin(method.Type);
        writer.WritePacked(method.Id);
        writer.WriteId(source.NetId);
    }

    /// <summary>A call that takes its arguments and goes nowhere.</summary>
    public static OutgoingCall Dropped => default;

    public OutgoingCall Put<T>(T argument)
    {
        // Dropped is the default struct, whose writer is null, so Put and Dispatch do nothing.
        if (writer != null)
            Codec<T>.Write(writer, argument);
        return this;
    }

    public void Dispatch()
    {
        if (writer == null)
            return;
        // Without a server here, the client must exist and its connection carries the call.
        if (NetSystem.Current.Server is not { } server)
            NetSystem.Current.Client!.Connection.Send(writer.Finish());
        else if (method.Type == MessageType.Command)
            server.RunOwnCommand(source, method, writer.Finish());
        else
            server.SendRemoteCall(source.Identity!, writer.Finish());
    }
}
