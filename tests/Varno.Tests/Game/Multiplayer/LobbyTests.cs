using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Weapons;
using Varno.Tests.Engine.Networking;

namespace Varno.Tests.Game.Multiplayer;

public sealed class LobbyTests
{
    static NetLobbyManager Lobby => NetLobbyManager.shared!;

    [Fact]
    public void ALanLobbyNumbersItsMembersStampsTheirChatAndStartsFromTheSettingsItSent()
    {
        using var match = Match.Unconnected(clients: 3, Lobbies.Prepare);
        Lobbies.Name(match);
        Lobby.ManagerCreateMatch(forLan: true);
        var port = NetServer.Port;
        foreach (var client in match.Clients.Take(2))
            Lobbies.JoinLan(match, client, port);

        // Ids in the order of joining, the host last with 0; every machine sees the same room.
        Assert.Equal(
            [(1, "Bea"), (2, "Cy")],
            Lobby.connectionDictionary.Values.Select(m => (m!.givenID, m.playerName))
        );
        Assert.Equal(
            [
                ["Ann:0", "Bea:1", "Cy:2"],
                ["Ann:0", "Bea:1", "Cy:2"],
                ["Ann:0", "Bea:1", "Cy:2"],
                [],
            ],
            match.FromEach(Lobbies.Room)
        );
        Assert.Equal([0, 1, 2], match.FromEach(() => Lobby.thisPlayer.givenID).Take(3));

        // A client may write any owner on its chat; the host puts the name it knows the sender by.
        var heard = match.Machines.Take(3).Select(machine => machine.Get(Lobbies.Listen)).ToList();
        match
            .Clients[0]
            .Run(() => NetworkManager_Custom.netManager!.SendClientChatMessageToServer("hi\n\n\nall\nof\nyou", "Ann"));
        Lobby.sendChatMessage("welcome");
        match.Settle();
        Assert.All(heard, chat => Assert.Equal(["Ann: welcome", "Bea: hi\nall\nof"], chat.Order()));

        // A saved change reaches every client that shows the settings; one whose preview is hidden ignores it.
        match.Clients[1].Run(() => MultiplayerGamePreview.shared!.Object.SetActive(false));
        MultiplayerGameSettings.currentGameData.iKillLimit = 9;
        MultiplayerGameSettings.RaiseChanged();
        match.Settle();
        Assert.Equal(
            [9, 5],
            match.Clients.Take(2).Select(c => c.Get(() => ApplicationModel.Current.multiplayerKillLimit))
        );

        // Who leaves is gone from every room; who comes later gets a number never given before.
        match.Clients[1].Run(() => Lobby.ManagerLeaveMatch());
        Lobbies.JoinLan(match, match.Clients[2], port);
        Assert.Equal(
            [
                ["Ann:0", "Bea:1", "Di:3"],
                ["Ann:0", "Bea:1", "Di:3"],
                [],
                ["Ann:0", "Bea:1", "Di:3"],
            ],
            match.FromEach(Lobbies.Room)
        );

        // The editor's sliders move the host's live limit; the match starts from the saved settings that were sent.
        MultiplayerGameSettings.currentGameData.iKillLimit = 3;
        ApplicationModel.Current.multiplayerKillLimit = 25;
        Lobby.notifyClientsThatAMatchIsStarting();
        match.Settle();
        Lobby.ManagerStartMatch();
        match.RunUntil(() => match.FromEach(() => Stage.Active.Name).Count(name => name == Probe.Arena) == 3);
        Assert.Equal(
            [3, 3, 3],
            match.FromEach(() => ApplicationModel.Current.multiplayerKillLimit).Where((_, i) => i != 2)
        );
    }

    [Fact]
    public void BeginNeedsASecondMemberAndALanHostThatCannotListenHostsNothing()
    {
        using var taken = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        using var match = Match.Unconnected(clients: 0, Lobbies.Prepare);
        Lobby.ManagerCreateMatch(forLan: true);
        Assert.True(Lobby.inRoom && !Lobby.canBegin);
        Lobby.ManagerStartMatch();
        match.RunFrames(30);
        Assert.Equal("Empty", Stage.Active.Name);

        Lobby.ManagerLeaveMatch();
        match.RunFrames(2);
        Match.Manager.NetworkPort = ((System.Net.IPEndPoint)taken.Client.LocalEndPoint!).Port;
        match.Game.ExpectError("StartServer listen on 127.0.0.1 failed.");
        Lobby.ManagerCreateMatch(forLan: true);
        Assert.False(Lobby.inRoom || NetServer.Active || NetClient.Active);
    }
}

