using Varno.Game.Player.Movement;

namespace Varno.Game.Player.Bike;

/// <summary>A wheel on a spring, which feels for the ground below its object.</summary>
public sealed class BikeWheel : Behaviour
{
    /// <summary>Metres from the object to the ground when the spring is slack, and within which the tyre still grips.</summary>
    const float SlackLength = 1.05f;
    const float Reach = 1.5f;

    // Per wheel, as accelerations of the whole bike.
    const float Stiffness = 100;
    const float Damping = 7;

    public float radius;
    public SceneObject visuals = null!;
    public ParticleEmitter? tireSmoke;

    /// <summary>Where it touches.</summary>
    public Vector3? Ground { get; private set; }
    public bool wheelInContact => Ground.HasValue;

    /// <summary>Takes its share of the bike's weight for one physics step.</summary>
    public void Carry(Body bike)
    {
        var rolled = Vector3.Dot(bike.Velocity, bike.Object.Forward) * Clock.Delta;
        visuals.Rotate(Vector3.Right * rolled / radius * Scalar.RadiansToDegrees);

        var touches = Cast.Ray(
            Position,
            Vector3.Down,
            out var hit,
            Reach,
            PlayerMovement.worldColliderAndLowWallLayerMask,
            triggers: false
        );
        Ground = touches ? hit.Point : null;
        if (!touches || hit.Distance > SlackLength)
            return;
        var push = (SlackLength - hit.Distance) * Stiffness - Vector3.Dot(bike.Velocity, hit.Normal) * Damping;
        bike.AddForce(Vector3.Up * MathF.Max(0, push), Push.Acceleration);
    }
}
