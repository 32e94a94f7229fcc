using Varno.Engine.Physics.Geometry;
using Varno.Engine.Physics.Simulation;

namespace Varno.Engine.Physics;

/// <summary>
/// Sends rays and shapes through the world. A cast sees every layer unless given a mask, sees triggers unless told not
/// to, and never hits a collider that it starts inside. Directions may have any length; a zero one hits nothing.
/// </summary>
public static class Cast
{
    const float Unlimited = float.PositiveInfinity;

    public static bool Ray(
        Vector3 origin,
        Vector3 direction,
        out Hit hit,
        float distance = Unlimited,
        LayerMask? mask = null,
        bool triggers = true
    ) => Sphere(origin, 0, direction, out hit, distance, mask, triggers);

    public static bool Ray(
        Ray ray,
        out Hit hit,
        float distance = Unlimited,
        LayerMask? mask = null,
        bool triggers = true
    ) => Ray(ray.Origin, ray.Direction, out hit, distance, mask, triggers);

    public static bool Line(Vector3 from, Vector3 to, out Hit hit, LayerMask? mask = null, bool triggers = true) =>
        Ray(from, to - from, out hit, Vector3.Distance(from, to), mask, triggers);

    public static bool Sphere(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out Hit hit,
        float distance = Unlimited,
        LayerMask? mask = null,
        bool triggers = true
    ) => Nearest(new(Convex.Sphere(origin, radius), direction, distance), mask, triggers, out hit);

    /// <summary>Casts the capsule whose round ends are centred on <paramref name="end1"/> and <paramref name="end2"/>.</summary>
    public static bool Capsule(
        Vector3 end1,
        Vector3 end2,
        float radius,
        Vector3 direction,
        out Hit hit,
        float distance = Unlimited,
        LayerMask? mask = null,
        bool triggers = true
    ) => Nearest(new(Convex.Capsule(end1, end2, radius), direction, distance), mask, triggers, out hit);

    /// <summary>Refills <paramref name="hits"/> with one hit for each collider on the way, nearest first, and returns it.</summary>
    public static List<Hit> RayAll(
        Vector3 origin,
        Vector3 direction,
        List<Hit> hits,
        float distance = Unlimited,
        LayerMask? mask = null,
        bool triggers = true
    ) => SphereAll(origin, 0, direction, hits, distance, mask, triggers);

    /// <inheritdoc cref="RayAll"/>
    public static List<Hit> SphereAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        List<Hit> hits,
        float distance = Unlimited,
        LayerMask? mask = null,
        bool triggers = true
    ) => CapsuleAll(origin, origin, radius, direction, hits, distance, mask, triggers);

    /// <inheritdoc cref="RayAll"/>
    public static List<Hit> CapsuleAll(
        Vector3 end1,
        Vector3 end2,
        float radius,
        Vector3 direction,
        List<Hit> hits,
        float distance = Unlimited,
        LayerMask? mask = null,
        bool triggers = true
    )
    {
        hits.Clear();
        Nearest(new(Convex.Capsule(end1, end2, radius), direction, distance, hits), mask, triggers, out _);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    static bool Nearest(Probe probe, LayerMask? mask, bool triggers, out Hit hit)
    {
        PhysicsSystem.Current.Colliders.Walk(ref probe, Groups.Of(mask, triggers));
        hit = probe.Nearest;
        return probe.HasHit;
    }
}
