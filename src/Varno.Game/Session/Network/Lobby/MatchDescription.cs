using System.Globalization;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Session.Network.Lobby;

/// <summary>
/// The pieces that every text form of a match shares: the ammunition list, the two weapon lists, and the settings read
/// back from them. What comes from another machine is checked here, once, for all the forms.
/// </summary>
public static class MatchDescription
{
    public const char FieldSeparator = '|';
    public const char PieceSeparator = ':';
    public const string NameSeparator = "&&";
    const char ListSeparator = '#';
    const char NumberSeparator = ',';
    const int AmmunitionCount = 10;

    /// <summary>A name with every character that separates the fields of a description taken out.</summary>
    public static string WithoutSeparators(string name) =>
        name.Replace(FieldSeparator.ToString(), "").Replace(PieceSeparator.ToString(), "").Replace("&", "");

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Drop amounts, then starting ammunition, of pistol, rifle, sniper, special and grenade.</summary>
    public static string AmmunitionList(MultiplayerMapDetails details) =>
        string.Join(
            NumberSeparator,
            new[]
            {
                details.pistolAmmoDropAmount,
                details.rifleAmmoDropAmount,
                details.sniperAmmoDropAmount,
                details.specialAmmoDropAmount,
                details.grenadeAmmoDropAmount,
                details.pistolAmmo,
                details.rifleAmmo,
                details.sniperAmmo,
                details.specialAmmo,
                details.grenadeAmmo,
            }.Select(Number)
        );

    /// <summary>Civilians, map, ammunition, the starting and spawn lists and the game type, which every form carries in this order.</summary>
    public static string[] SettingsFields(MultiplayerGameData gameData)
    {
        var details = gameData.cMapDetails ?? new MultiplayerMapDetails();
        return
        [
            Number(gameData.iCivCount),
            Number((int)gameData.eMapCode),
            AmmunitionList(details),
            StartingList(details),
            SpawnList(details),
            Number((int)details.gameType),
        ];
    }

    public static string StartingList(MultiplayerMapDetails details) =>
        WeaponList(details.startingWeapons, details.startingGrenades);

    public static string SpawnList(MultiplayerMapDetails details) =>
        WeaponList(details.possibleWeaponSpawns, details.possibleGrenadeSpawns);

    /// <summary>The weapons as their class and sub id, then the grenades as the grenade class and their id.</summary>
    public static string WeaponList(IEnumerable<WeaponDesignation> weapons, IEnumerable<WeaponDesignation> grenades) =>
        string.Join(
            ListSeparator,
            weapons
                .Select(weapon =>
                    $"{(int)weapon.type}{NumberSeparator}{weapon.weaponId.ToString(CultureInfo.InvariantCulture)}"
                )
                .Concat(
                    grenades.Select(grenade => $"{(int)WeaponType.grenade}{NumberSeparator}{(int)grenade.weaponId}")
                )
        );

    /// <summary>
    /// Appends what a list such as "2,0#6,1" names by class and sub id, a grenade by the whole part of its id, skipping
    /// what the weapons' tables lack.
    /// </summary>
    /// <exception cref="FormatException">An entry is not two numbers; those before it have been appended.</exception>
    public static void parseWeaponStringIntoLists(
        string weapString,
        List<WeaponDesignation> weapList,
        List<WeaponDesignation> nadeList
    )
    {
        foreach (string entry in weapString.Split(ListSeparator))
        {
            if (
                entry.Split(NumberSeparator) is not [var classText, var idText, ..]
                || !int.TryParse(classText, CultureInfo.InvariantCulture, out int weaponClass)
                || !float.TryParse(idText, CultureInfo.InvariantCulture, out float id)
            )
                throw new FormatException("A weapon list entry is not a class and a sub id.");
            var type = (WeaponType)weaponClass;
            var designation = new WeaponDesignation(type, type == WeaponType.grenade ? (int)id : id);
            if (KnownWeapons.Know(designation))
                (type == WeaponType.grenade ? nadeList : weapList).Add(designation);
        }
    }

    /// <summary>
    /// The settings that the texts describe, or null when one is not what an honest host writes: a number that is not
    /// a 16-bit decimal or is negative, a map or game type that does not exist, the wrong count of ammunition amounts.
    /// </summary>
    public static MultiplayerGameData? Parse(
        string civilians,
        string mapCode,
        string ammunition,
        string startingList,
        string spawnList,
        string gameType,
        string killLimit
    )
    {
        if (
            !TryCount(civilians, out var civCount)
            || !TryCount(mapCode, out var map)
            || !Enum.IsDefined((MapCode)map)
            || !TryCount(gameType, out var type)
            || type is not ((int)MultiplayerGameType.deathMatch or (int)MultiplayerGameType.royale)
            || !TryCount(killLimit, out var kills)
            || ammunition.Split(NumberSeparator) is not { Length: AmmunitionCount } amounts
        )
            return null;
        var values = new int[AmmunitionCount];
        for (var i = 0; i < AmmunitionCount; i++)
            if (!TryCount(amounts[i], out values[i]))
                return null;
        var details = new MultiplayerMapDetails
        {
            gameType = (MultiplayerGameType)type,
            pistolAmmoDropAmount = values[0],
            rifleAmmoDropAmount = values[1],
            sniperAmmoDropAmount = values[2],
            specialAmmoDropAmount = values[3],
            grenadeAmmoDropAmount = values[4],
            pistolAmmo = values[5],
            rifleAmmo = values[6],
            sniperAmmo = values[7],
            specialAmmo = values[8],
            grenadeAmmo = values[9],
        };
        if (
            !TryWeapons(startingList, details.startingWeapons, details.startingGrenades)
            || !TryWeapons(spawnList, details.possibleWeaponSpawns, details.possibleGrenadeSpawns)
        )
            return null;
        return new MultiplayerGameData
        {
            eMapCode = (MapCode)map,
            iCivCount = civCount,
            iKillLimit = kills,
            cMapDetails = details,
        };
    }

    static bool TryCount(string text, out int value)
    {
        var parsed = short.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number);
        value = number;
        return parsed && number >= 0;
    }

    static bool TryWeapons(string list, List<WeaponDesignation> weapons, List<WeaponDesignation> grenades)
    {
        if (list == "")
            return true;
        try
        {
            parseWeaponStringIntoLists(list, weapons, grenades);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
