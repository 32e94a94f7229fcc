namespace Varno.Game.Weapons;

/// <summary>What a weapon fires, and what shows at its muzzle.</summary>
public sealed class Projectile
{
    public Template? projectileTemplate;

    /// <summary>The muzzle burst or, for a melee weapon, the sparks of a parry. A loose copy ends by itself.</summary>
    public Template? muzzleAnimation;

    /// <summary>The player's muzzle burst, where it differs.</summary>
    public Template? playerMuzzleAnimation;
    public Template? muzzleLight;

    /// <summary>Scales the push that a hit gives a body.</summary>
    public float impactForce;

    /// <summary>Unless 0, the width of the box in which the player's near misses count.</summary>
    public float extraHitRadius;

    /// <summary>The server spawns it for every machine, rather than each taking a bullet from its pool.</summary>
    public bool networkable;
    public int expectedMaxNumberOfBulletsInScene;

    public bool IsPooled => !networkable && projectileTemplate != null;
}
