using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Session;

/// <summary>
/// The loadout of a match: what every player starts with and what the pads offer. The lists name each weapon by its
/// class and sub id and each grenade by its id, as the saves and the lobby's texts do; the weapons' tables turn them
/// into weapons where a match is played or shown.
/// </summary>
public sealed class MultiplayerMapDetails
{
    public MultiplayerGameType gameType;

    public List<WeaponDesignation> startingWeapons = [];
    public List<WeaponDesignation> startingGrenades = [];
    public List<WeaponDesignation> possibleWeaponSpawns = [];
    public List<WeaponDesignation> possibleGrenadeSpawns = [];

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
}
