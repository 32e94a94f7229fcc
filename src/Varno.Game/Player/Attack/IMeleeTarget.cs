namespace Varno.Game.Player.Attack;

/// <summary>A blow from a player's melee weapon that was not parried.</summary>
public readonly record struct MeleeHit(
    PlayerBallistics Striker,
    Vector3 Origin,
    Vector3 Force,
    NetId Owner,
    float WeaponSubId
);

/// <summary>Something that a player's melee weapon hurts. It sits on the object of the collider that is struck.</summary>
public interface IMeleeTarget
{
    void TakeStrike(in MeleeHit hit);
}