/// <summary>Lobbies of named machines in the network tests' scenes, with the market as their map.</summary>
static class Lobbies
{
    static readonly string[] Names = ["Ann", "Bea", "Cy", "Di", "Ed", "Flo", "Gus", "Hal"];

    public static void Prepare()
    {
        Probe.Prepare();
        Catalogue.Current.RemoveScene(Probe.Lobby);
        Catalogue.Current.AddScene(
            Probe.Lobby,
            () => [Varno.Content.Scenes.NetworkScenes.NetworkManager(), Settings(), Preview()]
        );
        Settings().Instantiate().KeepAcrossScenes();
        Preview().Instantiate();
        MultiplayerGameSettings.currentGameData = new MultiplayerGameData
        {
            eMapCode = MapCode.market,
            iCivCount = 10,
            iKillLimit = 5,
            cMapDetails = new MultiplayerMapDetails(),
        };
    }

    /// <summary>
    /// Machines of the real content that gather in a LAN lobby, from the main menu's scene, and begin a match on the
    /// scene.
    /// </summary>
    public static Match BeganOn(string scene, int clients, Action? prepare = null)
    {
        var match = Match.Unconnected(
            clients,
            () =>
            {
                var player = Match.Manager.PlayerTemplate;
                Prepare();
                Match.Manager.PlayerTemplate = player;
                MultiplayerGameSettings.shared!.maps[0].sceneName = scene;
                prepare?.Invoke();
            }
        );
        NetLobbyManager.shared!.ManagerCreateMatch(forLan: true);
        var port = NetServer.Port;
        foreach (var client in match.Clients)
            JoinLan(match, client, port);
        NetLobbyManager.shared.notifyClientsThatAMatchIsStarting();
        match.Settle();
        NetLobbyManager.shared.ManagerStartMatch();
        match.RunUntilAll(() => Stage.Active.Name == scene && NetClient.Player != null, seconds: 30);
        return match;
    }

    public static void Name(Match match)
    {
        for (var i = 0; i < match.Machines.Count; i++)
        {
            var name = Names[i];
            match.Machines[i].Run(() => Host.UserName = name);
        }
    }

    public static void JoinLan(Match match, Machine client, int port)
    {
        client.Run(() => NetLobbyManager.shared!.ManagerJoinLanMatch(Match.Loopback, port));
        match.RunUntil(() => client.Get(() => NetLobbyManager.shared!.thisPlayer.givenID > 0)).Settle();
    }

    /// <summary>The members of this machine's room by name and id, in id order.</summary>
    public static string[] Room() =>
        NetLobbyManager.shared.OrNull() is { } lobby
            ? [.. lobby.playerList.OrderBy(m => m.givenID).Select(m => $"{m.playerName}:{m.givenID}")]
            : [];

    /// <summary>What this machine's lobby hears on its chat from now on.</summary>
    public static List<string> Listen()
    {
        var heard = new List<string>();
        NetLobbyManager.shared!.Event_ChatReceived += (owner, body) => heard.Add($"{owner}: {body}");
        return heard;
    }

    /// <summary>Asks the matchmaker, as a session of its own, to destroy a match it did not create.</summary>
    public static bool AskToDestroy(Match match, int port, ulong id)
    {
        using var stranger = new NetMatchmaker(Match.Loopback, port);
        bool? destroyed = null;
        stranger.DestroyMatch(id, answer => destroyed = answer);
        match.RunUntil(() =>
        {
            stranger.Update(Clock.FixedDelta);
            return destroyed != null;
        });
        return destroyed!.Value;
    }

    /// <summary>A port on the loopback where nothing listens.</summary>
    public static int ClosedPort()
    {
        using var probe = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        return ((System.Net.IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    /// <summary>A client takes the host's settings only while it shows them.</summary>
    static Template Preview() => new Template("Preview").With<MultiplayerGamePreview>();

    static Template Settings() =>
        new Template("MatchSettings").With(
            new MultiplayerGameSettings
            {
                maps = [new MultiplayerMap { sceneName = Probe.Arena, mapDesignation = MapCode.market }],
            }
        );
}
