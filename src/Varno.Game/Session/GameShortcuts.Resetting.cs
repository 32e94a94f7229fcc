using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Saving;
using Varno.Game.Player.Belt;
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
            // TODO(PlayerTrackaInventory): clearTrackaInventoryStatusButDontSave, likewise.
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

    // TODO(GameProgressHandler): forceSaveCompletedDataAndQuit and forceSaveAlmostCompletedDataAndQuit: after saving,
    // give every weapon (almost: not "golfClub"), grenade and skin and 1000 rounds of each class, have each owner
    // write its completed record (almost: leaving one), store 100 or 98 per cent, save and exit to the main menu.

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
