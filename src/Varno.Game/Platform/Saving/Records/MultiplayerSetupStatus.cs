using Varno.Game.Weapons;
using static Varno.Game.WeaponType;

namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved setup of the matches this player hosts.</summary>
public sealed class MultiplayerSetupStatus
{
    public WeaponDesignation[] loadOut = [new(melee, 0), new(pistol, 0), new(pistol, 4), new(rifle, 1), new(sniper, 0)];
    public WeaponDesignation[] weaponDrops =
    [
        new(melee, 2),
        new(pistol, 2),
        new(pistol, 5),
        new(rifle, 0),
        new(rifle, 2),
        new(rifle, 3),
        new(rifle, 4),
        new(sniper, 1),
        new(special, 0),
        new(special, 1),
        new(grenade, 1),
        new(grenade, 2),
    ];
    public MultiplayerGameType gameType;
    public int pistolAmmoDrop = 50;
    public int rifleAmmoDrop = 50;
    public int sniperAmmoDrop = 20;
    public int specialAmmoDrop = 10;
    public int grenadeAmmoDrop = 10;
    public int pistolAmmo = 50;
    public int rifleAmmo = 50;
    public int sniperAmmo = 20;
    public int specialAmmo = 10;
    public int grenadeAmmo = 10;
    public MapCode eMapCode;
    public int iCivCount = 50;
    public int iKillLimit = 10;
}
