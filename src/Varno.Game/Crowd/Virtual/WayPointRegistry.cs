/*
 * Answers which waypoints and spawners belong to an area, by areaId alone and without regard to
 * inClosedArea. The areas are set beforehand or built from the scene's tagged markers on creation,
 * before the crowd draws from them. Each area lists its parents' children at the first request and
 * keeps that array, so callers must not alter it.
 */
namespace Varno.Game.Crowd.Virtual;

/// <summary>Groups the crowd's waypoints and spawners by area.</summary>
public sealed class WayPointRegistry : Behaviour
{
    public static WayPointRegistry? registry
    {
        get => LocalCrowd.Current.wayPoints;
        private set => LocalCrowd.Current.wayPoints = value;
    }

    public WayPointArea[] areas = [];
    public bool shouldAutoPopulateAreas;

    protected override void OnCreate()
    {
        registry = this;
        if (shouldAutoPopulateAreas)
            autoPopulateAreas();
    }

    protected override void OnDestroy()
    {
        if (registry == this)
            registry = null;
    }

    /// <summary>
    /// Replaces whatever areas were set before, in ascending order of areaId. Waypoints and
    /// spawners with the same id meet in one area.
    /// </summary>
    public void autoPopulateAreas()
    {
        var byId = new SortedDictionary<int, WayPointArea>();
        Collect(Tag.CivilianWaypoint, area => area.waypointParents);
        Collect(Tag.AgentSpawner, area => area.spawnersParents);
        areas = [.. byId.Values];

        void Collect(Tag tag, Func<WayPointArea, List<SceneObject>> parentsOf)
        {
            foreach (var tagged in Stage.FindAll(tag))
            {
                if (!tagged.TryGet(out CrowdMarker? marker) || tagged.Parent == null)
                    continue;
                if (!byId.TryGetValue(marker.areaId, out var area))
                    byId[marker.areaId] = area = new() { areaId = marker.areaId };
                // An area takes all children of a parent, so listing a parent twice would double
                // them, and markers of different areas need different parents.
                if (!parentsOf(area).Contains(tagged.Parent))
                    parentsOf(area).Add(tagged.Parent);
            }
        }
    }

    public SceneObject[] getWayPointsForArea(int areaId) => Area(areaId)?.getAllWayPoints() ?? [];

    public SceneObject[] getSpawnersForArea(int areaId) => Area(areaId)?.getAllSpawners() ?? [];

    /// <summary>
    /// Null for an unknown or empty area, in which case the register leaves the slot without a
    /// record.
    /// </summary>
    public SceneObject? getRandomWayPointForArea(int areaId) =>
        getWayPointsForArea(areaId) is { Length: > 0 } waypoints ? Rng.Pick(waypoints) : null;

    /// <summary>
    /// With two areas of the same id, the first in the array answers.
    /// </summary>
    WayPointArea? Area(int areaId) => Array.Find(areas, area => area.areaId == areaId);
}
