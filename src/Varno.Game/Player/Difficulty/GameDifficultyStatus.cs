/*
 * Carries the difficulty through a save; a fresh record says easy.
 */
namespace Varno.Game.Player.Difficulty;

/// <summary>The saved difficulty.</summary>
public sealed class GameDifficultyStatus
{
    public GameDifficulty difficulty = GameDifficulty.easy;
}
