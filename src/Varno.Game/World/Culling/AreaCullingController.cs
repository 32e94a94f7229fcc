/*
 * Decides which city areas are on from three things: the zone the player is in, the sphere markers
 * the camera sees, and observers that need the whole city. An area wanted by zone or camera is
 * switched on at once. One no longer wanted first waits in CulledArea, then joins one of two
 * queues here, from which timers take one area per tick. The areas must have run OnCreate before
 * OnFirstRun gathers their markers. On low quality, a low-resolution city can stand in for the
 * real areas while everything is shown.
 */
using Varno.Game.Session;

namespace Varno.Game.World.Culling;

/// <summary>Keeps on the areas that the player's zone lists and those that the camera sees, and switches the rest off.</summary>
public sealed class AreaCullingController : Behaviour
{
    public const string VoxelRootName = "VoxelizedMeshesParent";

    // Seconds between two areas being switched off.
    const float HidePeriod = 0.7f;
    const float EdgeHidePeriod = 0.5f;

    public static AreaCullingController? shared
    {
        get => LocalWorld.Current.areaCulling;
        private set => LocalWorld.Current.areaCulling = value;
    }

    public DynamicObjectMaterialSwap? dynamicObjectsMatSwap;

    readonly List<CulledArea> areasWaitingToHide = [];
    readonly List<CulledArea> edgeAreasWaitingToHide = [];
    readonly HashSet<Behaviour> observersRequiringAllOn = [];
    AreaCullingBoundSphere[] allBoundSpheres = [];
    CulledArea[] currentlyVisibleAreas = [];
    AreaCullingZone? zonePlayersIn;
    CullingGroup? cullingGroup;
    SceneObject? voxelizedMapRoot;

    public CulledArea[] allAreas { get; private set; } = [];
    public bool showingAll { get; private set; }
    public bool showingVoxels => voxelizedMapRoot != null && voxelizedMapRoot.IsActiveSelf;

    public void playerEnteredZone(AreaCullingZone zone)
    {
        if (zone == zonePlayersIn)
            return;
        // The new list goes in before the old areas are judged, because HideIfUnneeded reads it.
        // Going from a zone that lists areas 1 and 2 to one that lists 2 and 3, area 2 stays, 3
        // comes on, and 1 is sent to hide unless one of its spheres is seen.
        var before = currentlyVisibleAreas;
        (zonePlayersIn, currentlyVisibleAreas) = (zone, zone.areasVisibleFromZone);
        foreach (var area in before)
            HideIfUnneeded(area);
        foreach (var area in currentlyVisibleAreas)
            area.setVisible();
    }

    /// <summary>For screens and scenes that look at the whole city at once.</summary>
    public void addObserverRequiringAllShown(Behaviour observer)
    {
        observersRequiringAllOn.Add(observer);
        showAllZones(true);
    }

    public void removeObserverRequiringAllShown(Behaviour observer)
    {
        // Removing an observer that was not in the set changes nothing; the full view ends when
        // the last one leaves.
        if (observersRequiringAllOn.Remove(observer) && observersRequiringAllOn.Count == 0)
            showAllZones(false);
    }

    /// <summary>
    /// CulledArea.setVisible looks for the area in this same queue, so edgeScatterBuilding must not
    /// change while the area waits there.
    /// </summary>
    internal List<CulledArea> QueueFor(CulledArea area) =>
        area.edgeScatterBuilding ? edgeAreasWaitingToHide : areasWaitingToHide;

    protected override void OnCreate()
    {
        shared = this;
        // Until the first zone is entered the list holds all areas found, so one that drops out of
        // view stays on.
        currentlyVisibleAreas = allAreas = [.. Stage.FindAll<CulledArea>()];
    }

    protected override void OnFirstRun()
    {
        setUpBoundingSpheres();
        Every(HidePeriod, HidePeriod, () => HideFirst(areasWaitingToHide));
        Every(EdgeHidePeriod, EdgeHidePeriod, () => HideFirst(edgeAreasWaitingToHide));
        if (!QualitySelector.IsHighQuality && MaterialMap.Instance.OrNull() is { lowResMeshScene: not "" } map)
            Run(LoadLowResCity(map.lowResMeshScene));
    }

    // The low-resolution city stays up until the real one has loaded under it.
    protected override void OnFrame()
    {
        if (!showingVoxels || showingAll || MaterialMap.Instance!.isLoading)
            return;
        voxelizedMapRoot!.SetActive(false);
        dynamicObjectsMatSwap.OrNull()?.SwitchToHighRes();
    }

    protected override void OnDestroy()
    {
        cullingGroup?.Dispose();
        if (shared == this)
            shared = null;
    }

    /// <summary>
    /// Does not ask again whether the area is needed: setVisible takes an area out of its queue, so
    /// one still here has not been shown since it joined. Three areas joining an empty 0.7 s queue
    /// together are gone within about 2.1 s.
    /// </summary>
    static void HideFirst(List<CulledArea> queue)
    {
        if (queue.Count == 0)
            return;
        queue[0].hideAreaImmediately();
        queue.RemoveAt(0);
    }

    IEnumerator LoadLowResCity(string scene)
    {
        yield return Stage.LoadAsync(scene, additive: true);
        // If no root is found the field stays null, and showAllZones turns on the real areas
        // instead.
        voxelizedMapRoot = Stage.Find(VoxelRootName);
        voxelizedMapRoot.OrNull()?.SetActive(false);
    }

    void setUpBoundingSpheres()
    {
        // The culling group reports a sphere by its index, so this array must keep the order of
        // the spheres handed over below.
        allBoundSpheres = [.. allAreas.SelectMany(area => area.sphereMarkers)];
        cullingGroup = new CullingGroup { Camera = Camera.Main, StateChanged = sphereStateChanged };
        cullingGroup.SetSpheres([
            .. allBoundSpheres.Select(marker => new BoundingSphere(marker.Position, marker.radius)),
        ]);
    }

    void sphereStateChanged(CullingEvent change)
    {
        var marker = allBoundSpheres[change.Index];
        if (change.BecameVisible)
            marker.parentArea!.setBoundingSphereSeen(marker);
        else if (change.BecameInvisible && marker.parentArea!.setBoundingSphereHiddenAndCheckIfAllHidden(marker))
            HideIfUnneeded(marker.parentArea);
    }

    bool IsNeeded(CulledArea area) => area.IsSeen || currentlyVisibleAreas.Contains(area);

    void HideIfUnneeded(CulledArea area)
    {
        if (!showingAll && !IsNeeded(area))
            area.setHidden();
    }

    void showAllZones(bool shouldShowAll)
    {
        if (shouldShowAll == showingAll)
            return;
        showingAll = shouldShowAll;
        // Showing all with the low-resolution city loaded turns that on and the real areas off;
        // without it, the real areas come on. Leaving the full view brings back the needed areas
        // and hides the others with no wait or queue, while OnFrame takes the low-resolution city
        // down later.
        var standsIn = shouldShowAll && voxelizedMapRoot != null;
        if (standsIn)
        {
            voxelizedMapRoot!.SetActive(true);
            dynamicObjectsMatSwap.OrNull()?.SwitchToLowRes();
        }
        foreach (var area in allAreas)
        {
            if (!standsIn && (shouldShowAll || IsNeeded(area)))
                area.setVisible();
            else
                area.hideAreaImmediately();
        }
    }
}
