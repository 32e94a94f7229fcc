using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session.Loading;
using Varno.Game.World;

namespace Varno.Game.Session.Start;

/// <summary>Skips the main menu on the very first run and starts an easy game in the first slot.</summary>
public sealed class FirstRunFastPath : Behaviour
{
    public const string NotFirstRunKey = "NotFirstRun";

    /// <summary>A game started here whose loading card has yet to offer what the skipped menu would have.</summary>
    static bool hasStartedUnseenGame
    {
        get => LocalSession.Current.hasStartedUnseenGame;
        set => LocalSession.Current.hasStartedUnseenGame = value;
    }

    /// <summary>True once, for the loading card of the game that the very first run started.</summary>
    public static bool TakeFirstGame()
    {
        var first = hasStartedUnseenGame;
        hasStartedUnseenGame = false;
        return first;
    }

    protected override void OnFirstRun()
    {
        if (Prefs.Has(NotFirstRunKey) || !GameSaveManager.IsLoaded)
            return;
        Prefs.Set(NotFirstRunKey, 1);
        GameSaveManager.Instance.SetCurrentSaveSlot(0);
        // The difficulty's controller belongs to the level, which takes it from the save.
        GameSaveManager.Instance.GetGameDifficultyStatus().difficulty = GameDifficulty.easy;
        hasStartedUnseenGame = true;
        MainMenuLoadingScreen.shared.OrNull()?.Hurry();
        MainMenu.main.OrNull()?.startSinglePlayer(DLCCode.Base);
    }
}
