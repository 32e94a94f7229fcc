/*
 * Checks that the save file grows and shrinks in whole blocks of a fixed size and that nothing is
 * lost on the way. Tests fill the current slot through the save manager, save, and then look at
 * the raw file or restart and read the records back. One helper fills a slot with far more than a
 * player would collect, and another saves and insists on success. Records belong to the slot that
 * is current, so the slot must be chosen before it is filled.
 */
using System.Text;
using Varno.Dev.Playing;
using Varno.Game.Hud.Shop;
using Varno.Game.Platform;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Purse;
using Varno.Game.Weapons;
using Varno.Game.World;

namespace Varno.Tests.Platform;

public sealed class SaveSizeTests
{
    /// <summary>
    /// 384 × 1024 bytes, the size of the smallest save file and the step by which it grows.
    /// </summary>
    const int FixedSize = 393_216;

    static GameSaveManager Saves => GameSaveManager.Instance;

    [Fact]
    public void TheFullestGameInEverySlotOutgrowsTheFixedSizeAndStillSavesAndLoadsWhole()
    {
        using var game = Playtest.Booted();
        for (uint slot = 0; slot < Saves.GetSlotCount(); slot++)
        {
            Saves.SetCurrentSaveSlot(slot);
            PlayEverything();
        }

        // The second save is made by a restarted game from what it loaded, so equal texts mean
        // that loading dropped or altered nothing.
        Save(game);
        string before = SaveFile.Text;
        Save(game.Restart().BootInto());

        // The text must be at least one block long, or the test would not show any growth, and
        // must fit in the file.
        Assert.InRange(before.Length, FixedSize, SaveFile.Bytes.Length);
        Assert.Equal(0, SaveFile.Bytes.Length % FixedSize);
        Assert.Equal(before, SaveFile.Text);
    }

    [Fact]
    public void ASaveThatOutgrowsTheFileTakesALargerOneAndShrinksBack()
    {
        using var game = Playtest.Booted();
        // The blurb alone is 100 characters over one block and the rest of the save adds more, yet
        // it all stays under two, hence a file of 786,432 bytes.
        Saves.GetStatusTracker().currentStoryBlurb = new('x', FixedSize + 100);

        game.SaveCash(10);
        Assert.False(PLManager.Current.LastAutoSaveFailed);
        Assert.Equal(2 * FixedSize, SaveFile.Bytes.Length);

        game.Restart().BootInto();
        Assert.Equal(FixedSize + 100, Saves.GetStatusTracker().currentStoryBlurb.Length);
        Assert.Equal(10, Saves.GetPurseContent().cash);

        // With the long blurb gone the text fits one block again, so the file must not stay at its
        // larger size.
        Saves.GetStatusTracker().currentStoryBlurb = "";
        game.SaveCash(11);
        Assert.Equal(FixedSize, SaveFile.Bytes.Length);
    }

    [Fact]
    public void ASaveWrittenByEarlierBuildsStillLoads()
    {
        using var game = new Playtest();
        // The line breaks are only for reading and are taken out before use. The second of the
        // three slots is current and holds all the data; the empty ones must load with defaults.
        string text = """
            {"m_uCurrentSlot":1,"m_acGameSaveSlots":[{},{"m_cStatusTracker":{"currentStoryBlurb":"Ferry",
            "completedMissionIds":[1,2,3],"aMissionCompletionKeys":[1,2,3],"aMissionCompletionValues":[1,2,1]},
            "m_cPurseContents":{"cash":1234,"reputation":5,"purchases":[{"cost":300,"item":{"type":4,"yenCost":300,
            "weaponId":2,"weaponSubId":0,"ammoAmount":40}}]},"m_cSpawnPointsStatus":{"unlockedIds":["Quay"],
            "startSpawn":{"x":12.5,"y":0.25,"z":-40}},"e_levelSpecificDataKeys":[1],
            "m_levelSpecificDataValues":[{"associatedDLC":0,"m_cCollectiblesStatus":{"collectedCollectibleIds":[8]}}]},
            {}],"m_KeyBindings":{"aKeyBindings":[97,100,119,115]}}
            """.ReplaceLineEndings("");
        // The bytes after the text stay zero, which gives the padding that a save of the fixed
        // size carries.
        var file = new byte[FixedSize];
        Encoding.UTF8.GetBytes(text).CopyTo(file, 0);
        SaveFile.Bytes = file;

        game.BootInto();

        Assert.Equal(1u, Saves.GetCurrentSaveSlot());
        Assert.Equal(1234, Saves.GetPurseContent().cash);
        Assert.Equal(40, Saves.GetPurseContent().purchases[0].item.ammoAmount);
        // Counts are stored as two parallel lists: mission 2 is second among the keys, and the
        // second value is 2.
        Assert.Equal(2, Saves.GetStatusTracker().missionCompletionCount[2]);
        // Spawn points for the base game come from the slot's own record, while the collectibles
        // below come from the list of level-specific data.
        Assert.Equal(new(12.5f, 0.25f, -40), Saves.GetSpawnPointsStatusForDLC(DLCCode.Base).startSpawn);
        Assert.Equal([8], Saves.GetCollectiblesStatusForDLC(DLCCode.BrovantisCastles).collectedCollectibleIds);
        // A record that was replaced by a new one would still load, so the log has to show that
        // this did not happen.
        Assert.False(game.HasLogged("put back to new"));
    }

