namespace Varno.Game.Session.Network;

/// <summary>How a copy follows the values that its owner sends: a share of the remaining way each frame.</summary>
static class SyncMotion
{
    public static void MoveToward(SceneObject target, Vector3 position, float rate) =>
        target.Position = Vector3.Mix(target.Position, position, Clock.Delta * rate);

    public static void TurnToward(SceneObject target, float yaw, float rate) =>
        target.Rotation = Quaternion.Mix(target.Rotation, Quaternion.Euler(0, yaw, 0), Clock.Delta * rate);
}
