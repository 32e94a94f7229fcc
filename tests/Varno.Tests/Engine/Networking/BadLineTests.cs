/*
 * Plays matches through UdpRelay to check what both ends do when datagrams come late, get lost or
 * go unanswered. Matches start without clients, so that each test can join them by a port of its
 * choice. A relay moves datagrams only inside Step: two tests hook that to the host's FrameRan,
 * and the last leaves it out to get a port that never answers.
 */
using Varno.Game.Session;

namespace Varno.Tests.Engine.Networking;

public class BadLineTests
{
    [Fact]
    public void MachinesAgreeDespiteLossAndDelay()
    {
        using var match = new Match(clients: 0, Probe.Prepare);
        using UdpRelay first = BadLine(),
            second = BadLine();
        match.Game.FrameRan += () =>
        {
            first.Step();
            second.Step();
            Thread.Sleep(10); // lost packets are sent again by the wall clock
        };
        match.Join(first.Port);
        match.Join(second.Port);
        // Three connections are the host's own and the two that join through the relays.
        match.RunUntil(() => NetServer.Connections.Count == 3, seconds: 30).Start(Probe.Arena);
        var door = Probe.Named("Door");

        for (var round = 1; round <= 60; round++)
        {
            match.OnEach(() => Probe.Mine.Send(Probe.Mine.CmdSay, $"{round}"));
            if (round % 10 == 0)
                match.OnEach(() => Probe.Mine.Send(Probe.Mine.CmdDropCrate, new Vector3(round, 0, 0)));
            door.Score.Value = round;
            match.RunFrames(1);
        }
        // Each of the 3 players hears its 60 lines and 6 crate drops, 66 in all, and the door's
        // score hook adds 60. Crates are probes too, but hear nothing.
        match.RunUntilAll(() => Stage.FindAll<Probe>().Sum(probe => probe.Heard.Count) == 3 * 66 + 60, seconds: 30);

        // The lines are sorted because machines may list their objects in different orders; the
        // order within Heard still counts.
        var worlds = match.FromEach(() =>
            string.Join(
                '\n',
                Stage.FindAll<Probe>().Select(p => $"{p.NetId} {p.Label} {p.Score} {string.Join(',', p.Heard)}").Order()
            )
        );
        Assert.Single(worlds.Distinct());
        Assert.Equal(
            Enumerable.Range(1, 60).Select(round => $"{round}"),
            match.Client.Get(() => Probe.Mine.Heard).Where(line => !line.StartsWith("fragile"))
        );
        // Without a loss on each line the agreement above would prove nothing about resending.
        Assert.True(first.Lost > 0 && second.Lost > 0);

        static UdpRelay BadLine() => new(NetServer.Port) { Loss = 0.1, DelayFrames = 6 };
    }

    [Fact]
    public void ALineThatGoesDeadTimesOutOnBothSides()
    {
        using var match = new Match(clients: 0, Probe.Prepare);
        using var line = new UdpRelay(NetServer.Port);
        match.Game.FrameRan += line.Step;
        match.Join(line.Port);
        match.Settle().Start(Probe.Arena);
        var connection = NetServer.Connections[1];

        // NextDouble stays below 1, so from here the relay drops every datagram in both
        // directions.
        line.Loss = 1;

        match.RunUntil(() => connection.Player == null && !match.Client.Get(() => NetClient.Active), seconds: 25);
        Assert.Equal(NetError.Timeout, connection.LastError);
    }

    [Theory]
    [InlineData("full", NetError.Refused)]
    [InlineData("another version", NetError.Refused)]
    [InlineData("silent", NetError.Unreachable)]
    [InlineData("no port", NetError.Unreachable)]
    public void AJoinThatCannotSucceedEndsWithItsReason(string obstacle, NetError expected)
    {
        using var match = new Match(
            clients: 0,
            () =>
            {
                // The host's own connection counts towards the limit, so 1 leaves no room for the
                // joiner.
                Match.Manager.MaxConnections = obstacle == "full" ? 1 : 2;
                if (obstacle == "another version" && ApplicationModel.Current.gameType == GameType.client)
                    Match.Manager.Protocol = "older";
            }
        );
        // Nothing calls Step on this relay, so what the client sends to it is never passed on.
        using var silent = new UdpRelay(NetServer.Port);

        var client = match.Join(
            obstacle switch
            {
                "silent" => silent.Port,
                "no port" => -5,
                _ => null,
            }
        );
        var error = client.Get(game =>
        {
            // Taken before the client stops, so that its error can be read afterwards.
            var connection = NetClient.Connection!;
            game.RunUntil(() => !NetClient.Active);
            return connection.LastError;
        });

        Assert.Equal(expected, error);
        Assert.Single(NetServer.Connections);
    }
}
