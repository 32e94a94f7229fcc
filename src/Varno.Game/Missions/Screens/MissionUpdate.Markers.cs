/*
 * Rebuilds the map's markers from scratch whenever processMapMarkers is called, so a change of
 * mission or objective shows only after such a call. With a mission active it marks that mission's
 * objectives, otherwise the walk-ins on offer. Both paths go through Mark, which places the
 * template, sizes its parts and enters it in mapMarkers, the list that the next rebuild empties.
 */
using Varno.Game.Missions.Objectives;

namespace Varno.Game.Missions.Screens;

// The markers of the objectives in progress, or between missions those of the missions on offer.
public sealed partial class MissionUpdate
{
    const float OfferRadius = 3;
    const float RingRadius = 2; // metres, the outer edge of the ring as it is drawn

    /// <summary>Carries a <see cref="MissionMarker"/>, and the children "RadialPlane" and "WorldMarker".</summary>
    public Template generalMapMissionMarkerTemplate = null!;

    readonly List<SceneObject> mapMarkers = [];

    public void processMapMarkers()
    {
        // An objective's marker is a child of its location and may have gone with it, so each is
        // checked before it is destroyed.
        foreach (var marker in mapMarkers)
            marker.OrNull()?.Destroy();
        mapMarkers.Clear();
        if (MissionManager.activeMissionDetails.OrNull() is { } mission)
        {
            foreach (var objective in mission.Objectives)
                MarkObjective(mission, objective);
        }
        else if (MissionManager.manager.OrNull() is { } manager)
        {
            MarkOffer(manager.currentStoryWalkInTrigger);
            manager.sideQuestWalkInTriggers.ForEach(MarkOffer);
        }
    }

    void MarkObjective(MissionDetails mission, MissionObjective objective)
    {
        if (objective.mapMarkerLocation == null || !objective.IsMarked)
            return;
        var isOptional = mission.optionalObjectives.Contains(objective);
        // An optional objective's number starts over after the primary ones: with 3 primary
        // objectives, the optional one with id 4 gets 4 - 3 = 1.
        var number = objective.objectiveId - (isOptional ? mission.primaryObjectives.Length : 0);
        var marker = Mark(
            objective.mapMarkerLocation.Position,
            objective.mapMarkerRadius,
            objective.shouldShowGroundMarker
        );
        // MissionMarker looks for an ObjectiveWay on its parent when it first runs, so the parent
        // has to be set by then.
        marker.Object.SetParent(objective.mapMarkerLocation);
        marker.setMarkerDetails(objective.markerType, isOptional, !mission.isStory, number, objective.speakerId);
    }

    void MarkOffer(SceneObject? walkIn)
    {
        if (walkIn == null || !walkIn.TryGet<MissionStartTrigger>(out var offer))
            return;
        var (marker, mission) = (Mark(walkIn.Position, OfferRadius, onTheGround: true), offer.Mission);
        marker.setMarkerDetails(
            ObjectiveMarkerType.speaker,
            false,
            !mission.isStory,
            0,
            mission.walkInTriggerSpeakerId
        );
        (marker.isLocked, marker.marksAnOffer) = (offer.Unmet != null, true);
    }

    /// <summary>
    /// The disc is scaled to the radius itself, the ring only when the radius is below 2: a radius
    /// of 1 gives it 1 / 2 = 0.5. A radius of 0 leaves the disc without size and the ring as the
    /// template has it.
    /// </summary>
    internal MissionMarker Mark(Vector3 position, float radius, bool onTheGround)
    {
        var marker = generalMapMissionMarkerTemplate.Instantiate(position, Quaternion.Identity);
        marker.At("RadialPlane").LocalScale = new(radius);
        var ring = marker.At("WorldMarker");
        ring.SetActive(onTheGround);
        // A ring wider than the ground that completes it keeps a player standing in it waiting.
        if (radius > 0 && radius < RingRadius)
            ring.LocalScale = new(radius / RingRadius);
        mapMarkers.Add(marker);
        return marker.Require<MissionMarker>();
    }
}
