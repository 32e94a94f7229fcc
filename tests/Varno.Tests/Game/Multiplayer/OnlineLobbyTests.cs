/*
 * Tests online play through the relay, from listing and joining to chat, start and shutdown, and
 * what a player is told when the relay is missing or lost. The relay runs inside the test: its
 * Tick hangs on the game's FrameRan, so it moves on only while the match is run. The machines find
 * it through the matchmaker port in Prefs, which has to be set before a match is created, listed
 * or joined.
 */
using System.Net;
using Varno.Content.Screens.Overlays;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Session.Network;
using Varno.Game.Session.Popups;
using Varno.Relay;
using Varno.Tests.Engine.Networking;

namespace Varno.Tests.Game.Multiplayer;

public sealed class OnlineLobbyTests
{
    static NetLobbyManager Lobby => NetLobbyManager.shared!;

    [Fact]
    public void MachinesThatOnlyReachTheRelayFindAMatchJoinItChatAndPlayIt()
    {
        using var relay = new RelayServer(IPAddress.Loopback, 0);
        using var match = Match.Unconnected(clients: 2, Lobbies.Prepare);
        match.Game.FrameRan += relay.Tick;
        // The relay was made with port 0, which lets the system pick a free one, so the real port
        // is read back here.
        var port = relay.Port;
        match.OnEach(() => Prefs.Set(NetLobbyManager.MatchmakerPortKey, port));
        Lobbies.Name(match);

        Lobby.ManagerCreateMatch(forLan: false);
        match.RunUntil(() => Lobby.inRoom && relay.MatchCount == 1);
        // The host listens on no port of its own, which leaves the relay as the way in.
        Assert.Equal(0, NetServer.Port);

        // The clients join one after the other, since the room is expected to number them by
        // arrival, Bea:1 and then Cy:2.
        foreach (var client in match.Clients)
        {
            client.Run(() => Lobby.ManagerListMatches());
            match.RunUntil(() => client.Get(() => Lobby.listedMatches.Length == 1));
            Assert.Equal("Ann's Game&&10&&0", client.Get(() => Lobby.listedMatches[0].name));
            client.Run(() => Lobby.ManagerJoinMatch(Lobby.listedMatches[0], joined => Assert.True(joined)));
            // Id 0 is the host's, so an id above 0 shows that this client has been given its
            // place.
            match.RunUntil(() => client.Get(() => Lobby.thisPlayer.givenID > 0)).Settle();
        }
        Assert.Equal(
            [
                ["Ann:0", "Bea:1", "Cy:2"],
                ["Ann:0", "Bea:1", "Cy:2"],
                ["Ann:0", "Bea:1", "Cy:2"],
            ],
            match.FromEach(Lobbies.Room)
        );
        // The host knows each member by the address its link comes from and the name it gave the relay, never by
        // what the member wrote later.
        match
            .Clients[0]
            .Run(() =>
                NetworkManager_Custom.netManager!.SendClientEnteredLobbyMessage(
                    new() { playerName = "Mallory", playerAddress = LobbyPlayer.HostAddress }
                )
            );
        match.Settle();
        Assert.Equal(["Ann:0", "Bea:1", "Cy:2"], Lobbies.Room());
        Assert.All(Lobby.connectionDictionary.Values, member => Assert.StartsWith("127.0.0.1:", member!.playerAddress));

        // Listening starts before the message is sent, and heard holds live lists that fill while
        // the match runs.
        var heard = match.FromEach(Lobbies.Listen);
        match.Clients[1].Run(() => Lobby.sendChatMessage("ready"));
        match.Settle().Settle();
        Assert.Equal(
            [
                ["Cy: ready"],
                ["Cy: ready"],
                ["Cy: ready"],
            ],
            heard
        );

        // A member may not destroy the match it joined: its manager does not ask, and the service refuses.
        var id = Lobby.currentMatch;
        match.Clients[0].Run(() => Lobby.ManagerDestroyMatch());
        // The variable holds the service's answer, so false is the refusal, and a match count of 1
        // confirms that nothing was removed.
        var refused = Lobbies.AskToDestroy(match, port, id);
        Assert.Equal((false, 1), (refused, relay.MatchCount));

        Lobby.notifyClientsThatAMatchIsStarting();
        // The notice gets time to reach the clients before the host starts the match.
        match.Settle();
        Lobby.ManagerStartMatch();
        match.RunUntilAll(() => Stage.Active.Name == Probe.Arena && NetClient.Player != null);

        Lobby.ManagerDestroyMatch();
        match.RunUntil(() => relay.MatchCount == 0);
    }

