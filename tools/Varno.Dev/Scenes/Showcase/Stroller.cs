/*
 * Moves its object round a circle about the origin every frame, facing along the path.
 */
namespace Varno.Dev.Scenes.Showcase;

/// <summary>Walks somebody round the origin.</summary>
sealed class Stroller : Behaviour
{
    public float radius;
    public float angle;
    public float speed; // metres a second, clockwise

    protected override void OnFrame()
    {
        // Distance over radius is the turn in radians, so radius must not be zero.
        angle += float.RadiansToDegrees(speed * Clock.Delta / radius);
        Position = Quaternion.Euler(0, angle, 0) * Vector3.UnitZ * radius;
        // A negative speed reverses both the orbit and the quarter turn.
        Rotation = Quaternion.Euler(0, angle + MathF.Sign(speed) * 90, 0);
    }
}
