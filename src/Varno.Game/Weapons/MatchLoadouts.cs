using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Session.Network.Lobby;

namespace Varno.Game.Weapons;

/// <summary>The weapons and grenades that a match's loadout names, as this machine's tables hold them.</summary>
public static class MatchLoadouts
{
    [WorldSetup]
    static void TellTheLobby() =>
        KnownWeapons.Tell(designation =>
            designation.type == WeaponType.grenade
                ? GrenadeRegistry.registry.OrNull()?.getGrenadeWithId((int)designation.weaponId) is not null
                : WeaponRegistry.registry.OrNull()?.getWeaponWithTypeAndId(designation.type, designation.weaponId)
                    is not null
        );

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

    /// <summary>The weapons that the tables hold, in the order named.</summary>
    public static List<Weapon> Weapons(IEnumerable<WeaponDesignation> designations) =>
        [.. designations.Select(WeaponFor).OfType<Weapon>()];

    /// <summary>The grenades that the tables hold, in the order named.</summary>
    public static List<Grenade> Grenades(IEnumerable<WeaponDesignation> designations) =>
        [.. designations.Select(GrenadeFor).OfType<Grenade>()];

    public static WeaponDesignation Designation(this Weapon weapon) => new(weapon.weaponClass, weapon.weaponSubId);

    public static WeaponDesignation Designation(this Grenade grenade) => new(WeaponType.grenade, grenade.id);

    static void Resolve(
        WeaponDesignation[] designations,
        List<WeaponDesignation> weapons,
        List<WeaponDesignation> grenades
    )
    {
        foreach (var designation in designations)
        {
            if (designation.type != WeaponType.grenade)
            {
                if (WeaponFor(designation) is { } weapon)
                    weapons.Add(weapon.Designation());
            }
            else if (GrenadeFor(designation) is { } grenade)
                grenades.Add(grenade.Designation());
        }
    }
}
