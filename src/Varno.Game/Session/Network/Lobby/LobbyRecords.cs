namespace Varno.Game.Session.Network.Lobby;

/// <summary>One lobby member as the lobby messages carry it.</summary>
public sealed class PlayerDataRepresentation
{
    public string playerName = "";
    public string playerAddress = "";
    public int givenPlayerId;
}

/// <summary>The host's list of members; the host itself comes last.</summary>
public sealed class LobbyListRepresentation
{
    public PlayerDataRepresentation[] playersInLobby = [];
}

/// <summary>A match's settings as the ten texts of its attribute array.</summary>
public sealed class GameDataStringArrayRepresentation
{
    public string[] attributes = [];
}

/// <summary>What the host tells a newcomer: the settings, and the id the newcomer is known by.</summary>
public sealed class PlayerJoinedGameData
{
    public GameDataStringArrayRepresentation gameData = new();
    public int idToAssignPlayer;
}
