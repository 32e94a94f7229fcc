using Varno.Game.Events;

namespace Varno.Game.Session.Network;

/// <summary>The network manager's LAN discovery, which passes whatever it hears on to the game browser.</summary>
public sealed class NetworkDiscovery_Custom : NetDiscovery
{
    protected override void OnBroadcastReceived(string senderAddress, string data) =>
        GameEvents<LanBroadcastHeard>.Raise(new(senderAddress, data));
}
