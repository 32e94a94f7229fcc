/*
 * Describes a hosted match: its weapons, ammunition, map, rules and limits, with defaults for a
 * new record. Drop and Starting give access to the ammunition fields by class number, so that code
 * can loop over the classes instead of naming ten fields. Both must keep the same order, or an
 * index would mean different classes in the two.
 */
using Varno.Game.Weapons;
using static Varno.Game.WeaponType;

namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved setup of the matches this player hosts.</summary>
public sealed class MultiplayerSetupStatus
{
    public WeaponDesignation[] loadOut = [new(melee, 0), new(pistol, 0), new(pistol, 4), new(rifle, 1), new(sniper, 0)];
    /// <summary>
    /// For a grenade the second number is the grenade's id, for the others a sub id. Entries
    /// compare by value, so a newly made designation can be looked up here.
    /// </summary>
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

    /// <summary>A pick-up amount by class: pistol, rifle, sniper, special, grenade.</summary>
    public ref int Drop(int index)
    {
        // Returns the field itself and not its value: Drop(1) = 30 sets rifleAmmoDrop. Nothing is
        // range-checked, and an index outside 0 to 3 lands on grenades.
        switch (index)
        {
            case 0:
                return ref pistolAmmoDrop;
            case 1:
                return ref rifleAmmoDrop;
            case 2:
                return ref sniperAmmoDrop;
            case 3:
                return ref specialAmmoDrop;
            default:
                return ref grenadeAmmoDrop;
        }
    }

    /// <summary>A starting amount by class, in the same order.</summary>
    public ref int Starting(int index)
    {
        switch (index)
        {
            case 0:
                return ref pistolAmmo;
            case 1:
                return ref rifleAmmo;
            case 2:
                return ref sniperAmmo;
            case 3:
                return ref specialAmmo;
            default:
                return ref grenadeAmmo;
        }
    }
}
