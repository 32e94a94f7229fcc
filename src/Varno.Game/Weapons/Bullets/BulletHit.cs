namespace Varno.Game.Weapons.Bullets;

/// <summary>How a bullet reached its target.</summary>
public enum BulletTouch
{
    /// <summary>It struck a solid collider.</summary>
    Contact,

    /// <summary>It passed within the extra box of a player's shot.</summary>
    NearMiss,

    /// <summary>It entered a trigger, and flies on whatever the target answers.</summary>
    Trigger,
}

/// <summary>A bullet at the moment it reaches a target.</summary>
/// <param name="Point">Where the bullet is.</param>
/// <param name="Velocity">The bullet's, before the impact.</param>
/// <param name="Force">The impact force of its weapon.</param>
/// <param name="Owner">The shooter.</param>
/// <param name="WeaponType">The class of its weapon.</param>
/// <param name="WeaponSubId">The sub id of its weapon.</param>
/// <param name="Touch">How it got there.</param>
public readonly record struct BulletHit(
    Vector3 Point,
    Vector3 Velocity,
    float Force,
    NetId Owner,
    WeaponType WeaponType,
    float WeaponSubId,
    BulletTouch Touch
)
{
    public bool FromExtraTrigger => Touch == BulletTouch.NearMiss;
}
