namespace Varno.Engine.Physics.Geometry;

/// <summary>Moves one convex shape in a straight line until it meets another.</summary>
static class Sweep
{
    const float Tolerance = 1e-3f; // metres
    const int MaxSteps = 32;

    /// <summary>
    /// Finds the first touch within <paramref name="reach"/> along a unit direction, and gives the distance travelled
    /// as the gap's distance. Shapes that overlap from the start never meet.
    /// </summary>
    public static bool Meets(in Convex moving, Vector3 direction, float reach, in Convex target, out Gap touch)
    {
        touch = default;
        if (!moving.IsPoint || target.IsRound)
            return Advance(moving, direction, reach, target, ref touch);

        if (!target.FlatRayCast(moving.Center, direction, out float distance, out var normal) || distance > reach)
            return false;
        touch = new(distance, normal, moving.Center + direction * distance);
        return true;
    }

    /// <summary>Each step goes up to the plane that parts the shapes, so none can overshoot.</summary>
    static bool Advance(in Convex moving, Vector3 direction, float reach, in Convex target, ref Gap touch)
    {
        var gap = Gap.Between(moving, target);
        if (gap.Distance <= 0)
            return false;

        float travelled = 0;
        for (int step = 0; step < MaxSteps; step++)
        {
            float closing = -Vector3.Dot(direction, gap.Normal);
            if (closing <= 1e-4f)
                return false;
            travelled += gap.Distance / closing;
            if (travelled > reach)
                return false;

            gap = Gap.Between(moving.Moved(direction * travelled), target);
            if (gap.Distance < Tolerance)
            {
                touch = gap with { Distance = travelled };
                return true;
            }
        }
        return false;
    }
}
