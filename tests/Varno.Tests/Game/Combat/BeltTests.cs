/*
 * Checks what the player owns: how pads, purchases and loadouts change the belt, and what a save
 * or a restore makes of it. Most tests fill the belt through Arm or by standing on a pad with
 * Take, then compare the live belt with an InventoryStatus record. That record is the form in
 * which a belt is saved, lent and restored, and Saved reads the current one from the save manager.
 * Several tests turn on the difference between the two, since a save during a mission or a loan
 * must not simply copy the live belt.
 */
using Varno.Content.Combat;
using Varno.Content.Weapons;
using Varno.Dev.Scenes.Range;
using Varno.Game.Missions;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Purse;
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pads;
using Varno.Game.Weapons.Popups;
using Varno.Game.World.Collectibles;

namespace Varno.Tests.Game.Combat;

public class BeltTests
{
    /// <summary>
    /// Fetched at each use, so an assertion sees the record as it stands then and not as it was
    /// when the test began.
    /// </summary>
    static InventoryStatus Saved => GameSaveManager.Instance.GetInventoryStatus();

    /// <summary>
    /// Builds a record with a single holster slot, which is also the selected one. The rifle
    /// ammunition is 500 whatever the type, an amount easy to tell from what the pads give.
    /// </summary>
    static InventoryStatus Loadout(WeaponType type, params float[] subIds) =>
        new()
        {
            holsterSlots = [new() { holsterType = type, subIds = subIds }],
            selectedHolster = type,
            rifleAmmo = 500,
        };

    /// <summary>
    /// Waits until the pad holds its item, stands the player on it for a tenth of a second and
    /// takes him back to the start. Left on the pad, he would also collect the next refill.
    /// </summary>
    static void Take(Playtest game, string pad) =>
        game.RunUntil(() => !Stage.Find(pad)!.Require<SpawnPad>().waitingToSpawn)
            .Place(Stage.Find(pad)!.Position)
            .Run(0.1f)
            .Place(RangeScene.Start);

    [Fact]
    public void WhatIsPickedUpAndEarnedIsFoundAgainAfterASave()
    {
        using var game = Playtest.InRange();
        foreach (
            string pad in new[]
            {
                "WeaponPad_pistol",
                "WeaponPad_pistolSilenced",
                "WeaponPad_rifle",
                "GrenadePad_2",
                "AmmoPad_sniper",
            }
        )
            Take(game, pad);
        // Key 4 draws the rifle, and the one shot makes its saved count differ from what the pad
        // gave.
        game.Tap(Key.Digit4).AimAt(game.Ahead(10)).Fire().StopAiming();
        PlayerPurse.current!.addFunds(700, shouldShowPopUp: true);
        // 700 less 450 leaves 250, so a price of 251 must be refused for want of one yen, and only
        // one purchase is recorded.
        Assert.True(PlayerPurse.current.performPurchase(new() { yenCost = 450 }));
        Assert.False(PlayerPurse.current.performPurchase(new() { yenCost = 251 }));
        GameShortcuts.shortcuts!.forceSaveData();

        game.Run(3).Restart().Start(RangeScene.Name).Run(0.5f);

        // The belt is fetched after the restart; one held from before would belong to the ended
        // game.
        var belt = game.Belt;
        Assert.Equal(
            ["pistol", "pistolSilenced"],
            belt.getWeaponsOfTypeFromBelt(WeaponType.pistol).Select(weapon => weapon.weaponName)
        );
        // Grenade 0 was not picked up: the player owns it from the start, and grenade 2 joins it.
        Assert.Equal([0, 2], belt.ownedGrenades.Select(grenade => grenade.id));
        Assert.Equal((60, 89, 12, 4), (belt.pistolAmmo, belt.rifleAmmo, belt.sniperAmmo, belt.grenadeAmmo));
        Assert.Equal("89", belt.weaponButtons[0].ammoText.Text);
        Assert.Equal("250", Stage.Find<PurseDisplay>()!.cashText.Text);
        Assert.Single(PlayerPurse.current!.purchases);
    }

