/*
 * Builds the bytes of a command from its name, target and hand-written arguments, so that tests
 * can send what Probe's own Send would not. Arguments must be written in the order of the
 * command's parameters.
 */
using Varno.Engine.Networking.Wire;

namespace Varno.Tests.Engine.Networking;

/// <summary>Writes commands by hand, as a tampered client would.</summary>
static class Forge
{
    public static byte[] Message(string command, NetId target, Action<NetWriter> writeArguments)
    {
        var writer = new NetWriter().Begin(MessageType.Command);
        writer.WritePacked(NameHash.Of($"Probe:Cmd:{command}"));
        writer.WriteId(target);
        writeArguments(writer);
        return [.. writer.Finish()];
    }

    public static void Command(string command, NetId target, Action<NetWriter> writeArguments) =>
        NetClient.Connection!.Send(new ArraySegment<byte>(Message(command, target, writeArguments)));
}
