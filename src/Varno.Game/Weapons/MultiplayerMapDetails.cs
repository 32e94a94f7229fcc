using System.Globalization;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Weapons;

/// <summary>The loadout of a match: what every player starts with and what the pads offer.</summary>
public sealed class MultiplayerMapDetails
{
    public MultiplayerGameType gameType;

    public List<Weapon> startingWeapons = [];
    public List<Grenade> startingGrenades = [];
    public List<Weapon> possibleWeaponSpawns = [];
    public List<Grenade> possibleGrenadeSpawns = [];

    public int pistolAmmo;
    public int rifleAmmo;
    public int sniperAmmo;
    public int specialAmmo;
    public int grenadeAmmo;

    public int pistolAmmoDropAmount;
    public int rifleAmmoDropAmount;
    public int sniperAmmoDropAmount;
    public int specialAmmoDropAmount;
    public int grenadeAmmoDropAmount;

    /// <summary>
    /// From a saved setup, through the level's tables: a designation that they lack is left out, and one that matches
    /// are kept from offering is taken all the same.
    /// </summary>
    public static MultiplayerMapDetails mapDetailsFromMultiplayerSetupStatus(MultiplayerSetupStatus status)
    {
        var profile = new MultiplayerMapDetails
        {
            gameType = status.gameType,
            pistolAmmoDropAmount = status.pistolAmmoDrop,
            rifleAmmoDropAmount = status.rifleAmmoDrop,
            sniperAmmoDropAmount = status.sniperAmmoDrop,
            specialAmmoDropAmount = status.specialAmmoDrop,
            grenadeAmmoDropAmount = status.grenadeAmmoDrop,
            pistolAmmo = status.pistolAmmo,
            rifleAmmo = status.rifleAmmo,
            sniperAmmo = status.sniperAmmo,
            specialAmmo = status.specialAmmo,
            grenadeAmmo = status.grenadeAmmo,
        };
        Resolve(status.loadOut, profile.startingWeapons, profile.startingGrenades);
        Resolve(status.weaponDrops, profile.possibleWeaponSpawns, profile.possibleGrenadeSpawns);
        return profile;
    }

    public static Weapon? WeaponFor(WeaponDesignation designation) =>
        WeaponRegistry.staticlyGetWeaponWithTypeAndId(designation.type, designation.weaponId);

    /// <summary>By the whole part of the id.</summary>
    public static Grenade? GrenadeFor(WeaponDesignation designation) =>
        GrenadeRegistry.staticlyGetGrenadeWithId((int)designation.weaponId);

    /// <summary>The starting amounts, then the pick-up amounts, each by class: pistol, rifle, sniper, special, grenade.</summary>
    public (int[] Starting, int[] Drops) Amounts() =>
        (
            [pistolAmmo, rifleAmmo, sniperAmmo, specialAmmo, grenadeAmmo],
            [
                pistolAmmoDropAmount,
                rifleAmmoDropAmount,
                sniperAmmoDropAmount,
                specialAmmoDropAmount,
                grenadeAmmoDropAmount,
            ]
        );

    /// <summary>Appends what a list such as "2,0#6,1" names by class and sub id, skipping what the tables lack.</summary>
    /// <exception cref="FormatException">An entry is not two numbers; those before it have been appended.</exception>
    public static void parseWeaponStringIntoLists(string weapString, List<Weapon> weapList, List<Grenade> nadeList)
    {
        foreach (string entry in weapString.Split('#'))
        {
            if (
                entry.Split(',') is not [var classText, var idText, ..]
                || !int.TryParse(classText, CultureInfo.InvariantCulture, out int weaponClass)
                || !float.TryParse(idText, CultureInfo.InvariantCulture, out float id)
            )
                throw new FormatException("A weapon list entry is not a class and a sub id.");
            var type = (WeaponType)weaponClass;
            if (type == WeaponType.grenade && GrenadeRegistry.registry.getGrenadeWithId((int)id) is { } grenade)
                nadeList.Add(grenade);
            else if (WeaponRegistry.registry.getWeaponWithTypeAndId(type, id) is { } weapon)
                weapList.Add(weapon);
        }
    }

    static void Resolve(WeaponDesignation[] designations, List<Weapon> weapons, List<Grenade> grenades)
    {
        foreach (var designation in designations)
        {
            if (designation.type != WeaponType.grenade)
                weapons.AddRange(Found(WeaponFor(designation)));
            else
                grenades.AddRange(Found(GrenadeFor(designation)));
        }
    }

    static IEnumerable<T> Found<T>(T? entry)
        where T : class => entry == null ? [] : [entry];
}
