/*
 * Holds a slot's difficulty, which starts at easy although normal is zero.
 */
namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved difficulty.</summary>
public sealed class GameDifficultyStatus
{
    public GameDifficulty difficulty = GameDifficulty.easy;
}
