namespace Varno.Game.Multiplayer;

/// <summary>The rules that a match is played by.</summary>
public enum MultiplayerGameType
{
    deathMatch,
    royale,
}
