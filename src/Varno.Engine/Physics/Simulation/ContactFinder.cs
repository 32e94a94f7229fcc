/*
 * Wakes, shortens and searches the step's moving bodies, and feeds the contact table with what
 * they meet. Search makes two passes: the first settles which bodies are searched and stops
 * continuous ones at their first impact, the second gathers encounters collider by collider. Both
 * passes need that order, because a pair of searched bodies is left to one side, which is decided
 * from the other's state. Candidates and their points are scratch lists shared by the methods,
 * filled and emptied for each collider.
 */
using System.Runtime.InteropServices;
using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics.Simulation;

/// <summary>
/// Finds what each waking body touches, or will touch within the step. Looking ahead is what keeps fast things from
/// passing through thin ones.
/// </summary>
sealed class ContactFinder(ColliderIndex index, ContactTable table)
{
    /// <summary>Surfaces this near (metres) count as touching.</summary>
    const float Margin = 0.02f;

    // A little more than a resting body sinks in, so that a sweep along the ground passes over its seams.
    const float Sink = 0.015f;

    readonly List<Encounter> candidates = [];
    readonly List<Gap> points = [];

    public void Search(List<BodyProxy> movers)
    {
        foreach (var body in movers)
        {
            if (!body.IsAwake && IsJostled(body))
                body.Wake();
            // Set after the waking above, so a jostled body is searched in this same step. The
            // contact table also reads it to decide which unseen contacts have ended.
            body.IsSearched = body.IsAwake;
            if (body.IsSearched && body.Body.IsContinuous && body.Assembly == null)
                StopAtImpact(body);
        }
        foreach (var body in movers)
        {
            if (!body.IsSearched)
                continue;
            foreach (var collider in body.Colliders)
                SearchAround(collider, body);
        }
    }

    /// <summary>Whether the game has moved something up against a sleeping body.</summary>
    bool IsJostled(BodyProxy body)
    {
        foreach (var collider in body.Colliders)
        foreach (var other in index.SolidsMetBy(collider, collider.Box.Grown(Margin)))
        {
            // Only changed things that physics does not move count here.
            if (other.HasChanged && other.Mover == null && collider.CanTouch(other) && IsTouching(collider, other))
                return true;
        }
        return false;
    }

    static bool IsTouching(ColliderProxy collider, ColliderProxy other) => other.Overlaps(collider.Shape.Grown(Margin));

    void StopAtImpact(BodyProxy body)
    {
        float full = body.Motion.Length();
        float reach = full;
        // With no motion this is not a number, but the thickness test then skips the colliders
        // before it is used.
        var direction = body.Motion / full;
        foreach (var collider in body.Colliders)
        {
            float thickness = collider.Shape.InnerRadius;
            if (full <= thickness)
                continue;
            // Thin shapes shrink by half their inner radius at most: 0.02 gives 0.01, while 0.5
            // gives the full 0.015.
            var core = collider.Shape.Grown(-Math.Min(Sink, thickness / 2));
            foreach (var other in index.SolidsMetBy(collider, collider.Box.Swept(body.Motion)))
            {
                // Each hit shortens the reach for later sweeps, so the nearest wins. What is
                // already touched must not count, or a body resting on the floor could not slide.
                if (
                    collider.CanTouch(other)
                    && other.IsMetBy(core, direction, reach, out var touch)
                    && !IsTouching(collider, other)
                )
                    reach = touch.Distance;
            }
        }
        if (reach < full)
            body.StopAfter(direction * reach);
    }

