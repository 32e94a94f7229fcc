/*
 * Gathers the tagged areas one a frame, then gives each a bounding sphere in a culling group,
 * whose callback passes visibility on to the area.
 */
namespace Varno.Game.Crowd.Activities;

/// <summary>Tells the scene's activity areas when they come on screen and leave it.</summary>
public sealed class ActivityAreaFrustumCuller : Behaviour
{
    const float SphereRadius = 3;

    readonly List<ActivityArea> activityAreas = [];

    [Transient]
    CullingGroup? activityAreaCullingGroup;

    protected override void OnFirstRun() => Run(asynchronouslyAddAreasToList(Stage.FindAll(Tag.ActivityArea)));

    protected override void OnDestroy() => activityAreaCullingGroup?.Dispose();

    IEnumerator asynchronouslyAddAreasToList(List<SceneObject> tagged)
    {
        foreach (var candidate in tagged)
        {
            // A candidate may be destroyed during the wait between frames. Areas without a middle
            // are left out, which the sphere's position relies on.
            if (candidate.OrNull()?.Get<ActivityArea>() is { meanPosition: not null } area)
                activityAreas.Add(area);
            yield return null;
        }
        createBoundingSpheresForActivityAreas();
    }

    void createBoundingSpheresForActivityAreas()
    {
        var spheres = new BoundingSphere[activityAreas.Count];
        // Sphere and area share an index, by which sphereStateChanged finds the area, so the list
        // must not change afterwards.
        foreach (var (index, area) in activityAreas.Index())
            (area.sphereIndex, spheres[index]) = (index, new(area.meanPosition!.Value, SphereRadius));
        activityAreaCullingGroup = new() { Camera = Camera.Main, StateChanged = sphereStateChanged };
        activityAreaCullingGroup.SetSpheres(spheres);
    }

    void sphereStateChanged(CullingEvent evt) => activityAreas[evt.Index].OrNull()?.setOnScreen(evt.IsVisible);
}
