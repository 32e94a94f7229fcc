/*
 * Picks the cover zone an agent uses, keeps it while it protects against the threat, and moves the
 * agent from zone to zone towards that threat. The choice is held in coverObjectToUse and
 * coverZoneEdgePoint, which the choosing methods fill and CoverDestination turns into a point to
 * walk to. Selected zones, when enforced, replace the search; otherwise priority zones come first
 * and nearby ones after.
 */
using Varno.Game.Platform.Helpers;

namespace Varno.Game.AI.Cover;

public partial class CoverScript
{
    // Metres. Nearby cover is passed over if it lies this far below or above the threat.
    const float DeepestCover = 4;
    const float HighestCover = 20;
    const float AdvanceLaneRadius = 5;

    /// <summary>Tried first and in order, whichever way they face.</summary>
    public List<SceneObject> priorityCoverZones = [];
    public float codeDefiniedCoverSafetyAngle = 50;
    public float codeDefinedCoverUseRadius = 60;
    public bool shouldOnlyUseSelectedCoverZones;
    public List<SceneObject> availableCoverZones = [];
    public LayerMask coverSeekLayers = Layer.CoverZone;

    bool KeepsToSelectedZones => shouldOnlyUseSelectedCoverZones && availableCoverZones.Count > 0;

    /// <summary>Chooses cover unless it has some. With none to be had, the answer is its own position.</summary>
    public virtual Vector3 findClosestCover(float coverDistanceThreshold)
    {
        if (coverObjectToUse != null)
            return CoverDestination();
        if (KeepsToSelectedZones)
            ChooseSelectedZone();
        else if (!ClaimFirstFree(priorityCoverZones))
            ChooseNearbyZone(coverDistanceThreshold);
        return CoverDestination();
    }

    /// <summary>Moves up to the next cover on the way to the threat.</summary>
    /// <returns>False if the agent has to advance in the open.</returns>
    public virtual bool moveTowardTargetInCover()
    {
        // An agent in a priority zone stays there, and the answer counts as being in cover.
        if (IsInPriorityZone())
            return true;
        var toThreat = threatPosition - Position;
        // Pushed forward by one radius so that the sphere starts with its back at the agent:
        // centred 5 m ahead, it spans 0 to 10 m and leaves out zones behind.
        var origin = Position + toThreat.Flat.Normalized * AdvanceLaneRadius;
        using var hits = Scratch<Hit>.Rent();
        Cast.SphereAll(origin, AdvanceLaneRadius, toThreat.Flat, hits.List, toThreat.Length(), coverSeekLayers);
        foreach (var hit in hits.List)
        {
            bool isAllowed = !KeepsToSelectedZones || availableCoverZones.Contains(hit.Object);
            if (!isAllowed || hit.Object == coverObjectToUse || !Protects(hit.Object))
                continue;
            comeOutOfCover();
            coverObjectToUse = hit.Object;
            return true;
        }
        // An agent bound to selected zones is never sent into the open, even when no further zone
        // was found.
        return KeepsToSelectedZones;
    }

    public virtual void checkIfCoverStillWorks()
    {
        // Priority zones are kept even when they no longer face the threat.
        if (Zone.OrNull() is { } zone && !IsInPriorityZone() && !Protects(zone.Object))
            comeOutOfCover();
    }

    void ChooseSelectedZone()
    {
        var safe = availableCoverZones.FindAll(Protects);
        // With no protecting zone, any selected one will do, so the agent still gets cover.
        coverObjectToUse = Rng.Pick(safe.Count > 0 ? safe : availableCoverZones);
        coverZoneEdgePoint = Zone.OrNull()?.getEdgePointForAgent(Object);
    }

    void ChooseNearbyZone(float radius)
    {
        using var near = Scratch<Collider>.Rent();
        using var safe = Scratch<SceneObject>.Rent();
        // Leaves the choice empty, which makes CoverDestination answer with the agent's own
        // position.
        if (Overlap.Sphere(Position, radius, coverSeekLayers, into: near.List).Count == 0)
            return;
        // ClaimFirstFree takes the first zone that has an edge point, so the order decides the
        // choice and shuffling makes it random.
        StaticMethods.Shuffle(near.List);
        foreach (var zone in near.List)
            if (zone.Position.Y - threatPosition.Y is > -DeepestCover and < HighestCover && Protects(zone.Object))
                safe.List.Add(zone.Object);
        // Falls back in steps: a protecting zone with an edge point, then any protecting zone,
        // then any zone in reach, even one outside the height limits.
        if (!ClaimFirstFree(safe.List))
            coverObjectToUse = safe.List.Count > 0 ? Rng.Pick(safe.List) : Rng.Pick(near.List).Object;
    }

    bool ClaimFirstFree(List<SceneObject> zones)
    {
        foreach (var zone in zones)
        {
            // Written on each try, so a success leaves the point that belongs to the claimed zone,
            // and a list that fails throughout leaves null.
            coverZoneEdgePoint = zone.OrNull()?.Get<CoverZone>()?.getEdgePointForAgent(Object);
            if (coverZoneEdgePoint == null)
                continue;
            coverObjectToUse = zone;
            return true;
        }
        return false;
    }

    bool IsInPriorityZone() => coverObjectToUse != null && priorityCoverZones.Contains(coverObjectToUse);

    /// <summary>
    /// A missing zone, or an object without a CoverZone, counts as not protecting.
    /// </summary>
    bool Protects(SceneObject zone) =>
        zone.OrNull()?.Get<CoverZone>()?.Faces(threatPosition, codeDefiniedCoverSafetyAngle) == true;

    Vector3 CoverDestination()
    {
        if (coverObjectToUse == null)
            return Position;
        var middle = coverObjectToUse.Position + (coverObjectToUse.Get<BoxCollider>()?.Center ?? default);
        // Prefers the nearest navigation edge in the agent's areas, and gives the zone's middle if
        // none is found.
        return Nav.ClosestEdge(middle, out var edge, out _, agent.Areas) ? edge : middle;
    }
}
