/*
 * Links the level's shops to the list of unlocked barges in the save, which is kept separately for
 * each DLC. OnCreate collects the shops, then OnFirstRun spawns the barge of each stored id. Later
 * unlocks go through spawnBargeForShop, which stores the list if asked.
 */
using Varno.Game.Platform.Saving;
using Varno.Game.World.Levels;

namespace Varno.Game.Hud.Shop;

/// <summary>Knows the level's shops, opens them by id, and keeps the barges that the story has unlocked in the save.</summary>
public sealed class ShopBargeSpawnManager : Behaviour
{
    public static ShopBargeSpawnManager? shared
    {
        get => LocalHud.Current.shopBarges;
        private set => LocalHud.Current.shopBarges = value;
    }

    public readonly List<int> unlockedBarges = [];
    List<ShopBargeSpawner> shopBargeSpawners = [];
    List<StandAloneShop> standAloneShops = [];

    /// <summary>
    /// An id that matches no spawner is neither listed nor saved; an id already listed spawns again
    /// but is not added twice.
    /// </summary>
    public void spawnBargeForShop(int shopId, bool shouldSave)
    {
        foreach (var spawner in shopBargeSpawners.Where(spawner => spawner.shopId == shopId))
        {
            spawner.spawnBargeIn();
            if (!unlockedBarges.Contains(shopId))
                unlockedBarges.Add(shopId);
            if (shouldSave)
                saveBargeStatus();
        }
    }

    /// <summary>
    /// Barges are searched before standing shops, so a barge wins a shared id; an unknown id shows
    /// nothing.
    /// </summary>
    public void showCanvasForShopId(int shopId)
    {
        if (
            shopBargeSpawners.Concat<Shop>(standAloneShops).FirstOrDefault(shop => shop.shopId == shopId).OrNull() is
            { } found
        )
            ShopCanvas.shared.OrNull()?.Show(found);
    }

    /// <summary>
    /// Must not save while it runs: with 2 and 5 stored, saving after the first would store 2
    /// alone.
    /// </summary>
    public void loadBargeStatus()
    {
        foreach (
            int id in GameSaveManager.Instance.GetShopUnlockStatusForDLC(Level.getCurrentAssociatedDLC()).unlockedBarges
        )
            spawnBargeForShop(id, shouldSave: false);
    }

    public void saveBargeStatus() => Store(unlockedBarges);

    /// <summary>
    /// Stores the id of every barge in the level, without spawning any or changing unlockedBarges.
    /// </summary>
    public void saveCompletedBargeStatus() => Store(shopBargeSpawners.Select(spawner => spawner.shopId));

    public void clearBargeStatusButDontSave()
    {
        unlockedBarges.Clear();
        saveBargeStatus();
    }

    protected override void OnCreate()
    {
        shared = this;
        (shopBargeSpawners, standAloneShops) = (Stage.FindAll<ShopBargeSpawner>(), Stage.FindAll<StandAloneShop>());
    }

    protected override void OnFirstRun() => loadBargeStatus();

    protected override void OnDestroy()
    {
        // An instance that has already been replaced leaves its successor in place.
        if (shared == this)
            shared = null;
    }

    static void Store(IEnumerable<int> ids) =>
        GameSaveManager.Instance.SetShopUnlockStatusForDLC(
            new() { unlockedBarges = [.. ids] },
            Level.getCurrentAssociatedDLC()
        );
}
