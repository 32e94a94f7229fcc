using Varno.Game.Characters;

namespace Varno.Game.Player.Movement;

// The player as those who hunt it see it.
public sealed partial class PlayerMovement : IEnemy
{
    EnemyType IEnemy.EnemyType => EnemyType.player;
    bool IEnemy.IsDown => isRagdolling;
    float IEnemy.Height => playerCapsule.Height;
    bool IEnemy.IsCrouching => crouching;
    Vector3 IEnemy.MoveVelocity => Clock.Delta > 0 ? velocity / Clock.Delta : Vector3.Zero;
}
