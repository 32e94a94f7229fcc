/*
 * Checks crowd templates against the navigation mesh of the scene loaded beforehand, so the
 * streets must be loaded before the crowd is put to the test. Markers are judged area by area,
 * then activities and standing crowds one at a time. A separate rule looks at the boxes that
 * missions keep civilians out of.
 */
using Varno.Content.Crowd;
using Varno.Game;
using Varno.Game.Characters;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Missions;

namespace Varno.Dev.Checking;

/// <summary>The slips that would leave a crowd standing still, or unable to leave, without a word in the log.</summary>
static class CrowdRules
{
    /// <summary>
    /// In metres. An area whose only two waypoints are 10 apart fails for both of them.
    /// </summary>
    const float ShortestWalk = 12;
    const float AtSpot = 0.2f;

    [CheckRule]
    static void TheCityCrowdCanGetAbout(Inspection inspection)
    {
        inspection.LoadCityStreets();
        inspection.RequireSoundCrowd(CityCrowd.Crowd());
    }

    extension(Inspection inspection)
    {
        /// <summary>Checks a crowd's template against the navigation mesh that is loaded.</summary>
        public void RequireSoundCrowd(SceneObject crowd)
        {
            // Problems are named by path because the crowd is a template, whose parts are told
            // apart by where they hang.
            inspection.Require(crowd.Has<EscapeRoutes>(), crowd.Path, "has no EscapeRoutes");
            // Markers are grouped by id, not by parent, so those with the same areaId are judged
            // together wherever they hang.
            foreach (var area in crowd.GetAllInChildren<CrowdMarker>().GroupBy(marker => marker.areaId))
                CheckArea(inspection, [.. area]);
            foreach (var activity in crowd.GetAllInChildren<ActivityArea>().SelectMany(area => area.activities))
                CheckActivity(inspection, activity);
            // Half the radius is the limit: a spawner with a radius of 6 needs mesh within 3 of
            // its centre.
            foreach (var standing in crowd.GetAllInChildren<StandingCrowdSpawner>())
                inspection.Require(
                    Nav.Nearest(standing.Position, standing.radiusToSpawnIn / 2, out _),
                    standing.Object.Path,
                    $"{standing.Position} is off the navigation mesh"
                );
        }
    }

    static void CheckArea(Inspection inspection, List<CrowdMarker> markers)
    {
        // The spawners are left out here, as only a waypoint counts as somewhere to walk to.
        var waypoints = markers.OfType<CivilianWaypoint>().ToList();
        foreach (var marker in markers)
        {
            var what = marker.Object.Path;
            // A spawner's trigger needs a different tag from a waypoint's, as agents also leave
            // there.
            var tag = marker is CivilianSpawner ? Tag.AgentDespawner : Tag.CivilianWaypoint;
            var trigger = marker
                .Object.GetAllInChildren<SphereCollider>()
                .Find(sphere => sphere.IsTrigger && sphere.HasTag(tag));
            inspection.Require(trigger != null, what, $"has no trigger tagged {tag.Name}");
            // The mesh must come within the trigger's own radius. Without a trigger, 1 is used, so
            // that the remaining checks still run.
            inspection.RequireWalkable(marker.Position, what, within: trigger.OrNull()?.Radius ?? 1);
            inspection.Require(
                marker is not CivilianSpawner || marker.Object.Has<FactionDetails>(),
                what,
                "has no FactionDetails"
            );
            // A waypoint is compared with itself as well, but at distance 0 that can't satisfy the
            // rule.
            inspection.Require(
                waypoints.Any(other => Vector3.Distance(other.Position, marker.Position) >= ShortestWalk),
                what,
                $"has no waypoint of its area {ShortestWalk} m away"
            );
        }
    }

    static void CheckActivity(Inspection inspection, CivilianActivity activity)
    {
        var spot = activity.activityLocationObject;
        // Allows twice AtSpot, so the mesh must come within 0.4 of the spot.
        inspection.RequireWalkable(spot.Position, spot.Path, within: AtSpot * 2);
        inspection.Require(
            activity.control.ParameterName != "",
            spot.Path,
            "names no parameter, so its clip would never end"
        );
    }

    [CheckRule]
    static void BoxesWithoutCiviliansAreSquareToTheMap(Inspection inspection)
    {
        // Missions without such a box are passed over.
        foreach (var mission in inspection.All<MissionDetails>())
            if (mission.colliderToDisallowCivsIn.OrNull() is { } box)
                inspection.Require(
                    box.Rotation.IsNear(Quaternion.Identity) && box.Object.Scale.IsNear(Vector3.One),
                    box.Object.Path,
                    "is turned or scaled, which the crowd ignores"
                );
    }
}
