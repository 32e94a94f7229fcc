namespace Varno.Game.Weapons.Bullets;

/// <summary>What becomes of a bullet that has reached a target.</summary>
public enum BulletOutcome
{
    FliesOn,
    Stops,

    /// <summary>Stops, with sparks and a clang.</summary>
    Ricochets,
}

/// <summary>Something that bullets hurt. It sits on the object of the collider that they meet.</summary>
public interface IBulletTarget
{
    BulletOutcome TakeBullet(in BulletHit hit);
}
