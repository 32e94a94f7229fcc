namespace Varno.Engine.Physics;

/// <summary>A touch between two solid colliders, as one of them feels it.</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="OwnCollider">The collider on this side, which may sit on a child of the body.</param>
/// <param name="Point">Where they touch, in the world.</param>
/// <param name="Normal">Points from the other collider toward this one.</param>
/// <param name="RelativeVelocity">The other's velocity less our own, before the impact changed either.</param>
public readonly record struct Contact(
    Collider Collider,
    Collider OwnCollider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity
)
{
    /// <summary>The object of the other collider's body or, if it has none, of the collider itself.</summary>
    public SceneObject Object => Collider.Body.OrNull() is { } body ? body.Object : Collider.Object;

    internal Contact Reversed => new(OwnCollider, Collider, Point, -Normal, -RelativeVelocity);
}
