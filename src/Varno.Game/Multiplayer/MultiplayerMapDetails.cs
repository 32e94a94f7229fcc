namespace Varno.Game.Multiplayer;

/// <summary>The loadout of a match: what every player starts with and what the pads offer.</summary>
public sealed class MultiplayerMapDetails
{
    public MultiplayerGameType gameType;

    // TODO(Weapon): startingWeapons, startingGrenades, possibleWeaponSpawns and possibleGrenadeSpawns.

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
