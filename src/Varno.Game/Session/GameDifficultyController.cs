using Varno.Game.Events;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Session;

/// <summary>Holds the difficulty in force, and reads and writes its save record.</summary>
public sealed class GameDifficultyController : Behaviour
{
    public static GameDifficultyController? shared
    {
        get => LocalSession.Current.difficulty;
        private set => LocalSession.Current.difficulty = value;
    }

    /// <summary>The order in which they are offered.</summary>
    public static readonly GameDifficulty[] FromEasiest =
    [
        GameDifficulty.easy,
        GameDifficulty.normal,
        GameDifficulty.hard,
    ];

    public GameDifficulty currentDifficulty = GameDifficulty.easy;

    /// <summary>Only an easy single-player game gives the player a shield.</summary>
    public static bool GrantsShield =>
        !ApplicationModel.IsNetworked && shared.OrNull()?.currentDifficulty == GameDifficulty.easy;

    /// <summary>The difficulty the player has picked. Outside a level only the save holds it.</summary>
    public static GameDifficulty Chosen
    {
        get => shared.OrNull()?.currentDifficulty ?? GameSaveManager.Instance.GetGameDifficultyStatus().difficulty;
        set
        {
            GameSaveManager.Instance.GetGameDifficultyStatus().difficulty = value;
            shared.OrNull()?.setDifficulty(value);
        }
    }

    public void setDifficulty(GameDifficulty newDiff)
    {
        currentDifficulty = newDiff;
        evalDiffAndUpdateUI();
    }

    public void evalDiffAndUpdateUI() => GameEvents<DifficultySet>.Raise(new(GrantsShield));

    public void saveStatus() =>
        GameSaveManager.Instance.SetGameDifficultyStatus(new() { difficulty = currentDifficulty });

    public void loadStatus() => currentDifficulty = GameSaveManager.Instance.GetGameDifficultyStatus().difficulty;

    public void resetStatus() => GameSaveManager.Instance.SetGameDifficultyStatus(new());

    protected override void OnCreate()
    {
        if (shared == null)
            shared = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
