/*
 * Checks how NetworkManager_Custom announces a LAN match, by sending broadcasts over loopback to a
 * listener in the same process. The constructor sets up a lobby host and that listener afresh for
 * each test, and what arrives collects in the heard list. Frames have to run between a call and
 * its check, because restarts are delayed and messages are delivered over time.
 */
using System.Net;
using System.Net.Sockets;
using Varno.Content.Scenes;
using Varno.Game.Events;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Weapons;

namespace Varno.Tests.Game.Session;

public sealed class LanBroadcastTests : IDisposable
{
    readonly Playtest game = Playtest.Booted();
    readonly NetworkManager_Custom manager;
    readonly NetDiscovery lan;
    readonly List<LanBroadcastHeard> heard = [];

    // A LAN host in its lobby, which has not gone into a match.
    public LanBroadcastTests()
    {
        ApplicationModel.Current.gameType = GameType.server;
        manager = NetworkScenes.NetworkManager().Instantiate().Require<NetworkManager_Custom>();
        lan = manager.discovery!;
        // The listener takes the host's key and version so that the two match, and both get the
        // same port before listening starts.
        var browser = SceneObject
            .Create("Browser")
            .Add(new NetworkDiscovery_Custom { Key = lan.Key, Version = lan.Version });
        (lan.Port, lan.BroadcastAddress) = (FreePort(), "127.0.0.1");
        browser.Port = lan.Port;
        browser.StartListening();
        GameEvents<LanBroadcastHeard>.Listen(browser, heard.Add);
        ApplicationModel.Current.multiplayerPlayerName = "Ottilie";
    }

    public void Dispose() => game.Dispose();

    static MultiplayerGameData Settings(int killLimit) => new() { eMapCode = MapCode.market, iKillLimit = killLimit };

    [Fact]
    public void ASavedChangeStopsTheBroadcastAndSendsTheNewMatchTenFramesLaterPaddedToItsFullLength()
    {
        var started = 0;
        manager.startBroadcastingLan(Settings(10), () => started++);
        game.Run(1.5f);
        Assert.Equal(1, started);

        manager.startBroadcastingLan(Settings(25));
        Assert.False(lan.Running);
        // Pins the delay exactly: still stopped after nine frames, broadcasting on the tenth.
        game.RunFrames(9);
        Assert.False(lan.Running);
        // Drops the messages with the old limit of 10, so what is read below was sent after the
        // restart.
        heard.Clear();
        game.RunFrames(1);
        Assert.True(lan.IsBroadcasting);
        game.Run(0.5f);

        var last = heard[^1];
        Assert.Equal("127.0.0.1", last.SenderAddress);
        Assert.Equal(NetworkManager_Custom.BroadcastLength, last.Data.Length);
        Assert.StartsWith("NetworkManager:", last.Data);
        Assert.Equal(25, NetworkManager_Custom.getGameDataFromBroadcastString(last.Data)!.iKillLimit);
        Assert.Equal(1, started);
    }

    [Fact]
    public void WithoutSettingsNothingIsBroadcastAndTheActionWaitsForTheNextStart()
    {
        var started = 0;
        // The action is kept although nothing starts, and runs once when settings arrive.
        manager.startBroadcastingLan(null, () => started++);
        game.Run(1);
        Assert.Equal((false, 0), (lan.Running, started));

        manager.startBroadcastingLan(Settings(10));
        game.Run(1);
        Assert.Equal((true, 1), (lan.IsBroadcasting, started));
        Assert.NotEmpty(heard);
    }

    static int FreePort()
    {
        // Port 0 lets the system pick a free port; disposing the socket releases it for the test.
        using var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }
}
