using Varno.Game.Platform.Saving;

namespace Varno.Game.Platform.Boot;

/// <summary>Skips the main menu on the very first run and starts an easy game in the first slot.</summary>
public sealed class FirstRunFastPath : Behaviour
{
    public const string NotFirstRunKey = "NotFirstRun";

    protected override void OnFirstRun()
    {
        if (Prefs.Has(NotFirstRunKey))
            return;
        Prefs.Set(NotFirstRunKey, 1);
        GameSaveManager.Instance.SetCurrentSaveSlot(0);
        // TODO(GameDifficultyController): set shared.currentDifficulty to easy, bypassing its setter.
        // TODO(MainMenu): main.startSinglePlayer(DLCCode.Base); this behaviour belongs in the main-menu scene.
    }
}
