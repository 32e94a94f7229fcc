/*
 * Checks the network manager's life from hosting to shutdown: a scene opened directly, the return
 * to an offline scene, a lobby playing several matches, and a client losing its host.
 * Single-process tests use Playtest, often through OpenStreet, while those with a remote client
 * use Match, whose Client.Get and Client.Run work on the client's side. Stage, NetServer and
 * NetClient used outside those calls refer to the host.
 */
using System.Net;
using System.Net.Sockets;
using Varno.Content.Scenes;
using Varno.Game.Platform;
using Varno.Game.Session.Network;
using Varno.Tests.Engine.Networking;

namespace Varno.Tests.Game.Session;

public class NetworkManagerTests
{
    const string Street = "Street";

    [Fact]
    public void AGameSceneOpenedDirectlyHostsSinglePlayerWithoutAPort()
    {
        // Keeps the port occupied for the whole test. The host is told to use it and must start
        // all the same, with NetServer.Port at 0, because single player opens no port.
        using var taken = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var game = OpenStreet(manager => manager.NetworkPort = ((IPEndPoint)taken.Client.LocalEndPoint!).Port);

        Assert.Equal((Street, 0, "MainMenu"), (Stage.Active.Name, NetServer.Port, Match.Manager.eventualOfflineScene));
        Assert.True(Probe.Mine.IsLocalPlayer);

        // An object that was never spawned still has an id, and its calls still make the round trip, once.
        var stray = Probe.Networked("Stray").Instantiate().Require<Probe>();
        stray.Send(stray.CmdSay, "hello");
        // Nothing is heard at once: even on the host a command goes through the message loop, so
        // it arrives only as frames run.
        Assert.Empty(stray.Heard);
        game.RunFrames(3);
        Assert.Equal(["hello"], Probe.Of(stray.NetId).Heard);
    }

    [Fact]
    public void TheTerminatorFallsBackToTheMenuAndOutwaitsABusyLoadingScreen()
    {
        using var game = Playtest.Booted();
        Catalogue.Current.RemoveScene("MainMenu");
        Catalogue.Current.AddScene("MainMenu", () => []);

        // The screen that brings the terminator is still up when the terminator first asks for it.
        PLManager.Current.LoadingScreen.RequestLoadLevel(NetworkManager_Custom.utilityOfflineSceneName);

        game.RunUntilLoaded("MainMenu");
    }

    [Fact]
    public void StoppingTheHostEndsInTheEventualSceneWithNoManager()
    {
        using var game = OpenStreet();
        Catalogue.Current.AddScene("Credits", () => [Probe.Networked("Roll")]);
        // Set before StopHost, which reads the destination as it shuts down.
        Match.Manager.setOfflineScene("Credits");

        Match.Manager.StopHost();

        game.RunUntil(() => Stage.Active.Name == "Credits");
        Assert.True(NetworkManager_Custom.netManager == null && !NetServer.Active && !NetClient.Active);

        var roll = Probe.Named("Roll");
        // Errors are declared before the calls that log them. With both server and client stopped,
        // the calls must report an error rather than throw.
        game.ExpectError("Command function CmdSay called on server.")
            .ExpectError("RPC Function RpcSay called on client.");
        roll.Send(roll.CmdSay, "");
        roll.Broadcast(roll.RpcSay, "");
    }

    [Fact]
    public void ThePlatformSeesANetworkSceneChangeAsOneLoadingPeriod()
    {
        using var match = new Match(clients: 1, Probe.Prepare);
        List<string> changes = [];
        match.OnEach(() =>
            PLManager.Current.Event_OnLoadingStatusChanged += (_, status, _) => changes.Add($"{status}")
        );

        match.Start(Probe.Arena);

        // Host and client each report one Loading and one NotLoading. Sorting removes the order in
        // which the two sides interleave, which the test does not fix.
        Assert.Equal(["Loading", "Loading", "NotLoading", "NotLoading"], changes.Order());
    }

    [Fact]
    public void ALobbyWhosePortIsTakenStartsNothing()
    {
        using var taken = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var game = new Playtest().ExpectError("StartServer listen on 127.0.0.1 failed.");
        var manager = NetworkScenes.NetworkManager().Instantiate().Require<NetworkManager_Custom>();
        (manager.BindAddress, manager.NetworkPort) = ("127.0.0.1", ((IPEndPoint)taken.Client.LocalEndPoint!).Port);

        Assert.Null(manager.StartHostWithoutLoadingIntoScene());
        Assert.False(NetServer.Active || NetClient.Active);
    }

    [Fact]
    public void EveryMatchOfALobbyWaitsForTheHostsMapBeforeCreatingPlayers()
    {
        using var match = new Match(clients: 1, Probe.Prepare);
        var manager = Match.Manager;

        // The second round shows that a lobby is fit for another match after returning from the
        // first.
        for (var round = 0; round < 2; round++)
        {
            manager.OnlineScene = Probe.Arena;
            manager.LoadIntoSceneNow();
            match.RunFrames(1);
            // Holds the host's map just short of activation while the client finishes loading its
            // own. After 20 frames the client stands in the arena, yet no probe may exist on the
            // host.
            NetManager.PendingLoad!.AllowActivation = false;
            match.RunFrames(20);
            Assert.Equal(Probe.Arena, match.Client.Get(() => Stage.Active.Name));
            Assert.Empty(Stage.FindAll<Probe>());

            NetManager.PendingLoad.AllowActivation = true;
            match.RunUntilAll(() => NetClient.Player != null).Settle();
            Assert.Equal([5, 5], match.FromEach(() => Stage.FindAll<Probe>(includeInactive: true).Count));
            // Removes one of the scene's objects during the match, so the next round's count of
            // five also shows that the map was loaded afresh.
            Probe.Named("Gate").Object.Destroy();

            match.Settle();
            manager.StopMatchAndReturnToLobby();
            match.RunUntilAll(() => Stage.Active.Name == Probe.Lobby).Settle();
            // Going back to the lobby takes away the players but not the connections.
            match.OnEach(() => Assert.True(NetClient.IsConnected && NetClient.Player == null));
            Assert.Same(manager, Assert.Single(Stage.FindAll<NetworkManager_Custom>()));
        }
    }

    [Fact]
    public void AClientWhoseHostLeavesGoesToItsOfflineScene()
    {
        using var match = Match.InScene(Probe.Arena, clients: 1, Probe.Prepare);
        // The offline scene is set on the client alone; the host keeps the arena as its active
        // scene, as checked at the end.
        match.Client.Run(() => Match.Manager.setOfflineScene(Probe.Lobby));

        Match.Manager.StopHost();

        match.RunUntil(() => match.Client.Get(() => Stage.Active.Name == Probe.Lobby), seconds: 5);
        Assert.Equal(Probe.Arena, Stage.Active.Name);
    }

    static Playtest OpenStreet(Action<NetworkManager_Custom>? configure = null)
    {
        var game = Playtest.Booted();
        Catalogue.Current.AddScene(
            Street,
            () =>
            {
                // The template is configured inside the scene's factory, so the port and player
                // template are in place before the manager is created from it.
                var template = NetworkScenes.NetworkManager();
                template.Require<NetworkManager_Custom>().PlayerTemplate = Probe.Networked("Walker");
                configure?.Invoke(template.Require<NetworkManager_Custom>());
                return [template];
            }
        );
        return game.Load(Street).RunUntil(() => NetClient.Player != null);
    }
}
