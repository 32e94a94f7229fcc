using System.Net;
using System.Net.Sockets;
using Varno.Game.Multiplayer.Browser;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Tests.Game.Session;

namespace Varno.Tests.Game.Multiplayer;

/// <summary>Two computers on one network: one hosts a room on it, the other looks for games there.</summary>
public sealed class LanListTests
{
    [Fact]
    public void AnotherMachinesBrowserListsALanRoomAndHearsItsSavedSettings()
    {
        var port = FreePort();
        // Each keeps step with the other, as a match's machines do.
        var stepping = false;
        Machine? seeker = null;
        using var host = Machine.Here(1, () => Step(seeker));
        seeker = Machine.Elsewhere(2, () => Step(host));
        using var _ = seeker;
        host.Run(game => game.AtMainMenu()).Run(() => OnTheLan(port));
        seeker.Run(game => game.AtMainMenu()).Run(() => OnTheLan(port));

        host.Run(game =>
            game.Click("Multiplayer").Click("Choose").Click("Host on this network").RunUntil(() => Room.inRoom)
        );
        seeker.Run(game =>
            game.Click("Multiplayer").Click("Choose").Click("Find a match").Click("This network").Run(1.5f)
        );
        var match = host.Get(() => ApplicationModel.Current.multiplayerPlayerName + "'s Match");
        Assert.Equal([match], seeker.Get(() => Browser.listItems.Select(row => row.gameName.Text).ToArray()));

        host.Run(game =>
        {
            game.Click("Customise");
            MultiplayerGameSettings.shared!.killsNeededSlider.Value = 25;
            game.Click("Save").UntilSaved().Run(1.5f);
        });
        Assert.Equal(25, seeker.Get(() => Browser.listItems[0].gameData.iKillLimit));

        // Clicking the row joins the room it lists, which both then show with both members.
        seeker.Run(game => game.Click(match).RunUntil(() => Room.itemList.Count == 2, seconds: 10));
        Assert.Equal(LobbyType.lanClient, seeker.Get(() => Room.type));
        Assert.Equal(2, host.Get(() => Room.itemList.Count));

        void Step(Machine? other)
        {
            if (stepping || other == null)
                return;
            stepping = true;
            other.Run(static game => game.RunFrames(1));
            stepping = false;
        }
    }

    static MultiplayerLobby_PC Room => MultiplayerLobby_PC.shared!;
    static MultiplayerGameList_PC Browser => MultiplayerGameList_PC.shared!;

    // On ports of their own, so that other games on this computer are not in the way.
    static void OnTheLan(int port)
    {
        var manager = NetworkManager_Custom.netManager!;
        manager.NetworkPort = FreePort();
        var lan = manager.discovery!;
        (lan.Port, lan.BroadcastAddress) = (port, "127.0.0.1");
    }

    static int FreePort()
    {
        using var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }
}
