/*
 * Runs two broadcasters with different keys and one listener on the same loopback port, and checks
 * that the listener hears its own key alone, and nothing more once that host stops. The listener
 * collects what it hears as text, which is compared at the end.
 */
using System.Net;
using System.Net.Sockets;

namespace Varno.Tests.Engine.Networking;

public class NetDiscoveryTests
{
    [Fact]
    public void AListenerHearsBroadcastsOfItsOwnKeyUntilTheyStop()
    {
        using var game = new Playtest();
        var port = FreePort();
        var listener = SceneObject.Create("Browser").Add(new Listener { Port = port, Key = 1 });
        var host = Broadcaster(key: 1);
        Broadcaster(key: 2);
        listener.StartListening();

        game.Run(2.5f);
        host.Stop();
        game.Run(2);

        Assert.Equal(Enumerable.Repeat("127.0.0.1 NetworkManager:localhost:7777:1", 3), listener.Heard);

        NetDiscovery Broadcaster(int key)
        {
            var discovery = SceneObject.Create("Host").Add<NetManager>().Object.Add<NetDiscovery>();
            (discovery.Port, discovery.Key, discovery.BroadcastAddress) = (port, key, "127.0.0.1");
            discovery.Initialise();
            // Appended after Initialise and before broadcasting starts, so that the key shows in
            // the text sent: "NetworkManager:localhost:7777" becomes
            // "NetworkManager:localhost:7777:1".
            discovery.BroadcastData += $":{key}";
            discovery.StartBroadcasting();
            return discovery;
        }
    }

    static int FreePort()
    {
        // Port 0 lets the system choose a free one; the socket closes on return so that the
        // listener can bind it.
        using var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }

    sealed class Listener : NetDiscovery
    {
        public List<string> Heard { get; } = [];

        protected override void OnBroadcastReceived(string senderAddress, string data) =>
            Heard.Add($"{senderAddress} {data}");
    }
}
