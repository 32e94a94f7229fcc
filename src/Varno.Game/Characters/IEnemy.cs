namespace Varno.Game.Characters;

/// <summary>The script by which an agent knows whom it hunts. It sits on the object of the collider to aim at.</summary>
public interface IEnemy
{
    EnemyType EnemyType { get; }
    bool IsDown { get; }
    float Height { get; }

    /// <summary>A shot at one that crouches aims lower.</summary>
    bool IsCrouching { get; }

    /// <summary>Metres a second.</summary>
    Vector3 MoveVelocity { get; }
}
