/*
 * Takes eight machines through the whole life of a room, online through a relay or directly over
 * the LAN: gathering, chatting, starting a match and coming back. The host creates the room and
 * the clients join one after another, so that their ids are known. The room must then read the
 * same on all eight, both before the match and after it.
 */
using System.Net;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Session;
using Varno.Relay;
using Varno.Tests.Engine.Networking;

namespace Varno.Tests.Game.Multiplayer;

public sealed class LobbyOfEightTests
{
    /// <summary>
    /// With the host this makes eight, one for each name in Everyone.
    /// </summary>
    const int Clients = 7;
    /// <summary>
    /// Name and id of each member. The ids follow the order of joining, so the clients have to join
    /// in turn and not all at once.
    /// </summary>
    static readonly string[] Everyone = ["Ann:0", "Bea:1", "Cy:2", "Di:3", "Ed:4", "Flo:5", "Gus:6", "Hal:7"];

    static NetLobbyManager Lobby => NetLobbyManager.shared!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EightMachinesGatherChatPlayAMatchAndComeBackToTheirRoom(bool online)
    {
        using var relay = new RelayServer(IPAddress.Loopback, 0);
        using var match = Match.Unconnected(Clients, Lobbies.Prepare);
        var port = relay.Port;
        if (online)
        {
            // Only the online case needs the relay, which moves on just when a frame of the match
            // has run.
            match.Game.FrameRan += relay.Tick;
            match.OnEach(() => Prefs.Set(NetLobbyManager.MatchmakerPortKey, port));
        }
        Lobbies.Name(match);
        Lobby.ManagerCreateMatch(forLan: !online);
        match.RunUntil(() => Lobby.inRoom);
        // Read once the room is open, because the server has its port only then.
        var lanPort = NetServer.Port;

        foreach (var client in match.Clients)
        {
            if (!online)
            {
                Lobbies.JoinLan(match, client, lanPort);
                continue;
            }
            client.Run(() => Lobby.ManagerListMatches());
            match.RunUntil(() => client.Get(() => Lobby.listedMatches.Length == 1));
            client.Run(() => Lobby.ManagerJoinMatch(Lobby.listedMatches[0], null));
            // Waits until this client has an id before the next one joins, which keeps the ids in
            // the order that Everyone expects.
            match.RunUntil(() => client.Get(() => Lobby.thisPlayer.givenID > 0)).Settle();
        }
        match.Settle();
        Assert.All(match.FromEach(Lobbies.Room), room => Assert.Equal(Everyone, room));

        // Everyone talks; nobody but the host can change the settings or begin.
        var heard = match.FromEach(Lobbies.Listen);
        match.OnEach(() => Lobby.sendChatMessage("hello"));
        match
            .Clients[3]
            .Run(() =>
            {
                // Clients[3] is Ed. He changes his own copy, sends it and tries to begin; no
                // machine may take over his 99 or leave the lobby scene.
                MultiplayerGameSettings.currentGameData.iKillLimit = 99;
                Lobby.updateAllPlayersWithGameData(MultiplayerGameSettings.currentGameData);
                Lobby.notifyClientsThatAMatchIsStarting();
                Lobby.ManagerStartMatch();
            });
        // One settling carries a message to the host, the second carries it on to the others.
        match.Settle().Settle();
        // Sorted on both sides, as the order in which eight greetings arrive is not fixed.
        Assert.All(heard, chat => Assert.Equal(Everyone.Select(Speaker).Order(), chat.Order()));
        Assert.Equal(["Empty"], match.FromEach(() => Stage.Active.Name).Distinct());
        Assert.DoesNotContain(99, match.FromEach(() => ApplicationModel.Current.multiplayerKillLimit));

        MultiplayerGameSettings.currentGameData.iKillLimit = 2;
        Lobby.notifyClientsThatAMatchIsStarting();
        // Lets the notice and the new limit arrive before the scene changes; all machines must
        // have the 2 once they are in the arena.
        match.Settle();
        Lobby.ManagerStartMatch();
        match.RunUntilAll(() => Stage.Active.Name == Probe.Arena && NetClient.Player != null, seconds: 20);
        Assert.Equal([2], match.FromEach(() => ApplicationModel.Current.multiplayerKillLimit).Distinct());

        // The match is over: every machine goes back to the menu and finds its room as it was.
        match.OnEach(() => Lobby.shouldRemainInLobby = true);
        Match.Manager.StopMatchAndReturnToLobby();
        match.RunUntilAll(() => Stage.Active.Name == Probe.Lobby, seconds: 20).Settle();
        // The host goes first and is given time to settle, so that its room is there again when
        // the clients look for it.
        Assert.True(Lobby.ManagerReturnToLobbyFromGame());
        match.Settle();
        match.Clients.ToList().ForEach(client => client.Run(() => Assert.True(Lobby.ManagerReturnToLobbyFromGame())));
        match.Settle().Settle();
        Assert.All(match.FromEach(Lobbies.Room), room => Assert.Equal(Everyone, room));
    }

    static string Speaker(string row) => $"{row.Split(':')[0]}: hello";
}
