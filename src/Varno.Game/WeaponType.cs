namespace Varno.Game;

/// <summary>A class of weapon. The numbers go into saves and network messages.</summary>
public enum WeaponType
{
    unarmed = 0,
    melee = 1,
    pistol = 2,
    rifle = 3,
    sniper = 4,
    special = 5,
    grenade = 6,
}
