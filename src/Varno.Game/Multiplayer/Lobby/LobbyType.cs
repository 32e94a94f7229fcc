namespace Varno.Game.Multiplayer.Lobby;

/// <summary>This machine's part in a lobby.</summary>
public enum LobbyType
{
    host,
    client,
    lanHost,
    lanClient,
}
