/*
 * Checks that the player's animals and cat furs survive a save, both through the real shop, menu
 * and relaunch and through a hand-made record. The first test plays the whole path and ends by
 * calling out the cat to see the fur it wears. The second feeds a record straight to the loader.
 * Both read the static current inventory, which exists once a Playtest has started.
 */
using Varno.Content.City;
using Varno.Content.Player.Dress;
using Varno.Dev.Scenes;
using Varno.Game.Hud.Shop;
using Varno.Game.Platform.Saving;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Purse;
using Varno.Game.Rivals.Trackers;
using Varno.Game.Session;
using Varno.Game.World.Collectibles;

namespace Varno.Tests.Game.Player;

public sealed class TrackaInventoryTests
{
    static PlayerTrackaInventory Trackas => PlayerTrackaInventory.current!;

    [Fact]
    public void ABoughtAnimalAFoundFurAndTheChosenFurAreThereAfterARelaunch()
    {
        using var game = Playtest.InCity();
        TradeSamples.AtShop(21, 5000);
        game.Run(ShopBargeSpawner.ArrivalTime + 0.5f).Tap(Key.F).Run(0.5f);
        Buy(game, "Tracker Cat");
        Buy(game, "Cat - Sea Fog");
        game.Tap(Key.Escape).Run(0.3f);
        game.Place(CollectibleRegistry.shared!.getCollectibleForId(110)!.Position).Run(1);
        game.Tap(Key.Escape).Click("Cat - Marmalade").Run(0.5f).Tap(Key.Escape).Run(0.3f);
        Assert.Equal(3, Trackas.currentCatSkin!.id);
        GameShortcuts.shortcuts!.forceSaveData();

        game.Run(3).Restart().Start(CityScene.Name);

        // Both purchases were double-clicked on the confirmation, so 1300 left also proves that
        // the second click charged nothing.
        Assert.Equal(5000 - 2500 - 1200, PlayerPurse.current!.playerMoney);
        Assert.Equal([0], Trackas.trackas.Select(tracka => tracka.id));
        Assert.Equal([0, 3, 1], Trackas.ownedCatSkins.Select(skin => skin.id));
        // The index is a place in the owned list, not an id: in [0, 3, 1] fur 3 stands at index 1.
        Assert.Equal((3, 1), (Trackas.currentCatSkin!.id, Trackas.currentCatIndex));
        Assert.Contains(110, CollectibleRegistry.shared!.collectedCollectibleIds);
        game.Tap(Key.Z).RunUntil(() => TrackaCat.currentCat != null, 2);
        Assert.Equal(Skins.Cats[3].skinMaterial!.Palette, TrackaCat.currentCat!.catMesh.Material!.Palette);
    }

    // An older or damaged save may name animals and furs that the tables have not got.
    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(42, 0, 0)]
    [InlineData(5, 0, 0)]
    public void ASavedRecordLosesOnlyWhatTheTablesLack(int selected, int worn, int index)
    {
        using var game = Playtest.InRange();
        // The inventory is emptied first, so what the asserts find comes from the record.
        Trackas.clearTrackaInventoryStatusButDontSave();
        GameSaveManager.Instance.SetTrackaInventoryStatus(
            new()
            {
                ownedTrackaIds = [0, 99, 2],
                ownedCatSkinIds = [0, 3, 42],
                selectedSkinId = selected,
            }
        );

        Trackas.loadTrackaInventoryStatus();

        Assert.Equal([0, 2], Trackas.trackas.Select(tracka => tracka.id));
        Assert.Equal([0, 3], Trackas.ownedCatSkins.Select(skin => skin.id));
        // Fur 3 is kept and sits at index 1. Fur 42 is dropped from the owned list and 5 was not
        // in it, so both fall back to fur 0 at index 0.
        Assert.Equal((worn, index), (Trackas.currentCatSkin!.id, Trackas.currentCatIndex));
        Assert.True(TrackaCatButton.shared!.tog.Interactable);
    }

    // With a double click on the confirmation.
    static void Buy(Playtest game, string name)
    {
        game.Click(name).Click("Buy").Run(0.3f).Click("Pay up");
        game.Click(Devices.Mouse.Position).Run(0.4f);
    }
}