    // Sticky grenades picked up were announced as new, but the frag stayed chosen, on the HUD and in the hand.
    [Fact]
    public void ANewKindOfGrenadeIsTheOneTheHudShowsAndThrowsAndAKindOwnedChangesNothing()
    {
        using var game = Playtest.InRange();
        var belt = game.Belt;
        Take(game, "GrenadePad_1");
        game.Run(1);

        Assert.Equal(1, belt.selectedGrenade.id);
        Assert.All(belt.grenadeButtons, panel => Assert.Equal(belt.selectedGrenade.wheelImage, panel.picture.Sprite));
        game.Throw().Run(0.3f);
        Assert.NotEmpty(Stage.FindAll<StickyGrenade>());

        // Kind 0 is already owned, so taking it may add grenades but must leave the selection on
        // 1.
        Take(game, "GrenadePad_0");
        game.Run(1);
        Assert.Equal(1, belt.selectedGrenade.id);
    }

    [Fact]
    public void APadRefillsAndThenGivesOnlyAmmunition()
    {
        using var game = Playtest.InRange();
        Take(game, "WeaponPad_sniper");
        game.Run(0.6f);
        Assert.Equal(Arsenal.Named("sniper").getLocalisedDisplayName(), Stage.Find<WeaponPickupPopup>()!.nameText.Text);

        // The bubble of a drawn weapon reaches the pads, but must not empty them.
        game.Tap(Key.Digit5)
            .Place(Stage.Find("Armoury")!.Position + Vector3.Back * 3)
            .AimAt(game.Ahead(5))
            .Run(0.5f)
            .StopAiming();
        Take(game, "WeaponPad_sniper");
        game.Run(0.6f);

        Assert.Equal("12", Stage.Find<AmmoPickupPopup>()!.amountText.Text);
        // The first visit gave 12 rounds with the weapon and the second 12 more.
        Assert.Equal(24, game.Belt.sniperAmmo);
        Assert.Equal(3, game.Belt.getNumberOfOwnedWeaponsAndGrenades());
    }

    [Theory]
    [InlineData(90)]
    [InlineData(225)]
    public void APlayerWhoWalksUpToAPlinthTakesWhatIsOnIt(float heading)
    {
        using var game = Playtest.InRange();
        var way = Vector3.FromYaw(heading);
        var pads = new[] { Pads.Weapon("sword"), Pads.Grenade(1), Pads.Ammo(WeaponType.rifle) };
        for (var i = 0; i < pads.Length; i++)
        {
            // The three pads stand 8 metres apart, at -8, 0 and 8 to the right of the start, and 8
            // metres ahead of it.
            var at = RangeScene.Start + Vector3.Right * 8 * (i - 1) + Vector3.Forward * 8;
            var pad = pads[i].At(at).Instantiate().Require<SpawnPad>();
            game.RunUntil(() => !pad.waitingToSpawn).Place(at - way * 4);
            // This is how near the player's centre can come to the plinth: its radius plus that of
            // his capsule. The walk counts as done within 0.1 metres of it, so the item must be
            // within reach from the rim.
            var rim = Pads.PlinthRadius + game.Player.playerCapsule.Radius;

            game.Steer(way)
                .RunUntil(() => Vector3.Distance(game.Player.Position.Flat, at.Flat) < rim + 0.1f, seconds: 3);
            // A diagonal heading needs two keys, so all four are released whichever were held.
            game.Release(Key.W, Key.A, Key.S, Key.D).Run(0.3f);

            Assert.True(pad.waitingToSpawn, $"{pad.Object.Name} still holds its item");
        }
    }

    /// <summary>
    /// No grenade has the id 99. The pad must neither fail nor offer anything, even after three
    /// seconds in which it could have filled.
    /// </summary>
    [Fact]
    public void APadOfSomethingUnknownStaysEmpty()
    {
        using var game = Playtest.InRange();
        var pad = Pads.Grenade(99).Instantiate().Require<SpawnPad>();

        game.Run(3);

        Assert.True(pad.Item == null);
    }

