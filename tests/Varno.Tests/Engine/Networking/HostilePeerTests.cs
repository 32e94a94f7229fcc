/*
 * Feeds malformed, altered and random bytes to the host and checks that it drops the sender where
 * it must and that the match goes on. Bytes enter at three depths: as command arguments from a
 * real client, as whole messages handed straight to the server's handlers, and as datagrams
 * injected through a UdpRelay. Mutated makes the last two kinds out of honest samples. xUnit
 * builds the class anew for each case, so each gets a fresh match and the same random sequence.
 */
using Varno.Engine.Networking.Wire;

namespace Varno.Tests.Engine.Networking;

public sealed class HostilePeerTests : IDisposable
{
    readonly Match match = Match.InScene(Probe.Arena, clients: 1, Probe.Prepare);
    readonly Random chance = new(1);

    public void Dispose() => match.Dispose();

    /// <summary>
    /// A string is a two-byte length, low byte first, and then its bytes. So "0100 41 00" is "A"
    /// with a byte left over, and "FFFF 41" promises 65,535 bytes but brings one. The third crate
    /// position has two of its three floats.
    /// </summary>
    [Theory]
    [InlineData("CmdDropCrate", "0000C07F 00000000 00000000")] // not a number
    [InlineData("CmdDropCrate", "0000807F 00000000 00000000")] // infinite
    [InlineData("CmdDropCrate", "00000000 00000000")]
    [InlineData("CmdSay", "0100 41 00")]
    [InlineData("CmdSay", "FFFF 41")]
    [InlineData("CmdClaim", "FE")]
    public void AMalformedCommandHasNoEffectAndEndsTheConnection(string command, string arguments)
    {
        var connection = NetServer.Connections[1];
        var player = connection.Player!.Require<Probe>();
        var bytes = Convert.FromHexString(arguments.Replace(" ", ""));

        match.Client.Run(() =>
            Forge.Command(command, Probe.Mine.NetId, writer => Array.ForEach(bytes, writer.WriteByte))
        );
        match.Settle();

        Assert.Equal(NetError.BadMessage, connection.LastError);
        Assert.Empty(player.Heard);
        // The variable still holds its reference, and Heard was read through it; == null turns
        // true because the object was destroyed. Assert.Null would look at the reference alone.
        Assert.True(player == null && !match.Client.Get(() => NetClient.Active));
    }

    [Fact]
    public void GeneratedAndMutatedMessagesNeitherHarmTheHostNorMakeItAllocate()
    {
        const int packets = 100_000;
        const int generousBytes = 16_000; // several times what throwing and logging a fault takes
        var server = NetSystem.Current.Server!;
        var target = Probe.Networked("Target").Instantiate().Require<Probe>();
        var samples = HonestMessages(NetServer.Spawn(target.Object));
        var (kicked, costly) = (0, 0);

        for (var i = 0; i < packets; i++)
        {
            // A new peer each time, because one packet may disconnect it. It is made the target's
            // owner so that commands get past the ownership check and their arguments are read.
            var peer = target.Identity!.Owner = new HostilePeer();
            var packet = Mutated(samples[chance.Next(samples.Length)]);
            // Read after Mutated has made the packet, so that only what Receive allocates on this
            // thread is counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            server.Handlers.Receive(peer, packet);
            costly += GC.GetAllocatedBytesForCurrentThread() - before > generousBytes ? 1 : 0;
            kicked += peer.IsConnected ? 0 : 1;
        }

        // A few packets pay for compiling a method or for the growth of a list.
        Assert.InRange(costly, 0, 40);
        // Both bounds matter: at least 25,000 packets must be refused and at least 1,000 accepted,
        // or the samples would exercise only one of the two paths.
        Assert.InRange(kicked, packets / 4, packets - 1000);
        AssertTheMatchGoesOn();
    }

    [Fact]
    public void MutatedDatagramsDoNotHarmTheHost()
    {
        using var line = new UdpRelay(NetServer.Port);
        match.Game.FrameRan += line.Step;
        var joiner = match.Join(line.Port);
        match.RunUntilAll(() => NetClient.Player != null);
        // Adds the datagrams of a long message to those of joining.
        joiner.Run(() => Probe.Mine.Send(Probe.Mine.CmdSay, new string('x', 5000)));
        // A copy, since Overheard grows with whatever the joiner goes on sending.
        var honest = match.Settle().Settle().Host.Get(() => line.Overheard.ToArray());

        for (var i = 1; i <= 20_000; i++)
        {
            // The relay sends from the same socket that carries the joiner's traffic, so the host
            // counts these as the joiner's.
            line.Inject(Mutated(honest[chance.Next(honest.Length)]));
            if (i % 40 == 0)
                match.RunFrames(1);
        }

        AssertTheMatchGoesOn();
    }

    static byte[][] HonestMessages(NetId target) =>
        [
            Forge.Message("CmdSay", target, writer => writer.WriteString("hello")),
            Forge.Message("CmdClaim", target, writer => writer.WriteId(target)),
            Forge.Message("CmdAward", target, writer => writer.WritePacked(70_000)),
            Forge.Message(
                "CmdEverything",
                target,
                writer =>
                {
                    // Follows the parameters of CmdEverything, with the enum as a four-byte
                    // integer.
                    writer.WriteBool(true);
                    writer.WriteInt32(2);
                    writer.WriteRotation(Quaternion.Identity);
                    Codec<string[]>.Write(writer, ["a", "bc"]);
                    Codec<bool[]>.Write(writer, [true]);
                    writer.WriteFloat(1.5f);
                }
            ),
            [1, 0, (byte)MessageType.Ready, 0, 1],
            [0, 0, (byte)MessageType.AddPlayer, 0],
        ];

    /// <summary>
    /// Cuts, doubles or replaces the message in one case of eight each and otherwise copies it,
    /// then overwrites up to two bytes, favouring 255. Some packets therefore stay honest. Each
    /// case yields a new array, so the shared samples never change. The input must not be empty:
    /// the cut and the overwriting both need at least one byte.
    /// </summary>
    byte[] Mutated(byte[] honest)
    {
        byte[] packet = chance.Next(8) switch
        {
            0 => honest[..chance.Next(1, honest.Length + 1)],
            1 => [.. honest, .. honest],
            2 => [.. Enumerable.Range(0, chance.Next(1, 40)).Select(_ => (byte)chance.Next(256))],
            _ => [.. honest],
        };
        for (var changes = chance.Next(3); changes > 0; changes--)
            packet[chance.Next(packet.Length)] = (byte)(chance.Next(3) == 0 ? 255 : chance.Next(256));
        return packet;
    }

    /// <summary>
    /// Waits for a full round trip of the untouched client: its command must reach the host and the
    /// broadcast must come back.
    /// </summary>
    void AssertTheMatchGoesOn()
    {
        match.Client.Run(() => Probe.Mine.Send(Probe.Mine.CmdSay, "still here"));
        match.RunUntil(() => match.Client.Get(() => Probe.Mine.Heard.Contains("still here")));
    }

    sealed class HostilePeer : NetConnection
    {
        /// <summary>
        /// Starts in the state of a peer that has finished joining, so that messages are not turned
        /// away for coming too early.
        /// </summary>
        public HostilePeer()
            : base("hostile") => IsConnected = IsReady = HasLoadedScene = HasAskedForPlayer = true;

        private protected override void Enqueue(ReadOnlySpan<byte> message) { }
    }
}
