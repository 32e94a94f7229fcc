namespace Varno.Game.Multiplayer.Lobby;

/// <summary>Where the matchmaker lists and hosts online matches.</summary>
public enum MPRegion
{
    us = 0,
    eu = 1,
    pa = 2,
}

/// <summary>Which list the game browser shows.</summary>
public enum MPListType
{
    online = 0,
    lan = 1,
}

/// <summary>How far a hosted match has got; LAN hosts broadcast it.</summary>
public enum LobbyGameStatus
{
    inLobby = 0,
    inLobbyFull = 1,
    inGame = 2,
    closed = 3,
}
