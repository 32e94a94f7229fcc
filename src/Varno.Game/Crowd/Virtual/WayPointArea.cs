namespace Varno.Game.Crowd.Virtual;

/// <summary>The spawners and waypoints of one area: every direct child of the parents listed.</summary>
public sealed class WayPointArea
{
    public int areaId;
    public readonly List<SceneObject> spawnersParents = [];
    public readonly List<SceneObject> waypointParents = [];

    SceneObject[]? allSpawners;
    SceneObject[]? allWayPoints;

    public SceneObject[] getAllSpawners() => allSpawners ??= ChildrenOf(spawnersParents);

    public SceneObject[] getAllWayPoints() => allWayPoints ??= ChildrenOf(waypointParents);

    static SceneObject[] ChildrenOf(List<SceneObject> parents) => [.. parents.SelectMany(parent => parent.Children)];
}
