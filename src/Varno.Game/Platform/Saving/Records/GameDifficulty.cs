namespace Varno.Game.Platform.Saving.Records;

/// <summary>How hard the game is. The numbers go into saves.</summary>
public enum GameDifficulty
{
    normal = 0,
    easy = 1,
    hard = 2,
}
