using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Saving;

namespace Varno.Game.Session;

public sealed partial class GameShortcuts
{
    public void forceSavePressed() => forceSaveData(null);

    /// <summary>Saves the whole game. The action runs once the save is requested, before the file is written.</summary>
    public void forceSaveData(Action? actionOnceSaveKickedOff = null)
    {
        // The way out has saved already, or has just erased what this would bring back.
        if (!isLeaving)
            SaveEverything(actionOnceSaveKickedOff);
    }

    void SaveEverything(Action? actionOnceSaveKickedOff) =>
        AfterSaving(() =>
        {
            SavedRecords.Write();
            GameSaveManager.Instance.RequestAutoSave();
            actionOnceSaveKickedOff?.Invoke();
        });

    void AfterSaving(Action action) => Run(StaticMethods.checkAutoSaveProgressBeforeContinuing(action));
}
