/*
 * Hands the session three routines that act on the whole save: write it, empty it and complete it.
 * Each goes through the owners of the records in turn and passes over those that are not in the
 * scene. Writing copies live state into the save, while emptying has to clear both the records and
 * the live owners. Completing has the owners fill and save themselves, and can leave a little
 * undone for trying out the end of the game.
 */
using Varno.Game.Hud.Shop;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Saving;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Purse;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Session;
using Varno.Game.Session.Volumes;
using Varno.Game.Weapons;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Levels;
using Varno.Game.World.SecretDoors;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Missions;

/// <summary>Every owner of a saved record, in the order that the game saves, empties and completes them.</summary>
static class Saving
{
    /// <summary>
    /// The three routines are private and are reached only through this registration.
    /// </summary>
    [WorldSetup]
    static void TellTheSession() => SavedRecords.Tell(WriteEveryRecord, EmptyEveryRecord, CompleteEveryRecord);

    // An owner that is not in the scene keeps the record it has.
    static void WriteEveryRecord()
    {
        // Sights are not in this list, because their controller saves at every change.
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
        // Saves the percentage last worked out; nothing here counts it anew.
        GameProgressHandler.shared.OrNull()?.saveProgressData();
        GameDifficultyController.shared.OrNull()?.saveStatus();
        ScoreAttackRecords.shared.OrNull()?.saveStatus();
        // While a mission that kept a starting inventory is running, the belt is saved from that
        // snapshot and not from what it holds now. With no mission, or one without a snapshot, the
        // present inventory is saved.
        if (MissionManager.activeMissionDetails.OrNull()?.startingInventoryStatus is { } beltAtStart)
            PlayerWeaponInventory.current.OrNull()?.SaveAsAtMissionStart(beltAtStart);
        else
            PlayerWeaponInventory.current.OrNull()?.saveInventoryStatus();
    }

    // The slot's options stay.
    static void EmptyEveryRecord()
    {
        // Emptying takes two passes: first fresh records go to the save manager, then the live
        // owners are cleared. Without the second pass, the next WriteEveryRecord would put the old
        // progress straight back.
        var saves = GameSaveManager.Instance;
        var content = Level.getCurrentAssociatedDLC();
        saves.SetStatusTracker(new());
        saves.SetPurseContents(new());
        // The setters that take the content empty only the record of the content now running;
        // those of other contents are left alone.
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
        // From here on the owners in the scene are cleared. Those whose method ends in ButDontSave
        // leave the record to the pass above.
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
        // Saves as well as clears, which writes another empty record over the one set above.
        VarnoTourismController.shared.OrNull()?.clearTourismStatus();
        // Only the live number is reset here, as its record was replaced above. Left as it was, it
        // would be written back by the next save. With no handler in the scene the assignment is
        // skipped.
        GameProgressHandler.shared.OrNull()?.storedCompletedPercentage = 0;
    }

    /// <summary>
    /// The number of weapons, grenades and skins of the three kinds, taken from the full registry
    /// arrays with no filter by content here. Needs the skin registry to exist.
    /// </summary>
    static int Unlockables()
    {
        var skins = SkinRegistry.registry!;
        return WeaponRegistry.registry.weaponArray.Length
            + GrenadeRegistry.registry.grenadeArray.Length
            + skins.weaponSkins.Length
            + skins.coatSkins.Length
            + skins.catSkins.Length;
    }

    // Leaving one of each kind of thing to be found lets the last steps to 100% be tried.
    static void CompleteEveryRecord(bool leaveOne)
    {
        if (PlayerWeaponInventory.current.OrNull() is { } belt)
        {
            // The golf club is the one thing held back from the belt; null holds back nothing.
            // Filling comes before saving, so that the record gets the full belt.
            belt.fillWithEverything(without: leaveOne ? "golfClub" : null);
            belt.saveInventoryStatus();
        }
        // leaveOne goes to the missions, outfits, cat items, doors, collectibles and sights. The
        // purse, shop barge, guard posts, story events, spawn points and terminals are completed
        // in either case.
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
        // Unlockables is evaluated only if the collectible registry exists, since the null check
        // skips the arguments too.
        CollectibleRegistry.shared.OrNull()?.saveCompletedCollectibleStatus(leaveOne, Unlockables());
        VarnoTourismController.shared.OrNull()?.saveCompletedTourismStatus(leaveOne);
        if (GameProgressHandler.shared.OrNull() is { } progress)
        {
            // Set by hand and not counted, so the next updateCompletionState replaces 98 or 100
            // with the true share.
            progress.storedCompletedPercentage = leaveOne ? 98 : 100;
            // Setting the number does not write it, so it is saved here at once.
            progress.saveProgressData();
        }
    }
}