    void SearchAround(ColliderProxy collider, BodyProxy body)
    {
        var shape = ShapeOf(collider);
        var region = shape.Bounds.Swept(body.Motion).Grown(Margin);
        foreach (var other in index.SolidsMetBy(collider, region))
        {
            if (!collider.CanTouch(other) || IsFoundFromOtherSide(collider, other))
                continue;
            var motion = body.Motion - (other.Mover?.Motion ?? Vector3.Zero);
            if (other.Shell is not { } shell)
                Consider(shape, motion, ShapeOf(other), other, 0);
            else
                foreach (int triangle in shell.Near(region, index.TriangleScratch))
                    Consider(shape, motion, shell[triangle], other, triangle);
        }

        // Waits until all candidates are known, since a later one may hide an earlier one.
        foreach (var candidate in candidates)
        {
            if (!IsHidden(candidate))
                table.Add(collider, candidate, PointsOf(candidate));
        }
        candidates.Clear();
        points.Clear();
    }

    static Convex ShapeOf(ColliderProxy collider) => collider.Shape.Moved(collider.Mover?.Lead ?? Vector3.Zero);

    /// <summary>Of two waking bodies, the one that goes further does the looking.</summary>
    static bool IsFoundFromOtherSide(ColliderProxy collider, ColliderProxy other)
    {
        if (other.Mover is not { IsSearched: true } rival)
            return false;
        // Squared travels of 0.04 for the rival and 0.01 here give 0.03, so the rival looks. On a
        // tie the lower id does, which leaves each pair to exactly one side.
        float lead = Travel(rival) - Travel(collider.Body!);
        return lead > 0 || (lead == 0 && other.Id < collider.Id);

        static float Travel(BodyProxy body) => (body.Lead ?? body.Motion).LengthSquared();
    }

    void Consider(Convex shape, Vector3 motion, in Convex target, ColliderProxy other, int triangle)
    {
        var gap = Gap.Between(shape, target);
        var travel = Vector3.Zero;
        if (gap.Distance > Margin)
        {
            float reach = motion.Length();
            // The first test also catches zero motion, as the gap exceeds the margin, and so keeps
            // the division from running on zero.
            if (gap.Distance > reach || !Sweep.Meets(shape, motion / reach, reach, target, out var touch))
                return;
            travel = motion * (touch.Distance / reach);
            shape = shape.Moved(travel);
            gap = touch with { Distance = 0 };
        }

        Span<Gap> patch = stackalloc Gap[Patch.MaxPoints];
        int start = points.Count;
        points.AddRange(patch[..Patch.Find(shape, target, gap, Margin, patch)]);
        // Turns the gap at arrival back into the gap now: travelling 0.1 straight against the
        // normal gives 0 + 0.1.
        gap = gap with { Distance = gap.Distance - Vector3.Dot(travel, gap.Normal) };
        candidates.Add(new(other, triangle, gap, travel, -Vector3.Dot(motion, gap.Normal), start..points.Count));
    }

    /// <summary>
    /// Whether a contact lies wholly in or behind the surface of a nearer one, like the edge of the next floor tile. It
    /// could only ever be a bump that is not there.
    /// </summary>
    bool IsHidden(in Encounter candidate)
    {
        foreach (var cover in candidates)
        {
            // Strictly nearer, so no candidate hides itself and equals do not hide each other.
            bool isNearer = cover.Gap.Distance < candidate.Gap.Distance && cover.Other.Mover == null;
            bool isSameSurface = Vector3.DistanceSquared(cover.Gap.Normal, candidate.Gap.Normal) < 1e-6f;
            if (isNearer && !isSameSurface && IsBehind(PointsOf(candidate), PointsOf(cover)[0].Point, cover.Gap.Normal))
                return true;
        }
        return false;
    }

    static bool IsBehind(ReadOnlySpan<Gap> patch, Vector3 onPlane, Vector3 normal)
    {
        foreach (var point in patch)
        {
            // One point over 5 mm in front of the plane is enough to keep the contact.
            if (Vector3.Dot(point.Point - onPlane, normal) > Margin / 4)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The span looks into the list's own storage, so read it only once no more points are being
    /// added.
    /// </summary>
    ReadOnlySpan<Gap> PointsOf(in Encounter candidate) => CollectionsMarshal.AsSpan(points)[candidate.Points];
}
