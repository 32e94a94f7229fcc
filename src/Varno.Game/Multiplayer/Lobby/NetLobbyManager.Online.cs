namespace Varno.Game.Multiplayer.Lobby;

// Matches of the matchmaker, which relays their traffic for machines that cannot reach each other.
public sealed partial class NetLobbyManager
{
    public void ManagerListMatches()
    {
        LogIfDebugBoolSet("LobbyManager List Matches");
        Validate();
        // TODO(Matchmaker): ask for page 0 of 20 matches and hand each to the game browser.
    }

    public void ManagerDestroyMatch()
    {
        Validate();
        // TODO(Matchmaker): when currentMatch is not 0, ask the matchmaker to destroy the match this machine created.
    }

    void StartMatchmakerIfNone()
    {
        // TODO(Matchmaker): connect to the matchmaker named in the preferences.
    }

    void CreateOnlineMatch()
    {
        // TODO(Matchmaker): create a match of 8 named by MatchName and host it through the relay.
    }
}
