/*
 * Sweeps a convex shape along a path and tests it against each collider handed to Visit. Without a
 * list, a hit shortens Reach, so later colliders are tested only up to it; with one, Reach stays
 * and hits are kept in visiting order.
 */
using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics.Simulation;

/// <summary>A cast under way. It keeps the nearest hit or, given a list, every hit.</summary>
struct Probe : IPathVisitor<ColliderProxy>
{
    const float Farthest = 1e6f; // metres

    readonly Convex shape;
    readonly Vector3 direction;
    readonly List<Hit>? all;

    public Probe(in Convex shape, Vector3 direction, float distance, List<Hit>? all = null)
    {
        this.shape = shape;
        this.direction = Vector3.Normalize(direction);
        this.all = all;
        // A zero direction normalizes to NaN, which the sum carries on; that, or a negative or NaN
        // distance, gives -1.
        Reach = (this.direction + shape.Center).IsAllFinite && distance >= 0 ? Math.Min(distance, Farthest) : -1;
    }

    public float Reach { get; private set; }
    public bool HasHit { get; private set; }
    public Hit Nearest { get; private set; }

    public readonly BoxPath Path => new(shape.Bounds, direction);

    public void Visit(ColliderProxy proxy)
    {
        if (!proxy.IsMetBy(shape, direction, Reach, out var touch))
            return;
        var hit = new Hit(proxy.Collider, touch.Point, touch.Normal, touch.Distance);
        if (all != null)
            all.Add(hit);
        else
            (HasHit, Nearest, Reach) = (true, hit, hit.Distance);
    }
}
