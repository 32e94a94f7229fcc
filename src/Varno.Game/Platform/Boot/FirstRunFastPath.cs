using Varno.Game.Platform.Saving;
using Varno.Game.Session.Loading;
using Varno.Game.Session.Start;
using Varno.Game.World;

namespace Varno.Game.Platform.Boot;

/// <summary>Skips the main menu on the very first run and starts an easy game in the first slot.</summary>
public sealed class FirstRunFastPath : Behaviour
{
    public const string NotFirstRunKey = "NotFirstRun";

    protected override void OnFirstRun()
    {
        if (Prefs.Has(NotFirstRunKey) || !GameSaveManager.IsLoaded)
            return;
        Prefs.Set(NotFirstRunKey, 1);
        GameSaveManager.Instance.SetCurrentSaveSlot(0);
        MainMenuLoadingScreen.shared.OrNull()?.Hurry();
        MainMenu.main.OrNull()?.startSinglePlayer(DLCCode.Base);
    }
}