    [Fact]
    public void AHostWhoseRelayGoesSaysSoAndLeavesItsRoom()
    {
        // Not a using declaration, because the test disposes the relay itself halfway through.
        var relay = new RelayServer(IPAddress.Loopback, 0);
        using var match = Match.Unconnected(clients: 0, Lobbies.Prepare);
        PopupScreens.ToastAndSpinner().Instantiate();
        match.Game.FrameRan += relay.Tick;
        Prefs.Set(NetLobbyManager.MatchmakerPortKey, relay.Port);
        Lobby.ManagerCreateMatch(forLan: false);
        match.RunUntil(() => Lobby.inRoom && relay.MatchCount == 1);

        // Tick is unhooked before the disposal, or the next frame would tick a relay that is
        // already gone.
        match.Game.FrameRan -= relay.Tick;
        relay.Dispose();
        match.RunUntil(() => MenuToast.shared!.showing, seconds: 25);
        Assert.False(Lobby.inRoom || NetServer.Active);
    }

    [Fact]
    public void AMatchmakerThatCannotBeReachedIsAToastAndAJoinThatFailsIsTriedFourTimes()
    {
        using var match = Match.Unconnected(clients: 0, Lobbies.Prepare);
        PopupScreens.ToastAndSpinner().Instantiate();
        Prefs.Set(NetLobbyManager.MatchmakerPortKey, Lobbies.ClosedPort());

        Lobby.ManagerListMatches();
        match.RunUntil(() => MenuToast.shared!.showing, seconds: 8);
        Assert.EndsWith(": 6", MenuToast.shared!.toastText.Text);

        // Stays null until the callback runs, which tells a join still under way from one that
        // failed.
        bool? joined = null;
        var retries = 0;
        Log.Written += entry => retries += entry.Message.StartsWith("Joining match failed: Retrying") ? 1 : 0;
        // This match is made up by hand, and the matchmaker port set above is closed, so no
        // attempt can succeed.
        Lobby.ManagerJoinMatch(new(7, "Gone's Game&&1&&0", 8, 2), ok => joined = ok);
        match.RunUntil(() => joined != null, seconds: 30);
        Assert.Equal((false, 0ul), (joined!.Value, Lobby.currentMatch));
        // One first try and three retries make four attempts.
        Assert.Equal((3, 4), (retries, Lobby.currentJoinAttempts));
    }

    // Made long before anyone comes, as it is while a loaded machine boots the game: the wait is no step of its clock.
    [Fact]
    public void ARelayThatWaitedLongForItsFirstTickStillTakesTheFirstMatch()
    {
        var time = new SteppedTime();
        using var relay = new RelayServer(IPAddress.Loopback, 0, time: time);
        using var match = Match.Unconnected(clients: 0, Lobbies.Prepare);
        // Tick is hooked up only below, so these 30 seconds pass without the relay having ticked
        // once.
        time.Advance(TimeSpan.FromSeconds(30));
        match.Game.FrameRan += () =>
        {
            relay.Tick();
            // From the first frame on, the relay's clock keeps pace with the game's.
            time.Advance(TimeSpan.FromSeconds(Clock.RealDelta));
        };
        Prefs.Set(NetLobbyManager.MatchmakerPortKey, relay.Port);

        Lobby.ManagerCreateMatch(forLan: false);
        match.RunUntil(() => Lobby.inRoom);

        Assert.Equal(1, relay.MatchCount);
    }

    /// <summary>
    /// A clock that stands still until Advance is called, so the test decides how long the relay
    /// has waited.
    /// </summary>
    sealed class SteppedTime : TimeProvider
    {
        long ticks;

        /// <summary>
        /// One timestamp unit equals one TimeSpan tick, which lets Advance add span.Ticks
        /// unconverted: 30 seconds add 300,000,000.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        public void Advance(TimeSpan span) => ticks += span.Ticks;
    }
}
