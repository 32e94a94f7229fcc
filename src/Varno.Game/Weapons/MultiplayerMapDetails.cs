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
}
