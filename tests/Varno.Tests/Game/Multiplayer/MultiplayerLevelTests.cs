/*
 * Covers how a match loadout reaches the players and the pads. One test puts a hand-made loadout
 * in the application model, starts a match and reads belts, ammo and pads on each machine. The
 * other turns a saved setup into a loadout and looks at the lists and amounts that come out.
 */
using Varno.Content.Weapons;
using Varno.Dev.Scenes.Match;
using Varno.Dev.Scenes.Range;
using Varno.Game.Multiplayer.Setup;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Purse;
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pads;

namespace Varno.Tests.Game.Multiplayer;

public sealed class MultiplayerLevelTests
{
    /// <summary>Amounts that no weapon or pad gives by itself.</summary>
    internal static MultiplayerMapDetails Loadout() =>
        new()
        {
            startingWeapons =
            [
                Arsenal.Named("sword").Designation(),
                Arsenal.Named("pistol").Designation(),
                Arsenal.Named("rifle").Designation(),
            ],
            startingGrenades = [Ordnance.Grenades[2].Designation()],
            possibleWeaponSpawns = [Arsenal.Named("sniper").Designation()],
            possibleGrenadeSpawns = [Ordnance.Grenades[1].Designation()],
            pistolAmmo = 17,
            rifleAmmo = 33,
            sniperAmmo = 5,
            specialAmmo = 2,
            grenadeAmmo = 3,
            pistolAmmoDropAmount = 41,
            grenadeAmmoDropAmount = 9,
        };

    [Fact]
    public void EachPlayerStartsOnASpawnPointWithTheLoadoutAndThePadsOfferWhatItSays()
    {
        using var match = Match.InScene(
            MatchYard.Name,
            clients: 2,
            prepare: () => ApplicationModel.Current.currentLoadoutProfile = Loadout()
        );
        match.Run(1);

        match.OnEach(() =>
        {
            var belt = PlayerWeaponInventory.current!;
            // Any spawn point will do, as long as the player stands within 1 unit of it.
            Assert.Contains(MatchYard.Spawns, spawn => Vector3.Distance(spawn, belt.Position.Flat) < 1);
            Assert.True(
                belt.checkIfWeaponExists(Arsenal.Named("pistol")) && belt.checkIfWeaponExists(Arsenal.Named("rifle"))
            );
            Assert.True(belt.checkIfGrenadeIsOwned(Ordnance.Grenades[2]));
            // Sniper ammo is handed out although the loadout starts nobody with a sniper, so ammo
            // does not depend on the weapons owned.
            Assert.Equal(
                [17, 33, 5, 2, 3],
                new[]
                {
                    WeaponType.pistol,
                    WeaponType.rifle,
                    WeaponType.sniper,
                    WeaponType.special,
                    WeaponType.grenade,
                }.Select(belt.getAmmoOfType)
            );
            // Sorting by type puts the melee pad first; its amount is the yard's own, while the 41
            // on the other pad is the loadout's pistolAmmoDropAmount.
            Assert.Equal(
                [MatchYard.MeleeAmmo, 41],
                Stage.FindAll<AmmoSpawnPad>().OrderBy(pad => pad.weaponTypeToSpawn).Select(pad => pad.ammoAmountToSpawn)
            );
            Assert.Null(MultiplayerObjectController.shared!.royaleCanvas);
            // A match pays nothing, so the HUD shows no cash or reputation.
            Assert.False(Stage.Find<PurseDisplay>(includeInactive: true)!.Object.IsActive);
        });
        // Each pad becomes a type:id:filled text and a machine's pads are joined into one string,
        // so one comparison covers kind, item and pad order.
        var offers = match.FromEach(() =>
            string.Join(
                ",",
                Stage.FindAll<WeaponSpawnPad>().Select(pad => $"{pad.weaponType}:{pad.weaponId}:{pad.Item != null}")
            )
        );
        // The host's string is first, and the clients have to agree with it.
        Assert.All(offers, offer => Assert.Equal(offers[0], offer));
        // The loadout allows one weapon and one grenade to spawn, which leaves these two texts for
        // a filled pad.
        Assert.All(offers[0].Split(','), offer => Assert.Contains(offer, new[] { "sniper:0:True", "grenade:1:True" }));
    }

    [Fact]
    public void ASavedSetupBecomesALoadoutOfWhatTheTablesHoldInItsOrder()
    {
        using var game = new Playtest().Start(RangeScene.Name);
        var status = new MultiplayerSetupStatus();
        // Four entries go in and three come out: one of the two rifles is not in the tables and is
        // dropped without an error, and the grenade goes to a list of its own.
        status.loadOut =
        [
            new(WeaponType.pistol, 0),
            new(WeaponType.rifle, 9),
            new(WeaponType.grenade, 2),
            new(WeaponType.rifle, 1),
        ];

        var profile = MatchLoadouts.mapDetailsFromMultiplayerSetupStatus(status);

        Assert.Equal(
            ["pistol", "crapRifle"],
            MatchLoadouts.Weapons(profile.startingWeapons).Select(weapon => weapon.weaponName)
        );
        Assert.Equal([2], MatchLoadouts.Grenades(profile.startingGrenades).Select(grenade => grenade.id));
        // Only loadOut was set above, so the spawn lists and the amounts come from what a new
        // status and the conversion supply.
        Assert.Equal((10, 2), (profile.possibleWeaponSpawns.Count, profile.possibleGrenadeSpawns.Count));
        Assert.Equal((50, 20, 10), (profile.pistolAmmoDropAmount, profile.sniperAmmo, profile.grenadeAmmoDropAmount));
    }
}
