namespace Varno.Game.Session;

/// <summary>This machine's role. Single player is a host too, but one that nobody can join.</summary>
public enum GameType
{
    singlePlayer,
    server,
    client,
}
