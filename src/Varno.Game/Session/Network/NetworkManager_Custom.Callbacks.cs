/*
 * Handles the network manager's server and client callbacks. A remote client's player is created
 * only once the server's scene has finished loading: the scene callbacks keep a flag and a count,
 * and a routine waits on the flag and checks the count. Departures and a lost relay are passed to
 * an active lobby, while the client's own disconnect or stop is raised as a round end.
 */
using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Game.Session.Network;

public sealed partial class NetworkManager_Custom
{
    bool m_bServerSceneIsLoading;
    /// <summary>
    /// Compared only for equality by waiting requests, so it need not be reset between servers.
    /// </summary>
    int sceneChanges;

    protected override void OnStartServer()
    {
        m_bServerSceneIsLoading = true;
        lobby?.RegisterCustomServerMessages();
    }

    protected override void OnServerSceneChanging(string scene)
    {
        m_bServerSceneIsLoading = true;
        sceneChanges++;
    }

    protected override void OnServerSceneChanged(string scene) => m_bServerSceneIsLoading = false;

    protected override void OnStopServer()
    {
        // Lowering the flag would let waiting requests through, so their routines are stopped in
        // the same call.
        m_bServerSceneIsLoading = false;
        StopRoutines();
    }

    protected override void OnServerAddPlayer(NetConnection connection)
    {
        if (connection.IsLocal)
            base.OnServerAddPlayer(connection);
        else
            Run(AddPlayerWhenSceneHasLoaded(connection));
    }

    protected override void OnServerDisconnect(NetConnection connection)
    {
        if (lobby is { IsActive: true } running)
            running.playerWithConnectionLeftServer(connection);
        base.OnServerDisconnect(connection);
    }

    protected override void OnServerRelayLost()
    {
        if (lobby is { IsActive: true } running)
            running.OnRelayLost();
    }

    protected override void OnClientDisconnect(NetConnection connection)
    {
        // The Steam adapter passes it on to the lobby.
        MPEvent_OnlineGame_RoundEnd(EMPRoundEndReason.Disconnected, connection.LastError);
        base.OnClientDisconnect(connection);
    }

    protected override void OnStopClient() => MPEvent_OnlineGame_RoundEnd(EMPRoundEndReason.Quit);

    IEnumerator AddPlayerWhenSceneHasLoaded(NetConnection connection)
    {
        // A request made at count 3 is dropped if a scene change has raised it to 4 by the time
        // loading ends.
        var askedIn = sceneChanges;
        while (m_bServerSceneIsLoading)
            yield return null;
        // After another scene change the client asks again.
        if (connection.IsConnected && askedIn == sceneChanges)
            base.OnServerAddPlayer(connection);
    }
}
