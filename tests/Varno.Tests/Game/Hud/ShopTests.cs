/*
 * Plays through the city's shops by click, key and pad, and reads the outcome from the purse,
 * belt, wardrobe and goods. Visit puts the player at a counter with a given sum and opens the shop
 * screen; Buy then clicks through one purchase, so it needs that screen open. The last two tests
 * buy nothing: one checks that the camera sees the player at the barges, the other compares the
 * registries with what is sold or lies in the city.
 */
using Varno.Content.City;
using Varno.Content.Shops;
using Varno.Dev.Scenes;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Purse;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pads;
using Varno.Game.World.Collectibles;

namespace Varno.Tests.Game.Hud;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each one begins in its own city and Dispose
    /// ends it.
    /// </summary>
    readonly Playtest game = Playtest.InCity();

    static int Yen => PlayerPurse.current!.playerMoney;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachKindOfGoodsIsPaidForOnceAndIsStillThereAfterARelaunch()
    {
        ShopBargeSpawnManager.shared!.spawnBargeForShop(1, shouldSave: true);
        Visit(1, 10_000);
        int rounds = game.Belt.pistolAmmo;
        Buy("Trident");
        Buy("Sticky Grenade");
        Buy("Pistol Rounds (40)");
        Buy("Grenades (3)");
        // The four prices come to 4,100, which leaves 5,900. Buy clicks twice on the confirmation,
        // so a purchase charged twice would show here as a lower sum.
        Assert.Equal(10_000 - 2200 - 1600 - 60 - 240, Yen);
        Assert.False(ShopCanvas.shared!.Object.FindDeep("WarningGroup")!.IsActive);
        game.Tap(Key.Escape).Run(0.2f);
        // The Escape that closes the shop must not also open the game's menu.
        Assert.False(GamePauseController.paused || GameShortcuts.menuShown);

        Assert.True(game.Belt.TrySelect(WeaponRegistry.staticlyGetWeaponWithName("pistolShotPistol")!));
        game.Belt.switchHolsteredWeaponTo(WeaponType.pistol);
        game.AimAt(game.Ahead(8)).Fire().StopAiming().Run(0.5f);
        int left = game.Belt.pistolAmmo;
        // Of the 40 rounds bought, one burst may use one to three, hence 37 to 39 above the count
        // before the purchase.
        Assert.InRange(left, rounds + 37, rounds + 39);
        // Looked up by id, since a grenade's place in the owned list need not match its id.
        game.Belt.setSelectedGrenadeIndex(game.Belt.ownedGrenades.FindIndex(grenade => grenade.id == 1));
        game.Throw().RunUntil(() => Stage.Find<StickyGrenade>() != null, seconds: 2);

        Visit(21, 5000);
        Buy("Swimwear");
        Buy("Coat - Regatta");
        Buy("Finish - Lagoon");
        game.Tap(Key.F).Run(0.2f);
        var wardrobe = PlayerClothing.current!;
        game.Tap(Key.X).Run(0.5f);
        Assert.Equal((int)Faction.SortOfNaked, wardrobe.currentOutfitId);
        game.Tap(Key.Escape)
            .Click("Coat - Crimson")
            .Click("Finish - Standard Issue")
            .Run(0.4f)
            .Tap(Key.Escape)
            .Run(0.3f);
        Assert.Equal((5, 2), (wardrobe.currentCoatSkin!.id, game.Belt.selectedSkin!.id));
        // The checks after the relaunch can only see what was stored, so the save is forced first
        // and given two seconds.
        GameShortcuts.shortcuts!.forceSaveData();
        game.Run(2).Restart().Start(CityScene.Name);

        // Visit sets the purse rather than adding to it: the sum starts from 5000, not from the
        // 5,900 left over at the first shop.
        Assert.Equal(5000 - 400 - 1200 - 800, Yen);
        Assert.Equal(left, game.Belt.pistolAmmo);
        // The list is exact and in shelf order, so it also fails if something never bought counts
        // as owned. The rounds and grenades bought are missing from it because packs are used up,
        // not owned.
        Assert.Equal(
            ["Trident", "Sticky Grenade", "Swimwear", "Coat - Regatta", "Finish - Lagoon"],
            Stage
                .FindAll<Shop>()
                .Where(shop => shop.shopId is 1 or 21)
                .SelectMany(shop => shop.items)
                .Select(Goods.Of)
                .Where(goods => goods!.IsOwned)
                .Select(goods => goods!.Name)
        );
        Assert.Equal(
            [1],
            Stage.FindAll<ShopBargeSpawner>().Where(barge => barge.isSpawned).Select(barge => barge.shopId)
        );
    }

    [Fact]
    public void KeysAndPadBuyFromTheListButNeverWhatIsOwnedOrTooDear()
    {
        Visit(0, 1000);
        var screen = ShopCanvas.shared!;
        // The first Return stands for the "Buy" click and the second for the confirmation, as in
        // Buy.
        game.Tap(Key.UpArrow).Run(0.3f).Tap(Key.Return).Run(0.3f).Tap(Key.Return).Run(0.5f);
        Assert.True(CityShops.FirstRifle.checkIfItemIsOwnedByPlayer());
        game.Tap(Key.Return).Run(0.3f);
        Assert.False(screen.warningGroup.IsActive);
        // With 500 left, the till itself is asked as well, without the screen: it refuses the
        // rifle as already owned and the fifth item as too dear, and takes no money for either.
        Assert.False(Till.TrySell(CityShops.FirstRifle) || Till.TrySell(screen.shopItems[4]));
        Assert.False(screen.shopItems[4].checkIfItemIsOwnedByPlayer());
        Assert.Equal(500, Yen);

        game.Tap(PadButton.Down).Run(0.3f).Tap(PadButton.Down).Run(0.3f).Tap(PadButton.South).Run(0.3f);
        Assert.True(screen.warningGroup.IsActive);
        // Each press of East goes back one step: the first closes only the warning, the second the
        // shop, which also ends the pause.
        game.Tap(PadButton.East).Run(0.3f);
        Assert.True(ShopCanvas.isShowing && !screen.warningGroup.IsActive);
        game.Tap(PadButton.East).Run(0.3f);
        Assert.False(ShopCanvas.isShowing || GamePauseController.paused);
    }

    [Fact]
    public void AMissionsPurchaseClosesTheShopAndSurvivesAHardRestart()
    {
        TradeSamples.OfferAt(1);
        MissionManager.manager!.setMissionWithIdAsActive(HudSamples.Errand);
        game.Run(0.5f).Tap(Key.F);
        // These are set before the shop is opened and must outlast its opening. The counter shows
        // not only that the action ran, but how often.
        var (screen, done) = (ShopCanvas.shared!, 0);
        (screen.shouldHideAfterParticularPurchase, screen.itemToCloseAfterPurchaseOf, screen.postShopAction) = (
            true,
            CityShops.FirstRifle,
            () => done++
        );
        Visit(0, 1000);
        int rounds = game.Belt.sniperAmmo;
        // Buying anything other than the named item must neither close the shop nor run the
        // action, so the count is still 0 after leaving by hand.
        Buy("Sniper Rounds (15)");
        game.Tap(Key.Escape).Run(0.3f);
        Assert.Equal(0, done);

        // No item is clicked first, because the rifle is already the chosen one when the shop
        // opens again.
        game.Tap(Key.F).Run(0.5f).Click("Buy").Click("Pay up").Run(0.3f);
        Assert.Equal((1, false), (done, ShopCanvas.isShowing));
        // A hard restart puts the mission back, but what was paid for during it stays: the rifle
        // and the 15 rounds.
        MissionManager.manager.hardRestartCurrentMission();
        Assert.True(CityShops.FirstRifle.checkIfItemIsOwnedByPlayer());
        Assert.Equal(rounds + 15, game.Belt.sniperAmmo);
    }

    [Fact]
    public void TheViewTurnsAlongTheLandingSoThatTheQuayHidesNobodyAtABargesCounter()
    {
        MissionManager.manager!.cancelCurrentMission();
        foreach (var shop in Stage.FindAll<ShopBargeSpawner>().Select(barge => barge.shopId))
        {
            ShopBargeSpawnManager.shared!.spawnBargeForShop(shop, shouldSave: false);
            TradeSamples.AtShop(shop, 0);
            // The barge needs ArrivalTime to come in; the extra second lets the view finish
            // turning before the line is cast.
            game.Run(ShopBargeSpawner.ArrivalTime + 1);
            AssertInSight($"at barge {shop}");
        }
        HomeBargeController.controller!.showHomeBarge();
        var terminal = TerminalController.controller!.getTerminalForId(TerminalController.HomeTerminal)!;
        game.Place(terminal.Position + terminal.Object.Forward * 1.5f).Run(1.5f);
        AssertInSight("at the home barge");

        void AssertInSight(string where)
        {
            // The line runs from the camera to a point 1.2 above the player's feet, and only solid
            // world colliders can break it, as triggers are left out.
            var (eye, chest) = (
                MainCameraController.controller!.mainCam.Position,
                game.Player.Position + Vector3.Up * 1.2f
            );
            var hidden = Cast.Line(
                eye,
                chest,
                out var hit,
                AgentEnforcerBallistics.worldColliderLayerMask,
                triggers: false
            );
            // The message is built even when the line is clear and nothing was hit, so the
            // collider may be missing here.
            Assert.False(hidden, $"{where} behind {hit.Collider.OrNull()?.Object.Name}");
        }
    }

    /// <summary>Each of the sets that the collection counts can be completed: what a new player lacks is sold or lies somewhere.</summary>
    [Fact]
    public void WhatANewPlayerLacksOfEverySetIsSoldOrLiesInTheCity()
    {
        // Goods of barges count whether or not the barge has been spawned yet.
        var sold = Stage
            .FindAll<ShopBargeSpawner>()
            .SelectMany(barge => barge.items)
            .Concat(Stage.FindAll<StandAloneShop>().SelectMany(stall => stall.items))
            .ToList();
        var finds = Stage.FindAll<Collectible>().Select(find => find.Object).ToList();
        var (belt, wardrobe, trackas) = (game.Belt, PlayerClothing.current!, PlayerTrackaInventory.current!);

        // A shop item for a grenade is matched by its grenade id alone, a weapon by class and
        // sub-id together. Pads hold both kinds under weaponType, so grenades must be asked for
        // with WeaponType.grenade.
        bool IsAvailable(WeaponType type, int id, ShopItemType kind) =>
            sold.Exists(item =>
                item.type == kind
                && (
                    kind == ShopItemType.grenade
                        ? item.grenadeId == id
                        : item.weaponId == type && item.weaponSubId == id
                )
            )
            || finds.Exists(find =>
                find.Get<WeaponSpawnPad>() is { } pad && pad.weaponType == type && (int)pad.weaponId == id
            );

        // Type and id are compared together, since a coat and a weapon finish may have the same
        // id.
        bool IsSkinAvailable(Skin skin) =>
            sold.Exists(item => item.type == ShopItemType.skin && item.skinType == skin.type && item.skinId == skin.id)
            || finds.Exists(find =>
                find.Get<SkinSpawnPad>() is { } pad && pad.skinType == skin.type && pad.skinId == skin.id
            );

        // Each of the three queries starts from the base registry, drops what the player has, then
        // what can be had, and names the rest, so a failure lists all the gaps at once. A skin
        // type other than weapon or coat is looked up among the cat skins.
        string[] lacking =
        [
            .. WeaponRegistry
                .registry.weaponArrayForDLC(DLCCode.Base)
                .Where(weapon => !belt.checkIfWeaponExists(weapon))
                .Where(weapon => !IsAvailable(weapon.weaponClass, (int)weapon.weaponSubId, ShopItemType.weapon))
                .Select(weapon => weapon.weaponName),
            .. GrenadeRegistry
                .registry.grenadeArrayForDLC(DLCCode.Base)
                .Where(grenade => !belt.checkIfGrenadeIsOwned(grenade))
                .Where(grenade => !IsAvailable(WeaponType.grenade, grenade.id, ShopItemType.grenade))
                .Select(grenade => $"grenade {grenade.id}"),
            .. Enum.GetValues<SkinType>()
                .SelectMany(type => SkinRegistry.registry!.skinArrayForDLCAndType(DLCCode.Base, type))
                .Where(skin =>
                    !(
                        skin.type switch
                        {
                            SkinType.weapon => belt.checkIfSkinIsOwned(skin),
                            SkinType.coat => wardrobe.checkIfCoatIsOwned(skin),
                            _ => trackas.checkIfCatSkinIsOwned(skin),
                        }
                    )
                )
                .Where(skin => !IsSkinAvailable(skin))
                .Select(skin => $"{skin.type} {skin.id}"),
        ];
        Assert.Empty(lacking);
    }

    /// <summary>
    /// Waits out a barge's arrival before pressing the use key, and fails here if the shop did not
    /// open, rather than at some later click. A barge shop must have been spawned beforehand.
    /// </summary>
    void Visit(int shop, int yen)
    {
        TradeSamples.AtShop(shop, yen);
        game.Run(ShopBargeSpawner.ArrivalTime + 0.5f).Tap(Key.F).Run(0.5f);
        Assert.True(ShopCanvas.isShowing && GamePauseController.paused);
    }

    // With a double click on the confirmation.
    void Buy(string name)
    {
        game.Click(name).Click("Buy").Run(0.3f).Click("Pay up");
        // The pointer still rests where "Pay up" was, so this second click lands on the same spot
        // with no frames run in between.
        game.Click(Devices.Mouse.Position).Run(0.4f);
    }
}
