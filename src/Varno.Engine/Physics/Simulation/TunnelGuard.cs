using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics.Simulation;

/// <summary>
/// Puts back a body that ends a step on the far side of a wall. The search for contacts only foresees a body's own
/// motion, not what a joint or an impact adds during the step.
/// </summary>
sealed class TunnelGuard(ColliderIndex index)
{
    public void Check(BodyProxy body)
    {
        if (!body.IsAwake || body.Lead != null)
            return;
        foreach (var collider in body.Colliders)
        {
            if (!collider.IsTrigger)
                Check(body, collider);
        }
    }

    void Check(BodyProxy body, ColliderProxy collider)
    {
        var start = collider.Shape.Center;
        var path = body.SolvedPlaceOf(start) - start;
        float length = path.Length();
        float thickness = collider.Shape.InnerRadius;
        if (length <= thickness / 2)
            return;

        var center = Convex.Sphere(start, 0);
        Gap? first = null;
        foreach (var wall in index.SolidsMetBy(collider, center.Bounds.Swept(path)))
        {
            bool blocks = wall.Mover == null && collider.CanTouch(wall);
            if (blocks && wall.IsMetBy(center, path / length, first?.Distance ?? length, out var touch))
                first = touch;
        }
        if (first is var (_, normal, point))
            body.PutBack(point + normal * thickness - (start + path), normal);
    }
}
