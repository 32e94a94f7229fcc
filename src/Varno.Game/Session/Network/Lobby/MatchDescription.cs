using System.Globalization;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Weapons;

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

    public static string WeaponList(IEnumerable<Weapon?> weapons, IEnumerable<Grenade?> grenades) =>
        string.Join(
            ListSeparator,
            weapons
                .OfType<Weapon>()
                .Select(weapon =>
                    $"{(int)weapon.weaponClass}{NumberSeparator}{weapon.weaponSubId.ToString(CultureInfo.InvariantCulture)}"
                )
                .Concat(
                    grenades
                        .OfType<Grenade>()
                        .Select(grenade => $"{(int)WeaponType.grenade}{NumberSeparator}{grenade.id}")
                )
        );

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

    static bool TryWeapons(string list, List<Weapon> weapons, List<Grenade> grenades)
    {
        if (list == "")
            return true;
        try
        {
            MultiplayerMapDetails.parseWeaponStringIntoLists(list, weapons, grenades);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
