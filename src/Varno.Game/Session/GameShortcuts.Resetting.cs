using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Saving;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Purse;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Levels;
using Varno.Game.World.SecretDoors;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Session;

// Emptying the slot, and the cheats that fill it.
public sealed partial class GameShortcuts
{
    /// <summary>Empties the slot's progress and saves; its options stay.</summary>
    public void clearSaveData(bool shouldQuit) =>
        AfterSaving(() =>
        {
            EmptyEveryRecord(GameSaveManager.Instance);
            PlayerPurse.current.OrNull()?.clearPurseButDontSave();
            PlayerWeaponInventory.current.OrNull()?.clearInventoryStatusButDontSave();
            PlayerClothing.current.OrNull()?.clearOutfitInventoryStatusButDontSave();
            PlayerTrackaInventory.current.OrNull()?.clearTrackaInventoryStatusButDontSave();
            MissionManager.manager.OrNull()?.clearStatusButDontSave();
            ShopBargeSpawnManager.shared.OrNull()?.clearBargeStatusButDontSave();
            StoryEventController.controller.OrNull()?.clearStatusButDontSave();
            TerminalController.controller.OrNull()?.clearTerminalsStatusButDontSave();
            SpawnPointController.controller.OrNull()?.clearSpawnsButDontSave();
            CollectibleRegistry.shared.OrNull()?.clearCollectibleStatus();
            GuardPostManager.manager.OrNull()?.clearPostStatusButDontSave();
            SecretDoorController.shared.OrNull()?.clearDoorOpenedStatus();
            VarnoTourismController.shared.OrNull()?.clearTourismStatus();
            GameProgressHandler.shared.OrNull()?.storedCompletedPercentage = 0;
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
        if (PlayerWeaponInventory.current.OrNull() is { } belt)
        {
            belt.fillWithEverything(without: leaveOne ? "golfClub" : null);
            belt.saveInventoryStatus();
        }
        MissionManager.manager.OrNull()?.saveCompletedStatus(leaveOne);
        PlayerPurse.current.OrNull()?.saveCompletedPurse();
        ShopBargeSpawnManager.shared.OrNull()?.saveCompletedBargeStatus();
        GuardPostManager.manager.OrNull()?.saveCompletedPostStatus();
        StoryEventController.controller.OrNull()?.saveCompletedStatus();
        SpawnPointController.controller.OrNull()?.saveCompletedSpawns();
        TerminalController.controller.OrNull()?.saveCompletedTerminalsStatus();
        PlayerClothing.current.OrNull()?.saveCompletedOutfitInventoryStatus(leaveOne);
        PlayerTrackaInventory.current.OrNull()?.saveCompletedTrackaInventoryStatus(leaveOne);
        SecretDoorController.shared.OrNull()?.saveCompletedDoorOpenedStatus(leaveOne);
        CollectibleRegistry.shared.OrNull()?.saveCompletedCollectibleStatus(leaveOne);
        VarnoTourismController.shared.OrNull()?.saveCompletedTourismStatus(leaveOne);
        if (GameProgressHandler.shared.OrNull() is { } progress)
        {
            progress.storedCompletedPercentage = leaveOne ? 98 : 100;
            progress.saveProgressData();
        }
        GameSaveManager.Instance.RequestAutoSave();
        waitUntilGameSavedBeforeExitingToMain();
    }

    static void EmptyEveryRecord(GameSaveManager saves)
    {
        var content = Level.getCurrentAssociatedDLC();
        saves.SetStatusTracker(new());
        saves.SetPurseContents(new());
        saves.SetShopUnlockStatusForDLC(new(), content);
        saves.SetGuardPostManagerStatusForDLC(new(), content);
        saves.SetStoryEventStatus(new());
        saves.SetSpawnPointsStatusForDLC(new(), content);
        saves.SetTerminalsStatusForDLC(new(), content);
        saves.SetClothingInventoryStatus(new());
        saves.SetTrackaInventoryStatus(new());
        saves.SetInventoryStatus(new());
        saves.SetSecretDoorsStatusForDLC(new(), content);
        saves.SetCollectiblesStatusForDLC(new(), content);
        saves.SetTourismStatusForDLC(new(), content);
        saves.SetGameProgressForDLC(new(), content);
        saves.SetMissionScoreRecords(new());
        saves.SetGameDifficultyStatus(new());
    }
}
