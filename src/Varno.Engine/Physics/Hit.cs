namespace Varno.Engine.Physics;

/// <summary>Where a cast met a collider. After a miss everything in it is zero or none.</summary>
/// <param name="Collider">What was hit.</param>
/// <param name="Point">On the collider's surface.</param>
/// <param name="Normal">Points out of that surface.</param>
/// <param name="Distance">How far the ray or shape travelled.</param>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's own object.</summary>
    public SceneObject Object => Collider.Object;
}
