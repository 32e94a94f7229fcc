using Varno.Engine.Physics.Geometry;
using Varno.Engine.Physics.Simulation;

namespace Varno.Engine.Physics;

/// <summary>
/// Finds the colliders that reach into a shape: on every layer unless given a mask, triggers included unless told not
/// to. Code that asks every frame passes a list of its own to refill; otherwise a new one is made.
/// </summary>
public static class Overlap
{
    public static List<Collider> Sphere(
        Vector3 center,
        float radius,
        LayerMask? mask = null,
        bool triggers = true,
        List<Collider>? into = null
    ) => Find(Convex.Sphere(center, radius), mask, triggers, into);

    public static List<Collider> Capsule(
        Vector3 end1,
        Vector3 end2,
        float radius,
        LayerMask? mask = null,
        bool triggers = true,
        List<Collider>? into = null
    ) => Find(Convex.Capsule(end1, end2, radius), mask, triggers, into);

    public static List<Collider> Box(
        Vector3 center,
        Vector3 size,
        Quaternion rotation,
        LayerMask? mask = null,
        bool triggers = true,
        List<Collider>? into = null
    ) => Find(Convex.Box(center, rotation, size / 2), mask, triggers, into);

    static List<Collider> Find(in Convex shape, LayerMask? mask, bool triggers, List<Collider>? found)
    {
        found ??= [];
        found.Clear();
        foreach (var proxy in PhysicsSystem.Current.Colliders.Near(shape.Bounds, Groups.Of(mask, triggers)))
        {
            if (proxy.Overlaps(shape))
                found.Add(proxy.Collider);
        }
        return found;
    }
}
