/*
 * Checks, with a host and two clients in the arena, who owns what, in which order spawns, state
 * and calls arrive, and which commands the host obeys. Tests act on one machine, let the match
 * settle, and compare what each machine's probes heard. FromEach answers with the host first and
 * then the clients in order of joining, so index 1 is match.Client. The machines share one
 * process, so captured variables and static fields are common to them.
 */
namespace Varno.Tests.Engine.Networking;

public sealed class ReplicationTests : IDisposable
{
    readonly Match match = Match.InScene(Probe.Arena, clients: 2, Probe.Prepare);

    public void Dispose() => match.Dispose();

    [Fact]
    public void EachMachineOwnsItsPlayerAndTheHostOwnsTheScene()
    {
        var players = match.FromEach(() => Probe.Mine.NetId);
        var door = Probe.Named("Door").NetId;

        Assert.Equal(3, players.Distinct().Count());
        match.OnEach(() =>
        {
            foreach (var player in players.Select(Probe.Of))
            {
                // Holds for the host as well: it has no authority over the clients' players.
                var isMine = player == Probe.Mine;
                Assert.Equal(
                    (isMine, isMine, isMine),
                    (player.IsLocalPlayer, player.HasAuthority, player.GainedAuthority)
                );
            }
            Assert.Equal(door, Probe.Named("Door").NetId);
            // NetServer.Active is true on the host alone, so the door belongs to it and to no
            // client.
            Assert.Equal(NetServer.Active, Probe.Of(door).HasAuthority);
        });
    }

    [Fact]
    public void ASpawnArrivesWithItsStateBeforeTheCallThatNamesItAndLeavesWithItsOwner()
    {
        var player = match.Client.Get(() => Probe.Mine.NetId);

        match.Client.Run(() => Probe.Mine.Send(Probe.Mine.CmdDropCrate, new Vector3(7, 0, 0)));
        // The line is built from the crate's label and position when the call arrives, so "fragile
        // at 7" shows that both were there already.
        match.Settle().OnEach(() => Assert.Equal(["fragile at 7"], Probe.Of(player).Heard));
        Assert.Equal([false, true, false], match.FromEach(() => Probe.Named("Crate(Clone)").HasAuthority));

        // The first client leaves; its player and the crate it owned must go from the other
        // machines too.
        match.Client.Run(() => Match.Manager.StopHost());
        match
            .Settle()
            .OnEach(() => Assert.True(Stage.Find("Crate(Clone)") == null && NetIdentity.Find(player) == null));
        Assert.Equal(2, NetServer.Connections.Count);
    }

    [Fact]
    public void TheHostRunsCommandsAtOnceAndHearsTheLastCallOfADoomedObject()
    {
        var door = Probe.Named("Door");
        var id = door.NetId;
        // The client's door will be gone before the test can ask it, so a witness keeps its list
        // at the moment of destruction.
        match.Client.Run(() => Probe.Of(id).Object.Add(new Witness()));

        door.Send(door.CmdAward, 3);
        door.Send(door.CmdSay, "bang");
        // The award has run its hook at once, but "bang" is missing: a broadcast reaches the
        // host's own client later, even though the command itself has already run.
        Assert.Equal(["0 to 3"], door.Heard);
        door.Identity!.DestroyComponent();

        match.Settle().OnEach(() => Assert.True(Stage.Find("Door") == null));
        Assert.Equal(["0 to 3", "bang"], door.Heard);
        Assert.Equal(["0 to 3", "bang"], match.Client.Get(() => Witness.LastWords));
    }

    [Fact]
    public void ALateJoinerGetsThePresentStateWithoutHooksAndThenTheChanges()
    {
        Probe.Named("Door").Score.Value = 5;
        Probe.Named("Gate").Object.Destroy();
        // Lamp is inactive, hence the wider search.
        Stage.FindAll<Probe>(includeInactive: true).Single(probe => probe.Object.Name == "Lamp").Object.Destroy();
        Probe.Mine.Send(Probe.Mine.CmdDropCrate, Vector3.One);

        // Settling first makes sure that the changes above are past when the newcomer joins.
        var late = match.Settle().Join();
        match.RunUntilAll(() => NetClient.Player != null);
        Probe.Named("Door").Score.Value = 6;
        match.Settle();

        // The newcomer's score was 5 without a hook having run; otherwise "0 to 5" would stand
        // here as it does for the earlier client.
        Assert.Equal(["5 to 6"], late.Get(() => Probe.Named("Door").Heard));
        Assert.Equal(["0 to 5", "5 to 6"], match.Client.Get(() => Probe.Named("Door").Heard));
        var worlds = match.FromEach(() =>
            string.Join(' ', Stage.FindAll<Probe>(true).Select(p => $"{p.NetId}:{p.Object.Name}:{p.Label}").Order())
        );
        Assert.Single(worlds.Distinct());
    }

    [Fact]
    public void CommandsRunOnlyForTheOwnerWhoCanSpeakOnlyForItself()
    {
        var players = match.FromEach(() => Probe.Mine.NetId);

        match.Client.Run(() =>
        {
            var (mine, other) = (Probe.Mine, Probe.Of(players[2]));
            other.Send(other.CmdSay, "dropped by the sender");
            // Forged commands skip the sender's own check, so the host has to refuse them: the
            // first two aim at objects this client does not own, and the third at its own player
            // but with a host-only command.
            Forge.Command("CmdSay", players[2], writer => writer.WriteString("not mine"));
            Forge.Command("CmdSay", Probe.Named("Door").NetId, writer => writer.WriteString("the host's"));
            Forge.Command("CmdAward", players[1], writer => writer.WritePacked(99));
            mine.Send(mine.CmdClaim, players[1]);
            mine.Send(mine.CmdClaim, players[2]);
        });
        match.Settle();

        Assert.Equal(["1 True", "1 False"], Stage.FindAll<Probe>().SelectMany(probe => probe.Heard));
        // Refused commands, unlike malformed ones, do not cost the sender its connection.
        Assert.Equal(3, NetServer.Connections.Count);
    }

    [Fact]
    public void CustomMessagesTravelBothWaysAndReachTheHostsOwnClient()
    {
        // One list for the three machines, so a count of 3 means one arrival on each, the host's
        // own client included.
        List<string> shown = [];
        NetServer.On<Chat>((_, chat) => NetServer.SendToAll(chat));
        match.OnEach(() => NetClient.On<Chat>((_, chat) => shown.Add($"{chat.Body} {chat.Data.Length}")));

        match.Client.Run(() => NetClient.Connection!.Send(new Chat { Body = "héllo", Data = new byte[60_000] }));

        match.RunUntil(() => shown.Count == 3);
        Assert.All(shown, line => Assert.Equal("héllo 60000", line));
    }

    sealed class Chat : NetMessage
    {
        public string Body = "";
        public byte[] Data = [];

        public override short TypeId => 51;
    }

    sealed class Witness : Behaviour
    {
        public static List<string> LastWords = [];

        /// <summary>
        /// Heard is taken over while the probe can still be reached. Only one machine adds a
        /// witness, so the static list has one writer.
        /// </summary>
        protected override void OnDestroy() => LastWords = Require<Probe>().Heard;
    }
}