    [Fact]
    public void AOneTimeGrenadeTakenDuringAMissionJoinsBothOfItsRecords()
    {
        using var game = Playtest.InRange();
        var mission = SceneObject
            .Create("Mission")
            .Add(new MissionDetails { startingInventoryStatus = new(), currentInventoryStatus = new() });
        // The pad reaches the mission through this static field. It is cleared again before the
        // assertions, so a failing one cannot skip that.
        MissionManager.activeMissionDetails = mission;
        var pad = Pads.Grenade(2)
            .With(new Collectible { collectibleId = 901 })
            .Instantiate(RangeScene.Start + Vector3.Left * 6, Quaternion.Identity)
            .Require<SpawnPad>();

        game.RunUntil(() => !pad.waitingToSpawn).Place(pad.Position).Run(0.1f).Place(RangeScene.Start);
        MissionManager.activeMissionDetails = null;

        Assert.Equal([2], mission.startingInventoryStatus!.grenadeIds);
        Assert.Equal([2], mission.currentInventoryStatus!.grenadeIds);
    }

    [Fact]
    public void ALentLoadoutIsNeverSavedButWhatIsFoundMeanwhileIsKept()
    {
        using var game = Playtest.InRange();
        // The loan replaces the whole belt for now: the pistol is gone from it, but its 7 rounds
        // must still be found in the save.
        game.Arm("pistol", ammo: 7).Belt.LendLoadout(Loadout(WeaponType.rifle, 4));
        Assert.False(game.Belt.checkIfWeaponExists(Arsenal.Named("pistol")));

        Take(game, "WeaponPad_sword");

        // The saved slots are the player's own pistol and the sword found during the loan, without
        // the lent rifle or its 500 rounds.
        Assert.Equal(
            [WeaponType.unarmed, WeaponType.pistol, WeaponType.melee],
            Saved.holsterSlots.Select(slot => slot.holsterType)
        );
        Assert.Equal((7, 0), (Saved.pistolAmmo, Saved.rifleAmmo));
        game.Belt.TakeBackLoadout();
        Assert.True(game.Belt.checkIfWeaponExists(Arsenal.Named("sword")));
        Assert.Null(game.Belt.getHolsterSlotForType(WeaponType.rifle));
    }

    [Fact]
    public void ASaveDuringAMissionLeavesTheLiveBeltAlone()
    {
        using var game = Playtest.InRange();
        var starting = game.Arm("pistol", ammo: 7).Belt.getInventoryStatus();
        game.Arm("pistol77", ammo: 20);

        game.Belt.SaveAsAtMissionStart(starting);

        // The two kinds of data part here. Ammunition is saved as it was at the start, 7 and not
        // 27, while a weapon gained since, sub id 3, is saved too. The last assertion shows that
        // the record passed in is not changed on the way.
        Assert.Equal((7, 27), (Saved.pistolAmmo, game.Belt.pistolAmmo));
        Assert.Equal([0, 3], Saved.holsterSlots[1].subIds);
        Assert.Equal([0], starting.holsterSlots[1].subIds);
    }

    [Fact]
    public void ARestoreSkipsWhatIsUnknownAndKeepsTheWeaponInHand()
    {
        using var game = Playtest.InRange();
        // The id 42 belongs to no weapon. The rifle slot has others beside it, but the sniper slot
        // has nothing else, and it is the selected one.
        var record = Loadout(WeaponType.rifle, 42, 0, 2);
        record.tryToAddWeaponTypeToStatus(WeaponType.sniper, 42);
        (record.grenadeIds, record.selectedGrenadeIndex, record.selectedHolster) = ([9, 1], 7, WeaponType.sniper);

        game.Belt.setStateFromInventoryStatus(record, onRespawn: false, shouldAnimateWeaponSelect: true);
        // With its only sniper skipped, the selected holster falls back to unarmed. Grenade 9 is
        // skipped and index 7 lies past the end of the list, which leaves grenade 1.
        Assert.Equal((WeaponType.unarmed, 1), (game.Belt.holsteredWeaponType, game.Belt.selectedGrenade.id));

        // ReplaceWith differs from the restore above: the record selects the sniper, yet the rifle
        // in hand stays.
        game.Arm("riflePhimmiGun").Belt.ReplaceWith(record);
        Assert.Equal(
            "riflePhimmiGun",
            game.Belt.getHolsterSlotForType(game.Belt.holsteredWeaponType)!.current!.weaponName
        );
    }
}
