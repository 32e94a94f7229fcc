namespace Varno.Engine.Navigation;

/// <summary>
/// Gives its scene a navigation mesh, baked on first use from the solid colliders that have no body. A world has one
/// mesh at a time.
/// </summary>
public sealed class NavSurface : Component
{
    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>Nothing outside this box is walkable; none takes in every collider.</summary>
    public Bounds? Limits { get; set; }

    protected override void OnCreate() => NavWorld.Current.Use(this);

    protected override void OnDestroy() => NavWorld.Current.Drop(this);

    internal bool Bakes(Collider collider) =>
        collider.Enabled
        && !collider.IsTrigger
        && Layers.Contains(collider.Object.Layer)
        && collider.GetInParents<Body>() == null;
}
