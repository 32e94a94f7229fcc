/*
 * Keeps the difficulty in memory apart from its save record: setDifficulty changes the first and
 * refreshes the shield display, and saveStatus must be called to store it. GrantsShield is worked
 * out afresh on each read from the shared controller, so without one no shield is granted.
 */
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;

namespace Varno.Game.Player.Difficulty;

/// <summary>Holds the difficulty in force, and reads and writes its save record.</summary>
public sealed class GameDifficultyController : Behaviour
{
    public static GameDifficultyController? shared;

    public GameDifficulty currentDifficulty = GameDifficulty.easy;

    /// <summary>Only an easy single-player game gives the player a shield.</summary>
    public static bool GrantsShield =>
        !ApplicationModel.IsNetworked && shared.OrNull()?.currentDifficulty == GameDifficulty.easy;

    public void setDifficulty(GameDifficulty newDiff)
    {
        currentDifficulty = newDiff;
        evalDiffAndUpdateUI();
    }

    public void evalDiffAndUpdateUI() => PlayerShieldHud.setVisible(GrantsShield);

    public void saveStatus() =>
        GameSaveManager.Instance.SetGameDifficultyStatus(new() { difficulty = currentDifficulty });

    /// <summary>
    /// Does not refresh the display; call evalDiffAndUpdateUI afterwards.
    /// </summary>
    public void loadStatus() => currentDifficulty = GameSaveManager.Instance.GetGameDifficultyStatus().difficulty;

    /// <summary>
    /// Replaces the record only; the difficulty in force stays as it is.
    /// </summary>
    public void resetStatus() => GameSaveManager.Instance.SetGameDifficultyStatus(new());

    protected override void OnCreate()
    {
        // The first controller keeps the slot until it is destroyed.
        if (shared == null)
            shared = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