    static void Save(Playtest game)
    {
        Saves.RequestAutoSave();
        game.RunUntil(() => PLManager.sm_eAutoSaveStatus == PLManager.EAutoSaveStatus.Idle);
        // Idle alone does not prove success, since a failed save ends there too.
        Assert.False(PLManager.Current.LastAutoSaveFailed);
    }

    // Generous counts: every story, side, street and challenge mission, every find of the city and the expansion,
    // every shop's goods once and a thousand boxes of ammunition.
    const int Missions = 200;
    /// <summary>
    /// One score record for each, with ids from 200 to 279.
    /// </summary>
    const int Challenges = 80;
    const int Finds = 400;
    const int Goods = 250;
    const int AmmoBought = 1000;

    /// <summary>
    /// Fills only the current slot, so the caller selects one first.
    /// </summary>
    static void PlayEverything()
    {
        int[] missions = [.. Enumerable.Range(1, Missions)];
        // Ids from 10,000 to 10,399 take five digits each, which makes the lists long in the text
        // as well as in count.
        int[] finds = [.. Enumerable.Range(10_000, Finds)];
        var tracker = Saves.GetStatusTracker();
        tracker.currentStoryBlurb = new('s', 200);
        // Four lists share one array, but each is written out in full, so sharing does not make
        // the save smaller.
        tracker.completedMissionIds = tracker.roninjadMissionIds = tracker.roninedMissionIds = missions;
        tracker.ninjadMissionIds = missions;
        tracker.missionCompletionCount = missions.ToDictionary(id => id, _ => 999);
        var records = Saves.GetMissionScoreRecords();
        records.unlockedDoors = Enum.GetValues<CentralDoorDesignation>();
        for (int id = 0; id < Challenges; id++)
            records.missionScores[200 + id] = new(
                ScoreMedal.gold,
                Enum.GetValues<ScoreMetricType>().ToDictionary(metric => metric, _ => 12345.67f),
                12345.67f,
                999
            );
        Saves.GetStoryEventStatus().shownConversationIndexes = finds;
        Saves.GetClothingInventoryStatus().ownedClothingIds = finds[..100];
        Saves.GetClothingInventoryStatus().ownedCoatSkinIds = finds[..100];
        Saves.GetTrackaInventoryStatus().ownedTrackaIds = finds[..50];
        Saves.GetTrackaInventoryStatus().ownedCatSkinIds = finds[..50];
        var belt = Saves.GetInventoryStatus();
        belt.grenadeIds = finds[..20];
        belt.weaponSkinIds = finds[..100];
        // Asks for sub-ids 0 to 5 of each weapon type, whether or not such a weapon exists.
        foreach (var type in Enum.GetValues<WeaponType>())
            for (int sub = 0; sub < 6; sub++)
                belt.tryToAddWeaponTypeToStatus(type, sub);
        // 1,250 purchases in all: indexes 0 to 249 are goods and 250 to 1,249 are ammunition.
        Saves.SetPurseContents(
            new()
            {
                cash = 999_999,
                reputation = 999_999,
                purchases = [.. Enumerable.Range(0, Goods + AmmoBought).Select(i => new Purchase(Bought(i)))],
            }
        );
        foreach (var dlc in Enum.GetValues<DLCCode>())
        {
            Saves.GetCollectiblesStatusForDLC(dlc).collectedCollectibleIds = finds;
            Saves.GetTourismStatusForDLC(dlc).touredTriggerIds = finds;
            Saves.GetSecretDoorsStatusForDLC(dlc).openedDoorIds = finds;
            Saves.GetGuardPostManagerStatusForDLC(dlc).clearedPostIds = finds;
            Saves.GetShopUnlockStatusForDLC(dlc).unlockedBarges = finds[..50];
            // 150 names of 25 characters, such as SpawnPoint_District_10000.
            Saves.GetSpawnPointsStatusForDLC(dlc).unlockedIds =
            [
                .. finds[..150].Select(id => $"SpawnPoint_District_{id}"),
            ];
            // The half keeps a decimal part in each id, from 1.5 to 200.5, so that it takes more
            // room than a whole number.
            Saves.GetTerminalsStatusForDLC(dlc).afActiveTerminalIds = [.. missions.Select(id => id + 0.5f)];
            Saves.GetGameProgressForDLC(dlc)!.gameCompletionPercentage = 100;
        }
    }

    /// <summary>
    /// Sets the ids for each kind of item at once, so that no purchase is short. Index 7 gives type
    /// 1, weapon sub-id 1, grenade 3 and tracka 7; index 250 is the first ammunition.
    /// </summary>
    static ShopItem Bought(int i) =>
        new()
        {
            type = i < Goods ? (ShopItemType)(i % 6) : ShopItemType.ammo,
            yenCost = 25_000,
            weaponId = WeaponType.rifle,
            weaponSubId = i % 6,
            grenadeId = i % 4,
            trackaId = i % 9,
            outfitId = i,
            ammoAmount = 250,
            skinId = i,
        };
}
