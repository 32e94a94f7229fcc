using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Saving;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Purse;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Session.Volumes;
using Varno.Game.World.SecretDoors;
using Varno.Game.World.SpawnPoints;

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
            WriteEveryRecord();
            GameSaveManager.Instance.RequestAutoSave();
            actionOnceSaveKickedOff?.Invoke();
        });

    void AfterSaving(Action action) => Run(StaticMethods.checkAutoSaveProgressBeforeContinuing(action));

    // An owner that is not in the scene keeps the record it has.
    static void WriteEveryRecord()
    {
        MissionManager.manager.OrNull()?.saveStatus();
        PlayerPurse.current.OrNull()?.savePurse();
        ShopBargeSpawnManager.shared.OrNull()?.saveBargeStatus();
        GuardPostManager.manager.OrNull()?.savePostStatus();
        StoryEventController.controller.OrNull()?.saveStatus();
        SpawnPointController.controller.OrNull()?.saveSpawns();
        TerminalController.controller.OrNull()?.saveTerminalsStatus();
        PlayerClothing.current.OrNull()?.saveOutfitInventoryStatus();
        PlayerTrackaInventory.current.OrNull()?.saveTrackaInventoryStatus();
        SecretDoorController.shared.OrNull()?.saveDoorOpenedStatus();
        MultiplayerAudioController.controller.OrNull()?.saveAudioStatus();
        GameProgressHandler.shared.OrNull()?.saveProgressData();
        GameDifficultyController.shared.OrNull()?.saveStatus();
        ScoreAttackRecords.shared.OrNull()?.saveStatus();
        if (MissionManager.activeMissionDetails.OrNull()?.startingInventoryStatus is { } beltAtStart)
            PlayerWeaponInventory.current.OrNull()?.SaveAsAtMissionStart(beltAtStart);
        else
            PlayerWeaponInventory.current.OrNull()?.saveInventoryStatus();
    }
}
