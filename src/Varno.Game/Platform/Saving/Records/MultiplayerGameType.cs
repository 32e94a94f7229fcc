namespace Varno.Game.Platform.Saving.Records;

/// <summary>The rules that a match is played by.</summary>
public enum MultiplayerGameType
{
    deathMatch,
    royale,
}
