namespace Varno.Game.Multiplayer.Setup;

/// <summary>The rules of a match.</summary>
public enum MultiplayerGameType
{
    deathMatch = 0,
    royale = 1,
}
