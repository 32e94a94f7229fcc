namespace Varno.Game.AI.Enforcers;

/// <summary>What felled an enforcer.</summary>
public enum HitBy
{
    Bullet,
    Grenade,
    Melee,
    Bike,
}
