/*
 * Checks the weapon tables and the lookups into them: ids, sorting, localised texts, loadout
 * strings and the weapon an agent picks. Most tests open the yard to get the shipped arsenal,
 * while the sorting test starts from a bare Playtest and registers three rows of its own. Weapons
 * are found by name or by the pair of type and sub-id, and loadouts store that pair, so changing
 * an id changes what stored data refers to.
 */
using Varno.Content.Weapons;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session.Network.Lobby;
using Varno.Game.Weapons;
using Varno.Game.World;

namespace Varno.Tests.Game.Weapons;

public sealed class CatalogueTests
{
    [Theory]
    [InlineData(WeaponType.melee, "sword shieldFlat golfClub")]
    [InlineData(
        WeaponType.pistol,
        "pistol enforcerPistol pistolShotPistol pistol77 pistolSilenced pistolFatShotPistol"
    )]
    [InlineData(WeaponType.rifle, "rifle crapRifle riflePhimmiGun rifleSPRAPRA rifleMiniGun")]
    [InlineData(WeaponType.sniper, "sniper autoSniper silencedSniper")]
    [InlineData(WeaponType.special, "rpg rpgHLR77HeavyLaser bow")]
    public void TheIdsInSavesStillNameTheSameWeapons(WeaponType type, string names)
    {
        using var game = Yard.Open();

        // Index counts from 0, so a name's place in the string is its expected sub-id:
        // enforcerPistol, second in its list, must be pistol 1. Inserting a name in the middle
        // would shift all that follow.
        foreach (var (subId, name) in names.Split(' ').Index())
            Assert.Equal(name, WeaponRegistry.registry.getWeaponWithTypeAndId(type, subId)?.weaponName);
    }

    [Fact]
    public void TheTableIsSortedAndTheLastOfTwoNamesakesWins()
    {
        using var game = new Playtest();
        // No registry object exists yet, and the static lookup answers with an empty array instead
        // of failing.
        Assert.Empty(WeaponRegistry.getWeaponArrayStaticly());
        Weapon[] rows =
        [
            new()
            {
                weaponName = "twin",
                weaponClass = WeaponType.rifle,
                startingDLC = DLCCode.BrovantisCastles,
            },
            new()
            {
                weaponName = "twin",
                weaponClass = WeaponType.pistol,
                weaponSubId = 1,
            },
            new() { weaponName = "first", weaponClass = WeaponType.pistol },
        ];

        // The spread hands over a separate collection, so sorting in the registry cannot reorder
        // rows, which the assertions below index.
        SceneObject.Create(WeaponRegistry.ObjectName).Add(new WeaponRegistry { weaponArray = [.. rows] });

        // Order is by class and then by sub-id: the pistol with the default id 0, the pistol with
        // id 1, then the rifle.
        Assert.Equal([rows[2], rows[1], rows[0]], WeaponRegistry.getWeaponArrayStaticly());
        // "Last" refers to the sorted order. The rifle twin is given first but sorts behind the
        // pistol twin, so it wins the name.
        Assert.Same(rows[0], WeaponRegistry.staticlyGetWeaponWithName("twin"));
        Assert.Equal([rows[0]], WeaponRegistry.getWeaponArrayStaticlyForDLC(DLCCode.BrovantisCastles));
        // Sub-ids are floats and must match exactly; an id off by a millionth finds nothing and is
        // not rounded to 1.
        Assert.Null(WeaponRegistry.staticlyGetWeaponWithTypeAndId(WeaponType.pistol, 1.000001f));
    }

    [Fact]
    public void EverythingHasItsOwnTexts()
    {
        using var game = Yard.Open();

        var texts = Arsenal
            .Weapons.SelectMany(w =>
                new[] { w.getLocalisedDisplayName(), w.getLocalisedDescription(), w.getLocalisedKilledText() }
            )
            .Concat(
                Ordnance.Grenades.SelectMany(g =>
                    new[] { g.getLocalisedDisplayName(), g.getLocalisedDescription(), g.getLocalisedKilledText() }
                )
            )
            .ToList();

        // The texts of weapons and grenades are pooled first, so a text shared between a name and
        // a description, or between a weapon and a grenade, fails too.
        Assert.Distinct(texts);
        Assert.DoesNotContain(texts, text => text.StartsWith("V77_", StringComparison.Ordinal));
    }

    [Fact]
    public void ALoadoutListSkipsUnknownEntriesAndStopsAtBrokenOnes()
    {
        using var game = Yard.Open();
        (List<WeaponDesignation> weapons, List<WeaponDesignation> grenades) = ([], []);

        // The entry "4" has no second number and raises the exception. What was parsed before it
        // stays in the lists, and "2,0" after it is not reached.
        Assert.Throws<FormatException>(() =>
            MatchDescription.parseWeaponStringIntoLists("3,1#2,9#6,1.7#6,9#4#2,0", weapons, grenades)
        );

        Assert.Equal("crapRifle", Assert.Single(MatchLoadouts.Weapons(weapons)).weaponName);
        // "6,1.7" becomes grenade 1, its fraction dropped, while "6,9" names no grenade and leaves
        // no entry.
        Assert.Equal(new(WeaponType.grenade, 1), Assert.Single(grenades));
        Assert.Equal("Sticky Grenade", Assert.Single(MatchLoadouts.Grenades(grenades)).displayName);
    }

    [Theory]
    [InlineData("sniper", "teaspoon", "sniper")]
    [InlineData("unarmed", "teaspoon")]
    public void AnAgentSkipsUnknownWeaponsAndMayEndUpUnarmed(string expected, params string[] names)
    {
        using var game = Yard.Open();
        var inventory = SceneObject.Create("Agent").Add(new WeaponInventory { possibleWeaponNames = names });

        // The inventory makes its choice once the game runs, so selectedWeapon may be read only
        // after a frame.
        game.RunFrames(1);

        Assert.Equal(expected, inventory.selectedWeapon.weaponName);
        Assert.Equal((float)inventory.selectedWeapon.weaponClass, inventory.selectedWeaponId);
    }
}
