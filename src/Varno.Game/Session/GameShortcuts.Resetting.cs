using Varno.Game.Platform.Saving;

namespace Varno.Game.Session;

// Emptying the slot, and the cheats that fill it.
public sealed partial class GameShortcuts
{
    /// <summary>Empties the slot's progress and saves; its options stay.</summary>
    public void clearSaveData(bool shouldQuit) =>
        AfterSaving(() =>
        {
            SavedRecords.Empty();
            GameSaveManager.Instance.RequestAutoSave();
            if (shouldQuit)
                waitUntilGameSavedBeforeExitingToMain();
            Log.Info("Save data Cleared");
        });

    public void forceSaveCompletedDataAndQuit() => AfterSaving(() => CompleteTheSlot(leaveOne: false));

    /// <summary>Leaves one of each kind of thing to be found, so that the last steps to 100% can be tried.</summary>
    public void forceSaveAlmostCompletedDataAndQuit() => AfterSaving(() => CompleteTheSlot(leaveOne: true));

    void CompleteTheSlot(bool leaveOne)
    {
        SavedRecords.Complete(leaveOne);
        GameSaveManager.Instance.RequestAutoSave();
        waitUntilGameSavedBeforeExitingToMain();
    }
}
