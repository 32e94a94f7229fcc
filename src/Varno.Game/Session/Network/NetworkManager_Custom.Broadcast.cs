namespace Varno.Game.Session.Network;

// A LAN host's match on the local network.
public sealed partial class NetworkManager_Custom
{
    /// <summary>A listener reads a whole match string from any broadcast of this length.</summary>
    public const int BroadcastLength = 512;

    // Lets a listener that heard the old broadcast tell the new one apart.
    const int FramesBeforeRebroadcast = 10;

    /// <summary>Runs once, right after the next broadcast has started.</summary>
    public Action? postBroadCastStartAction;

    /// <summary>
    /// Broadcasts the match anew, ten frames from now. The settings are read then, from the same record. An action
    /// given replaces one that waits; with no settings it waits for a later start.
    /// </summary>
    public void startBroadcastingLan(MultiplayerGameData? gameData, Action? postAction = null)
    {
        if (postAction != null)
            postBroadCastStartAction = postAction;
        if (gameData == null || discovery == null)
            return;
        if (discovery.Running)
            discovery.Stop();
        Run(BroadcastAfterAWhile(discovery, gameData));
    }

    IEnumerator BroadcastAfterAWhile(NetDiscovery lan, MultiplayerGameData gameData)
    {
        for (var frame = 0; frame < FramesBeforeRebroadcast; frame++)
            yield return null;
        lan.Initialise();
        lan.BroadcastData = (lan.BroadcastData + getBroadcastStringFromGameData(gameData, false)).PadRight(
            BroadcastLength
        );
        lan.StartBroadcasting();
        var then = postBroadCastStartAction;
        postBroadCastStartAction = null;
        then?.Invoke();
    }
}
