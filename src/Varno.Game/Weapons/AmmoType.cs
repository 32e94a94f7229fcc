namespace Varno.Game.Weapons;

/// <summary>What a weapon spends when it fires.</summary>
public enum AmmoType
{
    ammo = 0,
    juice = 1,
    infinite = 2,
}
